using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Hall.Catalogue;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>
/// The node of a category on the categories page, and the icons of the courses, which the hall's package holds by course id.
/// </summary>
internal sealed class CategoryTree : IAppPart
{
    /// <summary>Of the node's own card; the tree places nodes 10 units further apart.</summary>
    public const float NodeHeight = 120;

    private const int IconPixels = 176;

    /// <summary>The courses that the demo school teaches, by the id that its catalogue gives them.</summary>
    private static readonly (string Id, Icon Icon)[] Courses = [("1", Icon.Flask), ("2", Icon.Atom), ("3", Icon.Leaf)];

    public void AddTo(AppContent app)
    {
        app.HallInterface.Add(Node());
        foreach (var (id, icon) in Courses)
            app.HallInterface.Add(id, CourseIcon(icon));
        // The colours are handed out from the start, so that the first tree is coloured too.
        app.Manager(new CurriculumIconColor());
    }

    /// <summary>White with the course's glyph in grey: the colour that the tree gives each node tints both.</summary>
    private static Texture CourseIcon(Icon icon) =>
        new Artwork(IconPixels, IconPixels, Color.White).Icon(icon, 40, 40, IconPixels - 80, Color.Hex(0x4D4D4D)).ToTexture();

    private static SceneObject Node()
    {
        var node = Template(LabItemParentNode.TemplateName).Dock(Alignment.Top, NodeHeight).AsCard().Pressable();
        node.View("NodeTypeImg", CourseIcon(Icon.Book), Theme.Corner).ClickThrough().Size(72, 72).At(Alignment.Left, Margin);
        var words = node.Column("Words", Alignment.Left, gap: 4).Fill(104, 32, 64, 32);
        words.Title("Text").OneLine();
        words.Caption("Count").OneLine();
        node.Icon("ArrowsImg", Icon.Back, 24, Look.Past).At(Alignment.Right, 24).Rect.Pivot = new Vector2(0.5f);
        // Hangs below the card, and pushes the nodes after it down while it is open.
        var labs = node.Column("Node", gap: 8).Padding(0, 8, 0, 0).Dock(Alignment.Bottom, 0).FitHeight().Hidden();
        labs.Rect.Pivot = new Vector2(0.5f, 1);
        return node.With(new LabItemParentNode()).Object;
    }
}
