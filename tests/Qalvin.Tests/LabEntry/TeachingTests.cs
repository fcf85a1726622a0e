/*
 * Covers the teaching pages and the tables around them, from the platform's document to the panel
 * that shows it. Loader tests spoil the document's request and read the static RunningLabPages and
 * the log; panel tests build their tabs with Tab and press buttons. The remaining tests work on
 * the loading cover, the exported and built-in tables, the authored teaching set and the look of
 * clicked tabs. Pages and tables sit in static members, so what one step loads stays visible to
 * the next within a test.
 */
using System.Text;
using Qalvin.Authoring;
using Qalvin.Authoring.Packing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry.Tables;
using Qalvin.LabEntry.Teaching;
using Qalvin.Platform.Inspection;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.LabEntry;

public sealed class TeachingTests : LabJourney
{
    /// <summary>
    /// Names the request that the tests spoil; the pictures it lists are still fetched normally.
    /// </summary>
    private const string Document = "ILoadTeachInfo";

    [Fact]
    public void WhatCannotBeLoadedIsLeftOut() => Isolated(() =>
    {
        var lab = InstallLab(SeparationLab.Id);
        var loader = Assert.IsType<LoadTeachInfo>(LoadTeachInfo.instance);
        var reports = new List<float>();
        // The list holds a real page, a missing file, a file that is no picture, and the first
        // page again. The two bad ones are dropped and the repeated one is kept, which makes two
        // pages.
        const string Page = "UpLoad/Labs/1001/Teaching/1-1-1.png", NoPicture = "UpLoad/Labs/1001/Android/testpurpose.assetbundle";
        var pictures = Json.Write(new[] { Page, "UpLoad/none.png", NoPicture, Page });
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON can stand as they are.
        using (Traffic.Spoil(Document, Fault.Answer($$"""{"teachArray":[{"teachInfoImgs":[{"imgNames":{{pictures}}}]}]}""")))
            Finish(loader.ILoadTeachInfoForLab(lab, (_, part) => reports.Add(part)));
        Assert.Equal(2, LoadTeachInfo.RunningLabPages?.Pages.Count());
        Assert.True(HasLogged("加载教学图片时出现错误：") && HasLogged("教学图片为空"));
        // The last share reported after the four names must stay short of 1.
        Assert.InRange(reports[^1], 0.5f, 0.74f);

        // An error status, an answer that is not JSON, and valid JSON with a null set inside must
        // fail in the same way.
        Fault[] faults =
            [Fault.Status(500), Fault.Answer("<html>"), Fault.Answer("""{"teachArray":[{"teachInfoImgs":[null]}]}""")];
        foreach (var (index, fault) in faults.Index())
        {
            using (Traffic.Spoil(Document, fault))
                Finish(loader.ILoadTeachInfoForLab(lab));
            // The two pages loaded above must be gone after a failure, and the log must grow by
            // one entry per fault.
            Assert.Null(LoadTeachInfo.RunningLabPages);
            Assert.Equal(index + 1, Logged.Count(entry => entry.Message.Contains("加载教学内容出错")));
        }
    });

    [Fact]
    public void WithoutPagesTheTourBeginsAtOnce() => Isolated(() =>
    {
        using (Traffic.Spoil(Document, Fault.Status(404)))
            EnterLab(SeparationLab.Id);
        // A 404 means that the lab has no teaching set: it gets a message of its own, and the tour
        // starts without the cover's button being pressed.
        See("跳过漫游");
        Assert.True(HasLogged("没有设置教学信息"));
    });

