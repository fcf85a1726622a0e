/*
 * Sets out the tray of mixed powder, the mould, the knife and the hot press, and prepares what
 * pressing will reveal. The constructor places and identifies the objects, turns the tray's
 * emitter into dust, then lets Furnish equip each cavity and Flash make the film to be trimmed.
 * Charge, foam and flash start hidden and are there to be switched on later. The objects hang on
 * the mould or its cavities, so they travel with it to the press.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>The left of the bench: mixing tray, mould, knife and hot press.</summary>
internal sealed class PressingStation
{
    /// <summary>
    /// One colour for the tray's contents, the dust, the falling stream and the charge, so that
    /// they look like the same powder.
    /// </summary>
    private static readonly Color Mixture = Color.Hex(0xF0DC8C);

    public PressingStation(Bench bench)
    {
        Tray = bench.Place(MixingTrayModel.Create(Mixture), Room.OnBench(-0.9f, -0.17f), Ids.Tray);
        // This ID is fixed by the press's class, not by Ids.
        Mould = bench.Place(MouldModel.Create(), Room.OnBench(-1.1f, -0.15f), ReYaJi.MouldID);
        Knife = bench.Place(KnifeModel.Create(), Room.OnBench(-1.14f, -0.29f), Ids.Knife);
        Press = bench.Place(HotPressModel.Create(), Room.OnBench(-0.62f, 0.07f), Ids.Press);
        bench.Identify(Tray.Part(MixingTrayModel.ContentsName), Ids.Mixture);
        bench.Identify(Tray.Part(HeldLiquid.StreamName), Ids.TrayStream);
        bench.Identify(Press.Part(HotPressModel.LowerPlaten), Ids.Platen);
        bench.Identify(Press.Part(HotPressModel.Shelf), Ids.Shelf);
        bench.Identify(Press.Part(HotPressModel.Needle), Ids.Gauge);
        // The readings stay dark until the press is switched on, which is a step of its own.
        Press.Part(HotPressModel.Readings).SetActive(false);

        // Nothing foams before it is heated: here the tray's emitter is the powder that whirls up under the lid.
        var dust = Tray.GetInChildren<ParticleEmitter>()!;
        (dust.Main.Look, dust.Main.StartColor, dust.Main.StartLifetime) = (ParticleLook.Puff, Mixture, 1);
        // Switched off only after its look is set, so that it is ready when the mixing starts.
        dust.Owner.SetActive(false);
        GrainEffects.Recolor(Tray.Part(HeldLiquid.StreamName).Get<ParticleEmitter>()!, Mixture, fall: 0.035f);

        foreach (var cavity in Mould.Get<MuJu>()!.MuJus)
            Furnish(bench, cavity);
        bench.Place(Flash(), new Pose(0, MouldModel.Height, 0), Ids.Flash, on: Mould);
    }

    public SceneObject Tray { get; }

    public SceneObject Mould { get; }

    public SceneObject Knife { get; }

    public SceneObject Press { get; }

    /// <summary>
    /// Makes a cavity ready for filling: the foam is hidden, a hidden charge is laid in, and a
    /// marker gives the pose in which a tray tilted by 50 degrees has its lip 0.04 above the
    /// cavity.
    /// </summary>
    private static void Furnish(Bench bench, SceneObject cavity)
    {
        cavity.Part(MuJu.FoamName).SetActive(false);
        var grains = Heaps.Of(Shape.Box(0.006f, 0.004f, 0.004f), count: 14, radius: 0.014f, height: 0.004f);
        var charge = new Model(Names.Charge).Inactive()
            .Add(Shape.Box(0.03f, 0.004f, 0.084f) + grains.Row(3, 0, z: 0.027f).At(0, 0.004f, 0), Palette.Powder(Mixture));
        bench.Place(charge.Build(), Vector3.Zero, on: cavity);
        cavity.WithMarker(Names.Pouring, Pose.Bringing(MixingTrayModel.Lip, Vector3.Up * 0.04f, Quaternion.Euler(0, 0, 50)));
    }

    /// <summary>The film that is squeezed out at the two ends of the cavities, with the knife's way along each.</summary>
    private static SceneObject Flash()
    {
        // The right-hand turn applies first: the knife is rotated by 90 degrees about x and then
        // leant by 35 about z.
        var held = Quaternion.Euler(0, 0, -35) * Quaternion.Euler(90, 0, 0);
        var point = new Vector3(KnifeModel.Reach, 0.005f, 0.009f);
        // Three flattened discs, one for each cavity. A row centred on zero reaches 0.047 + 0.021
        // = 0.068, so the cut from 0.066 to -0.066 passes along nearly all of it.
        var film = Shape.Disc(0.021f, sides: 12).Scaled(1, 1, 0.5f).Row(3, 0.047f);
        var flash = new Model("飞边");
        foreach (var (name, z) in new[] { ("后飞边", 0.05f), ("前飞边", -0.05f) })
        {
            // Shifts the cut from the film's middle towards the mould's centre: at z = 0.05 the
            // edge is -0.008, so the knife runs at 0.042, and at z = -0.05 it runs at -0.042. That
            // is half the charge's length of 0.084.
            var edge = -0.008f * MathF.Sign(z);
            // Both films use the same marker names, so a marker has to be looked up under its own
            // film.
            flash.Part(name, 0, 0.0005f, z).Inactive().Add(film, SpecimenModels.Foam)
                .Marker(Names.CutStart, Pose.Bringing(point, new Vector3(0.066f, 0, edge), held))
                .Marker(Names.CutEnd, Pose.Bringing(point, new Vector3(-0.066f, 0, edge), held));
        }
        return flash.Build();
    }
}
