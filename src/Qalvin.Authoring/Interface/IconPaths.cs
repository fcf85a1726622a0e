/*
 * Gives each icon as two strings of path data, one to stroke and one to fill. Icons hands the
 * strokes on as they are when there is nothing to fill; otherwise it widens them with a round pen
 * and unites them with the fills into one outline. Icons such as Play therefore give the same
 * shape twice, which rounds their corners. Pieces are joined by plain concatenation, so each must
 * begin with an absolute M, or it would continue from where the last one ended.
 */
using static System.FormattableString;

namespace Qalvin.Authoring.Interface;

/// <summary>The shapes of the icons, as SVG path data on a square of 24 with Y down.</summary>
internal static class IconPaths
{
    /// <summary>The side of the square that the shapes are drawn on.</summary>
    public const float Square = 24;

    /// <summary>
    /// Shared by Volume and Mute. It ends at x = 12, which leaves the right half for the waves or
    /// the cross, and it is symmetrical about y = 12, as they are.
    /// </summary>
    private const string Speaker = "M3 9.3H6.8L12 5V19L6.8 14.7H3Z";
    /// <summary>
    /// Left open at the top. Download and Upload put their arrows above its floor at y = 20, with
    /// the shafts on x = 12.
    /// </summary>
    private const string Tray = "M4 15.5V20H20V15.5";
    /// <summary>
    /// The sheet's corner is cut from (14, 3) to (19, 8), and the second stroke draws the fold just
    /// inside that cut.
    /// </summary>
    private const string Page = "M5 3H14L19 8V21H5ZM13.7 3.3V8.3H18.7";
    /// <summary>
    /// Two curves between the corners at x = 2.3 and 21.7. The control points at y = 3.8 and 20.2
    /// are not reached: halfway along, the lids are at (2 * 12 + 6 * 3.8) / 8 = 5.85 and at 18.15.
    /// </summary>
    private const string EyeShape = "M2.3 12C7 3.8 17 3.8 21.7 12C17 20.2 7 20.2 2.3 12Z";
    /// <summary>
    /// Two halves mirrored about x = 12. Some control points lie outside the square, at x = -3 and
    /// 27, but the curve itself only gets to about x = 3.8 and 20.2.
    /// </summary>
    private const string HeartShape = "M12 20C-3 11 6 -0.5 12 7.5C18 -0.5 27 11 12 20Z";

    /// <summary>
    /// The handle starts at 15.4, a little beyond the rim, whose diagonal point is 10.5 + 6.5 *
    /// 0.707 = 15.1; the width of the pen closes the gap. The signs of ZoomIn and ZoomOut are
    /// centred on the same 10.5, so they must move with the circle.
    /// </summary>
    private static string Lens => Circle(10.5f, 10.5f, 6.5f) + "M15.4 15.4L20.5 20.5";

