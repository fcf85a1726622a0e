using HotFixProject.Services;
using Qalvin.Engine.UI.Controls;

namespace HotFixProject.UI;

/// <summary>A page around a scrolling "List", with a "State" that shows while there is nothing to list.</summary>
internal abstract class ListPanel : HallPanel
{
    protected void ShowState(LoadState state, int count, Action retry) =>
        SetShown("Items", Inner<ListState>("State").Show(state, count, retry));

    protected void ScrollToTop() => Part<ScrollArea>("List").ScrollToStart();

    protected override void OnOpened() => ScrollToTop();
}
