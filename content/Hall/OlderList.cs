using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Hall.Catalogue;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>What the older list loads by name: the category node, and the pictures of its information panel.</summary>
internal sealed class OlderList : IAppPart
{
    public void AddTo(AppContent app)
    {
        app.HallInterface.Add(CategoryNode());
        app.Resources
            .Add("LabItem/logo_Didnotdownload", Notice("未下载"))
            .Add("LabItem/logo_NotFindTextrue", Notice("暂无图片"))
            .Add("LabItem/logo_Error", Notice("实验出错"));
    }

    private static SceneObject CategoryNode()
    {
        var node = Template(LabItemParentNode.TemplateName).Dock(Alignment.Top, 120, ends: Margin).AsCard().Clickable();
        node.Title("Text").Fill(120, 0, 64, 0);
        node.View("NodeTypeImg", Notice("实验"), Theme.Corner).Size(88, 88).At(Alignment.Left, Margin);
        node.Icon("ArrowsImg", Icon.Back, 24, Look.Past).At(Alignment.Right, 28).Rect.Pivot = new Vector2(0.5f);
        node.Column("Node").Dock(Alignment.Bottom, 0).FitHeight().Hidden().Rect.Pivot = new Vector2(0.5f, 1);
        return node.With(new LabItemParentNode()).Object;
    }

    private static Texture Notice(string text) => new Artwork(256, 256, Tint).Text(text, 128, 128, 48, Look.Accent).ToTexture();
}
