using Qalvin.Authoring.Interface;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>Builds the hint of picture pages, for a lab whose script shows them by number.</summary>
public static class PictureHint
{
    private const float PictureWidth = 800;

    /// <summary>
    /// It shows nothing until <see cref="TiShiTxTImage.ShowPage"/> is called. A page that is showing while the program performs
    /// the steps confirms itself.
    /// </summary>
    public static TiShiTxTImage AddTo(Widget parent, params (string Title, Texture Picture)[] pages)
    {
        var hint = new TiShiTxTImage();
        var root = parent.Child("图片提示").With(hint);
        hint.Pages = Array.ConvertAll(pages, page =>
        {
            var sheet = root.Child(page.Title).AboveHints().Hidden();
            var box = sheet.Dialog("Box", page.Title, PictureWidth + 48).AsColumn(Alignment.Top, gap: 16, padding: 24);
            var height = PictureWidth * page.Picture.Height / page.Picture.Width;
            box.Picture("Picture", Sprite.From(page.Picture)).Size(PictureWidth, height);
            box.Button(AutoTishi.ButtonName, "我知道了").Width(160).Calls(hint, nameof(hint.Return));
            box.With(new AutoTishi());
            return sheet.Object;
        });
        return hint;
    }
}
