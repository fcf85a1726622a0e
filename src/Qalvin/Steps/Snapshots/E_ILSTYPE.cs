namespace Qalvin.Steps.Snapshots;

/// <summary>The kinds of state that a snapshot can keep of an object.</summary>
[Flags]
public enum E_ILSTYPE
{
    TransformInfo = 1,
    Parent = 2,
    MeshRender = 4,
    StepItem = 8,
    MatInfo = 16,
    TextMesh = 32,
    Reflection = 64,
    ActiveSelf = 128,
    LabStepItem = 256,
    Collider = 512,
}
