using Qalvin.Engine;

namespace Lab;

/// <summary>An object that the student operates in a lab of the newer runtime.</summary>
public sealed partial class LabStepItem : Component
{
    public bool isAstir;

    public void OpenAstir() => isAstir = true;

    public void DownAstir() => isAstir = false;
}
