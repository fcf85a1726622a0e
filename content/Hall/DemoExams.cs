using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;

namespace Qalvin.Content.Hall;

/// <summary>
/// The demo school's exams, one in each state. From the hall only a lab on the newer runtime tells the platform its exam,
/// so the one with an older lab is for the platform's page alone.
/// </summary>
internal sealed class DemoExams : IContentUnit
{
    private const string Teacher = "陈老师";

    private static readonly int[] Labs = [SolutionLab.Id];

    /// <summary>A file written past the output at an earlier stage would be removed as stale.</summary>
    public PackStage Stage => PackStage.Publish;

    public void Pack(ContentOutput output) => new Site(output.Site.FullPath).WriteExams(
        new Exam("1", "期中实验考核", Labs, FirstDay: -2, LastDay: 12)
        {
            Summary = "请在考试期间独立完成下列实验，退出实验时请选择上传成绩。",
            Teacher = Teacher,
            Attempts = 3,
        },
        new Exam("2", "期末实验考核", Labs, FirstDay: 40, LastDay: 47) { Summary = "考查本学期的基本实验操作。", Teacher = Teacher },
        new Exam("3", "入学摸底测验", Labs, FirstDay: -60, LastDay: -53) { Summary = "了解同学们的实验基础。", Teacher = Teacher },
        new Exam("4", "单元测验", [SeparationLab.Id], FirstDay: -2, LastDay: 12) { Teacher = Teacher, InHall = false });
}
