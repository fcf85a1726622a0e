using Qalvin.Engine.UI.Controls;

namespace HotFixProject.UI;

/// <summary>The bar under the four main pages.</summary>
[Template("导航栏Panel")]
internal sealed class TabBar : HallPanel
{
    private readonly Dictionary<Type, Toggle> tabs = [];

    /// <summary>Marks the page's tab, or hides the bar when the page has none.</summary>
    public void Follow(HallPanel? page)
    {
        var tab = page is null ? null : tabs.GetValueOrDefault(page.GetType());
        Owner.SetActive(tab is not null);
        tab?.SetQuietly(true);
    }

    protected override void Init()
    {
        Add<HomePanel>("Home");
        Add<CategoriesPanel>("Categories");
        Add<ExamsPanel>("Exams");
        Add<MinePanel>("Mine");
    }

    /// <summary>The other pages lie on the home page, so that going back leads there.</summary>
    private void Add<T>(string name) where T : HallPanel
    {
        tabs[typeof(T)] = Part<Toggle>(name);
        OnPick(name, () =>
        {
            HotUIPanelManager.StartAt<HomePanel>();
            HotUIPanelManager.Show<T>();
        });
    }
}
