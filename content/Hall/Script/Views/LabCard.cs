using HotFixProject.Services;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;

namespace HotFixProject.UI;

/// <summary>A lab in a list: cover, name, a line of detail and its button. A click opens the lab's page.</summary>
internal abstract class LabCard : View
{
    private LabItem? lab;
    private ExamItem? exam;

    /// <summary>With <paramref name="exam"/> the lab starts within that exam.</summary>
    public void Show(LabItem lab, string? detail = null, ExamItem? exam = null)
    {
        (this.lab, this.exam) = (lab, exam);
        var problem = Downloads.StatusOf(lab).Problem;
        SetText("Name", lab.cName);
        SetText("Detail", detail ?? $"{Catalogue.SubjectOf(lab)} · {Catalogue.CategoryOf(lab)}");
        SetText("Problem", problem);
        SetShown("Detail", problem is null);
        SetShown("Problem", problem is not null);
        Inner<LabCover>("Cover").Show(lab);
        Inner<LabButton>("Action").Show(lab, exam);
    }

    protected override void Init() =>
        OnClick(() => HotUIPanelManager.Show<LabPanel>(page => (page.Lab, page.Exam) = (lab, exam)));
}

/// <summary>A card of a grid, with a large cover.</summary>
internal sealed class LabTile : LabCard;
