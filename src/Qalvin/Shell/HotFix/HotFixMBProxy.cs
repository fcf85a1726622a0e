using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Shell.HotFix;

/// <summary>
/// Stands in a scene for a hot-fix component, whose class is not yet known when the scene loads. Once the code is there it has
/// the class attach itself, through its static <c>AddComponent(SceneObject)</c>, and forwards calls to it by name.
/// </summary>
public sealed class HotFixMBProxy : Component
{
    /// <summary>The class of every lab's step script.</summary>
    public const string StepScript = "HotFixProject.StepOparationMethod";

    /// <summary>The full name of the hot-fix class.</summary>
    public string Type = "";

    private Component? adaptor;
    private Type? iLType;

    public Type? ILType => iLType ??= HotFixTool.LoadedType(Type);

    /// <summary>The hot-fix component itself, once it is attached.</summary>
    public Component? Adaptor => adaptor ??= HotFixTool.GetComponent(ILType, Owner);

    public void Init()
    {
        if (Adaptor is null)
            HotFixTool.Invoke(Type, "AddComponent", null, Owner);
    }

    /// <summary>Gives null, and does nothing, while the class, the method or the component is missing.</summary>
    public object? Invoke(string Method, params object?[] objs) =>
        Adaptor.Exists() && NamedCall.TryInvoke(Adaptor, Method, objs, out var result) ? result : null;

    /// <summary>
    /// Forwards an event that an animation names, which reaches only the public methods that the hot-fix class itself
    /// declares: the step script's base classes hold methods that finish steps and the lab.
    /// </summary>
    public object? InvokeAnimatorEvent(string Method) =>
        Adaptor.Exists() && NamedCall.TryInvokeDeclared(Adaptor, Method, [], out var result) ? result : null;

    protected override void Start() => StartRoutine(ToolScript.IEWaitUntil(() => HotFixTool.HF is { isLoadHotFix: true }, Init));

    // A stale reference to the proxy must not keep the lab's assembly loaded.
    protected override void OnDestroy() => (adaptor, iLType) = (null, null);
}
