/*
 * Checks how the canvas is painted by reading pixels back from captures and layers. Gallery builds
 * one screen with a light and a dark card, filled by AddTexts and AddImages, and serves the tests
 * of single points, of packing and of repainting; the others place a few graphics of their own.
 * Put measures from the top left corner downwards, whereas GetPixel counts rows from the bottom,
 * so the tests turn heights over before they read. LargestDifference compares whole pictures byte
 * by byte.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Desktop.Painting;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Tests.Harness;
using SkiaSharp;

namespace Qalvin.Tests.Desktop;

public sealed class CanvasPaintingTests : IsolatedTest
{
    private const string Flask = "M9 3h6M10 3v6L4.6 18.6a1.6 1.6 0 0 0 1.4 2.4h12a1.6 1.6 0 0 0 1.4-2.4L14 9V3M7 15h10";

    private static readonly Color Page = Color.Hex(0xF4F6F9);
    private static readonly Color Action = Color.Hex(0x1F6FEB);

    [Fact]
    public void PanelsPicturesAndTextAppearAsDescribed() => Isolated(() =>
    {
        Gallery();
        var picture = Screenshot("gallery");

        // The dark panel begins at exactly this point, but its corner has a radius of 8, so the
        // page must still show here.
        AssertColor(Page, 488, 24, "a rounded corner");
        AssertColor(Color.White, 400, 300, "a card, which its shadow must not darken");
        // The picture covers 40 to 112 across and 200 to 272 down, so its halves meet at 236: 210
        // is in the red one and 260 in the blue one.
        AssertColor(Color.Red, 60, 210, "the top of a picture");
        AssertColor(Action, 60, 260, "the bottom of a picture");
        // The dial has its centre at (184, 236) and is filled clockwise from the top to 0.7 of a
        // turn, or 252°. This point lies at about 37° and is filled; the next, at about 318°, is
        // not.
        AssertColor(Action, 200, 215, "the first quarter of a dial");
        AssertColor(Color.White, 165, 215, "the last quarter of a dial");
        // The faded square covers 264 to 364 across, but its mask ends at 316. So 280 shows it at
        // half strength over white, and 325 shows only the card.
        AssertColor(Color.Lerp(Color.White, Action, 0.5f), 280, 235, "a half faded group");
        AssertColor(Color.White, 325, 235, "beyond a mask");

        // Turns the height over, as rows are counted from the bottom: on a screen 720 high, 24
        // from the top is row 695. The tolerance of 0.02 is about 5 of 255 levels, taken over the
        // four channels together.
        void AssertColor(Color expected, int x, int fromTop, string what)
        {
            var actual = picture.GetPixel(x, picture.Height - 1 - fromTop);
            Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.02f, $"{what} is {actual.ToHex()}");
        }
    });

    [Fact]
    public void APackedInterfaceLooksTheSame() => Isolated(() =>
    {
        var built = Gallery().Owner;
        var expected = Run.Capture().Pixels;
        var bytes = new PackageWriter("ui.assetbundle").Add(built.CopyDormant()).ToBytes();
        // The first canvas must be gone before the packed one is shown, or the second capture
        // would match whatever the package held.
        built.DestroyNow();

        Package.Load(bytes)?.Get<SceneObject>("Canvas")?.Copy(null);
        Assert.Equal(0, LargestDifference(expected, Run.Capture().Pixels));
    });

    [Fact]
    public void AWorldCanvasIsSeenPointedAtAndShownInARawImageTheRightWayUp() => Isolated(() =>
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = CameraBackground.Color });
        // A sign of 200 by 200 units at a scale of 0.01 is 2 m wide; it is turned by 30° so that
        // pointing has to follow the perspective.
        var sign = RectTransform.Create("Sign", null).Pin(Alignment.Center, Vector2.Zero, new(200, 200));
        sign.Owner.Add(new Canvas { Space = CanvasSpace.World });
        sign.SetPose(new Vector3(0, 0, 3), Quaternion.Euler(0, 30, 0));
        sign.LocalScale = new Vector3(0.01f);
        // Red fills just the upper left quarter and the text the lower half, so a picture that is
        // mirrored or upside down is found out.
        var corner = Put(sign, 0, 0, 100, 100, new Image { Color = Color.Red });
        Put(sign, 0, 100, 200, 100, new Text { Content = "废液缸", FontSize = 48, Alignment = Alignment.Center });

        var overlay = RectTransform.Create("Canvas", null).Owner.Add<Canvas>().Transform;
        var view = new RenderTexture(200, 200);
        Put(overlay, 0, 0, 200, 200, new RawImage { Texture = view });
        // The same projected point serves twice: the hit test must find the red quarter there, and
        // the capture must show red there.
        var seen = corner.LocalToScreen(corner.Rect.Center);
        Assert.Same(corner, CanvasHits.Top(seen)?.Transform);
        // From 620 to 720 down is the bottom edge of the screen, so pixel (50, 50), counted from
        // below, must be green.
        Put(overlay, 0, 620, 100, 100, new Image { Color = Color.Green });
        var picture = Run.Capture();
        Assert.Equal(Color.Red, picture.GetPixel((int)seen.X, (int)seen.Y));
        Assert.Equal(Color.Green, picture.GetPixel(50, 50));

        // As a child without a pose of its own it looks from where the main camera stands, but
        // draws into the texture that the raw image shows.
        new SceneObject("Second", camera.Transform).Add(new Camera { Target = view, Background = CameraBackground.Color });
        picture = Screenshot("world");
        // The raw image is 200 wide with its middle at 100. At 70 from the top, 80 falls in the
        // red quarter, and 120 in the empty one beside it, where the black background shows.
        Assert.Equal(Color.Red, picture.GetPixel(80, 720 - 70));
        Assert.Equal(Color.Black, picture.GetPixel(120, 720 - 70));
    });

    [Fact]
    public void APictureShownSmallIsEvenlyGreyAndShownLargeAgainIsSharp() => Isolated(() =>
    {
        // Black and white columns alternate. At 64 wide each pixel stands for 8 columns, 4 of each
        // colour, so an even average is 0.5; picking single columns would give black or white.
        var stripes = Texture.Paint(512, 512, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var ink = new SKPaint { Color = SKColors.Black };
            for (var x = 0; x < 512; x += 2)
                canvas.DrawRect(x, 0, 1, 512, ink);
        });
        var root = RectTransform.Create("Canvas", null);
        root.Owner.Add<Canvas>();
        var shown = Put(root, 0, 0, 64, 64, new RawImage { Texture = stripes });
        Assert.InRange(Run.Capture().GetPixel(32, Screen.Height - 33).R, 0.4f, 0.6f);

        // Growing it after the small capture shows that the averaged version is not kept: at full
        // size, neighbouring columns must differ by almost 1 again.
        shown.SizeDelta = new Vector2(512, 512);
        var large = Run.Capture();
        Assert.InRange(Math.Abs(large.GetPixel(100, Screen.Height - 101).R - large.GetPixel(101, Screen.Height - 101).R), 0.9f, 1);
    });

    [Fact]
    public void RepaintingOnlyTheChangesGivesTheSamePicture() => Isolated(() =>
    {
        // The first graphic, the page behind the cards, is left out of the changes. The fixed seed
        // repeats the same run of changes, so a failing round can be reproduced.
        var graphics = Gallery().Owner.GetAllInChildren<Graphic>().Skip(1).ToList();
        var random = new Random(1);
        // Dividing by 3 gives moves and sizes in fractions of a pixel, such as 13.33, which soften
        // edges and are harder to repaint exactly. The others hide, reorder, fade or release what
        // has already been painted.
        Action<Graphic>[] changes =
        [
            graphic => graphic.RectTransform.AnchoredPosition += new Vector2(random.Next(-40, 40), random.Next(-40, 40)) / 3,
            graphic => graphic.RectTransform.SizeDelta += new Vector2(random.Next(-40, 40), random.Next(-9, 9)) / 3,
            graphic => graphic.Owner.SetActive(!graphic.Owner.IsActiveSelf),
            graphic => graphic.Transform.SiblingIndex = random.Next(6),
            graphic => graphic.Alpha = random.Next(3) / 2f,
            graphic => graphic.Owner.GetOrAdd<CanvasGroup>().Alpha = random.NextSingle(),
            graphic => graphic.Get<Image>()?.Sprite?.Texture?.Release(),
        ];
        using var pictures = new Pictures();
        using var kept = new CanvasLayer(Screen.Width, Screen.Height, pictures);
        kept.UpdateScreen();
        // The second update finds nothing changed and has to say so by returning false.
        Assert.False(kept.UpdateScreen());

        for (var round = 0; round < 100; round++)
        {
            changes[random.Next(changes.Length)](graphics[random.Next(graphics.Count)]);
            kept.UpdateScreen();
            // A new layer has no earlier picture to build on, so it paints the whole screen and
            // gives the reference for the layer that has been patched since the start. Both draw
            // on the same pictures.
            using var fresh = new CanvasLayer(Screen.Width, Screen.Height, pictures);
            fresh.UpdateScreen();
            Assert.InRange(LargestDifference(fresh.Bitmap.GetPixelSpan(), kept.Bitmap.GetPixelSpan()), 0, 3);
        }
    });

    /// <summary>
    /// Starts at the first byte that differs, so equal pictures give 0 without entering the loop.
    /// For 10, 20, 30 against 10, 25, 28 it starts at the second byte and returns 5. The right side
    /// must be at least as long as the left.
    /// </summary>
    private static int LargestDifference(ReadOnlySpan<byte> left, ReadOnlySpan<byte> right)
    {
        var largest = 0;
        for (var i = left.CommonPrefixLength(right); i < left.Length; i++)
            largest = Math.Max(largest, Math.Abs(left[i] - right[i]));
        return largest;
    }

    private static RectTransform Gallery()
    {
        var root = RectTransform.Create("Canvas", null);
        root.Owner.Add<Canvas>();
        // The page is created before the cards because earlier siblings are painted first, and so
        // lie underneath.
        RectTransform.Create("Page", root).Stretch().Owner.Add(new Image { Color = Page });
        var card = Put(root, 24, 24, 440, 300, new Image { CornerRadius = 8, ShadowColor = Color.Hex(0x14202B, 0.18f) });
        var panel = Put(root, 488, 24, 440, 300, new Image { CornerRadius = 8, Color = Color.Hex(0x14202B, 0.85f) });
        AddTexts(card, Color.Hex(0x14202B));
        AddTexts(panel, Color.White);
        AddImages(card);
        AddImages(panel);
        return root;
    }

    /// <summary>
    /// Called once with dark and once with white ink, so the same texts are tried on both
    /// backgrounds. The long one mixes nested tags, raised and lowered characters and a tag that is
    /// not known markup.
    /// </summary>
    private static void AddTexts(Transform card, Color ink)
    {
        Put(card, 16, 16, 32, 32, new Image { Sprite = Sprite.Icon("Flask", Flask), Color = Action });
        Put(card, 56, 16, 368, 32, new Text { Content = "阳离子的分离与鉴定", FontSize = 22, Style = FontStyle.Bold, Color = ink });
        Put(card, 16, 56, 408, 66, new Text
        {
            Color = ink,
            Content = "在25℃下，向含Fe³⁺、Ag⁺的溶液中滴加0.1 mol·L⁻¹ H₂SO₄，<color=#EBC545><b>充分振荡</b></color>，观察“沉淀”。"
                + "SO<sub>4</sub><sup>2-</sup> + Ba²⁺ ⇌ BaSO₄↓ <i>K</i>sp <u>使用条款</u> <size=22>①</size> <q>",
        });
        // The line has 23 full-width characters of 14 each, about 322 in all, so it cannot fit
        // into 250 and has to end in an ellipsis.
        Put(card, 16, 136, 250, 20, new Text
        {
            Content = "离心机使用前必须配平，对称放入质量相近的离心管",
            FontSize = 14,
            Color = Color.Hex(0x8E8E8E),
            Overflow = TextOverflow.Ellipsis,
        });
        Put(card, 290, 136, 130, 20, new Text { Content = "硝酸银 AgNO₃", OutlineColor = Color.Black });
    }

    private static void AddImages(Transform card)
    {
        var picture = Texture.Paint(64, 64, canvas =>
        {
            canvas.Clear(Action.ToSkia());
            // The clip limits the second Clear to the upper 32 rows; the two colours then tell
            // which way up the picture is shown.
            canvas.ClipRect(new SKRect(0, 0, 64, 32));
            canvas.Clear(SKColors.Red);
        });
        Put(card, 16, 176, 72, 72, new Image { Sprite = Sprite.From(picture), CornerRadius = 8 });
        Put(card, 124, 176, 72, 72, new Image
        {
            Color = Action,
            CornerRadius = 36,
            Kind = ImageKind.Filled,
            FillDirection = FillDirection.Clockwise,
            FillAmount = 0.7f,
        });
        var mask = Put(card, 220, 176, 72, 72, new Image { CornerRadius = 16, BorderWidth = 1, BorderColor = Color.Gray });
        mask.Owner.Add<Mask>();
        // It sticks out of the mask by 48 to the right and below (20 + 100 - 72), which is the
        // part that must be cut away.
        Put(mask, 20, 20, 100, 100, new Image { Color = Action }).Owner.Add(new CanvasGroup { Alpha = 0.5f });
        Put(card, 316, 176, 108, 32, new Image { Color = Action, GradientColor = Color.Cyan, CornerRadius = 16 });
        var framed = Sprite.From(picture, border: new(8));
        Put(card, 316, 216, 108, 32, new Image { Sprite = framed, Kind = ImageKind.Sliced, Color = Color.Gray });
        Put(card, 16, 268, 300, 8, new Image { Color = Action, CornerRadius = 4, Kind = ImageKind.Filled, FillAmount = 0.4f });
    }

    /// <summary>
    /// The distance from the top is negated because heights grow upwards in a RectTransform. The
    /// result can be the parent of further items, as with the mask.
    /// </summary>
    private static RectTransform Put(Transform parent, float x, float fromTop, float width, float height, Graphic graphic) =>
        RectTransform.Create("Item", parent).Pin(Alignment.TopLeft, new(x, -fromTop), new(width, height))
            .Owner.Add(graphic).RectTransform;
}
