using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Teaching;

/// <summary>Gives a teaching button the look of the chosen tab, at the first click after <see cref="isspr"/> is set.</summary>
public sealed class ClickChangeBtn : Component
{
    public const string PlainSprite = "UISprite/教学选项卡未选中";
    public const string ChosenSprite = "UISprite/教学选项卡选中";

    public static bool isspr;

    [NotSaved] public TeachSet? teachset;
    [NotSaved] public Sprite? spr1, spr2;

    /// <summary>The images of the buttons beside this one.</summary>
    public Image[] btnimage = [];

    private Image? _image;

    public void onclickbtn()
    {
        if (!isspr)
            return;
        Array.ForEach(btnimage, image => image.Sprite = spr1);
        _image?.Sprite = spr2;
        isspr = false;
    }

    protected override void Wake()
    {
        (teachset, _image) = (Transform.Parent?.Get<TeachSet>(), Get<Image>());
        Get<Button>()?.Clicked.Add(onclickbtn);
    }

    protected override void Start() => (spr1, spr2) = (BuiltIn.Get<Sprite>(PlainSprite), BuiltIn.Get<Sprite>(ChosenSprite));
}
