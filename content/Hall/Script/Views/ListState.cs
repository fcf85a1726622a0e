using HotFixProject.Services;

namespace HotFixProject.UI;

/// <summary>Stands in for a list that is loading, empty or has failed.</summary>
internal sealed class ListState : View
{
    private Action? retry;

    /// <summary>Returns whether the list itself is to be seen.</summary>
    public bool Show(LoadState state, int count, Action retry)
    {
        this.retry = retry;
        SetShown("Loading", state == LoadState.Loading);
        SetShown("Empty", state == LoadState.Ready && count == 0);
        SetShown("Failed", state == LoadState.Failed);
        var hasItems = state == LoadState.Ready && count > 0;
        Owner.SetActive(!hasItems);
        return hasItems;
    }

    protected override void Init() => OnClick("Retry", () => retry?.Invoke());
}
