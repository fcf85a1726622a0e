using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.LabEntry.Menu;

/// <summary>The menu frame around the 3D view.</summary>
public sealed class MainUIControl : Component
{
    public static MainUIControl? instance;

    private RectTransform? downbg;

    public void MoveYOfDownbg(float y, float time) => downbg?.MoveAnchoredYTo(y, time);

    public void RestoreDownbg() => MoveYOfDownbg(0, 0.2f);

    protected override void Wake() => instance = this;

    protected override void Start() => downbg = Transform.Find("步骤提示") as RectTransform;

    protected override void OnDestroy() => Forget(ref instance);
}
