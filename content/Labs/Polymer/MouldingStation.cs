/*
 * Sets out the injection moulder and, beside it, the computer desk with the box of pellets. The
 * constructor places them from one floor pose, identifies the parts that the script needs, and
 * prepares the pellet stream, the pouring position and the finished mouldings. What appears only
 * during the work starts inactive. PolymerLab hands Monitor to ControlScreen, so this station is
 * built before the screen.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;
using static Qalvin.Content.Apparatus.Machines.InjectionMoulderModel;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>Under the window of the left wall: the injection moulder, and its computer's desk with the feeding box.</summary>
internal sealed class MouldingStation
{
    /// <summary>The direction in which a student faces the station.</summary>
    public const float Yaw = -90;

    public MouldingStation(Bench bench)
    {
        var floor = new Pose(-2.6f, 0, -2.4f, Yaw);
        // Composed with the floor pose, so the desk turns and moves with the moulder.
        var desk = floor * new Pose(1.09f, 0, 0);
        Moulder = bench.Place(Create(), floor, Ids.Moulder);
        Monitor = bench.Place(ComputerDeskModel.Create(), desk).Part(ComputerDeskModel.Monitor);
        Box = bench.Place(FeedingBoxModel.Create(), desk * new Vector3(-0.27f, ComputerDeskModel.Height, -0.15f), Ids.Box);

        bench.Identify(Box.Part(FeedingBoxModel.ContentsName), Ids.BoxPellets);
        foreach (var (part, id) in new[]
        {
            (Hopper, Ids.Hopper), (Pellets, Ids.HopperPellets), (MeltThread, Ids.Thread),
            (Temperature, Ids.Temperature), (Count, Ids.Count),
        })
        {
            bench.Identify(Moulder.Part(part), id);
        }
        Moulder.Part(Moulding).SetActive(false);

        var stream = new Model(Names.Stream).Inactive();
        stream.Node.Add(GrainEffects.Falling(SpecimenModels.Polypropylene.Tint, fall: 0.08f));
        // Attached to the box, so the stream keeps to its lip however the box is moved or tilted.
        bench.Place(stream.Build(), FeedingBoxModel.Lip, on: Box);
        // The pose in which a box tilted by 80 degrees has its lip at the hopper's inlet.
        Moulder.Part(Hopper)
            .WithMarker(Names.Pouring, Pose.Bringing(FeedingBoxModel.Lip, HopperInlet, Quaternion.Euler(0, 0, 80)));

        var made = new Model("成品");
        // One hidden moulding for each machine cycle, 0.03 apart: the first at x = -0.095, a fifth
        // at 0.025. Names count from 1.
        for (var i = 0; i < ZhuShuJi.Cycles; i++)
        {
            made.Part($"成品{i + 1}", new Pose(-0.095f + 0.03f * i, 0.003f, -0.015f, yaw: -90)).Inactive()
                .Add(SpecimenModels.Moulding, SpecimenModels.Polypropylene);
        }
        bench.Place(made.Build(), Vector3.Zero, Ids.Mouldings, on: Moulder.Part(Tray));
    }

    public SceneObject Moulder { get; }

    public SceneObject Monitor { get; }

    public SceneObject Box { get; }
}
