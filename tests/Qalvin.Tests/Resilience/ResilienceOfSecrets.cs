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
    public void ALeakIntoTheLogOrTheDataFolderIsFound() => AssertFails("A secret has leaked", () =>
    {
        EnterHall();
        Assert.Empty(FindLeaks());

        Log.Info($"Signed in as {LogininfoArray.CurrentLogininfo?.appLoginStatusVerCode}");
        Prefs.SetString("Cipher", Deployment.Current.Ciphers.ScoreKey);
        Prefs.SetString("LastPassword", "student");
        Assert.Equal(3, FindLeaks().Count);
    });

    private void AssertFails(string reason, Action body)
    {
        if (TestProcess.Current is null)
            Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Isolated(body)).Message);
        else
            Isolated(body);
    }
}
