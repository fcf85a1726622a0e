/*
 * Posts scores, rankings and pictures to a running platform over HTTP, then checks both the reply
 * and what the platform's stores hold afterwards. The fixture has already written the labs and
 * started the platform when a test body begins. PostAsync and PostJsonAsync throw on an error
 * status, so a refused score has to arrive with a success status and is recognised by 失败 or by a
 * code of false in the body.
 */
namespace Qalvin.Platform.Tests;

public sealed class PlatformScoreTests : PlatformTest
{
    // Made by `openssl enc -aes-128-ecb` with the default key from
    // {"fScore":"87.50","steperrorinfo":"第\"1\"步","userInfo":{"id":1002,"loginID":"student2","password":"hunter2"},
    //  "labInfo":{"labid":101}}
    private const string Encrypted = """
        kX1Gp9889+C3djDwM1dwoVQFU6W6bZ4oWSd+c906xul6hQmpoG5YhGO5k2UXkXcfsKZvgyjoHMB8TLsI7sB3Oh+iTfFrlqag
        lveZDD9L3nZTJbrFDY38WRuAPeawU5xPUbGCwy25BEEiC/ksyF4JYMVl9wv5rWaRmXLbEVZ/lI/da0vwJZXn6CNPEMcdQ/gr
        """;

    private const string PlainRoute = "/ScoreController/addScoreByLabidAndUserid";
    private const string EncryptedRoute = "/ScoreController/addScoreNew";

    [Fact]
    public async Task APlainScoreIsPrintedOnceAndKeptAsSentAcrossARestart()
    {
        (string Name, object Value)[] form =
        [
            ("steperrorinfo", "第1步'); DROP TABLE scores; --<br>"), ("fScore", "92.50"), ("nLabid", "101"),
            ("loginID", "student"), ("nUseridbys", "1001"), ("nKcid", ""),
        ];
        Assert.DoesNotContain("失败", await PostAsync(PlainRoute, form));
        // The restart comes before the first read, so what All() returns has to come from the data
        // folder and not from the memory of the instance that took the post.
        await RestartAsync();

        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal((1001, Titration, 92.5, false), (score.StudentId, score.LabId, score.Score, score.WasEncrypted));
        // The sequences are compared in order, so the quotes, the markup, the empty nKcid and the
        // order of the fields must all survive unchanged.
        Assert.Equal(form, score.Fields.Select(field => (field.Key, (object)field.Value)));
        // The fixture owns Log and hands it to both instances, so a score printed again on
        // reloading would show up here as a second line.
        Assert.Equal(["Score: 李明 (student) got 92.50 in lab 101"], Log);
    }

    /// <summary>
    /// The score of 80 is fine in each row. What fails is an id of 9, an id of 1002 beside the
    /// login of student 1001, or an empty lab.
    /// </summary>
    [Theory]
    [InlineData("9", "student", "101", "80")]
    [InlineData("1002", "student", "101", "80")]
    [InlineData("1001", "student", "", "80")]
    public async Task AScoreThatDoesNotAddUpIsRefused(string id, string login, string lab, string score)
    {
        var reply = await PostAsync(PlainRoute, ("nUseridbys", id), ("loginID", login), ("nLabid", lab), ("fScore", score));

        Assert.Contains("失败", reply);
        Assert.Empty(Platform.Scores.All());
    }

    [Fact]
    public async Task AnEncryptedScoreIsStoredWithoutItsPassword()
    {
        Assert.Equal("true", Pick(await PostJsonAsync(EncryptedRoute, ("LabDataInfo", Encrypted)), "code"));

        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal((1002, Titration, 87.5, true), (score.StudentId, score.LabId, score.Score, score.WasEncrypted));
        Assert.Equal("第\"1\"步", score.Fields["steperrorinfo"]);
        // The password member is cut out of the nested object, while the members around it keep
        // their order.
        Assert.Equal("""{"id":1002,"loginID":"student2"}""", score.Fields["userInfo"]);
    }

    [Fact]
    public async Task WhatCannotBeDecryptedIsRefusedWithoutAnErrorStatus()
    {
        var settings = Path.Combine(DataFolder, PlatformSettings.FileName);
        await File.WriteAllTextAsync(settings, """{ "scoreKey": "AnotherSchoolKey" }""");
        // The key is changed on disk, so the platform needs a new start to take it up. The text
        // made with the default key is then as unreadable as the rest.
        await RestartAsync();

        // "AAAA" is valid Base64 but decodes to three bytes, less than one 16-byte AES block, so
        // it fails at a later stage than "not Base64".
        foreach (var text in new[] { Encrypted, "", "not Base64", "AAAA" })
            Assert.Equal("false", Pick(await PostJsonAsync(EncryptedRoute, ("LabDataInfo", text)), "code"));
        Assert.Empty(Platform.Scores.All());
    }

    [Fact]
    public async Task ARankingHoldsEachStudentsBestGradeOfThatList()
    {
        (int Student, string Grade, string Type)[] posts =
            [(1001, "70", "a"), (1002, "80.5", "a"), (1001, "90", "a"), (1001, "60", "a"), (1002, "99", "b"), (9, "100", "a")];
        foreach (var (student, grade, type) in posts)
        {
            await PostAsync(
                "/audioController/addRankingList",
                ("userId", student), ("userGrade", grade), ("userTime", 1772438400), ("labid", Titration), ("type", type));
        }

        var list = await PostJsonAsync("/audioController/findRankingList", ("labid", Titration), ("type", "a"));
        // Student 1001 posted 70, 90 and 60 to list a, and 90 stays. The 99 of student 1002
        // belongs to list b, so 80.5 counts here, and the 100 posted for id 9 does not appear.
        Assert.Equal(["李明|90", "王芳|80.5"], PickEach(list["msg"], "userName", "userGrade"));
    }

    [Fact]
    public async Task PicturesAreKeptOnlyWhenTheyArePng()
    {
        async Task<string> UploadAsync(string path, string field, byte[] file)
        {
            using var form = new MultipartFormDataContent
            {
                { new StringContent("1001"), "userid" },
                { new StringContent("101"), "labid" },
                { new StringContent("烧杯悬空"), "feedBackNote" },
                { new ByteArrayContent(file), field, "../../picture.png" },
            };
            using var response = await Http.PostAsync(Platform.Address + path, form);
            return await response.Content.ReadAsStringAsync();
        }

        Assert.Contains("失败", await UploadAsync("/feedBackController/UpLoadImgBytesForU3d", "imgBytes", [1, 2, 3, 4]));
        Assert.Equal("图片上传成功", await UploadAsync("/feedBackController/UpLoadImgBytesForU3d", "imgBytes", Png));
        // This route answers with the path of the stored picture, which is appended to the
        // platform's address below to read the same bytes back.
        var address = await UploadAsync("/portUnityUploadImgController/UpLoadImgForLabReport", "labReportImgBytes", Png);

        // Single also proves that the refused upload left no entry and that the lab report picture
        // is kept apart from the feedback.
        Assert.Equal("烧杯悬空", Assert.Single(Platform.Pictures.Feedback()).Note);
        Assert.Equal(Png, await Http.GetByteArrayAsync(Platform.Address + address));
    }
}
