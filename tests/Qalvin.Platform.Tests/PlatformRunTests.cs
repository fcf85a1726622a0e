/*
 * Follows runs of an exam series and the records saved for them. Launcher.Start gives a launch
 * whose key leads, through RecordNumberAsync, to the number of its record; SaveAsync and ReadAsync
 * then work on that number for a given student. The tests check that a run survives a restart,
 * that it stays with its owner and ends when closed, and that exam records and initial data are
 * kept per student.
 */
using System.Text.Json.Nodes;
using Qalvin.Platform.Runs;

namespace Qalvin.Platform.Tests;

public sealed class PlatformRunTests : PlatformTest
{
    private const string Read = "/LoadUnityInfo/queryLabExamingDataByUserIDAndLabIdAndLabExamId";
    private const string Save = "/LoadUnityInfo/addOrUpdateLabExamingDataByUserIDAndLabIdAndLabExamId";
    private const string Setup = "/labSetUpModeController/";

    [Fact]
    public async Task ASeriesResumesWhereItStoodAndCountsARepeatedSaveOnce()
    {
        var first = Platform.Launcher.Start("student", ExamSeries);
        var number = await RecordNumberAsync(first);
        await SaveAsync(number, 1001, "一", 30);
        // Repeats the first report and adds to it. The final text must be 一二三, so the repeated
        // part is counted once, while the later 三, which repeats nothing, is appended.
        await SaveAsync(number, 1001, "一二", 60);
        await PostAsync("/qalvin/continueSeries", ("key", first.Key), ("labId", Filtering));
        await SaveAsync(number, 1001, "三", 75);
        await RestartAsync();

        var resumed = Platform.Launcher.Start("student", ExamSeries);
        // The first launch opened Titration. After the move and the restart the new launch opens
        // Filtering under the same record number, so it continues the old run.
        Assert.Equal((Titration, Filtering, number), (first.LabId, resumed.LabId, await RecordNumberAsync(resumed)));
        Assert.Equal(
            "一二三|75|100|1|201|{}",
            Pick(
                await ReadAsync(number, 1001),
                "steperrorinfo", "usetimeStr", "score", "scoreid", "labid", "preferencesInfoArray"));
        Assert.Equal(
            "4|1|101,102|过滤",
            Pick(
                await GetJsonAsync($"{Setup}getLabTypeByLabId?labId={Filtering}"),
                "labType", "lab_setup_mode.type", "lab_setup_mode.labidlist", "lab_setup_mode.labNameMap.102"));
    }

    [Fact]
    public async Task AnExamSeriesKeepsItsLimitsAndItsOwner()
    {
        var launch = Platform.Launcher.Start("student", ExamSeries);
        var number = await RecordNumberAsync(launch);
        // Asks for 99 loops at most, yet the second call already gets 0, so the limit comes from
        // the series and not from the client's number.
        Task<string> CountLoopAsync() =>
            PostAsync(Setup + "updateScoreidByjilubianhao", ("jilubianhao", number), ("userid", 1001), ("num", 99), ("type", 2));

        // The record belongs to student 1001, so 1002 may neither read it nor save to it, even
        // with the right number.
        await Assert.ThrowsAsync<HttpRequestException>(() => ReadAsync(number, 1002));
        await Assert.ThrowsAsync<HttpRequestException>(() => SaveAsync(number, 1002, "", 0));
        Assert.Throws<LaunchRefusedException>(() => Platform.Launcher.Continue(launch.Key, ExamSeries));
        Assert.Equal(("1", "0"), (await CountLoopAsync(), await CountLoopAsync()));

        // Closing ends the run for good: saving to it fails, and a new start is refused as well.
        // These steps must stay after the checks that need an open run.
        await GetAsync($"{Setup}updateStatusTo2Byjilubianhao?jilubianhao={number}");
        await Assert.ThrowsAsync<HttpRequestException>(() => SaveAsync(number, 1001, "", 0));
        Assert.Throws<LaunchRefusedException>(() => Platform.Launcher.Start("student", ExamSeries));
        Assert.Equal("1", await GetAsync($"{Setup}getkaoheNum?labId={ExamSeries}&userId=1001"));
    }

    [Fact]
    public async Task AnExamRecordIsEmptyTextUntilSavedAndThenKeepsItsId()
    {
        (string, object)[] whose = [("labexamid", "now"), ("labid", Filtering), ("userid", 1001)];
        // Read as plain text, because an empty reply is not valid JSON and could not be parsed.
        Assert.Equal("", await PostAsync(Read, whose));

        // An empty id asks for a new record. Saving again with the returned id updates that
        // record, and the later 60 replaces the higher 80.
        var id = await PostAsync(Save, [.. whose, ("id", ""), ("score", "80"), ("status", 0)]);
        Assert.Equal(id, await PostAsync(Save, [.. whose, ("id", id), ("score", "60"), ("status", 0)]));
        Assert.Equal($"{id}|60", Pick(await PostJsonAsync(Read, whose), "id", "score"));
    }

    [Fact]
    public async Task SavedInitialDataReplacesTheLabsForThatStudentOnly()
    {
        Task<string> ReadDataAsync(string user) =>
            GetAsync($"{Setup}queryLabExerciseInitializedDataByTypeReStr?userId={user}&labId={Filtering}");

        await PostAsync(
            Setup + "addOrUpdateLabExerciseInitializedDataByType", ("userId", 1001), ("labId", Filtering), ("canshu", "质量:7"));

        // The student's login and number lead to the same saved data, 质量:7, while student2 still
        // gets the lab's own 质量:5.
        Assert.Equal(["质量:7", "质量:7", "质量:5"], await Task.WhenAll(new[] { "student", "1001", "student2" }.Select(ReadDataAsync)));
    }

    /// <summary>
    /// The launch itself is used for its key alone; the record number has to be asked from the
    /// platform, as a client would do.
    /// </summary>
    private async Task<string> RecordNumberAsync(Launch launch) =>
        Pick(await GetJsonAsync("/ScoreController/getUserAndLabkey?key=" + launch.Key), "labidAndnKcid.jilubianhao");

    private Task<JsonNode> ReadAsync(string number, int student) =>
        PostJsonAsync(Read, ("jilubianhao", number), ("labid", ExamSeries), ("userid", student));

    /// <summary>
    /// Score and preferences are the same in each save, so the tests vary just the student, the
    /// report and the time.
    /// </summary>
    private Task<string> SaveAsync(string number, int student, string report, int seconds) => PostAsync(
        Save,
        ("score", "15,"), ("usetimeStr", seconds), ("userid", student), ("steperrorinfo", report),
        ("preferencesInfoArray", "{}"), ("jilubianhao", number));
}
