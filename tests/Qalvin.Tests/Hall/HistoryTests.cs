/*
 * Checks the lists a student collects: favourites, downloads and recent labs. Changes are made in
 * memory, posted to the platform and read back by InitRecodLabData. Open signs in, sets a
 * catalogue of three labs and waits until the stored history is read; Shown then gives the
 * client's view and Stored the platform's. Changes made before the history is read have to wait,
 * so tests stall or drop that request and compare both views.
 */
using Qalvin.Engine.Data;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.History;
using Qalvin.Platform.Inspection;
using static Qalvin.Hall.History.RecordLabDataManager;
using static Qalvin.Hall.History.RecordLabType;

namespace Qalvin.Tests.Hall;

public sealed class HistoryTests : HallServiceTest
{
    [Fact]
    public void ListsOutliveARestartAndOnlyDownloadsAreSharedBetweenStudents() => Isolated(
        () =>
        {
            Open("student");
            Assert.False(GetDataIsNull(收藏实验));
            // Adding 1 again moves it to the end instead of doubling it, which gives 2 99 1.
            foreach (var id in new[] { "1", "2", "99", "1" })
                AddRecordLabs(Lab(id), 收藏实验);
            AddRecordLabs(Lab("3"), 下载实验);
            // The download is the last change, and waiting for it lets the earlier posts arrive as
            // well.
            WaitUntil(() => Stored(1001, 下载实验) == "3");
            Assert.Equal("2 99 1", Stored(1001, 收藏实验));
        },
        () =>
        {
            Open("student");
            // Lab 99 is stored but not in the catalogue, so it is left out of what is shown.
            Assert.Equal(("2 1", "2026/03/02"), (Shown(收藏实验), GetRecordLabDatas(收藏实验)[0].startTime));

            Open("student2");
            AddRecordLabs(Lab("2"), 下载实验);
            // The favourites are gone with the first student, while the download 3 is still listed
            // and 2 is added behind it.
            Assert.Equal(("", "3 2"), (Shown(收藏实验), Shown(下载实验)));
        });

    [Fact]
    public void ChangesWaitForTheStoredHistoryAndNeverOverwriteIt() => Isolated(() =>
    {
        Open("student");
        AddRecordLabs(Lab("1"), 收藏实验);
        AddRecordLabs(Lab("2"), 收藏实验);
        WaitUntil(() => Stored(1001, 收藏实验) == "1 2");
        // The posts made so far are forgotten, so the check for no posts covers only the time of
        // the failure.
        Traffic.Clear();

        using (Traffic.Spoil("listAll", Fault.Drop))
        {
            InitRecodLabData();
            AddRecordLabs(Lab("3"), 收藏实验);
            RemoveRecordLabs(Lab("1"), 收藏实验, IsPostJosn: true);
            WaitUntil(() => State == HistoryState.Failed);
            Seconds(1);
            // The change shows at once, but nothing is posted: a list built without the stored
            // history would overwrite it.
            Assert.Equal("3", Shown(收藏实验));
            Assert.Empty(Traffic.Requests("addLab"));
        }

        // This next change triggers a new read. The held changes are then applied to the stored 1
        // 2: adding 3 and removing 1 leaves 2 3.
        AddRecordLabs(Lab("1"), 最近实验);
        WaitUntil(() => Stored(1001, 最近实验) == "1");
        Assert.Equal(("2 3", "2 3"), (Stored(1001, 收藏实验), Shown(收藏实验)));
    });

    [Fact]
    public void ALateReplyOrAHeldChangeNeverReachesTheNextStudent() => Isolated(() =>
    {
        Open("student");
        AddRecordLabs(Lab("1"), 收藏实验);
        // The first student's history is still on its way when the second signs in. Neither that
        // reply nor the held lab 2 may touch either student's list.
        using (Stall("listAll"))
        {
            InitRecodLabData();
            AddRecordLabs(Lab("2"), 收藏实验);
            SignIn("student2");
            InitRecodLabData();
            AddRecordLabs(Lab("3"), 收藏实验);
        }

        WaitUntil(() => Stored(1002, 收藏实验) != "");
        Assert.Equal(("1", "3", "3"), (Stored(1001, 收藏实验), Stored(1002, 收藏实验), Shown(收藏实验)));
    });

    [Fact]
    public void RemovingTellsListenersAndClearingLeavesTheDevicesDownloads() => Isolated(() =>
    {
        Open("student");
        var heard = new List<string>();
        OnDeleRecodData = (id, list) => heard.Add($"{id} from {list}: {Shown(下载实验)}");
        Array.ForEach(["1", "2", "3"], id => AddRecordLabs(Lab(id), 下载实验));

        RemoveRecordLabs(Lab("1"), 下载实验, IsPostJosn: false);
        Assert.True(RemoveRecordLabs(new RecordLabData("2"), 下载实验, IsPostJosn: false));
        // Lab 2 is already gone, so nothing is removed, no listener is told and nothing is posted
        // despite the flag; the platform keeps 1 2 3.
        Assert.False(RemoveRecordLabs(new RecordLabData("2"), 下载实验, IsPostJosn: true));
        WaitUntil(() => Stored(1001, 下载实验) == "1 2 3");
        ClearRecordLabs();
        WaitUntil(() => Stored(1001, 下载实验) == "");

        // The overload for a lab tells its listener before the entry is removed, the one for a
        // record afterwards: the first text still shows 1, the second no longer shows 2.
        Assert.Equal(["1 from 2: 1 2 3", "2 from 2: 3"], heard);
        // Clearing empties the student's list on the platform, while the copy on the device keeps
        // lab 3.
        Assert.Equal("3", Json.Read<RecordLabDataArray>(Prefs.GetString("下载实验"))?.recordLabDatas.Single().LabId);
    });

    private static LabItem Lab(string id) => new(id, "实验" + id, "", "", "");

    private static string Shown(RecordLabType type) => Ids(GetRecordLabDatas(type));

    private static string Ids(IEnumerable<RecordLabData> entries) => string.Join(' ', entries.Select(entry => entry.LabId));

    /// <summary>
    /// Reads the platform's store directly, past the client. The enum's value is the position of
    /// the list, and an absent entry or list gives an empty text, so it can be polled before the
    /// first post.
    /// </summary>
    private string Stored(int student, RecordLabType type) => Ids(Platform.Store.List(new("11000016", "10000001", student))
        .Select(entry => Json.Read<RecordLabDataArrayList>(entry.Json)?.recordLabDataArrays.ElementAtOrDefault((int)type))
        .SelectMany(list => list?.recordLabDatas ?? []));

    private void Open(string login)
    {
        SignIn(login);
        // Set before the history is read, since entries whose lab is not in the catalogue are not
        // shown.
        LabItemControl.LabItemArray = new LabItemArray { Dic_LabItem = { ["1"] = Lab("1"), ["2"] = Lab("2"), ["3"] = Lab("3") } };
        InitRecodLabData();
        WaitUntil(() => State == HistoryState.Read);
    }
}
