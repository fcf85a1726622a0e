/*
 * Lists the lab and assembles it from the bench, the viewer's tour, the script, the steps, the
 * questions and the hint picture. The bench is built first, because the tour and the steps take
 * their objects from it. The time panel and the script component are tied together both ways: the
 * panel's field calls the script, and the script holds the panel.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Steps.Scripts;

namespace Qalvin.Content.Labs.Separation;

/// <summary>Silver, copper, aluminium and iron(III) ions are precipitated, centrifuged apart and identified.</summary>
public sealed class SeparationLab() : LabUnit<OlderRig>(Id, Listing)
{
    public const int Id = 1001;
    public const string Name = "混合阳离子的分离与鉴定";

    private static LabListing Listing => new(
        Name, "化学", "无机化学",
        "配制含 Ag⁺、Cu²⁺、Al³⁺、Fe³⁺ 的混合液，用沉淀和离心的方法把它们逐一分离，再用特征反应加以鉴定。")
    {
        Recommended = true,
        TimeLimitSeconds = 1800,
        EarlySubmission = new ScoreTable(Basic: 10, PerStep: 2, Maximum: 60),
    };

    protected override void Build(OlderRig lab)
    {
        var bench = new SeparationBench(lab.Bench);
        lab.Cover = SeparationBench.Cover;
        lab.Viewer.Tour(bench.Shelf, "试剂滴瓶").Tour(bench.Rack, "离心管与管架").Tour(bench.TubeStand, "离心管座")
            .Tour(bench.WashBottle, "洗瓶").Tour(bench.Centrifuge, "离心机").ApparatusStandpoint(bench.Centrifuge);
        lab.Script = "SeparationScript";
        // The instance that the manager takes is also the one the panel is bound to. A second
        // instance here would receive the time without running the steps.
        AddTimeInput(lab, lab.Manager(new StepOparationMethod()));
        new SeparationSteps(lab.Steps, bench).Describe();
        lab.Questions.AddRange(SeparationQuestions.All());
        PictureHint.AddTo(lab.Panels, ("离心机的使用", SeparationPages.CentrifugingPicture()));
    }

    protected override void Teach(TeachingBook book) => SeparationPages.Write(book);

    /// <summary>
    /// The panel starts hidden and is handed to the script through SetlixinTimeUI.
    /// </summary>
    private static void AddTimeInput(OlderRig lab, StepOparationMethod script)
    {
        var panel =
            lab.Canvas.Panel("离心时间").AsColumn(gap: 8, padding: 16).Width(232).FitHeight().At(Alignment.Right, 136).Hidden();
        panel.Title("Title", "设定离心时间");
        var row = panel.Row("Value");
        var field = row.Field("Minutes", "输入 3", InputKind.Integer, limit: 2).Grow();
        row.Label("Unit", "分钟");
        panel.Caption("Help", "应离心 3 分钟，按回车确认");
        // The end of editing calls the script's method by name, and nameof makes a rename there
        // show up at compile time.
        field.Get<InputField>().EditEnded.Bind(script, nameof(script.OnEndLixinTime));
        script.SetlixinTimeUI = panel.Object;
    }
}
