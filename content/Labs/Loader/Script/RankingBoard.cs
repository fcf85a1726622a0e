/*
 * Shows a ranked list of total scores and posts the student's own total when the list has none as
 * good. Enter stores the total and, if it is behind, calls Refresh, which the button also runs.
 * Refresh starts PostAndRead, which posts, reads the list again and has Show draw it. The list
 * lives in the static MModulesTools.RankingListMsg, so the routine judges its result from there.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Modules;

namespace HotFixProject;

/// <summary>The ranking by the sum of the modules' best scores.</summary>
public sealed class RankingBoard : MenuView
{
    private const string ListType = "总分";

    private static readonly Color[] Medals = [Color.Hex(0xC99A1B), Color.Hex(0x8795A3), Color.Hex(0xA8683A)];

    private double? total;
    private Routine? reading;

    private static List<MsgItem> Places => MModulesTools.RankingListMsg?.msg ?? [];

    /// <summary>
    /// False until a total is entered; true when no own place reaches it, as with an empty list.
    /// </summary>
    private bool IsBehind => total is { } own && !Places.Exists(place => IsOwn(place) && place.userGrade >= own);

    /// <summary>Posts the student's total, unless the list has one as good for them.</summary>
    public void Enter(double sum)
    {
        // Rounding first lets 87.24 match a listed 87.2, so it is not posted again.
        total = Math.Round(sum, 1);
        if (IsBehind)
            Refresh();
    }

    public void Refresh()
    {
        reading?.Stop();
        reading = StartRoutine(PostAndRead());
    }

    protected override void Wake() => OnClick("Head/RefreshRanking", Refresh);

    private static bool IsOwn(MsgItem place) => place.userId == LogininfoArray.CurrentLogininfo?.user?.id;

    // Neither request tells how it ended, so a failure is seen in what the list holds afterwards.
    private IEnumerator PostAndRead()
    {
        // Kept for comparison: if the read leaves this same message in place, it counts as failed.
        var before = MModulesTools.RankingListMsg;
        Show(isReading: true, problem: null);
        // Tested anew on each refresh, so the button also repeats a post that did not reach the
        // list.
        if (IsBehind)
            yield return RankingListTools.IAddData(MModulesTools.CurrentLoaderLabID, ListType, Format(total ?? 0));
        yield return MModulesTools.GetRankingList(ListType);
        Show(
            isReading: false,
            MModulesTools.RankingListMsg == before ? "未能读取排行榜，请检查网络后刷新" : IsBehind ? "你的最新总分未能上榜，请刷新重试" : null);
    }

    private void Show(bool isReading, string? problem)
    {
        SetShown("Problem", problem is not null);
        SetText("Problem", problem);
        // Loading and Empty need a list without rows, so an old list stays readable during a
        // refresh.
        SetShown("Places/Loading", Places.Count == 0 && isReading);
        SetShown("Places/Empty", Places.Count == 0 && !isReading && problem is null);
        foreach (var (index, row) in Repeat("Places/List", Places.Count).Index())
            ShowPlace(row.Transform, index, Places[index]);
    }

    private static void ShowPlace(Transform row, int index, MsgItem place)
    {
        row.Require<Text>("Medal/Text").Content = $"{index + 1}";
        row.Require<Text>("Name").Content = IsOwn(place) ? $"{place.userName}（我）" : place.userName;
        row.Require<Text>("Grade").Content = Format(place.userGrade);
        row.Require<Transform>("Own").Owner.SetActive(IsOwn(place));
        if (index < Medals.Length)
            row.Require<Image>("Medal").Color = Medals[index];
    }
}
