/*
 * Exercises scene behaviours on small objects built in each test, and compares where they stand,
 * what they show or which parts are active. Where a result takes time to come about, Seconds or
 * Frames advances the scene before it is read. The animation tests share the clip made by Rise,
 * whose height tells how far it has played.
 */
using Qalvin.Authoring;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Tests.Scene;

public sealed class BehaviourTests : ToolkitTest
{
    [Fact]
    public void AClipFreezesPlaysAndRaisesItsEventsOnce() => Isolated(() =>
    {
        var analyser = new SceneObject("analyser");
        var signals = analyser.Add(new ObjAnimControl { xinhaos = [new SceneObject("light")] });
        var clip = Rise("open");
        // Event6 puts the light out at a quarter of the clip and Event3 lights it at the end, so
        // the light tells which of them came last.
        clip.Events = [new() { Time = 0.25f, Method = "Event6" }, new() { Time = 1, Method = "Event3" }];
        analyser.Add(new ClipPlayer { Clips = [clip] });
        var tool = analyser.Add<AnimationTool>();
        Frames();

        // SetState holds the clip: were it playing, two seconds would have carried the object to
        // the top.
        tool.SetState("open", 0.5f);
        Seconds(2);
        AssertNear(Vector3.Up * 0.5f, analyser.Transform.Position);

        tool.Play("open", speed: 1, time: 0);
        Seconds(0.5f);
        Assert.False(signals.xinhaos[0]!.IsActive);
        // Half-way through the clip, Stop does not hold it there: the object is next found at the
        // clip's end, with the end's event raised.
        tool.Stop();
        Seconds(1);
        Assert.True(signals.xinhaos[0]!.IsActive);
        Assert.Equal(Vector3.Up, analyser.Transform.Position);
        Assert.Null(tool.GetAnimationClipName());

        // This form has the time before the speed.
        tool.Play(0.25f, 2);
        // No clip was named in that call, yet "open" is reported, the one clip the player has.
        tool.GetPlayState(out var isPlaying, out var name, out var time, out var speed);
        Assert.Equal((true, "open", 0.25f, 2f), (isPlaying, name, time, speed));
    });

    [Fact]
    public void TheAnalysersEventsHandEachParticleGroupOverToItsSignal() => Isolated(() =>
    {
        // The first four parts are particle groups and the last three signals, and the digits
        // below keep that order.
        SceneObject[] parts = [.. Enumerable.Range(0, 7).Select(_ => new SceneObject("part"))];
        Array.ForEach(parts, part => part.SetActive(false));
        var analyser = new SceneObject("analyser").With(new ObjAnimControl { lizi = parts[..4], xinhaos = parts[4..] });
        // Each word is the state after one more event, starting from all parts off: "0111000"
        // after Event2 has the first group off and the other three on.
        foreach (var (index, lit) in "1000000 0111000 0110100 0100110 0000111 0000011 0000001 0000000".Split(' ').Index())
        {
            analyser.Send($"Event{index + 1}");
            Assert.Equal(lit, string.Concat(parts.Select(part => part.IsActive ? 1 : 0)));
        }
    });

    [Fact]
    public void AnAnimatorIsRestoredFromItsStateText() => Isolated(() =>
    {
        var animator = new SceneObject("jack").Add(new Animator
        {
            States =
            [
                new() { Name = "rest", Transitions = [new("lift", "go")] },
                new() { Name = "lift", Clip = Rise("lift"), SpeedParameter = "sp" },
            ],
            Parameters = [new() { Name = "sp", Value = 0.5 }, new() { Name = "go", Kind = ParameterKind.Trigger }],
        });
        var tool = animator.Owner.Add<AnimatorTool>();
        animator.SetTrigger("go");
        // At a speed of 0.5 one second lifts the object to 0.5, and that is the progress read
        // next.
        Seconds(1);

        tool.GetState(out var text, out var state, out var progress);
        var snapshot = tool.StateText;
        // A speed of -1 runs the clip back from 0.5 in half a second, and it then rests at zero,
        // not below.
        animator.SetFloat("sp", -1);
        Seconds(1);
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
        // Leaving "lift" first means that SetState has to bring back the state as well as the
        // speed and the progress.
        tool.PlaySample("rest");
        tool.SetState(text, state, progress);
        Seconds(0.5f);

        Assert.Equal("""[{"_Name":"sp","_Type":"Float","_Value":"0.5"},{"_Name":"go","_Type":"Trigger","_Value":null}]""", text);
        // The restored 0.5 plus half a second at half speed makes 0.75. Had the speed stayed at
        // -1, the object would be back at zero.
        AssertNear(Vector3.Up * 0.75f, animator.Transform.Position);

        // A snapshot gives the three values back as one text.
        animator.SetFloat("sp", -1);
        Seconds(1);
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
        tool.StateText = snapshot;
        Seconds(0.5f);
        AssertNear(Vector3.Up * 0.75f, animator.Transform.Position);
    });

