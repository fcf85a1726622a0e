using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.HandTools;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A round filter paper, <see cref="LvZhi"/>, and its box, <see cref="LvZhiBox"/>.</summary>
public static class FilterPaperModel
{
    private const float Thickness = 0.0004f;
    private const string Sheet = "折纸", Cone = "纸锥";

    /// <summary>Where in the box a paper lies, with its edge showing at the open front.</summary>
    public static Pose InBox => new(0, 0.013f, -0.018f);

    /// <summary>Flat on y = 0. Folded, it stands on its tip.</summary>
    public static SceneObject Create(float radius = 0.045f) => Begin(radius).Build();

    /// <summary>To be furnished and built.</summary>
    public static Model Begin(float radius)
    {
        var paper = new Model("滤纸").Pickable(0.003f).Add(Shape.Cylinder(radius, Thickness, sides: 28), Palette.Paper);
        var needle = Shape.Box(0.012f, 0.0005f, 0.0007f);
        paper.Part(LvZhi.ResidueName, y: Thickness).Inactive()
            .Add(Heaps.Strewn(needle, count: 110, 0.6f * radius, 0.002f), Palette.Powder(Color.White));
        AddFolds(paper.Part(LvZhi.ConeName), radius);
        paper.Node.Add<ObjID>();
        paper.Node.Add<LvZhi>();
        return paper;
    }

    /// <summary>A paper is drawn out of it onto the bench, 0.11 m before it.</summary>
    public static SceneObject Box()
    {
        const float Side = 0.1f, Height = 0.022f;
        var lid = new Artwork(200, 200, Color.Hex(0x2F6FB5)).Circle(100, 100, 84, Color.Hex(0xF7F5EE))
            .Text("定性滤纸", 100, 88, 38, Palette.Ink).Text("Φ 9 cm", 100, 134, 26, Color.Hex(0x2F6FB5));
        var shell = Shape.Box(Side, Height, Side).Without(vertex => vertex.Normal.Z < -0.5f);
        return new Model("滤纸盒").Pickable().Shadow(0.5f, isRound: false)
            .Add(
                shell + shell.Scaled(0.98f, 0.94f, 0.98f).At(0, 0.0006f, 0).InsideOut().Shaded(_ => 0.4f), Palette.Matt(0x2F6FB5))
            .Add(Shape.Cylinder(0.045f, 0.011f).At(0, 0.001f, -0.003f), Palette.Matt(0xE4E1D6))
            .Add(Shape.Panel(Side, Side).Turned(90, 0, 0).At(0, Height + 0.0002f, 0), lid.ToMaterial())
            .Marker(LvZhiBox.PaperPlace, 0, 0.001f, -0.11f)
            .BuildAs(new LvZhiBox());
    }

    // The folds' own object stays active, so that its tool has started when it is asked to play. The clip shows its children.
    private static void AddFolds(Model folds, float radius)
    {
        Shape Quarter(float from, float shade) => Shape.Extrude(Thickness, [(0, 0), .. Corner.Arc(0, 0, radius, from, from + 90)])
            .Turned(90, 0, 0).Shaded(_ => shade);

        var sheet = folds.Part(Sheet, y: Thickness).Inactive().Part("左后", new Pose(0, 0, 0, yaw: 45))
            .Add(Quarter(90, 1), Palette.Paper);
        sheet.Part("右后").Add(Quarter(0, 0.92f), Palette.Paper);
        sheet.Part("左前").Add(Quarter(180, 0.96f), Palette.Paper).Part("右前").Add(Quarter(270, 0.92f), Palette.Paper);
        var cone = new Profile((0.002f, 0.003f), (radius / 2, 0.866f * radius)).Turn(sides: 20);
        folds.Part(Cone).Inactive().Add(cone + cone.InsideOut().Shaded(_ => 0.85f), Palette.Paper);
        folds.Node.Add(new ClipPlayer { Clips = [Folding()] });
        folds.Node.Add<AnimationTool>();
    }

    /// <summary>In half, in half again, stood up, and opened into a cone.</summary>
    private static AnimationClip Folding()
    {
        const float Opens = 3.2f;
        static Track Turn(string path, float from, float to, Vector3 angles) =>
            new() { Path = path, Channel = Channel.EulerAngles, IsSmooth = true, Keys = [new(from, 0), new(to, angles)] };

        return new AnimationClip
        {
            Name = LvZhi.FoldingClip,
            Length = LvZhi.FoldingTime - 0.2f,
            Tracks =
            [
                new Track { Path = Sheet, Channel = Channel.Active, Keys = [new(0, 1), new(Opens, 0)] },
                Turn(Sheet + "/左后/右后", 0.1f, 1.2f, new Vector3(0, 0, 178)),
                Turn(Sheet + "/左后/左前/右前", 0.1f, 1.2f, new Vector3(0, 0, 178)),
                Turn(Sheet + "/左后/左前", 1.3f, 2.4f, new Vector3(175, 0, 0)),
                Turn(Sheet, 2.5f, Opens, new Vector3(-90, 0, 0)),
                new Track { Path = Cone, Channel = Channel.Active, Keys = [new(0, 0), new(Opens, 1)] },
                new Track { Path = Cone, Channel = Channel.Scale, Keys = [new(Opens, new Vector3(1.4f, 1, 0.1f)), new(4, 1)] },
            ],
        };
    }
}
