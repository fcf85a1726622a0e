/*
 * Writes a small site to a temporary folder, starts a platform on it and gives the derived tests
 * their HTTP and JSON helpers. InitializeAsync runs before each test body and DisposeAsync after
 * it. Requests take the address from the current Platform, so they follow a restart, and the data
 * folder carries the stored state across it.
 */
using System.Text.Json.Nodes;
using Qalvin.Authoring.Publishing;
using Qalvin.Platform.Inspection;

namespace Qalvin.Platform.Tests;

/// <summary>A running platform of its own for each test, over a site with two labs and a series of them.</summary>
public abstract class PlatformTest : IAsyncLifetime
{
    protected const int Titration = 101;
    protected const int Filtering = 102;
    protected const int ExamSeries = 201;

    /// <summary>
    /// Four bytes of the PNG signature and three more; the platform accepts this as a picture
    /// although no image could be decoded from it.
    /// </summary>
    protected static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qalvin-platform-");
    private LocalPlatform? platform;

    protected HttpClient Http { get; } = new();

    /// <summary>
    /// Traffic, Clock and Log belong to the test and are passed to each new platform, so they keep
    /// their contents over a restart.
    /// </summary>
    protected Traffic Traffic { get; } = new();

    protected SettableClock Clock { get; } = new();

    protected List<string> Log { get; } = [];

    protected Site Site => new(Path.Combine(folder.FullName, "site"));

    protected string DataFolder => Path.Combine(folder.FullName, "data");

    /// <summary>
    /// Throws before InitializeAsync has finished, which gives a clearer failure than a null
    /// reference would.
    /// </summary>
    protected LocalPlatform Platform => platform ?? throw new InvalidOperationException("The platform has not started.");

    public async ValueTask InitializeAsync()
    {
        Site.Lab(Titration).WriteListing(new("滴定", "化学", "分析化学", "用标准溶液滴定。") { Recommended = true });
        Site.Lab(Filtering).WriteListing(new("过滤", "化学", "无机化学", "分离沉淀。") { InitialData = "质量:5" });
        Site.Lab(ExamSeries).WriteListing(new("考核", "化学", "综合", "")
        {
            InHall = false,
            Series = new([Titration, Filtering]) { IsExam = true, Loops = 2, Attempts = 1 },
        });
        // The last two numbers place an exam around the present: -9 to -1 is over, 0 to 0 is
        // running, and 1 to 9 is still to come.
        Site.WriteExams(
            new("past", "上学期", [Titration], -9, -1),
            new("now", "期中", [Filtering], 0, 0),
            new("next", "期末", [], 1, 9));
        // The site is complete before the first start. No platform exists yet, so RestartAsync has
        // nothing to dispose of and just starts one.
        await RestartAsync();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        // The platform stops before the folder it works in is deleted.
        await Platform.DisposeAsync();
        folder.Delete(recursive: true);
    }

    /// <summary>Replaces the platform by a new one on the same folders, as a new process would.</summary>
    protected async Task RestartAsync()
    {
        // The old instance is shut down first, so that two platforms do not work on the same data
        // folder at once.
        if (platform is not null)
            await platform.DisposeAsync();
        platform = await LocalPlatform.StartAsync(new(Site.Root, DataFolder) { Traffic = Traffic, Clock = Clock, Log = Log.Add });
    }

    /// <summary>A GET as the client sends it, which names the platform as its origin.</summary>
    protected async Task<string> GetAsync(string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Platform.Address + path) { Headers = { { "Origin", Platform.Address } } };
        using var response = await Http.SendAsync(request);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    protected async Task<JsonNode> GetJsonAsync(string path) => Parse(await GetAsync(path));

    protected async Task<string> PostAsync(string path, params (string Name, object Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}")));
        using var response = await Http.PostAsync(Platform.Address + path, form);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    protected async Task<JsonNode> PostJsonAsync(string path, params (string, object)[] fields) =>
        Parse(await PostAsync(path, fields));

    /// <summary>
    /// Only the password is escaped, so the name must already be fit for a query string.
    /// </summary>
    protected Task<JsonNode> SignInAsync(string name, string password) =>
        GetJsonAsync($"/loginuser/dologin?name={name}&password={Uri.EscapeDataString(password)}&remember=false&TPA=");

    protected async Task<string> VerificationCodeAsync() =>
        $"{(await SignInAsync("student", "student"))["appLoginStatusVerCode"]}";

    /// <summary>The members at these paths ("user.id", "data.0.labJson"), as text joined by "|".</summary>
    protected static string Pick(JsonNode? node, params string[] paths) => string.Join('|', paths.Select(path => path.Split('.')
        .Aggregate(node, (at, step) => at is JsonArray list && int.TryParse(step, out var i) ? list[i] : at?[step])));

    /// <summary>
    /// Gives one joined text per item, such as "李明|90". A missing or null member becomes empty
    /// text, as in "shared|" for an entry without an owner. A list that is not a JSON array fails
    /// the assertion.
    /// </summary>
    protected static string[] PickEach(JsonNode? list, params string[] paths) =>
        [.. Assert.IsType<JsonArray>(list).Select(item => Pick(item, paths))];

    /// <summary>
    /// JsonNode.Parse returns null for the literal null, so such a reply fails here and not later
    /// in a test.
    /// </summary>
    private static JsonNode Parse(string json) => Assert.IsAssignableFrom<JsonNode>(JsonNode.Parse(json));

    /// <summary>
    /// Time stands still until a test sets Now.
    /// </summary>
    protected sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 8, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
