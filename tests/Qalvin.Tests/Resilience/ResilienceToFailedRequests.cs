/*
 * Walks a student from the first start through sign-in and download to an uploaded score while
 * chosen requests fail. RecordTheRoad has to run first: it stores the requests in road.json, which
 * each Sweep reads in its own process, and it leaves a favourite in the platform's history. Sweep
 * calls Walk, which spoils the requests, plays the leg and checks the outcome. Within a leg,
 * Insist plays the student, who retries only when told of a failure; the field faults, set by
 * Walk, limits how often.
 */
using System.Text.Json;
using Qalvin.Assessment;
using Qalvin.Assessment.Upload;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Hall.History;
using Qalvin.LabEntry;
using Qalvin.Platform.Inspection;
using Qalvin.Platform.Store;
using Qalvin.Steps;
using Qalvin.Tests.Harness;
using Timer = Qalvin.Assessment.Timer;

namespace Qalvin.Tests.Resilience;

/// <summary>
/// Fails each request on the road from the first start to an uploaded score, in each of four ways. A clean run records the
/// requests of the road's three legs. Each way then has a process of its own, which walks a leg once for each of its requests.
/// </summary>
public sealed class ResilienceToFailedRequests : ResilienceJourney
{
    private const string Password = "correct-horse-battery";
    private const string Uploaded = "成绩已上传至平台";
    /// <summary>
    /// A web page in place of the expected data, as a campus network gives to those who have not
    /// signed in to it.
    /// </summary>
    private const string PortalPage = "<!DOCTYPE html><html><body>请先登录校园网</body></html>";

    /// <summary>
    /// The StudentId has to match the id that RecordTheRoad writes into platform.json, or
    /// HasFavourite finds no history.
    /// </summary>
    private static readonly StoreKey History = new("11000016", "10000001", StudentId: 1001);

    /// <summary>
    /// How many more failure messages the current walk may show. Walk sets it and Insist counts it
    /// down.
    /// </summary>
    private int faults;
    private bool wasLoaded;

    private static string RoadFile => Path.Combine(TempFolder, "road.json");

    [Fact]
    public void EveryRequestMayFailInEveryWay() => Isolated(
        RecordTheRoad,
        () => Sweep(Fault.Drop),
        () => Sweep(Fault.Status(500)),
        () => Sweep(Fault.DropHalfway),
        () => Sweep(Fault.Answer(PortalPage)));

    protected override void RunFrame()
    {
        base.RunFrame();
        // Compares the folders only in the frame in which the lab becomes loaded, so a lab
        // declared complete too early is caught at that moment and not after later repairs.
        if (IsLabLoaded && !wasLoaded)
            AssertSameFiles(LabOnServer, LabOnDevice);
        wasLoaded = IsLabLoaded;
    }

