using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Shell.Startup;

/// <summary>Says why the hall cannot be opened, and offers to try again or to quit.</summary>
public sealed class StartupErrorPanel : Component
{
    public Text? Reason;

    private Action? retry;

    public void Show(string reason, Action onRetry)
    {
        Reason?.Content = reason;
        retry = onRetry;
        Owner.SetActive(true);
    }

    public void Retry()
    {
        Owner.SetActive(false);
        retry?.Invoke();
    }

    public void Quit() => App.Quit();
}
