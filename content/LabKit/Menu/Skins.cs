using Qalvin.Assessment.Questions;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>The menu's colour schemes. Their sprites are plain colours, so corners and borders stay sharp at any size.</summary>
internal sealed class Skins : IAppPart
{
    /// <summary>The sprites' names. A list opens over the bench, so nothing shows through it.</summary>
    public const string Panel = "面板", List = "列表", Button = "按钮";

    private static readonly Theme[] Schemes =
    [
        Theme.Lab,
        Theme.Lab with { Panel = Color.Hex(0x0D3029, 0.94f), Accent = Color.Hex(0x5FE0AE) },
        Theme.Lab with { Panel = Color.Hex(0x1D2257, 0.94f), Accent = Color.Hex(0x8FB0FF) },
    ];

    public static int Count => Schemes.Length;

    /// <summary>The sprite that is authored in a scene, which is that of the first scheme.</summary>
    public static Sprite Authored(string name) => Swatch(name, ColorsOf(Schemes[0])[name]);

    public void AddTo(AppContent app)
    {
        foreach (var (position, scheme) in Schemes.Index())
        {
            foreach (var (name, color) in ColorsOf(scheme))
                app.Resources.Add($"{SkinManager.FolderOf(position + 1)}/{name}", Swatch(name, color));
        }
    }

    private static OrderedDictionary<string, Color> ColorsOf(Theme scheme) => new()
    {
        [Panel] = scheme.Panel,
        [List] = scheme.Panel with { A = 1 },
        [Button] = Color.Clear,
        [Button + "-划过"] = scheme.Hover,
        [Button + "-点击"] = scheme.Accent with { A = 0.42f },
        [QuestionCard_C.SpriteName(1)] = scheme.Track,
        [QuestionCard_C.SpriteName(2)] = scheme.Success with { A = 0.6f },
        [QuestionCard_C.SpriteName(3)] = scheme.Accent,
    };

    public static Sprite Swatch(string name, Color color) =>
        new() { Name = name, Texture = Texture.Paint(1, 1, canvas => canvas.Clear(color.ToSkia())) };
}
