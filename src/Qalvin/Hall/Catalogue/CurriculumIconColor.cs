using Qalvin.Engine;

namespace Qalvin.Hall.Catalogue;

/// <summary>Hands out the colours of course icons in turn.</summary>
public class CurriculumIconColor : Component
{
    /// <summary>Empty until a component has started.</summary>
    public static readonly List<Color> colors = [];

    public static CurriculumIconColorsss? iconColorsss { get; private set; }

    /// <summary>The position of the next colour; a value outside the list starts it again.</summary>
    public static int Index { get; set => field = value >= 0 && value < colors.Count ? value : 0; }

    /// <summary>White while there are no colours.</summary>
    public static Color GetColor() => colors.Count == 0 ? Color.White : colors[Index++];

    protected override void Start()
    {
        iconColorsss = new CurriculumIconColorsss();
        colors.AddRange(iconColorsss.colors.Select(rgb => new Color((float)rgb.r / 255, (float)rgb.g / 255, (float)rgb.b / 255)));
    }
}

/// <summary>The table of course icon colours.</summary>
public class CurriculumIconColorsss
{
    public List<RGB> colors =
    [
        new(244, 219, 178), new(247, 183, 147), new(150, 195, 216), new(161, 161, 111), new(146, 128, 118), new(206, 174, 161),
        new(132, 164, 149), new(240, 236, 227), new(124, 133, 138), new(228, 171, 90), new(106, 141, 195),
    ];
}

/// <summary>A colour with channels from 0 to 255.</summary>
public record RGB(double r, double g, double b);
