/*
 * Checks the records that describe labs and their assets, and the addresses built from the
 * settings. The tests of versions, parsing, the lab list and progress work on records in memory.
 * The self-check and the settings tests run inside Isolated, since they work on real files, and
 * the latter also replaces Deployment.Current before it asks for addresses. Listing builds the
 * configurations that the version and self-check tests compare.
 */
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;
using Qalvin.Tests.Harness;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Tests.Foundation;

public sealed class CatalogueRecordTests : IsolatedTest
{
    [Fact]
    public void VersionsAreComparedByHashNameAndFolder()
    {
        var local = Listing(new("a", "1", ""), new("b", "2", ""), new("c", "3", ""));
        // Each entry differs from its local twin in one respect: a in length, b in folder, c in
        // hash.
        var server = Listing(new("a", "1", "") { FileLengh = "9" }, new("b", "2", "") { FolderPath = "sub/" }, new("c", "4", ""));
        string Outcome(AssetConfig? device)
        {
            var outcome = AssetsVersion.ContrastVersion(device, server);
            return $"{outcome.labItemState} {string.Concat(outcome.Assets.Select(item => item.Name))}";
        }

        // The narrower comparison picks c for its new hash and passes over b, whose folder alone
        // has changed.
        Assert.Equal("c", Assert.Single(AssetsVersion.ContrastVersionInfo(local, server) ?? []).Name);
        // The full comparison adds b for its folder and still ignores the length of a. With
        // nothing on the device the whole listing is due, and a configuration of another platform
        // yields Loaded with no assets.
        Assert.Equal(["Update bc", "Default abc", "Loaded ", "Loaded "],
            [Outcome(local), Outcome(null), Outcome(server), Outcome(new() { Platfrom = "iOS" })]);
    }

    [Theory]
    [InlineData("""{"Name":"../a"}""")]
    [InlineData("""{"Name":"..\\a"}""")]
    [InlineData("""{"Name":""}""")]
    [InlineData("""{"Name":"a","FolderPath":"../1043/"}""")]
    [InlineData("""{"Name":"a","FolderPath":"/tmp/"}""")]
    [InlineData("""{"Name":"./a","FolderPath":"."}""")]
    [InlineData("""{"Name":"a","FileLengh":"-1"}""")]
    [InlineData("""{"Name":"a","FileLengh":"12 kB"}""")]
    [InlineData("null")]
    public void OneBadEntryBreaksAConfiguration(string entry)
    {
        // The same JSON without the extra entry parses, so the null below can come from that entry
        // alone.
        Assert.NotNull(AssetConfig.Parse("""{"Assets":[{"Name":"a","FolderPath":"b/"}]}"""));
        Assert.Null(AssetConfig.Parse($$"""{"Assets":[{"Name":"a","FolderPath":"b/"},{{entry}}]}"""));
    }

    [Fact]
    public void TheSelfCheckGoesByNameAlone() => Isolated(() =>
    {
        Qalvin.Foundation.Files.ZIPTools.UnpakeZip(DataFolder,
            Archives.Of(("a", ""), ("A2", ""), ("moved/a", ""), ("old/deep/b", ""), ("Android_VersionConfig.json", "")), null);

        // Without a configuration nothing may be deleted; the next check needs these files still
        // in place.
        Assert.Empty(AssetsVersion.SelfCheck(DataFolder, null));
        // A2 goes because its case differs from a2, and moved/a stays because its name is listed,
        // whatever its folder. The file old/deep/b goes too, though the result does not name it.
        Assert.Equal(["A2"], AssetsVersion.SelfCheck(DataFolder, Listing(new("a", "", ""), new("a2", "", ""))));
        Assert.Equal(["Android_VersionConfig.json", "a", "moved/a"], Archives.FilesIn(DataFolder));
        // Folders left empty by the check are removed with their last file.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, "old")));
    });

