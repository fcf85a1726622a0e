using Qalvin.Engine;

namespace HotFixProject.UI;

/// <summary>A page or an overlay. It keeps no copy of what it shows: <see cref="Refresh"/> reads the services anew.</summary>
internal abstract class HallPanel : View
{
    private static int revision;

    private int shownRevision;

    /// <summary>Lies above the pages instead of taking the top one's place.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>Something that panels show has changed; those in sight refresh before the next picture.</summary>
    public static void RefreshAll() => revision++;

    /// <summary>Takes the arguments of a call by name from outside the hall.</summary>
    public virtual void Receive(List<object> arguments) { }

    public void Open()
    {
        OnOpened();
        Refresh();
    }

    /// <summary>What Escape and the back button do.</summary>
    public virtual void GoBack()
    {
        if (HotUIPanelManager.IsFirst(this))
            MessageBox.Ask("退出应用", "确定要退出虚拟实验室吗？", "退出", App.Quit);
        else
            HotUIPanelManager.Close(this);
    }

    public virtual void OnClosed() { }

    /// <summary>Runs at each opening, but not when the student comes back from a page above.</summary>
    protected virtual void OnOpened() { }

    protected virtual void Refresh() { }

    protected override void OnEnable() => shownRevision = -1;

    protected override void LateUpdate()
    {
        if (shownRevision == revision)
            return;
        shownRevision = revision;
        Refresh();
    }
}
