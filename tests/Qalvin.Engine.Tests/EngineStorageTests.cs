/*
 * Tests what the engine writes to disk: settings, the log file, and the masking of secrets in log
 * lines. Each test gets its own temporary folder, which the constructor makes the engine's data
 * folder and Dispose removes again. Since that folder is a static setting, it must be reset after
 * each test. Failures are provoked through the file system itself, and the log then shows how they
 * were reported.
 */
using Qalvin.Engine.Data;

namespace Qalvin.Engine.Tests;

public sealed class EngineStorageTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("qalvin-").FullName;

    public EngineStorageTests() => App.DataFolder = folder;

    private string PrefsFile => Path.Combine(folder, Prefs.FileName);

    public override void Dispose()
    {
        App.DataFolder = "";
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void SettingsAreThereOnTheNextRun()
    {
        Prefs.SetString("下载实验", "1042");
        Prefs.SetFloat("volume", 0.5f);
        // The same key is set again as an integer below, which must replace the string and not
        // stand beside it.
        Prefs.SetString("isAgree", "yes");
        Prefs.SetInt("isAgree", 1);
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");

        // Stands in for a restart: the file moves to a new data folder, and the values must be
        // found there.
        App.DataFolder = Directory.CreateDirectory(Path.Combine(folder, "moved")).FullName;
        File.Move(PrefsFile, Path.Combine(App.DataFolder, Prefs.FileName));

        Assert.Equal(("1042", 0.5f, 1), (Prefs.GetString("下载实验"), Prefs.GetFloat("volume"), Prefs.GetInt("isAgree")));
        Assert.Equal("none", Prefs.GetString("isAgree", "none"));
        Assert.False(Prefs.Has("gone"));
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void CorruptSettingsAreSetAside()
    {
        File.WriteAllText(PrefsFile, """{"Integers":{"isAgree":""");
        // The first backup name is taken, so the damaged file must go to the next number without
        // overwriting this one.
        File.WriteAllText(PrefsFile + ".corrupt1", "earlier");

        Assert.Equal(7, Prefs.GetInt("isAgree", 7));
        Prefs.SetInt("isAgree", 1);

        Assert.Equal("earlier", File.ReadAllText(PrefsFile + ".corrupt1"));
        Assert.Equal("""{"Integers":{"isAgree":""", File.ReadAllText(PrefsFile + ".corrupt2"));
        Assert.Equal(LogLevel.Warning, Assert.Single(Logged).Level);
    }

    [Fact]
    public void SettingsThatCannotBeStoredStillHoldForThisRun()
    {
        // A folder in the file's place makes storing fail. GetFiles doesn't list folders, so the
        // last check looks only for leftover files.
        Directory.CreateDirectory(PrefsFile);
        Prefs.SetInt("isAgree", 1);

        Assert.Equal(1, Prefs.GetInt("isAgree"));
        Assert.Equal(LogLevel.Error, Assert.Single(Logged).Level);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void TheLogFileDropsColoursAndKeepsTheRunBefore()
    {
        var path = Path.Combine(folder, "logs", "client.log");
        using (FileLog.Attach(path))
            Log.Info("first");
        // Attaching again moves the first run's file aside and starts a new one.
        using (FileLog.Attach(path))
            Log.Error("a<Color=red>缺少</Color><color=greed>5</color><b>");
        Log.Info("afterwards");

        // A single line also proves that nothing is written once the log is detached. Colour tags
        // go even when the colour is unknown, while other tags stay.
        Assert.EndsWith("a缺少5<b>", Assert.Single(File.ReadAllLines(path)));
        Assert.EndsWith("first", Assert.Single(File.ReadAllLines(Path.ChangeExtension(path, ".previous.log"))));
        // The tag is never closed in the text, yet the colour is reset at the end.
        Assert.Equal("\e[38;2;255;0;0mx\e[39m", LogMarkup.ToAnsi("<Color=red>x"));
    }

    /// <summary>
    /// A masked value must end where it really ends: at the next &amp; or space in an address, and
    /// at the first unescaped quote in JSON, even when the JSON is itself escaped inside a string.
    /// A value cut off by the end of the line is masked too, while null and empty values stay.
    /// </summary>
    [Theory]
    [InlineData("/dologin?name=li&password=p%26w&remember=false", "/dologin?name=li&password=***&remember=false")]
    [InlineData("/get?key=K1 >>> 404", "/get?key=*** >>> 404")]
    [InlineData("/token?client_id=A&client_secret=B", "/token?client_id=***&client_secret=***")]
    [InlineData("""{"password":"a\"b\\","id":3}""", """{"password":"***","id":3}""")]
    [InlineData("""{"sessionID" : "S","access_token":12,"psd":null}""",
        """{"sessionID" : "***","access_token":***,"psd":null}""")]
    [InlineData("""{"password":"","appLoginStatusVerCode":"cut""", """{"password":"","appLoginStatusVerCode":"***""")]
    [InlineData("""{"msg":"{\"password\":\"p\",\"id\":3}"}""", """{"msg":"{\"password\":\"***\",\"id\":3}"}""")]
    public void SecretsNeverReachTheLog(string line, string logged)
    {
        Log.Info(line);
        Assert.Equal(logged, Assert.Single(Logged).Message);
    }
}
