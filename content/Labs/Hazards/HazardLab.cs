using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Registry;
using SkiaSharp;

namespace Qalvin.Content.Labs.Hazards;

/// <summary>The student walks through a laboratory, finds its eight safety hazards and says what is wrong with each.</summary>
public sealed class HazardLab() : LabUnit<OlderRig>(Id, Listing)
{
    public const int Id = 1006;
    public const string Name = "实验室安全隐患排查";

    /// <summary>The label in which the script counts the finds.</summary>
    private const int TallyID = 9101;

    private static LabListing Listing => new(
        Name, "化学", "实验室安全",
        "走进一间刚下课的化学实验室，找出用火、用电、气瓶、试剂和消防等方面的八处安全隐患，判断错在哪里，并学习正确的做法。")
    {
        TimeLimitSeconds = 1200,
    };

    protected override void Build(OlderRig lab)
    {
        var room = new HazardRoom(lab.Bench);
        lab.Hazards.AddRange(room.Hazards);
        lab.Briefing = Briefing();
        lab.Script = "HazardScript";
        lab.Cover = new Still(Pose.Looking(new Vector3(0.02f, 1.17f, -1.05f), new Vector3(0.27f, 0.95f, -0.1f)), FieldOfView: 30);

        room.Tour(lab.Viewer);
        lab.FirstView = new(Pose.Looking(new Vector3(-0.2f, 1.6f, -2.75f), new Vector3(-0.2f, 0.75f, 0)), FieldOfView: 50);
        lab.Viewer.StartAt(lab.FirstView);
        // The first view shows the front bench; the standpoints turn to the rest of the room: the gas cylinder by the left
        // wall and the spill before it, the rear bench, and the extinguishers by the right wall.
        lab.Viewer.Standpoints((2, -2, 284), (1.7f, -1.55f, 180), (-0.4f, -1.15f, 90));
        lab.Steps.HighlightCost = lab.Steps.HintCost = lab.Steps.AutoCost = 0;
        lab.Steps.Big("排查安全隐患").Scripted("", "四处走动、转身观察，点击存在安全隐患的物品");

        var tally = lab.Canvas.Panel("排查进度").AsRow(Alignment.Center).Size(152, 32).At(Alignment.TopLeft, 112, 56);
        tally.Icon("Icon", Icon.Search, 18, tally.Theme.Accent);
        tally.Label("Text").With(new ObjID { ID = TallyID });
    }

    protected override void Teach(TeachingBook book) => HazardPages.Write(book);

    private static Artwork Briefing()
    {
        (string Deed, string How)[] stages =
        [
            ("找：这间实验室里有 8 处安全隐患", "按 W、A、S、D 走动，按住右键转身，别忘了身后和地面。"),
            ("判：点击可疑的物品", "看清特写，选出正确的描述。选错了可以再选。"),
            ("改：选对即得分，隐患随即整改", "找不到时可打开左侧的“提示”，也可以随时提交结果。"),
        ];
        return new Artwork(1120, 560).Draw(canvas =>
        {
            var pen = new Pen(canvas, gap: 0);
            canvas.Scale(2);
            foreach (var (i, (deed, how)) in stages.Index())
            {
                pen.Box(SKRect.Create(0, 96 * i, 560, 88), Theme.Lab.Card);
                pen.Write($"<b>{deed}</b>", 24, 96 * i + 16, 512, 18, Theme.Lab.Accent);
                pen.Write(how, 24, 96 * i + 48, 512, Theme.BodyText, Color.White);
            }
        });
    }
}
