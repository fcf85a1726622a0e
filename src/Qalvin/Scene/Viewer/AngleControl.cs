using Qalvin.Engine;

namespace Qalvin.Scene.Viewer;

/// <summary>The viewer's preset poses.</summary>
public sealed partial class AngleControl : Component
{
    public static AngleControl? instance;

    public void SetStepCamera(int stepindex) { }

    public void SetAngel(int index) { }

    public void OpenMask(bool isShown) { }

    public void SetStartAngel() { }
}
