using Qalvin.Authoring.Interface;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Steps.Hints;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>Builds the hint of picture pages, for a lab whose script shows them by number.</summary>
public static class PictureHint
{
    private const float PictureWidth = 640;

    /// <summary>It shows nothing until <see cref="TiShiTxTImage.ShowPage"/> is called.</summary>
    public static TiShiTxTImage AddTo(Widget parent, params (string Title, Texture Picture)[] pages)
    {
        var hint = new TiShiTxTImage();
        var root = parent.Child("图片提示").With(hint);
        hint.Pages = Array.ConvertAll(pages, page =>
        {
            var sheet = root.Child(page.Title).AboveHints().Hidden();
            var box = sheet.Dialog("Box", page.Title, PictureWidth + 48);
            box.Picture("Picture", Sprite.From(page.Picture)).Size(PictureWidth, 400);
            box.Row("Buttons", Alignment.Right).Button("Return", "返回实验").Calls(hint, nameof(hint.Return));
            return sheet.Object;
        });
        return hint;
    }
}
