using HotFixProject.Services;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Shell.HotFix;

namespace HotFixProject.UI;

/// <summary>A page around a scrolling "List", with a "State" that shows while there is nothing to list.</summary>
internal abstract class ListPanel : HallPanel
{
    /// <summary>Canvas units that the list must be pulled down by, from its top, to be loaded again.</summary>
    private const float PullToReload = 96;

    protected void ShowState(LoadState state, int count, Action retry) =>
        SetShown("Items", Inner<ListState>("State").Show(state, count, retry));

    protected void ScrollToTop() => Part<ScrollArea>("List").ScrollToStart();

    /// <summary>Pulling the list down while it shows its top, and letting go, calls <paramref name="reload"/>.</summary>
    protected void ReloadOnPull(Action reload)
    {
        var list = Part<ScrollArea>("List");
        var pull = list.Owner.Get<EventSystemsHotFix>() ?? list.Owner.Add<EventSystemsHotFix>();
        bool? isFromTop = null;
        pull.OnDragHotFix = pointer =>
        {
            isFromTop ??= list.Offset.Y <= 0;
            var isFar = isFromTop == true && Pulled(pointer) >= PullToReload;
            SetShown("List/Pull", isFromTop == true && Pulled(pointer) > 0);
            SetText("List/Pull/Text", isFar ? "松开刷新" : "下拉刷新");
        };
        pull.OnEndDragHotFix = pointer =>
        {
            var isFar = isFromTop == true && Pulled(pointer) >= PullToReload;
            isFromTop = null;
            SetShown("List/Pull", false);
            if (isFar)
            {
                Cues.Click();
                reload();
            }
        };

        float Pulled(PointerEvent pointer) =>
            list.RectTransform.ScreenToLocal(pointer.PressPosition).Y - list.RectTransform.ScreenToLocal(pointer.Position).Y;
    }

    protected override void OnOpened() => ScrollToTop();
}
