using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Resilience;

/// <summary>Every journey ends with the search for leaks; this one shows that the search finds them.</summary>
public sealed class ResilienceOfSecrets : Journey
{
    [Fact]
    public void ALeakIntoTheLogTheDataFolderOrATemporaryFileIsFoundInAnyForm() => AssertFails("A secret has leaked", () =>
    {
        EnterHall();
        Assert.Empty(FindLeaks());
        var password = PasswordOf("student");

        Log.Info($"Signed in as {LogininfoArray.CurrentLogininfo?.appLoginStatusVerCode}");
        Log.Info("Authorization: Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("student:" + password)));
        Prefs.SetString("Cipher", Deployment.Current.Ciphers.ScoreKey);
        Prefs.SetString("LastPassword", password);
        File.WriteAllText(Path.Combine(DataFolder, "notes.txt"), $"<{password}>", Encoding.Unicode);
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "request.txt"), "password=" + Uri.EscapeDataString(password));

        string[] expected =
            [
                "a password as Base64 is in the log",
                "a password as UTF-16 is in notes.txt",
                "a code is in the log",
                "a key is in preferences.json",
                "a password is in preferences.json",
                "a password URL-encoded is in a temporary file, request.txt",
            ];
        Assert.Equal(expected.Order(), FindLeaks().Order());
    });

    private void AssertFails(string reason, Action body)
    {
        if (TestProcess.Current is null)
            Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Isolated(body)).Message);
        else
            Isolated(body);
    }
}
