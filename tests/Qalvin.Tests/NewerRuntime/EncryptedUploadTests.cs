/*
 * Checks how a finished lab's score is uploaded when the platform answers addScoreNew in different
 * ways. LabDataManager is filled through its static fields, the upload runs to its end, and the
 * order of the three upload events is compared with what the platform stored.
 */
using Lab.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Platform.Inspection;
using Qalvin.Tests.Hall;
using Labidandnkcid = Lab.Data.Labidandnkcid;

namespace Qalvin.Tests.NewerRuntime;

public sealed class EncryptedUploadTests : HallServiceTest
{
    /// <summary>
    /// A null reply means no interference, and the score arrives encrypted. Status 404 causes a
    /// second begin and a plain upload that is stored. Status 200 with an unexpected body ends in
    /// an error with no second try.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "begin succeed", 1)]
    [InlineData("", 404, "begin begin succeed", 1)]
    [InlineData("""{"code":200}""", 200, "begin error", 0)]
    [InlineData("""{"code":false}""", 200, "begin error", 0)]
    [InlineData("<html>", 200, "begin error", 0)]
    public void OnlyAnErrorStatusFallsBackToThePlainForm(string? reply, int status, string events, int stored) => Isolated(() =>
    {
        SignIn();
        LabDataManager.labData = new LabData
        {
            serverip = Platform.Address,
            user = LogininfoArray.CurrentLogininfo!.user,
            labidAndnKcid = new Labidandnkcid { labid = 1001 },
        };
        var upload = LabDataManager.uploadLabData = new UploadLabData { uploadData = { fScore = "87.50" } };
        LabDataManager.AddPreferences("质量 \"m\"", "5.85 g");
        var heard = new List<string>();
        upload.OnBeginUpload += () => heard.Add("begin");
        upload.OnUploadSucceed += () => heard.Add("succeed");
        upload.OnUploadError += () => heard.Add("error");
        using var fault = reply is null ? null : Traffic.Spoil("addScoreNew", Fault.Answer(reply, status));

        Finish(LabDataManager.IUpLoadLabData());

        Assert.Equal((events, stored), (string.Join(' ', heard), Platform.Scores.All().Count));
        // Assert.All passes on an empty list, so the count above is what covers the error rows.
        Assert.All(Platform.Scores.All(), score => Assert.Equal(
            (87.5, reply is null,
                """{"Length":1,"id":0,"preferencesInfoarray":[{"parametersettig":"质量 \"m\"","result":"5.85 g"}]}"""),
            (score.Score, score.WasEncrypted, score.Fields["preferencesInfoArray"])));
        Assert.False(HasLogged("5.85 g"));
    });
}
