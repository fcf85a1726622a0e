/*
 * Assembles the polymer lab from its stations, screen, steps and teaching pages. Build runs in a
 * fixed order: the stations come first, because the screen needs the monitor and the tour and the
 * steps need the placed machines.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>Polyethylene is foamed, polypropylene is injection moulded, and both are machined to test pieces.</summary>
public sealed class PolymerLab() : LabUnit<OlderRig>(Id, Listing)
{
    public const int Id = 1004;
    public const string Name = "高分子试样的制备";

    /// <summary>
    /// Static because it is passed to the base constructor, where instance members cannot be used
    /// yet.
    /// </summary>
    private static LabListing Listing => new(
        Name, "化学", "高分子化学",
        "用模压发泡和注塑两种方法成型高分子材料，再加工成哑铃形拉伸试样和缺口冲击试样。");

    protected override void Build(OlderRig lab)
    {
        var pressing = new PressingStation(lab.Bench);
        var moulding = new MouldingStation(lab.Bench);
        var machining = new MachiningStation(lab.Bench);
        lab.Scene.Add(ControlScreen.Create(moulding.Monitor));
        lab.Cover = new Still(Pose.Looking(new Vector3(-1.25f, 1.4f, -1.15f), new Vector3(-0.3f, 1.02f, 0)));
        lab.Script = "PolymerScript";
        // The moulder alone gets a view of its own here, the one its steps use, because it is
        // faced at another yaw and is to be seen together with the monitor.
        lab.Viewer.Tour(pressing.Mould, "发泡模具").Tour(pressing.Press, "平板热压机").Tour(machining.Saw, "试样切割机")
            .Tour(machining.Notcher, "缺口制样机").Tour(machining.Mill, "哑铃制样机")
            .Tour(moulding.Moulder, "注塑机", PolymerSteps.AtTheMoulder.Around(moulding.Moulder, moulding.Monitor).Pose)
            .ApparatusStandpoint(pressing.Press);
        new PolymerSteps(lab.Steps).Describe(pressing, moulding, machining);
    }

    protected override void Teach(TeachingBook book) => PolymerPages.Write(book);
}
