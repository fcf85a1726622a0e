using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Teaching;

/// <summary>
/// On a button of the teaching set: gives it the look of the chosen tab when it is clicked, and its siblings the plain one,
/// so that the item last opened stays marked in the list.
/// </summary>
public sealed class ClickChangeBtn : Component
{
    public const string PlainSprite = "UISprite/教学选项卡未选中";
    public const string ChosenSprite = "UISprite/教学选项卡选中";

    /// <summary>Cleared by each click; the look changes whatever it holds.</summary>
    public static bool isspr;

    [NotSaved] public TeachSet? teachset;
    [NotSaved] public Sprite? spr1, spr2;

    /// <summary>The images of the buttons beside this one. Left empty, those of its siblings that carry this component.</summary>
    public Image[] btnimage = [];

    private Image? _image;

    public void onclickbtn()
    {
        foreach (var image in btnimage.Length > 0 ? btnimage : Siblings())
            image.Sprite = spr1;
        _image?.Sprite = spr2;
        isspr = false;
    }

    protected override void Wake()
    {
        (teachset, _image) = (Transform.Parent?.Get<TeachSet>(), Get<Image>());
        Get<Button>()?.Clicked.Add(onclickbtn);
    }

    protected override void Start() => (spr1, spr2) = (BuiltIn.Get<Sprite>(PlainSprite), BuiltIn.Get<Sprite>(ChosenSprite));

    // The teaching set makes its buttons as it starts, so none of them can be named in the scene.
    private IEnumerable<Image> Siblings() =>
        Transform.Parent?.Children.Select(sibling => sibling.Get<ClickChangeBtn>()?._image).OfType<Image>()
            .Where(image => image != _image) ?? [];
}
