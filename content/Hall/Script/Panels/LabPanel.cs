/*
 * Shows one lab with its start button, details, download status and favourite mark. Lab must be
 * set from outside; while it is null, Refresh and the handlers that need it do nothing. Deleting
 * goes through Downloads and marking through History, and Refresh reads both back, so the page
 * holds no copy of their state.
 */
using HotFixProject.Services;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;
using Qalvin.Hall.History;

namespace HotFixProject.UI;

/// <summary>A lab's own page.</summary>
[Template("实验详情Panel")]
internal sealed class LabPanel : HallPanel
{
    public LabItem? Lab { get; set; }

    /// <summary>The exam within which the lab starts from here, if any.</summary>
    public ExamItem? Exam { get; set; }

    protected override void Init()
    {
        Inner<LabButton>("Action").IsWide = true;
        OnClick("Back", GoBack);
        OnClick("Favourite", ToggleFavourite);
        OnClick("Delete", () =>
        {
            if (Lab is not null)
                Downloads.AskToDelete(Lab);
        });
    }

    protected override void OnOpened() => Part<ScrollArea>("List").ScrollToStart();

    protected override void Refresh()
    {
        if (Lab is not { } lab)
            return;
        Inner<LabCover>("Cover").Show(lab);
        Inner<LabButton>("Action").Show(lab, Exam);
        SetText("Name", lab.cName);
        SetText("Subject/Text", Catalogue.SubjectOf(lab));
        SetText("Category/Text", Catalogue.CategoryOf(lab));
        SetText("Introduction", lab.cNote is "" ? "暂无简介" : lab.cNote);
        SetShown("Exam", Exam is not null);
        SetText("Exam/Text", $"考试：{Exam?.c_name}");

        var (status, size) = (Downloads.StatusOf(lab), Downloads.SizeOf(lab));
        // The size is 0 until the server's file list is known, hence the dash. 1,572,864 bytes
        // read as 1.5 MB, and 1,500 bytes are rounded up to 2 KB.
        SetText("Size/Value", size > 0 ? Downloads.Describe(size) : "—");
        SetText("Status/Value", status.Summary);
        SetShown("Problem", status.Problem is not null);
        // Written even without a problem, when the line above has hidden it.
        SetText("Problem/Text", $"{status.Problem}，请检查网络后重试");
        // IsStored also holds for a running or failed download, so a lab that arrived only in part
        // can be deleted too.
        SetShown("Delete", Downloads.IsStored(lab));

        var isFavourite = History.Has(lab, RecordLabType.收藏实验);
        SetShown("Favourite/On", isFavourite);
        SetShown("Favourite/Off", !isFavourite);
    }

    private void ToggleFavourite()
    {
        if (Lab is null)
            return;
        // Asks History at the moment of the click instead of relying on which icon was last drawn.
        if (History.Has(Lab, RecordLabType.收藏实验))
            History.Remove(Lab, RecordLabType.收藏实验);
        else
            History.Add(Lab, RecordLabType.收藏实验);
    }
}
