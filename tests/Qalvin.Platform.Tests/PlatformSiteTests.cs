/*
 * Writes lab content through Site and reads it back over HTTP, the way the client follows
 * addresses from one table to the next. The fixture has started the platform before a test writes
 * its files, so the platform must serve new content without a restart. The tests cover the
 * catalogue, package files, videos, steps, questions, teaching pages and notices, and check that
 * paths leading out of the served folder are turned down.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Xml.Linq;
using Qalvin.Authoring.Publishing;

namespace Qalvin.Platform.Tests;

public sealed class PlatformSiteTests : PlatformTest
{
    [Fact]
    public async Task TheCatalogueLeadsToALabsFilesAndTheirHashes()
    {
        var folder = Site.Lab(Titration).PackageFolder;
        Directory.CreateDirectory(Path.Combine(folder, "步骤 音频"));
        await File.WriteAllTextAsync(Path.Combine(folder, "步骤 音频", "1.wav"), "abc");
        VersionConfiguration.Write(folder);
        // The second run finds the configuration file left by the first. The single asset expected
        // below shows that the file does not list itself.
        VersionConfiguration.Write(folder);

        var list = await PostJsonAsync(
            "/appSchoolController/queryLabForUserId", ("userId", 1001), ("appLoginStatusVerCode", await VerificationCodeAsync()));
        // Lab 102 is in the exam with offsets 0 and 0, so its isexam is 1, while the exam of lab
        // 101 is over and gives 0. Lab 201 has InHall set to false, so it is missing and Pick
        // yields empty text after the last bar.
        Assert.Equal(
            "101|1|0|1|",
            Pick(list["Dic_LabItem"], "101.scan", "101.isrecommend", "101.isexam", "102.isexam", "201.scan"));

        // The catalogue gives the address of a 01.html page, and the package files lie in the
        // Android folder beside it.
        var home = "/" + Pick(list, "Dic_LabItem.101.cZyhome").Replace("/01.html", "/Android/", StringComparison.Ordinal);
        var configuration = await GetJsonAsync(home + "Android_VersionConfig.json");
        // The hash is the SHA-1 of "abc" in upper-case hex, and 3 is the file's length in bytes.
        Assert.Equal(
            ["步骤 音频/|1.wav|A9993E364706816ABA3E25717850C26C9CD0D89D|3"],
            PickEach(configuration["Assets"], "FolderPath", "Name", "HashName", "FileLengh"));
        Assert.Equal("abc", await GetAsync(home + "步骤 音频/1.wav"));
    }

    /// <summary>
    /// The rows lack, in turn, the whole ending, the digits after the colon, and everything
    /// including the PK start. The last row has all of it and is served.
    /// </summary>
    [Theory]
    [InlineData("PK\u0003\u0004 and nothing more", HttpStatusCode.NotFound)]
    [InlineData("PK\u0003\u0004 package:lab/101/x.assetbundle version:7 ecdsa-p256-sha256:", HttpStatusCode.NotFound)]
    [InlineData("no archive at all", HttpStatusCode.NotFound)]
    [InlineData("PK\u0003\u0004 package:lab/101/x.assetbundle version:7 ecdsa-p256-sha256:" + Digits, HttpStatusCode.OK)]
    public async Task OnlyAPackageThatEndsInASignatureIsServed(string content, HttpStatusCode status)
    {
        var lab = Site.Lab(Titration);
        await File.WriteAllTextAsync(Path.Combine(Directory.CreateDirectory(lab.PackageFolder).FullName, "x.assetbundle"), content);

        using var response = await Http.GetAsync($"{Platform.Address}/{lab.Home}/Android/x.assetbundle");

        Assert.Equal(status, response.StatusCode);
    }

    /// <summary>
    /// These are 128 hex digits, or 64 bytes, the size of a P-256 signature as two 32-byte numbers.
    /// They are not computed from the content, so the last row above passes by its form.
    /// </summary>
    private const string Digits =
        "0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF";

    [Fact]
    public async Task AVideoIsServedInRangesAtItsDoubleSlashAddress()
    {
        var lab = Site.Lab(Titration);
        await File.WriteAllTextAsync(Path.Combine(Directory.CreateDirectory(lab.VideoFolder).FullName, "滴定.MP4"), "0123456789");

        var address = $"{Platform.Address}/{lab.Home}//StreamingAssets/Video/滴定.MP4";
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        // Both ends of a byte range are inclusive, so 4 to 6 asks for three of the ten digits and
        // the answer is 206 with "456".
        request.Headers.Range = new RangeHeaderValue(4, 6);
        using var response = await Http.SendAsync(request);

        Assert.Equal((HttpStatusCode.PartialContent, "456"), (response.StatusCode, await response.Content.ReadAsStringAsync()));
    }

    [Theory]
    [InlineData("/labs/101/listing.json")]
    [InlineData("/UpLoad/../labs/101/listing.json")]
    [InlineData("/UpLoad/%2e%2e/exams.json")]
    [InlineData("/UpLoad/..%2f..%2fdata/platform.db")]
    [InlineData("/UpLoad/..%5cexams.json")]
    [InlineData("/UpLoad/AppAssetsDebug//../../../exams.json")]
    [InlineData("/LoadUnityInfo/ILoadStepInWWW?PMid=../labs/101")]
    [InlineData("/appSchoolController/queryLabImg?ImgId=../Labs/101")]
    public async Task NothingOutsideTheServedFolderCanBeReached(string path)
    {
        // The steps and the cover must exist, or the last two rows would get their 404 merely
        // because there was nothing to find.
        Site.Lab(Titration).WriteSteps(new([]));
        Site.Lab(Titration).WriteCover(Png);
        // Uri normally resolves ".." before sending. Switching that off lets the platform receive
        // each path exactly as written in the rows.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };

        using var response = await Http.GetAsync(new Uri(Platform.Address + path, asWritten));

        Assert.Contains(response.StatusCode, new[] { HttpStatusCode.NotFound, HttpStatusCode.BadRequest });
    }

    [Fact]
    public async Task StepsAreNumberedWithinTheirGroupAndThroughTheLab()
    {
        Site.Lab(Titration).WriteSteps(new([new("准备", [new("取瓶"), new("润洗", 0.5f)]), new("滴定", [new("开旋塞")])]));

        var table = await GetJsonAsync($"/LoadUnityInfo/ILoadStepInWWW?PMid={Titration}");

        // smallstepid starts again at 1 in each group while stepindex runs on, so the first step
        // of the second group is 2, 1, 3. A step without a given flicker score gets 1.
        Assert.Equal(
            ["1|1|1|1", "1|2|2|0.5", "2|1|3|1"],
            PickEach(table["_smallstepInfo"], "bigstepid", "smallstepid", "stepindex", "scoreflicker"));
    }

    [Fact]
    public async Task PicturesOfQuestionsAndTeachingPagesAreWhereTheirTablesSay()
    {
        // Each picture is one distinct byte from 1 to 6, so the downloaded content tells which
        // picture an address led to.
        var lab = Site.Lab(Titration);
        lab.WriteTeaching(new TeachingItem("原理", [new("一", [[1]]), new("二", [[2], [3]])]));
        lab.WriteQuestions(
            Question.TrueOrFalse(3, "对吗", true) with { Pictures = [[4]] },
            Question.MultipleChoice(3, "哪些", new("甲", true), new("乙") { Pictures = [[5], [6]] }, new("丙", true)));

        var tabs = (await GetJsonAsync($"/LoadUnityInfo/ILoadTeachInfo?PMid={Titration}"))["teachArray"]?[0]?["teachInfoImgs"];
        var bank = (await GetJsonAsync($"/LoadUnityInfo/getQuestionByLabId?PMid={Titration}"))["StepQuestion"];
        var paths = Pick(tabs, "0.imgNames.0", "1.imgNames.0", "1.imgNames.1") + "|"
            + Pick(bank, "0.questionContent.titleImg", "1.questionContent.choiceImgList.B");
        // A choice with several pictures holds their paths in one string joined by "#&", so
        // splitting at both separators gives six paths.
        var pictures = paths.Split(["|", "#&"], StringSplitOptions.None)
            .Select(path => Http.GetByteArrayAsync($"{Platform.Address}/{path}"));

        // Task.WhenAll returns results in the order of its tasks, whichever download ends first,
        // so the bytes can be compared as a sequence.
        Assert.Equal([1, 2, 3, 4, 5, 6], (await Task.WhenAll(pictures)).Select(file => (int)file.Single()));
        Assert.Equal(["1|3|正确", "2|2|甲#&丙#&"], PickEach(bank, "order", "n_question_type", "mt_answer"));
    }

    [Fact]
    public async Task DebugBuildsGetTheNoticesTooWithTheFirstOneLast()
    {
        // The text in angle brackets must be escaped in the served file, since XDocument.Parse
        // would throw on it as an unclosed tag.
        Site.App.WriteNotices(new("先", "欢迎"), new("后", "<维护>", NoticeKind.Maintenance));

        var notices = XDocument.Parse(await GetAsync("/UpLoad/AppAssetsDebug/Android/APPNotice.xml"));

        Assert.Equal(["后", "先"], notices.Descendants("title").Select(title => title.Value));
    }
}