    private void RecordTheRoad()
    {
        // Written before the first leg, so that the account exists when the student signs in with
        // the same password.
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(TempFolder, "platform")).FullName, "platform.json"),
            $$"""{ "students": [{ "id": 1001, "login": "student", "password": "{{Password}}", "name": "李明" }] }""");
        // Arguments are evaluated from left to right, so the legs are played in the order in which
        // each needs the one before.
        var road = new Road(Record(StartUp), Record(SignInAndDownload), Record(EarnAScore));
        File.WriteAllText(RoadFile, JsonSerializer.Serialize(road));
        Console.WriteLine($"The road has {road.StartUp.Length} + {road.Hall.Length} + {road.Lab.Length} requests.");

        // The history that no fault may cost the student.
        Click("收藏");
        WaitUntil(() => HasFavourite());
    }

    private Request[] Record(Action leg)
    {
        var earlier = Traffic.Requests().Count;
        leg();
        var paths = Traffic.Requests().Skip(earlier).Select(request => request.Path).ToList();
        Assert.NotEmpty(paths);
        // Numbers the requests of the same path: the paths a, b, a become (a, 0), (b, 0), (a, 1).
        // This tells Walk which of them to fail.
        return [.. paths.Select((path, index) => new Request(path, paths.Take(index).Count(other => other == path)))];
    }

    private void Sweep(Fault fault)
    {
        var road = JsonSerializer.Deserialize<Road>(File.ReadAllText(RoadFile))!;
        // Each way starts like a new device. The platform's folder stays, and with it the
        // favourite that must survive.
        Directory.Delete(DataFolder, recursive: true);

        // A process starts only once, so this leg's requests all fail in the one walk, one after another.
        Walk(StartUp, fault, road.StartUp);
        foreach (var request in road.Hall)
        {
            Walk(SignInAndDownload, fault, request);
            // Removes the lab and the session, so that the next walk has to make the requests of
            // this leg again.
            DeleteAndSignOut();
        }
        // With no failing request, faults is 0 and any failure message fails the test. This walk
        // leaves the lab downloaded, as the last leg needs it.
        Walk(SignInAndDownload, fault);
        foreach (var request in road.Lab)
            Walk(EarnAScore, fault, request);
    }

    private void Walk(Action leg, Fault fault, params Request[] failing)
    {
        var earlier = Array.ConvertAll(failing, request => Traffic.Requests(request.Path).Count);
        // A Repetition of 2 lets two requests of the path through and fails the third, once.
        foreach (var request in failing)
            Traffic.Spoil(request.Path, fault, times: 1, after: request.Repetition);
        faults = failing.Length;
        try
        {
            leg();
            foreach (var (request, count) in failing.Zip(earlier))
                Assert.True(Traffic.Requests(request.Path).Count > count + request.Repetition, $"{request} was never made.");
            Assert.True(HasFavourite(), "The history was overwritten.");
            Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
        }
        catch
        {
            Console.WriteLine($"Failing: {string.Join(", ", failing.AsEnumerable())}");
            throw;
        }
    }

    /// <summary>
    /// The history has to hold exactly one entry with exactly one favourite. If the list is too
    /// short to have that position, the comparison is with null and gives false.
    /// </summary>
    private bool HasFavourite() => Platform.Store.List(History) is [var entry]
        && Engine.Data.Json.Read<RecordLabDataArrayList>(entry.Json)!
            .recordLabDataArrays.ElementAtOrDefault((int)RecordLabType.收藏实验)?.recordLabDatas.Count == 1;

    private void StartUp()
    {
        StartClient();
        Click("同意");
        // The notice may be missing when its request has failed, so the school panel's header also
        // ends the wait.
        WaitUntil(() => Sees("知道了") || Sees("选择学校Panel/Header"));
        if (Sees("知道了"))
            Click("知道了");
        Insist("SchoolRow", ("学校列表加载失败", () => Click("重新加载")));
        Click("SchoolRow");
    }

    private void SignInAndDownload()
    {
        SignIn();
        Insist(SeparationLab.Name, ("无法连接服务器", SignIn), ("实验列表加载失败", () => Click("重新加载")));
        Click(SeparationLab.Name);
        WaitUntilGone("Footer/Inside/Action/Busy");
        Fetch();
        Insist("Footer/Inside/Action/Start", ("下载未完成", Fetch), ("无法获取实验资源", Fetch));
        Seconds(0.2f);

        void Fetch() => Click("Footer/Inside/Action/Fetch");
    }

    private void SignIn()
    {
        Type("Form/Login", "student");
        Type("Form/Password", Password);
        Press(Key.Enter);
    }

    private void DeleteAndSignOut()
    {
        Press(Key.Escape);
        Click("Bar/Inside/Mine");
        Click("实验下载");
        Click("Buttons/Delete");
        Click("删除");
        Press(Key.Escape);
        Click("退出登录");
        Click("退出");
    }

    private void EarnAScore()
    {
        // Counted beforehand, since earlier walks have stored scores too; only a larger number
        // proves this upload.
        var stored = Platform.Scores.All().Count;
        Click("开始实验");
        Insist(() => Scenes.Active.Name == LoadLabSceneControl.LabScene, ("无法进入实验", () => Click("重试")));
        Begin();

        // Without the platform's scoring rule the lab cannot be handed in early, and then its time runs out.
        if (Sees("提前交卷"))
        {
            Click("提前交卷");
            Click("确认交卷");
            Click("查看上传结果");
            Insist(Uploaded, ("成绩上传失败", () => Click("重新上传")));
            Click("离开实验");
        }
        else
        {
            // Leaves almost no time, so that the lab is handed in by its clock within the wait
            // below.
            Timer.intance!.use_time = 1;
            WaitUntil(() => PostDataInfo.intance!.LastState == ResultsUploadHint.ResultsUploadState.Succeed);
            ConfirmHints();
            Array.ForEach(["系统", "退出实验", "确认退出"], button => Click(button));
        }
        Assert.True(Platform.Scores.All().Count > stored, "The upload was shown as done, but the platform has no score.");
        See("Footer/Inside/Action/Start");
        Seconds(0.2f);
    }

    /// <summary>Like <c>BeginExperiment</c>, for a lab that may lack its teaching pages or, at first, its step table.</summary>
    private void Begin()
    {
        Target[] buttons = ["开始实验", "进入实验", "跳过漫游"];
        Insist(IsAtFirstStep, ("未能获取实验步骤", () => Click("重试")));
        ConfirmHints();

        // This condition also acts: each time Insist asks, it clicks the first button in sight, so
        // pages that are missing are simply skipped. While the failure message is shown it clicks
        // nothing and leaves the retry to Insist.
        bool IsAtFirstStep()
        {
            if (!Sees("未能获取实验步骤") && Array.Find(buttons, Sees) is { } button)
            {
                Seconds(0.5f);
                Click(button);
            }
            return stepManager.HasBegun;
        }
    }

    private void Insist(Target goal, params (string Message, Action Retry)[] setbacks) => Insist(() => Sees(goal), setbacks);

    /// <summary>Waits for the goal. The student tries again only on reading of a failure, and only once for each fault.</summary>
    private void Insist(Func<bool> hasArrived, params (string Message, Action Retry)[] setbacks)
    {
        // The 20 seconds of real time cover the whole wait, retries included.
        for (var end = Time.RealNow + 20; !hasArrived(); Seconds(0.2f))
        {
            Assert.True(Time.RealNow < end, "The student neither gets on nor is told why.");
            // Without a match, Array.Find gives a tuple of two nulls, which the pattern rejects,
            // and the waiting goes on.
            if (Array.Find(setbacks, setback => Sees(setback.Message)) is not ({ } message, { } retry))
                continue;
            // With one fault, the first message passes and brings the count to 0, and a second one
            // fails. A fault that the client overcomes silently is allowed.
            Assert.True(faults-- > 0, $"\"{message}\" is shown though nothing more has failed.");
            retry();
            // Otherwise the next round could see the same message again and count it as another
            // failure.
            WaitUntilGone(message);
        }
    }

    /// <param name="Repetition">How many requests of the same path come before it in its leg.</param>
    private sealed record Request(string Path, int Repetition);

    private sealed record Road(Request[] StartUp, Request[] Hall, Request[] Lab);
}
