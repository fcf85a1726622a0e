/*
 * Keeps one panel for each type and decides which are seen. Show and Close change the two lists,
 * Pages and Overlays, and then call Arrange, which makes the scene match them. The end of a list
 * is its top. The host comes in by template name, through AttributeManager, whose table must be
 * filled first; the hall's own code comes in by type.
 */
using HotFixProject.Services;
using Qalvin.Engine;
using Qalvin.LabEntry;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Chrome;

namespace HotFixProject.UI;

/// <summary>Shows the hall's panels: a stack of pages of which the top one is seen, and overlays above it.</summary>
public static class HotUIPanelManager
{
    /// <summary>
    /// Panels made so far. Closing hides a panel but leaves it here, so its fields outlive the
    /// closing.
    /// </summary>
    private static readonly Dictionary<Type, HallPanel> Panels = [];
    private static readonly List<HallPanel> Pages = [];
    private static readonly List<HallPanel> Overlays = [];

    /// <summary>The last step of the start-up.</summary>
    public static void Init()
    {
        Account.Listen();
        Catalogue.Listen();
        History.Listen();
        LabLauncher.Listen();
        // Init is meant to run once: a second run would subscribe again, and one press would go
        // back twice.
        InputActionTools.instance?.OnInputEscape += OnEscape;
        if (Schools.ChosenName is "")
            StartAt<SchoolPanel>();
        else
            StartAt<SignInPanel>();
    }

    public static void S_ShowPanel(string name) => App_ShowPanel(name, []);

    public static void App_ShowPanel(string name, List<object> objects)
    {
        if (AttributeManager.PanelNamed(name) is { } type)
            Show(type, panel => panel.Receive(objects));
        else
            Log.Error($"The hall has no panel {name}.");
    }

    /// <summary>
    /// Looks in Panels and not through Get, so closing a panel that was never shown does not create
    /// it.
    /// </summary>
    public static void S_ClosePanel(string name)
    {
        if (AttributeManager.PanelNamed(name) is { } type && Panels.TryGetValue(type, out var panel))
            Close(panel);
    }

    /// <summary>Opens a panel above the others; <paramref name="prepare"/> tells it what to show.</summary>
    internal static void Show<T>(Action<T>? prepare = null) where T : HallPanel =>
        Show(typeof(T), panel => prepare?.Invoke((T)panel));

    /// <summary>Opens a page from which there is no way back.</summary>
    internal static void StartAt<T>(Action<T>? prepare = null) where T : HallPanel
    {
        // Overlays stay open, and OnClosed does not run for the pages dropped here.
        Pages.ForEach(page => page.Owner.SetActive(false));
        Pages.Clear();
        Show(prepare);
    }

    internal static void Close<T>() where T : HallPanel => Close(Get(typeof(T)));

    /// <summary>The last page stays.</summary>
    internal static void Close(HallPanel panel)
    {
        // Removing is also the test: a panel in neither list, or the sole page, ends here without
        // OnClosed.
        if (!Overlays.Remove(panel) && !(Pages.Count > 1 && Pages.Remove(panel)))
            return;
        panel.Owner.SetActive(false);
        Arrange();
        panel.OnClosed();
    }

    internal static bool IsFirst(HallPanel page) => Pages.IndexOf(page) == 0;

    private static void Show(Type type, Action<HallPanel> prepare)
    {
        var panel = Get(type);
        var layer = panel.IsOverlay ? Overlays : Pages;
        // Removing first keeps a panel from being listed twice: showing A over A, B, C gives B, C,
        // A, and B is then the first page.
        layer.Remove(panel);
        layer.Add(panel);
        // Must come before Open, whose OnOpened and Refresh rely on what is set here.
        prepare(panel);
        Arrange();
        panel.Open();
    }

    private static HallPanel Get(Type type)
    {
        if (Panels.TryGetValue(type, out var panel))
            return panel;
        panel = (HallPanel)View.Create(type, HallCanvas.instance?.GetChildComponent<Transform>("NormalNode"));
        // Stays inactive until Arrange finds it in a list.
        panel.Owner.SetActive(false);
        return Panels[type] = panel;
    }

    private static void Arrange()
    {
        var top = Pages.LastOrDefault();
        Pages.ForEach(page => page.Owner.SetActive(page == top));
        // The tab bar joins neither list, so Escape does not reach it. It goes above the pages
        // first, and the overlays then go above it in their order.
        var tabs = (TabBar)Get(typeof(TabBar));
        tabs.Follow(top);
        tabs.Transform.SetAsLastSibling();
        foreach (var overlay in Overlays)
        {
            overlay.Owner.SetActive(true);
            overlay.Transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// The topmost overlay answers before the top page. Presses in another scene, or while a web
    /// view exists, are ignored.
    /// </summary>
    private static void OnEscape(string activeScene)
    {
        if (activeScene == LoadLabSceneControl.HallScene && !LeafportTools.webView.Exists())
            (Overlays.LastOrDefault() ?? Pages.LastOrDefault())?.GoBack();
    }
}
