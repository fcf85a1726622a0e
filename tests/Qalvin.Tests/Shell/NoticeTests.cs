/*
 * Checks how version strings are compared, how notices appear between the consent and the hall,
 * and when a newer release leads to a question. The scenarios with a client write their notices or
 * releases to a site of their own first, then press the captions a user would see. Addresses the
 * client wants to open are caught in a list, which xUnit makes anew for each test case.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Startup;

namespace Qalvin.Tests.Shell;

public sealed class NoticeTests : StartupTest
{
    private const string StorePage = "market://details?id=com.DUNMOR.QALVIN";

    private readonly List<string> opened = [];

    /// <summary>
    /// The result is 1 only for a newer server version. 1.9.9 against 1.10 gives 1, because 9 is
    /// below 10 as a number though not as text. A missing part counts as zero, and an empty,
    /// non-numeric or too large server version counts as not newer.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "1.0.2", 1)]
    [InlineData("1.0.1", "1.0.1", -1)]
    [InlineData("1.2", "1.1.9", -1)]
    [InlineData("1.9.9", "1.10", 1)]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.2", "1.2.1", 1)]
    [InlineData("1.0", "", -1)]
    [InlineData("1.0", "2.x", -1)]
    [InlineData("1.0", "99999999999", -1)]
    public void VersionsAreComparedNumberByNumber(string current, string server, int expected) =>
        Assert.Equal(expected, ApplicationTool.VersionCompare(current, server));

    [Fact]
    public void TheNoticesThatApplyAreShownInTurnAndDoWhatTheyEnforce() => Isolated(() =>
    {
        UseOwnSite();
        Devices.OpenAddress = opened.Add;
        // The update for 0.9 has to be passed over, or the first caption hovered over would not be
        // there. The empty button caption must fall back to 确定.
        Server.WriteNotices(
            new Notice("旧版本", "", NoticeKind.AppUpdate) { Version = "0.9" },
            new Notice("新版本", "请更新。", NoticeKind.AppUpdate) { Version = "99", Enforced = true, NoCaption = "以后再说" },
            new Notice("没有按钮", string.Concat(Enumerable.Repeat("很长的公告。", 160))) { OkCaption = "", Enforced = true },
            new Notice("系统维护", "今晚停机。", NoticeKind.Maintenance) { Enforced = true });
        StartClient();
        Click("同意");

        Hover("以后再说");
        Screenshot("update");
        Assert.True(Sees("新版本"));
        Click("知道了");
        Hover("确定");
        Screenshot("long");
        Assert.True(Sees("没有按钮"));
        Click("确定");
        See("系统维护");
        // Checked before the last press, so that the quitting can only come from the maintenance
        // notice.
        Assert.False(App.WantsToQuit);
        Click("知道了");
        Assert.True(App.WantsToQuit);
        Assert.Equal([StorePage], opened);
    });

    [Theory]
    [InlineData("no XML")]
    [InlineData("<ArrayOfNoticeXML><NoticeXML><noticeType>普通公告</noticeType><title>停用</title></NoticeXML></ArrayOfNoticeXML>")]
    [InlineData(null)]
    public void AnUnreadableDisabledOrSilentNoticeHoldsNothingUp(string? reply) => Isolated(() =>
    {
        using var spoilt = reply is null ? Stall("APPNotice") : Traffic.Spoil("APPNotice", Fault.Answer(reply));
        StartClient();
        Click("同意");
        WaitUntil(() => IsInHall, seconds: 13);
    });

    [Fact]
    public void OnlyANewerLastReleaseRaisesTheQuestion() => Isolated(() =>
    {
        Install();
        Devices.OpenAddress = opened.Add;
        // The last entry decides: 99 followed by 0.1 raises no question, and neither does an empty
        // list.
        foreach (var releases in new[] { ["99", "0.1"], Array.Empty<string>() })
        {
            Server.WriteReleasedVersions(releases);
            Finish(Startup.ICheckAPPLatestVersion());
            Assert.True(Startup.isSelectOnCheckApp);
        }

        Server.WriteReleasedVersions("0.1", "99");
        Finish(Startup.ICheckAPPLatestVersion());
        See("检测到新版本");
        // The flag stays false while the question is open and turns true once it is answered.
        Assert.False(Startup.isSelectOnCheckApp);
        Click("确定");
        WaitUntil(() => Startup.isSelectOnCheckApp);
        Assert.Equal([StorePage], opened);
    });
}
