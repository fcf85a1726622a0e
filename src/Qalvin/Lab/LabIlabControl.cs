using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Lab;

/// <summary>Collects the interaction steps that a lab's script reports, for the upload and for its report.</summary>
public sealed class LabIlabControl : Component
{
    /// <summary>The receiving platform wants at least this many records.</summary>
    private const int FewestRecords = 10;

    private const int LongestShownTitle = 20;

    public static bool s_IsiLab;

    private static readonly string[] Headings = ["步骤名称", "步骤满分", "步骤得分", "步骤合理用时(分钟)", "步骤用时(分钟)"];
    private static LabIlabControl? _instance;

    /// <summary>This lab reports interaction steps.</summary>
    public bool isILab;

    public ScoreMode scoreMode = new();

    [NotSaved] public IlabIStepInfoArray ilabIStepInfoArray = new();

    private string _json = "";

    public static LabIlabControl? instance => _instance;

    private List<IlabInteractionStepInfo> Records => ilabIStepInfoArray.dataConns;

    /// <summary>A title that is listed already is ignored.</summary>
    public void AddIlabIStepInfo(IlabInteractionStepInfo ilabInteractionStepInfo)
    {
        if (GetIlabIStepInfo(ilabInteractionStepInfo.title) is not null)
            return;
        Records.Add(ilabInteractionStepInfo);
        ilabInteractionStepInfo.seq = Records.Count;
    }

    public IlabInteractionStepInfo? GetIlabIStepInfo(string title) => Records.Find(record => record.title == title);

    /// <summary>Gives points for an interaction step.</summary>
    public void AddItScore(float s) => LabScore.instance?.AddScore(s);

    /// <summary>Gives the points for the operation itself.</summary>
    public void AddOtScore() => LabScore.instance?.AddScore(scoreMode.OtScoreOnCurrent);

    /// <summary>
    /// The document, which the first call freezes; the score's report becomes a table of the same steps.
    /// Empty in a lab that reports none.
    /// </summary>
    public string ToJson(bool isloader)
    {
        if (!s_IsiLab)
            return _json;
        if (_json.Length == 0)
        {
            while (Records.Count < scoreMode.IStepInfoCount)
                Records.Add(new IlabInteractionStepInfo(Records.Count + 1, $"{LabTime.ConvertDateTimeToLongOfMilliseconds()}"));
            Records.ForEach(record => record.Conclude());
            _json = Json.WriteReadable(ilabIStepInfoArray);
        }

        var report = ToLabReport(isloader);
        LabScore.instance?.ScoringInfo = report;
        Log.Info("实验报告：" + report);
        return _json;
    }

    public string ToLabReport(bool isloader) =>
        $"<table border='1' style='margin-top:5px; margin-left:10%'><tbody><tr>{Cells(Headings)}</tr>"
        + string.Concat(Records.Select(RowOf))
        + ReportText.Row($"</tbody></table>实验操作得分：{(isloader ? scoreMode.MaxOtScore : scoreMode.OtScoreOnCurrent):G7}<br>");

    protected override void Wake() => _instance = this;

    protected override void Start()
    {
        s_IsiLab = isILab;
        scoreMode.IStepInfoCount = Math.Max(FewestRecords, scoreMode.IStepInfoCount);
        Records.Clear();
    }

    protected override void OnDestroy() => Forget(ref _instance);

    private static string RowOf(IlabInteractionStepInfo record) =>
        ReportText.Row(
            $"<tr><td title='{record.title}' style='padding: 5px'>{string.Concat(record.title.Take(LongestShownTitle))}</td>")
        + Cells([record.maxScore, record.score, LabTime.Sec_to_ms(record.expectTime), LabTime.Sec_to_ms(record.timeUsed)])
        + "</tr>";

    private static string Cells(object[] values) =>
        string.Concat(values.Select(value => ReportText.Row($"<td style='padding: 5px'>{value}</td>")));

    /// <summary>How 100 points are split between interaction steps ("It") and the operation itself ("Ot").</summary>
    public sealed class ScoreMode
    {
        /// <summary>The number of the lab's modules.</summary>
        public int modelcount;

        /// <summary>The interaction-step points of all modules together.</summary>
        public float MaxItScore;

        /// <summary>The interaction-step points of this module.</summary>
        public float ItScore;

        /// <summary>The document is filled up to this many records.</summary>
        public int IStepInfoCount = FewestRecords;

        public float MaxOtScore => 100 - MaxItScore;

        public float OtScore => MaxOtScore / modelcount;

        public float OtScoreOnCurrent => 100 - ItScore;

        public float MaxScore => ItScore + OtScore;
    }
}