    [Fact]
    public void DropsSpeedUpAndSlowDownWithinTheirLimits() => Isolated(() =>
    {
        var emitter = new SceneObject("drops").Add(new ParticleEmitter { Main = { MaxParticles = 10, StartSpeed = 0.04f } });
        var drops = emitter.Owner.Add<ParticleControl>();
        drops.Play(ParticleCurveMode.Constant, 4);

        drops.SpeedUp();
        drops.SpeedUp();
        drops.SpeedCut();

        // Two steps up and one down leave a gain of one step: 10 particles become 11 and a speed
        // of 0.04 becomes 0.05, while the rate keeps the 4 given to Play.
        Assert.Equal((11, 4), (emitter.Main.MaxParticles, emitter.Emission.RateOverTime.Constant));
        Assert.Equal(0.2, emitter.Main.StartLifetime, 0.001);
        Assert.Equal(0.05, emitter.Main.StartSpeed, 0.001);

        // OutWater leaves the emitter playing but allows it no particles; OpenWater has to start
        // it again even from a stopped, inactive object.
        drops.OutWater();
        Assert.True(emitter is { IsPlaying: true, Main.MaxParticles: 0 });
        drops.Stop();
        drops.Owner.SetActive(false);
        drops.OpenWater();
        Assert.True(emitter is { IsPlaying: true, Main.MaxParticles: 20 });
    });

    /// <summary>
    /// After the last picture a loop goes back to picture 1, not 0, while a book that does not loop
    /// stays on picture 2.
    /// </summary>
    [Theory]
    [InlineData(true, "01212")]
    [InlineData(false, "01222")]
    public void AFlipBookRepeatsFromItsSecondPicture(bool loops, string shown) => Isolated(() =>
    {
        var material = new Material();
        Texture[] pictures = [.. "012".Select(name => new Texture(1, 1, new byte[4]) { Name = name.ToString() })];
        new SceneObject("flame").Add(new ChangePic { pics = pictures, mater = material, isLoop = loops });

        Assert.Equal(shown, string.Concat(shown.Select(_ =>
        {
            // The name is read before the frames pass, so the first digit is the picture shown at
            // the outset and each lasts three frames.
            var name = material.MainTexture!.Name;
            Frames(3);
            return name;
        })));
    });

    [Fact]
    public void ACameraFollowsTheLiquidSurface() => Isolated(() =>
    {
        var liquid = new SceneObject("water").Add(new MeshRenderer { Material = LiquidMaterial.Create(Color.White, 0.25f) });
        liquid.Transform.Position = Vector3.One;
        var camera = new SceneObject("camera").Add<Camera>();
        camera.Owner.Add(new CameraTraceLevel { Target = liquid.Owner, Cha = 0.1f });
        Frames();
        // The height is the water's 1, plus the 0.25 given to its material, plus Cha's 0.1. The
        // camera keeps its own x and z of zero, though the water stands at one.
        AssertNear(Vector3.Up * 1.35f, camera.Transform.Position);
    });

    [Fact]
    public void TheFirstTransparencyKeywordOfAMaterialWins() => Isolated(() =>
    {
        var renderer = new SceneObject("pane").Add<MeshRenderer>();
        renderer.Material.SetKeyword("_ALPHATEST_ON", true);
        renderer.Material.SetKeyword("_ALPHABLEND_ON", true);

        renderer.Owner.Add<SetAllMat>().GetAllMat();

        // With both keywords set, the cutout one decides the blend mode and the queue, and the
        // other is taken off the material.
        Assert.Equal((BlendMode.Cutout, 2450), (renderer.Material.Blend, renderer.Material.Queue));
        Assert.Equal(["_ALPHATEST_ON"], renderer.Material.Keywords);
    });

    /// <summary>
    /// Keys at 0 and 1 second make the height equal to the clip's time: at 0.25 seconds the object
    /// is 0.25 up.
    /// </summary>
    private static AnimationClip Rise(string name) =>
        new() { Name = name, Tracks = [new() { Channel = Channel.Position, Keys = [new(0, Vector3.Zero), new(1, Vector3.Up)] }] };
}
