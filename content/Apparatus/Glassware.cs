/*
 * Describes each vessel as data: an outline in metres, a wall thickness and, where needed, a
 * spout, a scale in millilitres and a Details callback that adds parts to the model it is given.
 * Outlines are multiplied by SizeOf, the cube root of the capacity over 250, but walls keep their
 * thickness except in the measuring cylinder. The stoppered vessels share AddStopper, which needs
 * a part with its origin at the mouth and the mouth's inner radius.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus;

/// <summary>Common glassware at true size, by its nominal capacity in millilitres.</summary>
public static class Glassware
{
    public static Vessel Beaker(float capacity = 250)
    {
        var size = SizeOf(capacity);
        var (radius, height) = (0.035f * size, 0.095f * size);
        var outside = new Profile(
            (0, 0), (radius, 0, 0.006f), (radius, 0.88f * height), (radius + 0.0005f, 0.94f * height), (radius + 0.002f, height));
        // At 250 mL the marks run from 50 to 250 in steps of 25, with a figure at every second
        // one.
        return new Vessel("烧杯", outside, Wall: 0.0014f)
        {
            Spout = 0.007f * size,
            Scale = new Graduation(capacity / 5, capacity, Step: capacity / 10, NumberEvery: 2, Figures: 0.0065f * size),
        };
    }

    public static Vessel ConicalFlask(float capacity = 250)
    {
        var size = SizeOf(capacity);
        var outside = new Profile((0, 0), (0.046f, 0, 0.011f), (0.016f, 0.106f, 0.03f), (0.016f, 0.14f)).Scaled(size);
        // At 250 mL the marks are 50, 100, 150 and 200, each with its figure; unlike the beaker's,
        // they stop short of the capacity.
        return new Vessel("锥形瓶", outside, Wall: 0.0014f)
        {
            Scale = new Graduation(capacity / 5, 0.8f * capacity, Step: capacity / 5, NumberEvery: 1, Figures: 0.0065f * size),
        };
    }

    public static Vessel MeasuringCylinder(float capacity = 100)
    {
        const float Foot = 0.007f;
        var size = SizeOf(capacity);
        var (radius, height) = (0.0205f * size, 0.29f * size);
        // The glass starts at Foot, not at zero, because the base fills the 7 mm below it. The
        // default 100 mL gives a size of 0.737, so a radius of 15 mm and a height of 214 mm.
        var outside = new Profile((0, Foot), (radius, Foot, 0.002f), (radius, height - 0.008f), (radius + 0.0005f, height));
        // SinCosPi counts in half turns, so steps of a third put the six corners 60 degrees apart.
        var hexagon = Enumerable.Range(0, 6).Select(i => float.SinCosPi(i / 3f))
            .Select(turn => new Corner(2.4f * radius * turn.CosPi, 2.4f * radius * turn.SinPi, 0.004f));
        return new Vessel("量筒", outside, Wall: 0.0013f * size)
        {
            Spout = 0.3f * radius,
            Scale = new Graduation(capacity / 10, capacity, Step: capacity / 50, NumberEvery: 5, Figures: 0.42f * radius),
            Details = model => model.Add(Shape.Extrude(Foot, hexagon).Turned(90, 0, 0).At(0, Foot / 2, 0), Palette.Trim),
        };
    }

    /// <summary>Its ring marks the level of <see cref="Vessel.LevelOf"/> its capacity; its stopper is the child "盖子".</summary>
    public static Vessel VolumetricFlask(float capacity = 100)
    {
        const float Wall = 0.0012f;
        var size = SizeOf(capacity);
        // The arc starts at -48.5 degrees because 0.04 times the sine of 48.5 is 0.03, the height
        // of its centre. The bulb thus meets y = 0 at a radius of 26.5 mm, which leaves a flat
        // bottom to stand on.
        var outside = new Profile(
            [(0, 0), .. Corner.Arc(0, 0.03f, 0.04f, -48.5f, 35), (0.0095f, 0.088f, 0.04f), (0.0095f, 0.205f), (0.011f, 0.22f)])
            .Scaled(size);
        // Measured on the inside and after scaling, since the wall does not scale. The outer
        // outline would hold more and put the ring too low.
        var mark = outside.Inset(Wall).LevelOf(capacity);
        var figure = new Artwork(160, 48).Text($"{capacity} mL", 80, 24, 40, Color.White);
        return new Vessel("容量瓶", outside, Wall)
        {
            Details = model =>
            {
                model.Add(outside.Patch(mark - 0.0005f, mark + 0.0005f, degrees: 360), Palette.Paper)
                    .Add(outside.Patch(0.032f * size, 0.043f * size, degrees: 56), figure.ToMaterial());
                AddStopper(model.Part("盖子", y: outside.Top), 0.011f * size - Wall, Palette.FrostedGlass);
            },
        };
    }

    /// <param name="isFlatBottomed">Only a flat-bottomed one stands by itself.</param>
    public static Vessel RoundFlask(float capacity = 250, bool isFlatBottomed = false)
    {
        var (radius, from) = (0.0425f * SizeOf(capacity), isFlatBottomed ? -58 : -90);
        // The centre is raised until the arc starts at y = 0: by a full radius from -90 degrees,
        // by 0.85 of it from -58. The neck is 0.4 of the radius up to 14.5 mm, a limit that the
        // 250 mL flask reaches and a 100 mL one, at 12.5 mm, does not.
        var (middle, neck) = (-radius * float.SinPi(from / 180f), MathF.Min(0.0145f, 0.4f * radius));
        var bulb = Corner.Arc(0, middle, radius, from, 55);
        var outside = new Profile([(0, 0), .. bulb, (neck, middle + radius, 0.012f), (neck, middle + radius + 0.055f)]);
        return new Vessel(isFlatBottomed ? "平底烧瓶" : "圆底烧瓶", outside, Wall: 0.0014f);
    }

    /// <summary>A labelled bottle with a ground stopper: narrow-mouthed for liquids, wide-mouthed for solids.</summary>
    /// <param name="stopper">The name of the stopper's child.</param>
    public static Vessel ReagentBottle(
        string name, string formula, float capacity = 250, bool isBrown = false, bool isWide = false, string stopper = "盖子")
    {
        const float Wall = 0.002f;
        var (size, neck) = (SizeOf(capacity), isWide ? 0.023f : 0.012f);
        var outside = new Profile((0, 0), (0.034f, 0, 0.006f), (0.034f, 0.094f, 0.018f), (neck, 0.103f, 0.004f), (neck, 0.122f))
            .Scaled(size);
        var ground = isBrown ? Palette.BrownGlass : Palette.FrostedGlass;
        return new Vessel(name, outside, Wall)
        {
            Glass = isBrown ? Palette.BrownGlass : Palette.Glass,
            Details = model =>
            {
                model.Label(outside, 0.022f * size, 0.058f * size, name, formula, degrees: 110);
                // The neck scales but the wall does not, so the wall comes off last: at 250 mL the
                // stopper's radius is 10 mm, or 21 mm for a wide mouth.
                AddStopper(model.Part(stopper, y: outside.Top), neck * size - Wall, ground);
            },
        };
    }

    /// <summary>How much larger in every direction than the 250 mL piece.</summary>
    private static float SizeOf(float capacity) => MathF.Cbrt(capacity / 250);

    private static void AddStopper(Model stopper, float radius, Finish glass)
    {
        var head = radius + 0.005f;
        // Only the radii follow the mouth; the heights are fixed. The plug tapers to 0.85 of the
        // radius 13 mm down and clears the glass by 0.3 mm near the rim, while the head is 5 mm
        // wider than the opening.
        var outline = new Profile(
            (0, -0.013f), (0.85f * radius, -0.013f), (radius - 0.0003f, 0.002f), (0.7f * radius, 0.006f),
            (head, 0.008f, 0.002f), (head, 0.015f, 0.002f), (0, 0.015f));
        stopper.Add(outline.Turn(sides: 16), glass);
    }
}
