using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Separation;

namespace Qalvin.Content.Web;

/// <summary>Two labs in a row, to practise and as an exam. Only a web page starts a series; the hall lists neither.</summary>
public sealed class DemoSeries : IContentUnit
{
    public const int TaskId = 1101, ExamId = 1102;

    public void Pack(ContentOutput output)
    {
        var labs = new LabSeries([SeparationLab.Id, ExtractionLab.Id]);
        Write(TaskId, "分离技术系列练习", labs);
        Write(ExamId, "分离技术系列考核", labs with { IsExam = true, Loops = 2, Attempts = 3, Note = "离心前先配平，分液前先放气。" });

        void Write(int id, string name, LabSeries series) => new LabOutput(output, id).Site.WriteListing(
            new LabListing(name, "化学", "综合实验", "依次完成沉淀分离和萃取分离两个实验。") { InHall = false, Series = series });
    }
}
