/*
 * Sends the platform requests that it must refuse, and checks both the reply and that nothing was
 * stored. The tests cover host names, the Origin and Referer headers, the range of scores,
 * malformed records and oversized bodies. SendAsync is the common path: it returns the status
 * instead of throwing, so refusals can be compared, and PostScoreAsync builds a valid plain score
 * upload on it. Encrypt and EncryptRecord produce the encrypted form of the same upload. Most
 * refusals are paired with a similar request that succeeds, which shows that the refusal has the
 * intended cause.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Qalvin.Platform.Store;

namespace Qalvin.Platform.Tests;

/// <summary>What a web page, a foreign host name or a careless client cannot make the platform do.</summary>
public sealed class PlatformGuardTests : PlatformTest
{
    private const string Schools = "/appSchoolController/queryAppSchoolInfo";
    private const string PlainScore = "/ScoreController/addScoreByLabidAndUserid";
    private const string EncryptedScore = "/ScoreController/addScoreNew";
    private const string AddRanking = "/audioController/addRankingList";
    private const string SaveExamRecord = "/LoadUnityInfo/addOrUpdateLabExamingDataByUserIDAndLabIdAndLabExamId";
    private const string SignIn = "/loginuser/dologin?name=student&password=student";
    private const int Loader = 103;

    private Uri At(string path) => new(Platform.Address + path);

    /// <summary>
    /// The fields are sent as a form for POST and ignored for other methods, so a GET must carry
    /// its values in the path. A failure status is returned, not thrown.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Body)> SendAsync(
        HttpMethod method, string path, (string Name, string Value)[] headers, params (string Name, object Value)[] fields)
    {
        using var request = new HttpRequestMessage(method, At(path));
        if (method == HttpMethod.Post)
            request.Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}")));
        foreach (var (name, value) in headers)
        {
            // Overrides the host name that would be taken from the address; the connection itself
            // still goes to the platform.
            if (name == "Host")
                request.Headers.Host = value;
            else
                request.Headers.Add(name, value);
        }
        using var response = await Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Student and lab are valid here, so the outcome depends on the score and the headers that the
    /// test passes.
    /// </summary>
    private Task<(HttpStatusCode Status, string Body)> PostScoreAsync(string score, params (string, string)[] headers) =>
        SendAsync(HttpMethod.Post, PlainScore, headers,
            ("nUseridbys", 1002), ("loginID", "student2"), ("nLabid", Titration), ("fScore", score));

    [Fact]
    public async Task OnlyTheLoopbackNamesOfItsOwnPortAreAnswered()
    {
        // Without a cover the file path below would have nothing to serve, and the accepted hosts
        // could not get OK.
        Site.Lab(Titration).WriteCover(Png);
        var own = Platform.Port;
        // Covers an interface call, a lab's file and a built-in page, since a host check on one of
        // them would not prove the others.
        foreach (var path in new[] { Schools, $"/{Site.Lab(Titration).Home}/02.png", "/qalvin/rules/index.html" })
        {
            foreach (var host in new[] { "evil.example:80", $"evil.example:{own}", "evil.example", $"127.0.0.1:{own + 1}", "127.0.0.2" })
                Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(HttpMethod.Get, path, [("Host", host)])).Status);
            // Host names ignore case, so LocalHost counts as localhost.
            foreach (var host in new[] { $"127.0.0.1:{own}", $"localhost:{own}", $"LocalHost:{own}" })
                Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, path, [("Host", host)])).Status);
        }

        var (_, schools) = await SendAsync(HttpMethod.Get, Schools, [("Host", $"localhost:{own}")]);
        // The reply gives the platform's own address even when it was asked as localhost, so it
        // does not echo the Host header.
        Assert.Contains($"\"schoolDomain\":\"{Platform.Address}\"", schools);
    }

    [Theory]
    [InlineData("Origin", "http://evil.example")]
    [InlineData("Origin", "null")]
    [InlineData("Origin", "http://127.0.0.1:1")]
    [InlineData("Referer", "http://evil.example/page.html")]
    [InlineData("Referer", "https://localhost.evil.example/")]
    public async Task AForeignPageChangesNothing(string header, string site)
    {
        // A valid code and an open run are prepared first, so that the requests below are refused
        // for their header and not for missing data.
        var code = await VerificationCodeAsync();
        Platform.Launcher.Start("student", ExamSeries);
        var run = Assert.Single(Platform.SeriesRuns.Of(1001, ExamSeries));
        (string, string)[] foreign = [(header, site)];
        var favourite = new StoreKey("11000016", "10000001", 1001);

        Assert.Equal(HttpStatusCode.Forbidden, (await PostScoreAsync("90", foreign)).Status);
        var stored = await SendAsync(HttpMethod.Post, "/labCacheController/addLabCacheOne", foreign,
            ("labKey", favourite.Key), ("userId", 1001), ("labId", favourite.LabId), ("labJson", "{}"), ("userIsOne", 1));
        var ranked = await SendAsync(HttpMethod.Post, AddRanking, foreign,
            ("userId", 1001), ("userGrade", 90), ("userTime", 1), ("labid", Titration), ("type", "a"));
        var started = await SendAsync(HttpMethod.Post, "/qalvin/startLab", foreign,
            ("name", "student"), ("password", "student"), ("labId", Titration));
        // Closing a run is a GET that changes state, so it has to be guarded like the POST
        // requests.
        var closed = await SendAsync(
            HttpMethod.Get, "/labSetUpModeController/updateStatusTo2Byjilubianhao?jilubianhao=" + run.Number, foreign);
        // No page of another site has any business here, so its reads are refused too.
        var listed = await SendAsync(HttpMethod.Post, "/appSchoolController/queryLabForUserId", foreign,
            ("userId", 1001), ("appLoginStatusVerCode", code));
        var signedIn = await SendAsync(HttpMethod.Get, SignIn, foreign);

        Assert.All([stored, ranked, started, closed, listed, signedIn], reply => Assert.Equal(HttpStatusCode.Forbidden, reply.Status));
        Assert.DoesNotContain("appLoginStatusVerCode", signedIn.Body);
        Assert.Contains("其他网站", closed.Body);
        // A 403 alone would not prove that nothing happened, so each store is checked as well; the
        // run must still be open.
        Assert.Empty(Platform.Scores.All());
        Assert.Empty(Platform.Rankings.Of(Titration, "a"));
        Assert.Empty(Platform.Store.List(favourite));
        Assert.False(Assert.Single(Platform.SeriesRuns.Of(1001, ExamSeries)).IsClosed);
    }

    [Fact]
    public async Task ThePlatformsOwnPagesAndTheClientMayChangeThings()
    {
        // A POST with neither header is accepted, unlike the guarded GETs in
        // AGuardedGetMustNameItsOrigin.
        Assert.Equal(HttpStatusCode.OK, (await PostScoreAsync("90")).Status);
        Assert.Equal(HttpStatusCode.OK, (await PostScoreAsync("91", ("Origin", Platform.Address))).Status);
        Assert.Equal(HttpStatusCode.OK, (await PostScoreAsync("92", ("Origin", $"http://localhost:{Platform.Port}"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await PostScoreAsync("93", ("Referer", Platform.Address + "/qalvin/rules/index.html"))).Status);

        // Four different scores show that each of the uploads was stored, and in the order sent.
        Assert.Equal([90, 91, 92, 93], Platform.Scores.All().Select(score => score.Score));
    }

    /// <summary>
    /// A page can send a GET with neither header, from a picture with no referrer; the client names the platform as its origin.
    /// </summary>
    [Fact]
    public async Task AGuardedGetMustNameItsOrigin()
    {
        Platform.Launcher.Start("student", ExamSeries);
        var close = "/labSetUpModeController/updateStatusTo2Byjilubianhao?jilubianhao=" +
            Assert.Single(Platform.SeriesRuns.Of(1001, ExamSeries)).Number;
        (string, string)[] own = [("Origin", Platform.Address)];

        // The same two requests succeed below with the Origin header added, so its absence is what
        // refuses them here.
        foreach (var path in new[] { SignIn, close })
            Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(HttpMethod.Get, path, [])).Status);
        Assert.False(Assert.Single(Platform.SeriesRuns.Of(1001, ExamSeries)).IsClosed);
        // A GET outside the guarded ones needs no origin.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, Schools, [])).Status);

        Assert.Contains("appLoginStatusVerCode", (await SendAsync(HttpMethod.Get, SignIn, own)).Body);
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Get, close, own)).Status);
        Assert.True(Assert.Single(Platform.SeriesRuns.Of(1001, ExamSeries)).IsClosed);
    }

    /// <summary>
    /// -0.01 and 100.01 lie just outside the range. 1e308 and 1e300 are finite doubles, while 1e999
    /// is too large for one and parses as infinity. NaN is neither below 0 nor above 100, so a
    /// check written as two such comparisons would let it through.
    /// </summary>
    [Theory]
    [InlineData("1e308")]
    [InlineData("101")]
    [InlineData("1e300")]
    [InlineData("-0.01")]
    [InlineData("100.01")]
    [InlineData("Infinity")]
    [InlineData("1e999")]
    [InlineData("NaN")]
    public async Task AScoreOrGradeOutsideZeroToAHundredIsRefused(string score)
    {
        var plain = await PostScoreAsync(score);
        // The score is quoted inside the record, so NaN and Infinity still make valid JSON and
        // reach the check of the range.
        var encrypted = await SendAsync(HttpMethod.Post, EncryptedScore, [], ("LabDataInfo", Encrypt(score)));
        var grade = await SendAsync(HttpMethod.Post, AddRanking, [],
            ("userId", 1002), ("userGrade", score), ("userTime", 1), ("labid", Titration), ("type", "a"));
        var record = await SendAsync(HttpMethod.Post, SaveExamRecord, [],
            ("userid", 1002), ("labexamid", "now"), ("labid", Filtering), ("id", ""), ("score", score), ("status", 0));

        Assert.Equal(HttpStatusCode.BadRequest, plain.Status);
        Assert.Contains("成绩上传失败：成绩必须是 0 到 100 之间的数", plain.Body);
        Assert.Equal(HttpStatusCode.BadRequest, encrypted.Status);
        Assert.Contains("\"code\":false", encrypted.Body);
        Assert.Equal(HttpStatusCode.BadRequest, grade.Status);
        Assert.Contains("\"code\":false", grade.Body);
        Assert.Equal(HttpStatusCode.BadRequest, record.Status);
        // The four routes write to three stores, and none of them may keep a trace of the refused
        // value.
        Assert.Empty(Platform.Scores.All());
        Assert.Empty(Platform.Rankings.Of(Titration, "a"));
        Assert.Null(Platform.ExamRecords.Find(1002, "now", Filtering));
    }

    [Fact]
    public async Task ARecordWithARepeatedMemberOrAnUnknownLabIsRefused()
    {
        // Spliced into the raw strings below. Three dollar signs make three braces the mark of an
        // insertion, so the JSON's own braces stay literal.
        const string Student = """{"id":1002,"loginID":"student2"}""";
        (string Record, HttpStatusCode Status)[] cases =
        [
            ($$$"""{"fScore":"90","fScore":"100","userInfo":{{{Student}}},"labInfo":{"labid":101}}""", HttpStatusCode.BadRequest),
            ("""{"fScore":"90","userInfo":{"id":1002,"id":1001,"loginID":"student2"},"labInfo":{"labid":101}}""", HttpStatusCode.BadRequest),
            ($$$"""{"fScore":"90","userInfo":{{{Student}}},"labInfo":{"labid":999}}""", HttpStatusCode.OK),
        ];
        // A repeated member is a bad request, because its value would depend on which copy a
        // reader takes: 90 or 100, student 1002 or 1001. An unknown lab is well-formed, so it gets
        // OK with a false code in the body.
        foreach (var (record, status) in cases)
        {
            var reply = await SendAsync(HttpMethod.Post, EncryptedScore, [], ("LabDataInfo", EncryptRecord(record)));
            Assert.Equal(status, reply.Status);
            Assert.Contains("\"code\":false", reply.Body);
        }
        var plain = await SendAsync(HttpMethod.Post, PlainScore, [],
            ("nUseridbys", 1002), ("loginID", "student2"), ("nLabid", 999), ("fScore", 90));
        Assert.Contains("失败", plain.Body);
        Assert.Empty(Platform.Scores.All());
    }

    [Fact]
    public async Task AStoreKeyOfALabIdThatIsNoNumberIsRefused()
    {
        // Three hundred nines look like a number but overflow int and long alike.
        var huge = new string('9', 300);
        var reply = await SendAsync(HttpMethod.Post, "/labCacheController/addLabCacheOne", [],
            ("labKey", "k"), ("userId", 1001), ("labId", huge), ("labJson", "{}"), ("userIsOne", 1));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Empty(Platform.Store.List(new StoreKey(huge, "k", 1001)));
    }

    [Fact]
    public async Task TheEndsOfTheRangeAreScoresAndALoadersGradeIsTheSumOfItsModules()
    {
        // Makes the loader a series of two modules. With up to 100 for each its grade may reach
        // 200, so 180.5 is accepted and 200.1 refused, while the single lab Titration is already
        // refused at 100.5.
        Site.Lab(Loader)
            .WriteListing(new("闯关", "化学", "综合", "") { Series = new([Titration, Filtering]) });
        foreach (var score in new[] { "0", "100", "0.00", "100.00" })
            Assert.Equal(HttpStatusCode.OK, (await PostScoreAsync(score)).Status);
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Post, EncryptedScore, [], ("LabDataInfo", Encrypt("100")))).Status);

        async Task<HttpStatusCode> RankAsync(int lab, string grade) => (await SendAsync(HttpMethod.Post, AddRanking, [],
            ("userId", 1002), ("userGrade", grade), ("userTime", 1), ("labid", lab), ("type", "总分"))).Status;
        Assert.Equal(HttpStatusCode.OK, await RankAsync(Loader, "180.5"));
        Assert.Equal(HttpStatusCode.BadRequest, await RankAsync(Loader, "200.1"));
        Assert.Equal(HttpStatusCode.BadRequest, await RankAsync(Titration, "100.5"));

        // Four plain uploads and one encrypted make five; equal scores are kept as separate
        // entries.
        Assert.Equal(5, Platform.Scores.All().Count);
        Assert.Equal([180.5], Platform.Rankings.Of(Loader, "总分").Select(entry => entry.Grade));
    }

    [Fact]
    public async Task ABodyOverTheLimitIsAnsweredWith413()
    {
        var tooLong = new string('x', 31_000_000);
        // A valid score stands before the long field, so the final check would notice if it were
        // stored from a body that is refused as a whole.
        using (var form = new FormUrlEncodedContent([new("fScore", "90"), new("steperrorinfo", tooLong)]))
        using (var response = await Http.PostAsync(At(PlainScore), form))
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);

        using (var picture = new MultipartFormDataContent { { new ByteArrayContent([.. Png, .. new byte[31_000_000]]), "imgBytes", "a.png" } })
        using (var response = await Http.PostAsync(At("/feedBackController/UpLoadImgBytesForU3d"), picture))
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);

        // Without a length in advance the limit is met while reading.
        using (var streamed = new StreamContent(new MemoryStream(Encoding.ASCII.GetBytes("fScore=90&x=" + tooLong))))
        {
            streamed.Headers.ContentType = new("application/x-www-form-urlencoded");
            using var request = new HttpRequestMessage(HttpMethod.Post, At(PlainScore)) { Content = streamed };
            // The length of a memory stream is known, so chunked transfer has to be asked for;
            // otherwise the size would be announced in a header.
            request.Headers.TransferEncodingChunked = true;
            using var response = await Http.SendAsync(request);
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        }

        Assert.Empty(Platform.Scores.All());
        Assert.Empty(Platform.Pictures.Feedback());
        // The platform must still serve a normal upload after the refused ones.
        Assert.Equal(HttpStatusCode.OK, (await PostScoreAsync("90")).Status);
    }

    /// <summary>The client's encrypted upload of that score, made with the platform's default key.</summary>
    private static string Encrypt(string score) =>
        EncryptRecord($$$"""{"fScore":"{{{score}}}","userInfo":{"id":1002,"loginID":"student2"},"labInfo":{"labid":101}}""");

    /// <summary>
    /// AES in ECB mode with PKCS7 padding, then Base64. The key is the UTF-8 form of the default
    /// ScoreKey, which must come to 16, 24 or 32 bytes or Aes refuses it.
    /// </summary>
    private static string EncryptRecord(string record)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(new PlatformSettings().ScoreKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(record), PaddingMode.PKCS7));
    }
}
