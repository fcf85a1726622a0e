/*
 * Drives the four operations of the lab cache over HTTP through SendAsync, which sends the same
 * lab and key each time, so entries differ by owner and text. A null student addresses the shared
 * entries, which belong to no user.
 */
using System.Text.Json.Nodes;

namespace Qalvin.Platform.Tests;

public sealed class PlatformStoreTests : PlatformTest
{
    private const string Add = "addLabCacheOne";
    private const string List = "listAllLabCacheByParams";
    private const string Update = "updateLanCacheOneByParams";
    private const string Delete = "deleteLanCacheOneByTLabCache";

    [Theory]
    [InlineData(List, 1001, "操作成功|[]")]
    [InlineData(Update, 1001, "操作成功|0")]
    [InlineData(Delete, 1001, "操作成功|0")]
    [InlineData(List, 9, "用户不存在|")]
    public async Task NoEntryIsToldApartFromARefusal(string operation, int student, string expected) =>
        Assert.Equal(expected, Pick(await SendAsync(operation, student), "msg", "data"));

    [Fact]
    public async Task EachOwnersEntriesAreApartAndOutliveARestart()
    {
        await SendAsync(Add, 1001, "old");
        await SendAsync(Add, 1002, "hers");
        await SendAsync(Add, null, "shared");
        // delOther of 1 removes "old", the earlier entry of student 1001, and leaves "hers" and
        // "shared" alone. The next add sends 0, so "newest" joins "new" and two entries remain,
        // the latest first.
        await SendAsync(Add, 1001, "new", delOther: 1);
        await SendAsync(Add, 1001, "newest");
        Assert.Equal("1", Pick(await SendAsync(Update, 1002, "\"她的\""), "data"));
        await RestartAsync();

        Assert.Equal(["newest|1001", "new|1001"], await EntriesAsync(1001));
        Assert.Equal("2", Pick(await SendAsync(Delete, 1001), "data"));
        Assert.Empty(await EntriesAsync(1001));
        Assert.Equal(["\"她的\"|1002"], await EntriesAsync(1002));
        Assert.Equal(["shared|"], await EntriesAsync(null));
    }

    private async Task<string[]> EntriesAsync(int? student) =>
        PickEach((await SendAsync(List, student))["data"], "labJson", "userId");

    /// <summary>
    /// The quotes in labKey must be handled as plain data. For a null student userIsOne is 0 and
    /// userId becomes empty text.
    /// </summary>
    private Task<JsonNode> SendAsync(string operation, int? student, string json = "", int delOther = 0) => PostJsonAsync(
        "/labCacheController/" + operation,
        ("labId", 11000016), ("labKey", "k' OR '1'='1"), ("labJson", json), ("delOther", delOther),
        ("userIsOne", student is null ? 0 : 1), ("userId", $"{student}"));
}