    /// <summary>What is drawn with the pen, and what is filled.</summary>
    public static (string Lines, string Fills) Of(Icon icon) => icon switch
    {
        Icon.Back => ("M15 4.5L7.5 12L15 19.5", ""),
        Icon.Forward => ("M9 4.5L16.5 12L9 19.5", ""),
        Icon.Up => ("M5 15.5L12 8.5L19 15.5", ""),
        Icon.Down => ("M5 8.5L12 15.5L19 8.5", ""),
        Icon.ArrowLeft => ("M20 12H4.5M10.5 5.5L4 12L10.5 18.5", ""),
        Icon.ArrowRight => ("M4 12H19.5M13.5 5.5L20 12L13.5 18.5", ""),
        Icon.Close => ("M5.5 5.5L18.5 18.5M18.5 5.5L5.5 18.5", ""),
        Icon.Check => ("M4.5 12.5L9.8 17.8L19.5 7", ""),
        Icon.Plus => ("M12 4.5V19.5M4.5 12H19.5", ""),
        Icon.Minus => ("M4.5 12H19.5", ""),
        Icon.Search => (Lens, ""),
        Icon.ZoomIn => (Lens + "M7.7 10.5H13.3M10.5 7.7V13.3", ""),
        Icon.ZoomOut => (Lens + "M7.7 10.5H13.3", ""),
        Icon.Star => (Spikes(5, 9.6f, 4.5f, 12.8f), ""),
        Icon.StarFilled => (Spikes(5, 9.6f, 4.5f, 12.8f), Spikes(5, 9.6f, 4.5f, 12.8f)),
        Icon.Heart => (HeartShape, ""),
        Icon.HeartFilled => (HeartShape, HeartShape),
        Icon.Download => (Tray + "M12 3.5V15M7.3 10.6L12 15.3L16.7 10.6", ""),
        Icon.Upload => (Tray + "M12 15.5V4M7.3 8.4L12 3.7L16.7 8.4", ""),
        Icon.Delete => ("M4 6.5H20M9 6.5L9.7 3.5H14.3L15 6.5M6 6.5L7 20.5H17L18 6.5M10.2 10.5V16.5M13.8 10.5V16.5", ""),
        Icon.Refresh => ("M19.6 14.5A8 8 0 1 1 19 8.2M19.8 3.8V8.7H14.9", ""),
        Icon.Undo => ("M4.4 14.5A8 8 0 1 0 5 8.2M4.2 3.8V8.7H9.1", ""),
        Icon.Loading => ("M12 3A9 9 0 1 1 3 12", ""),
        Icon.Home => ("M3 11.5L12 3.5L21 11.5M5.5 9.8V20.5H10V14.8H14V20.5H18.5V9.8", ""),
        Icon.Grid => (
            Box(4, 4, 6.5f, 6.5f) + Box(13.5f, 4, 6.5f, 6.5f) + Box(4, 13.5f, 6.5f, 6.5f) + Box(13.5f, 13.5f, 6.5f, 6.5f),
            ""),
        Icon.List => ("M9 6H20.5M9 12H20.5M9 18H20.5", Circle(4.5f, 6, 1.4f) + Circle(4.5f, 12, 1.4f) + Circle(4.5f, 18, 1.4f)),
        Icon.Menu => ("M4 6H20M4 12H20M4 18H20", ""),
        Icon.More => ("", Circle(5, 12, 1.8f) + Circle(12, 12, 1.8f) + Circle(19, 12, 1.8f)),
        Icon.Exam => ("M8.5 5H5V21H19V5H15.5M8.5 13.7L11.2 16.3L15.7 11.3" + Box(8.5f, 3, 7, 4), ""),
        Icon.Report => (Page + "M8.5 12.5H15.5M8.5 16.5H13.5", ""),
        Icon.Edit => ("M4 20L5 15.3L16.3 4L20 7.7L8.7 19ZM13.8 6.5L17.5 10.2", ""),
        Icon.User => (Circle(12, 8, 4) + "M4.5 20.5C4.8 13.5 19.2 13.5 19.5 20.5", ""),
        Icon.School => ("M2 9.5L12 4.5L22 9.5L12 14.5ZM6 12V17C9 20 15 20 18 17V12M22 9.5V15", ""),
        Icon.Lock => (Box(5, 10.5f, 14, 10) + "M8 10.5V7.5A4 4 0 0 1 16 7.5V10.5M12 14.5V16.5", ""),
        Icon.Shield => ("M12 3L19.5 5.8V12C19.5 16 16.5 19.5 12 21C7.5 19.5 4.5 16 4.5 12V5.8ZM8.8 12L11.2 14.4L15.4 9.8", ""),
        Icon.Play => ("M7.5 5L19 12L7.5 19Z", "M7.5 5L19 12L7.5 19Z"),
        Icon.Pause => ("M7 5H9V19H7ZM15 5H17V19H15Z", "M7 5H9V19H7ZM15 5H17V19H15Z"),
        Icon.Stop => ("M6.5 6.5H17.5V17.5H6.5Z", "M6.5 6.5H17.5V17.5H6.5Z"),
        Icon.Skip => ("M4 7L11 12L4 17ZM13.5 7L20.5 12L13.5 17Z", "M4 7L11 12L4 17ZM13.5 7L20.5 12L13.5 17Z"),
        Icon.Rewind => ("M20 7L13 12L20 17ZM10.5 7L3.5 12L10.5 17Z", "M20 7L13 12L20 17ZM10.5 7L3.5 12L10.5 17Z"),
        Icon.Previous => ("M18.5 6L9.5 12L18.5 18ZM5.5 5.5V18.5", "M18.5 6L9.5 12L18.5 18Z"),
        Icon.Next => ("M5.5 6L14.5 12L5.5 18ZM18.5 5.5V18.5", "M5.5 6L14.5 12L5.5 18Z"),
        Icon.Help => (
            Circle(12, 12, 9) + "M9.3 9.6C9.3 6.2 14.8 6.2 14.8 9.6C14.8 11.6 12 11.5 12 13.7",
            Circle(12, 16.9f, 1.1f)),
        Icon.Info => (Circle(12, 12, 9) + "M12 11.3V16.7", Circle(12, 7.8f, 1.1f)),
        Icon.Success => (Circle(12, 12, 9) + "M7.8 12.3L10.9 15.3L16.3 9.3", ""),
        Icon.Failure => (Circle(12, 12, 9) + "M9 9L15 15M15 9L9 15", ""),
        Icon.Warning => ("M12 3.5L21.7 20H2.3ZM12 9.7V13.8", Circle(12, 16.9f, 1.1f)),
        Icon.Hint => ("M9.2 17C9.2 14 5.8 13.2 5.8 9.2A6.2 6.2 0 0 1 18.2 9.2C18.2 13.2 14.8 14 14.8 17ZM10 20.7H14", ""),
        Icon.Book => (
            "M12 6.5C9.5 4.5 6 4.3 3 5V18.5C6 17.8 9.5 18 12 20C14.5 18 18 17.8 21 18.5V5C18 4.3 14.5 4.5 12 6.5V20",
            ""),
        Icon.Settings => (Circle(12, 12, 3) + Cog(), ""),
        Icon.Camera => ("M3 7.5H7.3L9 4.8H15L16.7 7.5H21V19.5H3Z" + Circle(12, 13, 3.4f), ""),
        Icon.Picture => (Box(3, 4.5f, 18, 15) + "M3.5 17L9 11.5L13.5 16L16.3 13.3L20.5 17.3", Circle(16, 9, 1.5f)),
        Icon.Video => (Box(2.5f, 6, 13, 12) + "M15.5 10.5L21.5 7.3V16.7L15.5 13.5", ""),
        Icon.Volume => (Speaker + "M15.5 9C17 10.6 17 13.4 15.5 15M18.3 6C21.8 9.3 21.8 14.7 18.3 18", ""),
        Icon.Mute => (Speaker + "M16 9.5L21 14.5M21 9.5L16 14.5", ""),
        Icon.Bell => ("M4.5 17.3L6.3 14.5V9.3A5.7 5.7 0 0 1 17.7 9.3V14.5L19.5 17.3ZM10.3 20.7H13.7", ""),
        Icon.Clock => (Circle(12, 12, 9) + "M12 7V12.3L15.5 14.3", ""),
        Icon.Speed => ("M5 19A9.3 9.3 0 1 1 19 19M12 13.5L16 8.7", Circle(12, 13.5f, 1.9f)),
        Icon.Flask => (
            "M8.5 3.5H15.5M10 3.5V9.3L4.6 18.6Q3.8 20.5 5.9 20.5H18.1Q20.2 20.5 19.4 18.6L14 9.3V3.5M7.2 14.7H16.8",
            ""),
        Icon.Atom => (
            "M5.3 5.3A9.5 3.9 45 0 0 18.7 18.7A9.5 3.9 45 0 0 5.3 5.3"
                + "M18.7 5.3A9.5 3.9 -45 0 0 5.3 18.7A9.5 3.9 -45 0 0 18.7 5.3",
            Circle(12, 12, 1.5f)),
        Icon.Leaf => ("M6.5 17.5C2.5 9 11 4 20 4C20 13 15 21.5 6.5 17.5ZM3.7 20.3L14 10", ""),
        Icon.Eye => (EyeShape + Circle(12, 12, 2.8f), ""),
        Icon.EyeClosed => (EyeShape + Circle(12, 12, 2.8f) + "M4.5 4L19.5 20", ""),
        Icon.Trophy => (
            "M7 4H17V9.5A5 5 0 0 1 7 9.5ZM7 6H3.5Q3.3 11 7.4 11.4M17 6H20.5Q20.7 11 16.6 11.4M12 14.5V20M8 20.3H16",
            ""),
        Icon.Chart => ("M4 4V20H20.5M9 16V12M13.5 16V6.5M18 16V9.5", ""),
        Icon.Feedback => ("M3.5 4.5H20.5V16.5H12L7.5 20.3V16.5H3.5ZM8 8.8H16M8 12.3H13", ""),
        Icon.Send => ("M20.5 3.5L3.5 10.3L10.7 13.3L13.7 20.5ZM10.7 13.3L20.5 3.5", ""),
        Icon.Walk => (
            "M12.7 8L11.2 14L14.6 17L15.3 21M11.2 14L10 17.6L7 21M7 12.5L8.3 9.4L12.7 8L14.8 11.4L18 12.5",
            Circle(13.7f, 4, 2)),
        Icon.Hand => ("M9.5 14V4.8A1.7 1.7 0 0 1 12.9 4.8V10.3L19 11.7L18 20.5H10L4.8 14.3Q6 12 9.5 15", ""),
        Icon.Mouse => ("M6 9A6 6 0 0 1 18 9V15A6 6 0 0 1 6 15ZM12 7V10.5", ""),
        Icon.Keyboard => (Box(2.5f, 6, 19, 12) + "M6.5 10H6.7M10.1 10H10.3M13.7 10H13.9M17.3 10H17.5M8 14.3H16", ""),
        Icon.Move => (
            "M12 3V21M3 12H21M9.3 5.7L12 3L14.7 5.7M9.3 18.3L12 21L14.7 18.3M5.7 9.3L3 12L5.7 14.7" + "M18.3 9.3L21 12L18.3 14.7",
            ""),
        Icon.Target => (Circle(12, 12, 7) + "M12 2.5V7M12 17V21.5M2.5 12H7M17 12H21.5", Circle(12, 12, 1.6f)),
        Icon.Expand => ("M4 9V4H9M15 4H20V9M20 15V20H15M9 20H4V15", ""),
        Icon.Shrink => ("M4 9H9V4M15 4V9H20M20 15H15V20M9 20V15H4", ""),
        Icon.Palette => (
            "M12 21A9 9 0 1 1 21 12C21 17 15 13.5 14 16.5C13.5 18 15.5 21 12 21Z",
            Circle(7.5f, 12.5f, 1.3f) + Circle(9.7f, 7.9f, 1.3f) + Circle(15, 8.2f, 1.3f)),
        Icon.Folder => ("M3 5H9.3L11.5 7.8H21V19.5H3Z", ""),
        Icon.Empty => ("M3 13L6 5H18L21 13V19.5H3ZM3 13H8.3L9.7 15.5H14.3L15.7 13H21", ""),
        Icon.Flag => ("M5.5 21V4H19L16 8.5L19 13H5.5", ""),
        Icon.Exit => ("M10 4H4.5V20H10M9.5 12H20M15.8 7.5L20.3 12L15.8 16.5", ""),
        Icon.Power => ("M12 3V11.5M7.3 6A8.2 8.2 0 1 0 16.7 6", ""),
        Icon.Dot => ("", Circle(12, 12, 6)),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, null),
    };

    /// <summary>
    /// Starts at the leftmost point and goes round in two half turns, because an SVG arc that ends
    /// where it starts draws nothing. Circle(12, 12, 9) gives "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18
    /// 0Z". Invariant formatting matters here: under a culture with decimal commas, 10.5 would be
    /// read as two numbers.
    /// </summary>
    private static string Circle(float x, float y, float radius) =>
        Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    /// <summary>
    /// The point is the top left corner, as Y runs down. Box(4, 4, 6.5, 6.5) gives "M4
    /// 4h6.5v6.5h-6.5Z", where Z draws the left side.
    /// </summary>
    private static string Box(float x, float y, float width, float height) => Invariant($"M{x} {y}h{width}v{height}h{-width}Z");

    /// <summary>
    /// Corners alternate between the outer and inner distance, starting with a tip straight up.
    /// Five spikes make ten corners 36 degrees apart. The star's middle is at 12.8 rather than 12
    /// because its lower tips reach less far: it spans y = 3.2 to 20.6, which is nearly centred.
    /// </summary>
    private static string Spikes(int count, float outer, float inner, float middleY) =>
        Around(middleY, Enumerable.Range(0, 2 * count).Select(i => (180f * i / count, i % 2 == 0 ? outer : inner)));

    /// <summary>
    /// Six teeth, each with four corners: up at 19 and 11 degrees before its middle, down at 11 and
    /// 19 after it. The angles must keep rising, since Around joins corners in the order given. One
    /// tooth ends at 19 and the next starts at 60 - 19 = 41, so a straight edge of 22 degrees lies
    /// between them.
    /// </summary>
    private static string Cog() => Around(12, Enumerable.Range(0, 6).Select(tooth => 60f * tooth)
        .SelectMany(at => new[] { (at - 19, 6.9f), (at - 11, 9.5f), (at + 11, 9.5f), (at + 19, 6.9f) }));

    /// <summary>A closed outline through corners given by their angle from straight up and their distance.</summary>
    private static string Around(float middleY, IEnumerable<(float Degrees, float Radius)> corners) =>
        "M" + string.Join('L', corners.Select(corner =>
        {
            // SinCosPi multiplies by pi itself, so it takes half turns: 90 degrees goes in as 0.5.
            var (sin, cos) = float.SinCosPi(corner.Degrees / 180);
            // The cosine is subtracted because Y runs down, so 0 degrees is up and angles grow
            // clockwise. Hundredths are kept: the star's second tip, at 72 degrees and 9.6,
            // becomes "21.13 9.83".
            return Invariant($"{12 + sin * corner.Radius:0.##} {middleY - cos * corner.Radius:0.##}");
        })) + "Z";
}