    [Fact]
    public void TabsLeadToTheirPagesAndAnEmptyItemShowsNone() => Isolated(() =>
    {
        EnterLab(SeparationLab.Id);
        var panel = Assert.IsType<TeachUI>(UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.课堂知识));
        panel.LoadTeschInfo(new TeachItemClass { infoArray = [Tab("甲", 2), Tab("乙", 0), Tab("丙", 3), Tab("丁", 0)] });
        // Five pages, and for each the first page of its tab: pages 1 and 2 belong to 甲, which
        // starts at 1, and pages 3 to 5 to 丙, which starts at 3. The empty tabs add no entry.
        Assert.Equal([1, 1, 3, 3, 3], panel.TeachInfoDic.Values);

        (string Press, int Page, string Marked)[] moves =
        [
            ("Last", 1, "甲"), ("乙", 3, "丙"), ("丁", 3, "丙"), ("Last", 2, "甲"), ("丙", 3, "丙"), ("Next", 4, "丙"),
            ("Next", 5, "丙"), ("Next", 5, "丙"),
        ];
        // Last on page 1 and Next on page 5 stay put. The empty 乙 leads to page 3, where the next
        // filled tab begins, while 丁 has nothing after it and leaves page 3 showing. Going back
        // from page 3 reaches page 2 and marks 甲 again.
        foreach (var (press, page, marked) in moves)
        {
            // One character is a tab's caption; anything longer is a button of the pager.
            Click(press.Length == 1 ? press : $"课堂知识/Box/Pager/{press}");
            Assert.Equal(($"{page}/5", panel.list_Sprite[page - 1]), (panel.txt_Page?.Content, panel.teachimage?.Texture));
            var tabs = panel.list_UpButtonItem.Select(tab => tab.GetInChildren<Text>());
            // The marked tab is the one whose caption is not white, and Single fails if two are
            // marked at once.
            Assert.Equal(marked, Assert.Single(tabs, tab => tab?.Color != Color.White)?.Content);
        }

        // Loading a set without pages must clear the old picture and remove the old tabs.
        panel.LoadTeschInfo(new TeachItemClass { infoArray = [Tab("戊", 0)] });
        Assert.Null(panel.teachimage?.Texture);
        Assert.False(Sees("甲"));
    });

    [Fact]
    public void TheLoadingCoverGoesRoundItsTips() => Isolated(() =>
    {
        var cover = new SceneObject("Cover").Add(new ShowProgress { showText = new Text() });
        Frames();
        // The cover hides itself until progress is first reported.
        Assert.False(cover.Owner.IsActiveSelf);

        cover.UpdateSlider(0.5f);
        Seconds(1);
        // Tips change every three seconds. Reading them from one second on keeps clear of the
        // moment of change, and the sixth reading shows that the fifth tip is followed by the
        // first.
        foreach (var tip in (int[])[0, 1, 2, 3, 4, 0])
        {
            Assert.Equal("实验室安全小提示：" + cover.textShow[tip], cover.showText?.Content);
            Seconds(3);
        }
    });

    [Fact]
    public void TheExportReplacesAFileOnlyWithAllTables() => Isolated(() =>
    {
        App.PackagedFolder = TempFolder;
        var (export, file) = (new SceneObject("Export").Add<SendJsonToSever>(), Path.Join(TempFolder, SendJsonToSever.FileName));
        File.WriteAllText(file, "earlier");
        Finish(export.IWriteJsonToTxt());
        // No step table has been loaded yet, so the export must leave the earlier file untouched.
        Assert.Equal("earlier", File.ReadAllText(file));

        LoadStepTxt.stepinfoList = StepInfoArray.FromText("1|称量", "1|1|1|1|打开天平", autoCost: "40");
        Finish(export.IWriteJsonToTxt());
        // Decoding the raw bytes keeps the byte order mark as a character, which the pattern then
        // requires; File.ReadAllText would remove it.
        var written = Encoding.UTF8.GetString(File.ReadAllBytes(file));
        Assert.Matches("^\uFEFF{\"stepinfoList\":.*打开天平.*\"tishiinfoList\":.*\"teachinfoList\":", written);
    });

    [Fact]
    public void BuiltInTablesServeOnlyAnAppThatHasThem() => Isolated(() =>
    {
        LoadStepTxt.StepToList();
        // With no built-in package in place, nothing counts as loaded and no hints are returned.
        Assert.True(!LoadStepTxt.isload && TishiControl.StartTishiinfo() is null);

        var folder = Directory.CreateDirectory(Path.Join(App.PackagedFolder = TempFolder, BuiltIn.Folder));
        File.WriteAllBytes(Path.Join(folder.FullName, "tables.assetbundle"), new PackageWriter("tables.assetbundle")
            .Add("txt/step/bigStep", new TextAsset("1|称量\r\n2|溶解\r\n"))
            .Add("txt/step/smallStep", new TextAsset("1|1|2|3|打开天平\r\n2|1|2|3|加水\r\n"))
            .Add("txt/tishi/tishi", new TextAsset("1|后|读数\\n记录\r\n")).ToBytes());
        LoadStepTxt.StepToList();
        Assert.True(LoadStepTxt.isload);
        // Rows end in \r\n, so an exact match also shows that no \r is left on the text.
        Assert.Equal(("溶解", "加水"), (stepManager.GetBigStepInfo(2)?.bigstepinfo, stepManager.GetsmallStepInfo(2)?.smallstepinfo));
        // The row says 1 and 后. StartTishiinfo returns step 1 as written, while tishiinfoList
        // holds step 2, the step that follows. The backslash and n in the row have become a real
        // line break there.
        Assert.Equal(1, Assert.Single(TishiControl.StartTishiinfo()!.tishiInfo).stepindex);
        Assert.True(TishiControl.tishiinfoList.tishiInfo is [{ stepindex: 2, tishitext: "读数\n记录" }]);
    });

    [Fact]
    public void AnAuthoredTeachingSetBecomesThePlatformsDocument() => Isolated(() =>
    {
        var tab = Tab("原理", 1);
        tab.Textures[0].Name = "沉淀";
        // The set is given the identifier TeachSet.ObjectID, and GetTeachInfo is passed nothing,
        // so it has to find the set in the scene.
        new SceneObject("Set").With(new ObjID { ID = TeachSet.ObjectID })
            .Add(new TeachSet { teachItemArray = [new() { Name = "知识", infoArray = [tab] }] });
        // A raw string cannot begin with a quotation mark right after its delimiter, so the second
        // piece starts with a space that TrimStart removes. The picture's name is the texture's
        // name with .png added.
        Assert.Equal(
            """{"id":0,"teachArray":[{"teachname":"知识","teachInfoImgs":[{"id":null,"pmID":null,"pid":null,"teachTabName":"""
            + """ "原理","imgNames":["沉淀.png"]}]}]}""".TrimStart(),
            Json.WriteReadable(LoadTeachInfo.GetTeachInfo()));
    });

    [Fact]
    public void TheClickedTabTakesTheChosenLookAndItsSiblingsThePlainOne() => Isolated(() =>
    {
        StartClient(scene: null);
        var parent = RectTransform.Create("教学设置集合框", null);
        var images = Array.ConvertAll(["甲", "乙", "丙"], name =>
        {
            var image = RectTransform.Create(name, parent).Owner.With(new Button()).Add<Image>();
            image.Owner.Add(new ClickChangeBtn());
            return image;
        });
        // A frame passes before the first click so that the new components can start.
        Frames();
        var (plain, chosen) = (BuiltIn.Get<Sprite>(ClickChangeBtn.PlainSprite), BuiltIn.Get<Sprite>(ClickChangeBtn.ChosenSprite));
        images[0].Get<Button>()!.Click();
        images[2].Get<Button>()!.Click();
        // Clicking 丙 after 甲 must also return 甲 to the plain sprite, so the buttons under one
        // parent act as a group.
        Assert.Equal([plain, plain, chosen], images.Select(image => image.Sprite));
        images[1].Get<Button>()!.Click();
        Assert.Equal([plain, chosen, plain], images.Select(image => image.Sprite));
    });

    /// <summary>
    /// Each page gets a texture object of its own, so the panel test can tell pages apart by
    /// reference; zero pages give an empty tab.
    /// </summary>
    private static TeachInfoClass Tab(string name, int pages) =>
        new() { Name = name, Textures = [.. Enumerable.Range(0, pages).Select(_ => new Texture(1, 1, [0, 0, 0, 255]))] };
}
