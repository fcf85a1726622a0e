using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Instruments.HandTools;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Content.Apparatus.Stands;

/// <summary>
/// A scissor jack, <see cref="ShengJiangTai"/>, lowered. What stands on it belongs under its child <see cref="Table"/>.
/// </summary>
public static class LabJackModel
{
    public const string Table = "台面", KnobName = "升降旋钮";

    /// <summary>Heights of the top of the table, and the seconds between them.</summary>
    public const float Lowered = 0.055f, Raised = 0.14f, Seconds = 2.5f;

    private const float Side = 0.16f, Sheet = 0.008f, Arm = 0.13f;

    public static SceneObject Create()
    {
        var plate = Shape.Box(Side, Sheet, Side, bevel: 0.002f);
        var jack = new Model("升降台").Shadow(0.55f, isRound: false).Add(plate, Palette.Metal(0x9AA3AB))
            .Pickable(new Vector3(-Side / 2, 0, -Side / 2), new Vector3(Side / 2, Sheet, Side / 2));
        var clip = new AnimationClip { Name = "升降", Length = Seconds };

        Moving(Table, height => height, turn: _ => default).Add(plate.At(0, -Sheet, 0), Palette.Metal(0x9AA3AB));
        foreach (var (stage, sense) in new[] { (0, 1), (0, -1), (1, 1), (1, -1) })
        {
            var z = 0.066f + 0.0016f * sense;
            Moving($"剪臂{stage + 1}{(sense > 0 ? '甲' : '乙')}", height => Sheet + (stage + 0.5f) * Stage(height),
                height => new Vector3(0, 0, sense * Slant(height)))
                .Add(Shape.Box(Arm + 0.009f, 0.009f, 0.003f).At(0, -0.0045f, z).MirroredZ(), Palette.Trim)
                .Add(Shape.Cylinder(0.0025f, 2 * z + 0.006f, sides: 6).Facing().At(0, 0, z + 0.003f).Row(3, Arm / 2),
                    Palette.Steel);
        }

        // The screw rides with the knob; only the knob is what the student turns, and what lights up.
        Moving("丝杠", height => height / 2, turn: _ => default)
            .Add(Shape.Rod(0.003f, new Vector3(-0.072f, 0, 0), new Vector3(0.098f, 0, 0)), Palette.Steel);
        var wheel = Shape.Cylinder(0.017f, 0.016f, bevel: 0.003f, sides: 8).At(0, 0.105f, 0);
        Moving(KnobName, height => height / 2, height => new Vector3((height - Lowered) / (Raised - Lowered) * 1080, 0, 0))
            .Pickable(new Vector3(0.095f, -0.022f, -0.022f), new Vector3(0.128f, 0.022f, 0.022f))
            .Add(wheel.Turned(0, 0, -90), Palette.RedRubber);

        // Before the animator, so that a snapshot puts back where it stands first and whether it runs afterwards.
        jack.Node.Add(new AnimatorTool());
        var animator = jack.Node.Add(new Animator
        {
            States = [new AnimatorState { Name = clip.Name, Clip = clip, SpeedParameter = AniTest.SpeedParameter }],
            Parameters = [new AnimatorParameter { Name = AniTest.SpeedParameter, Kind = ParameterKind.Float }],
        });
        jack.Node.Add(new AniTest { AniClipName = clip.Name, animator = animator });
        return jack.BuildAs(new ShengJiangTai());

        // A part on the jack's axis whose place and turn follow from the height of the table.
        Model Moving(string name, Func<float, float> y, Func<float, Vector3> turn)
        {
            Keyframe[] Keys(Func<float, Vector3> value) => [new(0, value(Lowered)), new(Seconds, value(Raised))];
            clip.Tracks.Add(
                new Track { Path = name, Channel = Channel.Position, IsSmooth = true, Keys = Keys(at => Vector3.Up * y(at)) });
            clip.Tracks.Add(new Track { Path = name, Channel = Channel.EulerAngles, IsSmooth = true, Keys = Keys(turn) });
            return jack.Part(name, new Pose(Vector3.Up * y(Lowered), Quaternion.Euler(turn(Lowered))));
        }
    }

    private static float Stage(float height) => (height - 2 * Sheet) / 2;

    private static float Slant(float height) => float.RadiansToDegrees(MathF.Asin(Stage(height) / Arm));
}
