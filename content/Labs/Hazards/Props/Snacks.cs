/*
 * Models two bench props: a meal of burger, milk tea and apple, and a small standing sign that
 * forbids eating and drinking. Unsafe gives each food its own part of one model, and AddBurger and
 * AddTea fill theirs in local coordinates, with height zero at the bench top. Round things are a
 * Profile of radius and height pairs, turned about the upright axis.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>A hamburger, an apple and a cup of milk tea on the bench.</summary>
internal static class Snacks
{
    public static SceneObject Unsafe()
    {
        var meal = new Model("食物和饮料");
        AddBurger(meal.Part("汉堡", -0.02f, 0, -0.02f));
        AddTea(meal.Part("奶茶", 0.125f, 0, 0.03f));
        // The outline meets the axis at heights 0.006 and 0.064 but bulges to 0.076, which leaves
        // a dimple at both ends. The stem starts at 0.062, just under the upper dimple, so no gap
        // shows.
        var apple = new Profile((0, 0.006f), (0.026f, 0, 0.012f), (0.044f, 0.05f, 0.03f), (0.02f, 0.076f, 0.014f), (0, 0.064f));
        meal.Part("苹果", -0.15f, 0, 0.02f).Shadow().Add(apple.Turn(), Palette.Glossy(0xD1261F))
            .Add(Shape.Rod(0.0015f, new Vector3(0, 0.062f, 0), new Vector3(0.005f, 0.085f, 0)), Palette.Matt(0x5A3A1A));
        return meal.Build();
    }

    public static SceneObject Safe()
    {
        var red = Color.Hex(0xD1261F);
        // The ban's slash must end on the ring: (63, 57) and (193, 187) each lie 65 across and 65
        // down from the centre (128, 122), a distance of about 92, the ring's radius.
        var sign = new Artwork(256, 320, Color.White)
            .Fill(Palette.Ink, (92, 92), (164, 92), (154, 180), (102, 180)).Line(130, 96, 146, 56, 7, Palette.Ink)
            .Circle(128, 122, 92, red, stroke: 18).Line(63, 57, 193, 187, 16, red)
            .Box(0, 240, 256, 80, red).Text("禁止饮食", 128, 280, 54, Color.White);
        return new Model("禁止饮食").Shadow(0.4f, isRound: false)
            .Add(Shape.Box(0.14f, 0.012f, 0.06f, bevel: 0.003f) + Shape.Box(0.136f, 0.18f, 0.005f), Palette.Housing)
            .Add(Shape.Panel(0.128f, 0.16f).At(0, 0.096f, -0.003f), sign.ToMaterial()).Build();
    }

    private static void AddBurger(Model burger)
    {
        var plate = new Profile((0, 0), (0.06f, 0), (0.088f, 0.012f), (0.086f, 0.014f), (0.06f, 0.004f), (0, 0.004f));
        var crown = new Profile((0, 0), (0.055f, 0, 0.004f), (0.053f, 0.036f, 0.03f), (0, 0.04f));
        // Lifts each point by 0.06 · X · sin(9 · angle), so the leaf stays flat at the centre and
        // ripples by at most about 0.0037 at its rim.
        var lettuce = Shape.Cylinder(0.061f, 0.004f, sides: 36)
            .Warped(point => point + Vector3.Up * 0.06f * point.X * MathF.Sin(9 * MathF.Atan2(point.Z, point.X)));
        var sesame = Shape.Sphere(0.002f, sides: 6);
        // Heights stack, each layer starting where the one below ends: bun 0.004 to 0.022, patty
        // to 0.037, cheese to 0.04, tomato to 0.045, lettuce to 0.049, then the crown at 0.05. A
        // change to one thickness moves all the layers above it.
        burger.Shadow().Add(plate.Turn(), Palette.Porcelain)
            .Add(Shape.Cylinder(0.053f, 0.018f, bevel: 0.007f).At(0, 0.004f, 0), Palette.Plastic(0xD9933C))
            .Add(crown.Turn().At(0, 0.05f, 0), Palette.Plastic(0xD9933C))
            .Add(Shape.Cylinder(0.056f, 0.015f, bevel: 0.006f).At(0, 0.022f, 0), Palette.Matt(0x5B2E17))
            .Add(Shape.Box(0.094f, 0.003f, 0.094f).Turned(0, 40, 0).At(0, 0.037f, 0), Palette.Plastic(0xF7C52B))
            .Add(Shape.Cylinder(0.052f, 0.005f).At(0, 0.04f, 0), Palette.Plastic(0xD9382B))
            .Add(lettuce.At(0, 0.045f, 0), Palette.Plastic(0x5DB33A))
            .Add(sesame.At(0.015f, 0.089f, 0).Around(5) + sesame.At(0, 0.086f, 0.034f).Around(9), Palette.Paper);
    }

    private static void AddTea(Model tea)
    {
        var cup = new Profile((0, 0), (0.029f, 0, 0.003f), (0.042f, 0.13f), (0, 0.13f));
        var sleeve = new Artwork(256, 128, Color.Hex(0xF9EFE0)).Text("奶茶", 128, 64, 84, Color.Hex(0x7A4A21));
        // The label patch spans 130 degrees at a radius near 0.036, about 0.08 wide for 0.04 of
        // height, so the two-to-one artwork is not stretched. The lid starts 0.002 below the cup's
        // top, which hides the seam.
        tea.Shadow().Add(cup.Turn(), Palette.Glossy(0xC79A6B)).Label(cup.Patch(0.05f, 0.09f, degrees: 130), sleeve)
            .Add(Shape.Cylinder(0.045f, 0.008f, bevel: 0.003f).At(0, 0.128f, 0), Palette.Housing)
            .Add(Shape.Rod(0.005f, new Vector3(0, 0.13f, 0), new Vector3(0.016f, 0.2f, 0)), Palette.Plastic(0xE8538A));
    }
}
