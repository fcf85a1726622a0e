using Qalvin.Engine;

namespace Qalvin.Scene.Viewer;

/// <summary>Lets the pointer turn the scene's viewer.</summary>
public sealed class PointerLook : Component
{
    protected override void Update() => PlayerControl.instance?.ViewMove();
}
