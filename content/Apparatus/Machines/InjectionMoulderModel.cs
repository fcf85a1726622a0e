/*
 * Builds the moulder as one tree of parts, in metres from the floor under its middle, and hands it
 * to ZhuShuJi to run. Create starts the model and passes it through the Add methods, which hang
 * their parts on it. The moving platen, the door and the injection unit sit in mounts whose IDs
 * and rest positions come from ZhuShuJi, so that its local moves become true distances here. The
 * open mould and the purge tray are placed by sums over those same positions and scales, so they
 * follow a change in either.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>
/// A floor-standing injection moulder, <see cref="ZhuShuJi"/>, 1.4 m long: the clamp is on the left and the injection unit on
/// the right. It begins with the door and the mould open and the nozzle forward.
/// </summary>
public static class InjectionMoulderModel
{
    /// <summary>
    /// Door names the body that Mounted returns, which is the part made pickable. Its ID sits one
    /// level up, on the axle 安全门轴, and that is what the machine's class moves.
    /// </summary>
    public const string Door = "安全门", Hopper = "料斗", PurgeKey = "对空注射键", StartKey = "自动生产键", Tray = "接料盘";
    public const string Panel = "操作面板", PurgeTray = "接料板", Moulding = "制品";

    /// <summary>Inactive parts for a script: the pellets in the hopper, and the thread of purged melt.</summary>
    public const string Pellets = "斗内粒料", MeltThread = "熔体";

    /// <summary>Text meshes for a script.</summary>
    public const string Temperature = "料筒温度", Count = "模次";

    private const float Table = 0.9f, Axis = 1.1f, Front = -0.28f;
    /// <summary>
    /// Metres of model travel for one unit of ZhuShuJi's local travel. Each serves both in a Mount
    /// and in the sum that finds where the travel ends, so both uses must share one value.
    /// </summary>
    private const float PlateScale = 12, InjectorScale = 4;

    /// <summary>Where the mould's halves meet, and where the nozzle touches the fixed platen.</summary>
    private const float Parting = -0.11f, Sprue = -0.03f;

    /// <summary>Within the hopper: the point over its mouth to which a pouring lip is brought.</summary>
    public static Vector3 HopperInlet => new(0.01f, 0.23f, 0);

    /// <summary>The class counts X from the injection unit to the clamp.</summary>
    private static Vector3 Leftwards => new(0, 180, 0);

    public static SceneObject Create()
    {
        // The pick box ends at the table top and 2 cm behind the front face. The keys, at about z
        // = -0.287, and the door and hopper above the table therefore lie outside it and can be
        // picked themselves.
        var moulder = new Model("注塑机").Shadow(0.5f, isRound: false)
            .Pickable(new Vector3(-0.7f, 0, Front + 0.02f), new Vector3(0.7f, Table, -Front));
        AddBase(moulder);
        AddClamp(moulder);
        AddDoor(moulder);
        AddInjector(moulder);
        AddPurge(moulder);
        AddControls(moulder);
        return moulder.BuildAs(new ZhuShuJi());
    }

    private static void AddBase(Model moulder)
    {
        var doors = Shape.Box(0.42f, 0.58f, 0.012f, bevel: 0.005f).Row(3, 0.44f).At(0, 0.13f, Front + 0.008f);
        var vents = Shape.Panel(0.26f, 0.008f).Row(6, 0, 0.024f).Row(3, 0.44f).At(0, 0.26f, Front + 0.0015f);
        moulder.Add(Shape.Box(1.38f, 0.7f, 0.54f, bevel: 0.012f).At(0, 0.06f, 0), Palette.Housing)
            .Add(Shape.Box(1.4f, 0.14f, 0.56f, bevel: 0.012f).At(0, Table - 0.14f, 0), Palette.Trim)
            .Add(doors, Palette.Plastic(0xD5DEE6))
            .Add(vents + Shape.Box(0.014f, 0.09f, 0.02f).Row(3, 0.44f).At(0.17f, 0.52f, Front), Palette.DarkPlastic)
            .Add(Shape.Cone(0.05f, 0.03f, 0.06f, sides: 12).Row(2, 1.24f).Row(2, 0, z: 0.4f), Palette.CastIron)
            .Add(Shape.Box(0.56f, 0.02f, 0.025f).Row(2, 0, z: 0.14f).At(0.41f, Table, 0), Palette.Steel)
            .Print("螺杆式注塑机", 0.055f, Fittings.Lettering, new Vector3(-0.45f, Table - 0.07f, Front));
    }

    private static void AddClamp(Model moulder)
    {
        // Leftwards turns local X round, so a rise in local X moves the plate left by PlateScale
        // times as much. A difference of 0.01 between the two plate positions would open the mould
        // by 0.12 m. This is the model X of the moving half's face when open.
        var open = Parting - PlateScale * (ZhuShuJi.PlateAt(true).X - ZhuShuJi.PlateAt(false).X);
        var half = Shape.Box(0.04f, 0.15f, 0.1f, bevel: 0.003f).At(0, -0.095f, 0);
        var tieBar = Shape.Rod(0.009f, new Vector3(-0.37f, Axis, 0), new Vector3(Sprue + 0.012f, Axis, 0));
        moulder.Add(Shape.Box(0.32f, 0.36f, 0.3f, bevel: 0.02f).At(-0.52f, Table, 0), Palette.Housing)
            .Add(Shape.Box(0.04f, 0.32f, 0.24f, bevel: 0.008f).At(Sprue - 0.02f, Table, 0), Palette.CastIron)
            .Add(Shape.Box(0.3f, 0.34f, 0.006f).At(-0.21f, Table, 0.14f), Palette.Plastic(0x9FB0BF))
            .Add(tieBar.Row(2, 0, 0.17f).Row(2, 0, z: 0.17f), Palette.Steel);
        // The half is 0.04 thick about its middle, so the 2 cm shift puts its left face on Parting
        // and its right face, at -0.07, against the fixed platen.
        moulder.Part("定模", Parting + 0.02f, Axis).Add(half, Palette.Brass);

        // Position must be the same state as the place given to Mounted, here open. PlateAt(false)
        // then brings the pivot, which lies on the half's mating face, exactly to Parting.
        var mount = new Mount(ZhuShuJi.PlateID) { Position = ZhuShuJi.PlateAt(true), Axes = Leftwards, Scale = PlateScale };
        moulder.Mounted("动模", new Vector3(open, Axis, 0), mount)
            .Add(half.At(-0.02f, 0, 0), Palette.Brass)
            .Add(Shape.Box(0.035f, 0.23f, 0.23f, bevel: 0.008f).At(-0.0575f, -0.115f, 0), Palette.CastIron)
            .Add(Shape.Rod(0.03f, new Vector3(-0.07f, 0, 0), new Vector3(-0.3f, 0, 0)), Palette.Steel);

        // The moulding hangs from its sprue on the moving half, drops between the tie bars and slides out under the door.
        var hanging = Pose.Bringing(SpecimenModels.SprueFoot, new Vector3(open, Axis, 0), Quaternion.Euler(0, 180, 90));
        var x = (open + Parting) / 2;
        // The tray runs from z = -0.27 to -0.13, so it reaches under the door at -0.162, whose
        // lower edge is 5 cm above the table.
        moulder.Part(Tray, x - 0.05f, Table, -0.2f).Add(Shape.Box(0.24f, 0.003f, 0.14f, bevel: 0.001f), Palette.DarkPlastic)
            .Add(Shape.Box(0.24f, 0.008f, 0.004f).At(0, 0, -0.07f), Palette.Steel)
            .Add(Shape.Box(0.004f, 0.008f, 0.14f).Row(2, 0.24f), Palette.Steel);
        moulder.Part("制品位置").WithID(ZhuShuJi.MarkersID)
            .Marker(ZhuShuJi.InMould, hanging)
            .Marker(ZhuShuJi.BelowMould, x, Table + 0.003f, -0.03f, yaw: -90)
            .Marker(ZhuShuJi.InTray, x + 0.045f, Table + 0.003f, -0.215f, yaw: -90);
        // Both this part and the marker group hang from the model's root, so one pose serves for
        // both and the moulding starts exactly on the InMould marker.
        moulder.Part(Moulding, hanging).WithID(ZhuShuJi.SpecimenID).Add(SpecimenModels.Moulding, SpecimenModels.Polypropylene);
    }

    private static void AddDoor(Model moulder)
    {
        const float Width = 0.33f, Tall = 0.31f, Bar = 0.022f;
        // Row centres its copies, so the rails are lifted by half their spacing: the lower one
        // starts at 0 and the upper one at 0.288, ending at Tall.
        var frame = Shape.Box(Bar, Tall, 0.014f, bevel: 0.003f).Row(2, Width - Bar)
            + Shape.Box(Width - 2 * Bar, Bar, 0.012f).Row(2, 0, Tall - Bar).At(0, (Tall - Bar) / 2, 0);
        var handle = Shape.Tube(
            0.006f, 0.012f, [new(0, -0.05f, 0), new(0, -0.05f, -0.03f), new(0, 0.05f, -0.03f), new(0, 0.05f, 0)]);
        // Only the open place is fixed here. The closed one follows from Scale, so changing 2.75
        // shifts where the door shuts but not where it stands open.
        var mount = new Mount(ZhuShuJi.DoorID) { Position = ZhuShuJi.DoorAt(true), Axes = Leftwards, Scale = 2.75f };
        moulder.Add(Shape.Box(0.66f, 0.014f, 0.03f, bevel: 0.003f).At(-0.35f, Table + 0.36f, -0.155f), Palette.Steel)
            .Add(Shape.Box(0.012f, 0.36f, 0.012f).At(Sprue + 0.004f, Table, -0.146f), Palette.Steel)
            .Mounted(Door, new Vector3(-0.51f, Table + 0.05f, -0.162f), mount).Pickable()
            .Add(frame, Palette.Plastic(0xF2B518))
            .Add(handle.At((Width - Bar) / 2, Tall / 2, -0.006f), Palette.DarkPlastic)
            .Add(Shape.Box(Width - Bar, Tall - Bar, 0.003f).At(0, Bar / 2, 0), Palette.TintedGlass(Color.Hex(0x7FB5D8, 0.12f)));
    }

    private static void AddInjector(Model moulder)
    {
        // Lays a shape that stands on its base along +X, away from the mould, with the base at x.
        // The nozzle cone thus has its narrow end at the pivot and meets the barrel at 0.04.
        static Shape Along(Shape upright, float x) => upright.Turned(0, 0, -90).At(x, 0, 0);
        var mount = new Mount(ZhuShuJi.InjectorID)
        {
            Position = ZhuShuJi.InjectorAt(false),
            Axes = Leftwards,
            Scale = InjectorScale,
        };
        var injector = moulder.Mounted("射座", new Vector3(Sprue, Axis, 0), mount)
            .Add(Along(Shape.Cone(0.005f, 0.018f, 0.04f, sides: 12), 0), Palette.Brass)
            .Add(Along(Shape.Cylinder(0.023f, 0.28f, sides: 16), 0.04f), Palette.CastIron)
            .Add(Along(Shape.Cylinder(0.031f, 0.048f, bevel: 0.003f, sides: 16), 0.15f).Row(4, 0.06f), Palette.Steel)
            .Add(Shape.Box(0.22f, 0.17f, 0.18f, bevel: 0.016f).At(0.42f, -0.09f, 0), Palette.Housing)
            .Add(Shape.Box(0.24f, 0.09f, 0.17f, bevel: 0.006f).At(0.42f, -0.18f, 0), Palette.Trim)
            .Add(Along(Shape.Cylinder(0.055f, 0.08f, bevel: 0.008f, sides: 16), 0.53f), Palette.CastIron)
            .Print("高温 勿触", 0.026f, Color.Hex(0xC2412D), new Vector3(0.42f, 0, -0.09f));

        var funnel = new Profile((0, 0), (0.022f, 0), (0.022f, 0.04f), (0.085f, 0.14f), (0.085f, 0.19f));
        var hopper = injector.Part(Hopper, 0.38f, 0.08f).Pickable()
            .Add(funnel.Hollow(0.002f, rim: 0.003f, sides: 24), Palette.Steel);
        // The funnel is 0.085 wide in radius from a height of 0.14 up, so a heap of radius 0.082
        // fits only from about there.
        hopper.Part(Pellets, y: 0.142f).Inactive().Add(SpecimenModels.Pellets(0.082f, 0.025f), SpecimenModels.Polypropylene);
    }

    private static void AddPurge(Model moulder)
    {
        const float Drop = 0.075f;
        // The model X of the nozzle's tip once the unit is drawn back, InjectorAt(true). The sign
        // is the reverse of the local one because of Leftwards, as for the mould.
        var x = Sprue + InjectorScale * (ZhuShuJi.InjectorAt(false).X - ZhuShuJi.InjectorAt(true).X);
        // The tray's own zero is the plate's upper face. The leg starts 0.125 below it, on the
        // table, and is 0.121 long, so it ends 1 mm inside the plate.
        var tray = moulder.Part(PurgeTray, x, Axis - Drop)
            .Add(Shape.Box(0.09f, 0.005f, 0.1f, bevel: 0.002f).At(0, -0.005f, 0), Palette.CastIron)
            .Add(Shape.Cylinder(0.012f, Axis - Drop - Table - 0.004f, sides: 10).At(0, Table + Drop - Axis, 0), Palette.Steel);
        var thread = Shape.Tube(0.002f, 0.005f, [new(0.002f, Drop, 0), new(-0.005f, Drop, 0), new(0, 0, 0)]);
        tray.Part(MeltThread).Inactive().Add(thread, SpecimenModels.Polypropylene);

        // Nine points make a turn. Over 44 points the radius shrinks from 0.026 to about 0.001
        // while the height grows from 0.004 to about 0.03, which gives a coiled mound.
        var coil = Enumerable.Range(0, 44).Select(i =>
            Quaternion.Euler(0, 40 * i, 0) * new Vector3(0.026f - 0.00058f * i, 0.004f + 0.0006f * i, 0));
        // The coil is shrunk by FullCharge so that it has its true size when its node is scaled to
        // FullCharge. No component of that may be zero.
        var size = Vector3.One / ZhuShuJi.FullCharge;
        var charge = tray.Part("余料").WithID(ZhuShuJi.ChargeID).Hidden()
            .Add(Shape.Tube(0.0042f, 0, coil, sides: 6).Scaled(size.X, size.Y, size.Z), SpecimenModels.Polypropylene);
        // A tenth of the full charge on each axis, hence a coil a tenth of its true size.
        charge.Node.Transform.LocalScale = 0.1f * ZhuShuJi.FullCharge;
    }

    private static void AddControls(Model moulder)
    {
        var panel = moulder.Part(Panel, 0.2f, Table - 0.07f, Front - 0.004f)
            .Add(Shape.Box(0.5f, 0.11f, 0.008f, bevel: 0.003f).At(0, -0.055f, 0.004f), Fittings.Fascia)
            .Print("料筒 ℃", 0.02f, Fittings.Lettering, new Vector3(0.06f, 0.032f, 0))
            .Print("模次", 0.02f, Fittings.Lettering, new Vector3(0.18f, 0.032f, 0));
        panel.Display(Temperature, "25", 0.1f, 0.048f, new Vector3(0.06f, -0.014f, -0.001f));
        panel.Display(Count, "0", 0.07f, 0.048f, new Vector3(0.18f, -0.014f, -0.001f), Palette.GreenDigits);
        Model[] keys =
        [
            panel.Key(PurgeKey, "对空", new Vector3(-0.18f, 0, -0.003f), 0xD98A1F),
            panel.Key(StartKey, "自动", new Vector3(-0.07f, 0, -0.003f), 0x2E9E5B),
        ];
        // Scales each key about its own origin, so the positions given above still hold.
        Array.ForEach(keys, key => key.Node.Transform.LocalScale = new Vector3(2.6f));
    }
}
