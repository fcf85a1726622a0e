using Qalvin.Engine;

namespace Qalvin.Scene.Viewer;

/// <summary>The guided tour of the bench.</summary>
public sealed partial class MoveAndLook : Component
{
    /// <summary>The tour has ended.</summary>
    public static bool noMainCamera;

    public Action? overRoam;

    public static MoveAndLook? instance { get; private set; }

    public void CloseAllCon() => StopAllRoutines();

    protected override void Wake() => (instance, noMainCamera) = (this, false);
}