    [Fact]
    public void TheLabListIsIndexedAndSuppliesNoLocalState()
    {
        var list = Json.Read<LabItemArray>("""
            {"code":true,"LabTypeCounts":{"假":9},"Dic_LabItem":{
              "1":{"scan":"1","classificationName":"化学","cjd":"分析","isexam":1,"NewAssetConfig":{},"NeedUpdateAssets":[{}]},
              "2":{"scan":"2","classificationName":"材料","cjd":"分析","isrecommend":1},
              "3":{"scan":"3","classificationName":null,"cjd":null},
              "4":null, "":{"scan":""}, "..":{"scan":".."}}}
            """) ?? new();
        list.Init();
        // Init must bear repetition: a second pass that appended again would make the Single calls
        // below throw.
        list.Init();

        // The null lab and those whose scan is empty or two dots are dropped.
        Assert.Equal(["1", "2", "3"], list.Dic_LabItem.Keys);
        Assert.Equal([new("化学", 2), new("材料", 2)], list.LabTypeCounts);
        Assert.Equal(("1", "2"), (list.ExamLabArray.Single().scan, list.RecommendLabArray.Single().scan));
        // Lab 3 has null for both its group names, and is still found, under the empty key.
        Assert.Equal("3", list.LabItemsOfType2[""].Single().scan);
        Assert.True(list.Dic_LabItem["1"] is { NewAssetConfig: null, NeedUpdateAssets: [] });
    }

    [Fact]
    public void ASecondAttemptCountsItsBytesAfresh()
    {
        var lab = new LabItem { NeedUpdateAssets = [new() { FileLengh = "300" }, new() { FileLengh = "100" }] };
        lab.OnEachFileLoadEnd(300);
        lab.UpdateProgress(20);
        // Progress counts bytes of the whole update: (300 finished + 20 of the current file) / 400
        // = 0.8.
        Assert.Equal(0.8f, lab.DownLoadProgress);

        lab.UpdateLabItemLoadingState();
        // Had the 300 finished bytes survived the restart, this would give 400 / 400 and not 100 /
        // 400 = 0.25.
        lab.UpdateProgress(100);
        Assert.Equal((LabItemState.Loading, 0.25f), (lab._LabItemState, lab.DownLoadProgress));
    }

    [Fact]
    public void AddressesFollowTheSettingsAndEncodeTheirValues() => Isolated(() =>
    {
        var path = Path.Combine(TempFolder, Deployment.FileName);
        // Settings may hold comments, a trailing comma and a null section; ScoreKey below still
        // has its value although Ciphers is null.
        File.WriteAllText(path,
            """{ "ServerAddress": "http://app/", /* ours */ "Speech": { "ApiKey": "a&b" }, "Ciphers": null, }""");
        Deployment.Current = Deployment.Load(path);
        var config = new Engine.SceneObject("Config").Add(new Config { developmentMode = DevelopmentMode.Debug });

        // Unencoded, the & would begin another parameter and the # would cut off the rest of the
        // query.
        Assert.Equal("/loginuser/dologin?name=%E6%9D%8E&password=a%26b%23&remember=false&TPA=",
            AppDataUrl.Url_Login("李", "a&b#", ""));
        Assert.EndsWith("&client_id=a%26b&client_secret=", WebDataPath.GetBaiduToken());
        Assert.Equal("http://app/UpLoad/AppAssetsDebug/Android/1.0.0/", config.GetCurrentVersionServerAppAssetsPath());
        Assert.Equal(("http://app/", "QnTvLoPaXeRbKcUd"), (Config.severip, Deployment.Current.Ciphers.ScoreKey));
        // The scan becomes a folder name, so a value that is empty or climbs is refused. The last
        // one is a full-width digit, which char.IsDigit would accept.
        Assert.All(["", "..", "1/..", "１"], scan =>
            Assert.Throws<InvalidDataException>(() =>
                config.GetLocalLabItemPath(Config.OperatingMode.IO, new LabItem { scan = scan })));

        File.WriteAllText(path, "{");
        // The message must name the file, so that whoever edits the settings can find it.
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => Deployment.Load(path)).Message);
    });

    private static AssetConfig Listing(params List<AssetItem> items) => new() { Platfrom = "Android", Assets = items };
}
