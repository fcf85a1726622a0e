/*
 * Searches the loaded catalogue at each change of the query, without asking the server. Refresh
 * passes the text to Catalogue.Search and shows what it finds.
 */
using HotFixProject.Services;
using Qalvin.Engine.UI.Controls;

namespace HotFixProject.UI;

/// <summary>Finds labs while the student types.</summary>
[Template("搜索Panel")]
internal sealed class SearchPanel : ListPanel
{
    private InputField Query => Part<InputField>("Query");

    protected override void Init()
    {
        OnClick("Back", GoBack);
        // Clearing does the same as opening: it empties the field and selects it for typing.
        OnClick("Clear", OnOpened);
        Query.Changed.Add(_ =>
        {
            ScrollToTop();
            Refresh();
        });
    }

    protected override void OnOpened()
    {
        Query.Text = "";
        Query.Select();
    }

    protected override void Refresh()
    {
        var labs = Catalogue.Search(Query.Text);
        // Goes by the untrimmed text, so that spaces alone can be cleared, though the heading
        // below treats them as no query.
        SetShown("Clear", Query.Text is not "");
        ShowState(Catalogue.State, labs.Count, Catalogue.Reload);
        Inner<LabSection>("Results").Show(Query.Text.Trim() is "" ? "全部实验" : "搜索结果", labs);
    }
}
