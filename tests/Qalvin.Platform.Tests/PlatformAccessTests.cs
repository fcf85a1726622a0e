/*
 * Tests who may sign in, read lists and use a launch key, and for how long. Sign-in yields a
 * verification code that the list requests must present with the matching student, while starting
 * a lab yields a key that can later be turned back into student, lab and exam. Expiry is tested by
 * moving the test clock, and restarts show what outlives the running platform. Expected values are
 * joined with a bar, an absent one being empty.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Qalvin.Platform.Tests;

public sealed class PlatformAccessTests : PlatformTest
{
    [Theory]
    [InlineData("student", "student", "true|1001|")]
    [InlineData("student", "student2", "false||")]
    [InlineData("student", "", "false||")]
    [InlineData("nobody", "student", "false||")]
    public async Task SignInChecksThePasswordAndNeverSendsItBack(string name, string password, string expected) =>
        Assert.Equal(expected, Pick(await SignInAsync(name, password), "code", "user.id", "user.password"));

    [Theory]
    [InlineData("/appSchoolController/queryLabForUserId")]
    [InlineData("/NewLabExamController/showLabExamNewToPhone")]
    [InlineData("/NewLabExamController/queryLabExamByidFormeToPhone")]
    public async Task ListsNeedTheStudentsOwnLiveCode(string path)
    {
        // One set of fields serves the three paths, so that each can be asked in the same way.
        async Task<string> AskAsync(int userId, string code) => Pick(
            await PostJsonAsync(path, ("userId", userId), ("status", 2), ("labexamid", "now"), ("appLoginStatusVerCode", code)),
            "code",
            "httpStatus");

        var code = await VerificationCodeAsync();
        // The code must still be accepted after a restart, so it cannot live in memory alone.
        await RestartAsync();

        Assert.Equal("true|200", await AskAsync(1001, code));
        // A missing code has its own status, 1004; an invented one, another student's and an
        // expired one share 403.
        Assert.Equal("false|1004", await AskAsync(1001, ""));
        Assert.Equal("false|403", await AskAsync(1001, "made-up"));
        Assert.Equal("false|403", await AskAsync(1002, code));
        // Thirteen hours later the code that was accepted above has run out.
        Clock.Now += TimeSpan.FromHours(13);
        Assert.Equal("false|403", await AskAsync(1001, code));
    }

    [Fact]
    public async Task AKeyStandsForItsStudentAndLabUntilItExpires()
    {
        Task<JsonNode> StartAsync(string password, string exam) => PostJsonAsync(
            "/qalvin/startLab", ("name", "student2"), ("password", password), ("labId", Filtering), ("examId", exam));
        async Task<string> DescribeAsync(string key) => Pick(
            await GetJsonAsync("/ScoreController/getUserAndLabkey?key=" + key),
            "loginFalg", "user.id", "labidAndnKcid.labid", "labidAndnKcid.clabexamId");

        // A refused start gives no key, whether the password is wrong or the exam is over.
        Assert.Equal("false|", Pick(await StartAsync("wrong", ""), "code", "key"));
        Assert.Equal("false|", Pick(await StartAsync("student2", "past"), "code", "key"));
        var key = Pick(await StartAsync("student2", "now"), "key");

        // The leading flag tells the outcomes apart: 1 for a live key, 3 for an unknown one and 2,
        // five hours later, for an expired one. The last two reveal neither student nor lab.
        Assert.Equal("1|1002|102|now", await DescribeAsync(key));
        Assert.Equal("3|||", await DescribeAsync("made-up"));
        Clock.Now += TimeSpan.FromHours(5);
        Assert.Equal("2|||", await DescribeAsync(key));
    }

    [Fact]
    public async Task AccountsComeFromTheSettingsFileAndNoSecretIsStored()
    {
        await File.WriteAllTextAsync(
            Path.Combine(DataFolder, PlatformSettings.FileName),
            """{ "students": [{ "id": 7, "login": "zhang", "password": "p&ss 口令", "name": "张三" }] }""");
        await RestartAsync();

        // The accounts in the file replace the default ones, so the usual test student can no
        // longer sign in.
        Assert.Equal("false", Pick(await SignInAsync("student", "student"), "code"));
        var code = Pick(await SignInAsync("zhang", "p&ss 口令"), "appLoginStatusVerCode");
        var key = Platform.Launcher.Start("zhang", Titration).Key;
        await RestartAsync();

        // Decoding the whole database as UTF-8 keeps ASCII text readable, so the password is
        // searched for by its ASCII start, p&ss. The log is searched in the same pass.
        var stored = Encoding.UTF8.GetString(await File.ReadAllBytesAsync(Path.Combine(DataFolder, "platform.db")));
        Assert.All(["p&ss", code, key], secret => Assert.DoesNotContain(secret, stored + string.Concat(Log)));
    }
}
