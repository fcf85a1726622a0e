using Qalvin.Engine;
using Qalvin.Scene.Viewer;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Viewer;

public sealed class CodeWordWindowJourney : RealWindowJourney
{
    // A window reports typed text only while a field has switched its input method on.
    [Fact]
    public void ARealKeyboardIsHeardWithoutAFieldInFocus() => Isolated(() =>
    {
        OpenWindow();
        new SceneObject("Watchers").Add<DetectionInput>().Owner.Add<UpdateFrame>();
        Hover(new Vector2(200, 200));
        Type("gubrolasq");
        Assert.True(HasLogged("打开时间加速条"));

        Press(Key.LeftControl, Key.F);
        WaitUntil(() => VisibleTexts.Exists(text => text.EndsWith(" FPS", StringComparison.Ordinal)));
    });
}
