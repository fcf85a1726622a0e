/*
 * Shows one of its pages at a time and remembers it in nowPage, even while the hint is closed.
 */
using Qalvin.Engine;

namespace Qalvin.Steps.Hints;

/// <summary>A hint made of picture pages, which scripts and buttons show by number.</summary>
public sealed class TiShiTxTImage : Component
{
    public static TiShiTxTImage? Instance;

    public SceneObject[] Pages = [];

    private SceneObject? nowPage;

    public void ShowPage(int id)
    {
        if (Pages.ElementAtOrDefault(id) is not { } page)
            return;
        // Comes before the new page is shown: for the same number twice, the reverse order would
        // leave that page hidden.
        nowPage?.SetActive(false);
        Owner.SetActive(true);
        (nowPage = page).SetActive(true);
    }

    public void Return() => Owner.SetActive(false);

    protected override void Start()
    {
        Instance = this;
        // Spares a page that ShowPage opened before Start ran.
        foreach (var page in Pages)
            page.SetActive(page == nowPage);
    }

    protected override void OnDestroy() => Forget(ref Instance);
}
