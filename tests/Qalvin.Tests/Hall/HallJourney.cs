/*
 * Walks through the whole client as a student would, by clicks, keys and drags, and judges it by
 * the texts on the screen. Publish fills a site with labs and an exam before the client starts;
 * the private steps then follow one another and each leaves the screen on which the next one
 * begins. Traffic.Spoil and Stall hold a failure or a waiting state long enough to be seen. Files
 * on the device, recorded requests and the current exam id are checked where the screen alone
 * proves too little.
 */
using System.Text;
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Widgets;
using Qalvin.Hall.Exams;
using Qalvin.LabEntry;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.HotFix;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Hall;

public sealed class HallJourney : Journey
{
    /// <summary>
    /// Pendulum is published by these tests and can be downloaded but not entered; RealLab is the
    /// one whose scene is opened.
    /// </summary>
    private const string Pendulum = "用单摆测定重力加速度";
    private const string RealLab = "混合阳离子的分离与鉴定";

    private static SampleLab Sample => new(SiteFolder, 9001);

    /// <summary>
    /// The two actions are two starts of the client on the same device, so the second one finds
    /// what the first one left behind.
    /// </summary>
    [Fact]
    public void FromTheFirstStartToADeletedLab() => Isolated(
        () =>
        {
            Publish();
            StartClient();
            ReadTheTerms();
            Click("同意");
            Click("知道了");
            See("Qalvin 示范学校");
            Screenshot("school");
            Click("Qalvin 示范学校");
            SignInByKeyboard();
            Browse();
            SearchAndDownload();
        },
        () =>
        {
            // Changed while the client is closed, so the favourite has to be offered as an update
            // at the next start.
            Sample.Change("second.bin", edition: 2);
            StartClient();
            Click("知道了");
            See("欢迎登录");
            // Only the password is typed: the school and the account name are remembered from the
            // first start, and the terms are not asked for again.
            Type(PasswordOf("student"));
            Press(Key.Enter);
            Click("我的收藏");
            See(Beside(Pendulum, "更新"));
            Screenshot("favourites");
            Click(Beside(Pendulum, "更新"));
            See("开始");
            // The two unchanged files are not fetched again. The recorded requests are those of
            // this start alone, since the first one downloaded every file.
            Assert.Equal(["second.bin"], Traffic.Requests(".bin").Select(request => Path.GetFileName(request.Path)));
            Press(Key.Escape);
            Delete();
            ChangeStudent();
        });

    [Fact]
    public void EveryFailureSaysSoAndCanBeTriedAgain() => Isolated(() =>
    {
        Publish();
        StartClient();
        // The fault ends with the block, so the button pressed after it must succeed without a
        // restart. The other failures here follow the same pattern.
        using (Traffic.Spoil("queryAppSchoolInfo", Fault.Status(500)))
        {
            Click("同意");
            Click("知道了");
            See("学校列表加载失败");
        }
        Click("重新加载");
        ReachSignIn();
        // Both requests fail during one sign-in, and each page has to report its own failure.
        using (Traffic.Spoil("queryLabForUserId", Fault.Drop))
        using (Traffic.Spoil("listAllLabCache", Fault.Status(500)))
        {
            SignInAs("student");
            See("实验列表加载失败");
            Screenshot("list-failed");
            Click("我的收藏");
            See("记录加载失败");
        }
        Click("重新加载");
        See("还没有收藏实验");
        Screenshot("list-empty");

        LoseTheServerDuringADownload();
        using (Traffic.Spoil("addLabCacheOne", Fault.Status(500)))
        {
            Click("收藏");
            See("收藏未保存");
        }
        // The failed attempt is already counted, so only a number above it proves that the retry
        // sent a new request.
        var posts = Traffic.Requests("addLabCacheOne").Count;
        Click("重试");
        WaitUntil(() => Traffic.Requests("addLabCacheOne").Count > posts);
        Click("开始实验");
        See("实验加载失败");
        Seconds(0.2f);
        Screenshot("entry-failed");
        // Three steps back lead from the failed lab to the page with the exam button.
        Press(Key.Escape);
        Press(Key.Escape);
        Press(Key.Escape);

        using (Traffic.Spoil("showLabExam", Fault.Status(500)))
        {
            Click("考试");
            See("考试列表加载失败");
        }
        // Here the retry itself meets the expired sign-in, which must lead back to the sign-in
        // page instead of another failed list.
        Platform.SignIns.ExpireAll();
        Click("重新加载");
        See("登录已过期，请重新登录");
        SignInAs("student");

        var answers = "";
        // Each button must call its own action once; a swap or a double call would change the
        // text.
        Action yes = () => answers += "yes ", no = () => answers += "no ";
        foreach (var button in new[] { "取消", "确定" })
        {
            HotFixTool.ShowHallPanel("提示弹框Panel", ["popupMsgBox", "更新吗？", yes, no]);
            Click(Beside("更新吗？", button));
        }
        Assert.Equal("no yes ", answers);
    });

    [Fact]
    public void ALabIsEnteredWithinItsExamAndRememberedAfterwards() => Isolated(() =>
    {
        Publish();
        EnterHall();
        Click("考试");
        Click("已结束");
        // The only exam published is still running, so the finished ones must show the text for an
        // empty list.
        See("没有已结束的考试");
        Click("进行中");
        See("期中实验考核");
        Screenshot("exams");
        Click("期中实验考核");
        Click(Beside(RealLab, "下载"));
        See(Beside(RealLab, "开始"));
        Screenshot("exam");

        // The held reply keeps the entry open long enough to cancel it.
        using (Stall("ILoadTeachInfo"))
        {
            Click(Beside(RealLab, "开始"));
            Seconds(0.5f);
            Screenshot("entering");
            Click("取消");
        }
        // Gives the released reply time to arrive; it must not bring back the exam that was left
        // by cancelling.
        Seconds(1);
        Assert.Equal("", AppExamControl.CurrentExamId);
        Click(Beside(RealLab, "开始"));
        WaitForLab();
        Assert.Equal("7", AppExamControl.CurrentExamId);

        // Stalled again so that the transition between two modules stays visible while it is
        // checked.
        using (Stall("ILoadTeachInfo"))
        {
            LoadLabSceneControl.UploadMModulesLab("1001");
            Frames();
            See("场景过渡Panel/Slider/Lable");
            Screenshot("between-modules");
        }
        WaitForLab();
        // Leaving the lab returns to the exam it was entered from, and the exam id is cleared so
        // that later work is not counted towards it.
        LoadLabSceneControl.RetureAppHallScenes();
        See("考试详情");
        Assert.Equal("", AppExamControl.CurrentExamId);
        Press(Key.Escape);
        Press(Key.Escape);
        Click("最近实验");
        See("做过");
        Screenshot("recent");
        Click("Remove");
        See("还没有做过实验");

        Screen.Resize(1280, 720);
        LookAroundInAWideWindow();
    });

    [Fact]
    public void AListWhoseLabsAreAllMalformedIsAFailedListThatCanBeLoadedAgain() => Isolated(() =>
    {
        // What a broken gateway or a damaged cache might hand on: no string in it is sound, so no lab can be listed.
        var invalidUtf8 = Encoding.UTF8.GetBytes("""{"code":true,"msg":"X","Dic_LabItem":{"X":{"scan":"X","cName":"X","cjd":"X"}}}""")
            .Select(letter => letter == 'X' ? (byte)0xFF : letter).ToArray();
        // This JSON is well formed; only its decoded strings are unusable, because each contains a
        // NUL character. The bytes above fail earlier, since 0xFF never occurs in UTF-8.
        var withNul = """{"code":true,"msg":"a\u0000b","Dic_LabItem":{"a\u0000b":{"scan":"a\u0000b","cName":"a\u0000b"}}}""";

        StartClient();
        ReachSignIn();
        using (Traffic.Spoil("queryLabForUserId", Fault.Answer(invalidUtf8)))
        {
            SignInAs("student");
            See("实验列表加载失败");
            // A damaged list must not look like a school that has opened no labs, as that text
            // offers the student no reason to retry.
            Assert.False(Sees("学校还没有为你开放实验"));
            Screenshot("list-malformed");
        }
        using (Traffic.Spoil("queryLabForUserId", Fault.Answer(withNul)))
        {
            Click("重新加载");
            See("实验列表加载失败");
        }
        Click("重新加载");
        See(RealLab);
        Screenshot("list-loaded-again");
    });

    /// <summary>
    /// Has to run before StartClient, because the client reads the lists from this site.
    /// </summary>
    private static void Publish()
    {
        UseOwnSite();
        Sample.Publish(new LabListing(Pendulum, "物理", "力学", "测量不同摆长下单摆的周期，由周期公式求出当地的重力加速度。")
        {
            Recommended = true,
            CourseId = "2",
        });
        new SampleLab(SiteFolder, 9002).Publish(new LabListing("观察洋葱根尖分生区细胞的有丝分裂过程", "生物", "细胞生物学", "")
        {
            CourseId = "3",
        });
        // The fillers get the ids 9010 to 9015, and the first three are recommended. They give the
        // home page and the categories enough entries to scroll and fold.
        string[] fillers = ["伏安法测电阻", "测定薄透镜的焦距", "验证机械能守恒", "测定金属的比热容", "观察光的干涉", "测量声速"];
        foreach (var (index, name) in fillers.Index())
            new SampleLab(SiteFolder, 9010 + index).Publish(new(name, "物理", "普通物理", "") { Recommended = index < 3, CourseId = "2" });
        // The exam runs from one day before to five days after the present and joins RealLab,
        // which is 1001, with a lab that is only published here.
        new Site(SiteFolder).WriteExams(
            new Exam("7", "期中实验考核", [1001, 9002], -1, 5) { Summary = "请独立完成下列实验。", Teacher = "陈老师" });
    }

    /// <summary>
    /// Starts from any page that shows the link, both before the terms are accepted and later while
    /// signed in, and returns to that page.
    /// </summary>
    private void ReadTheTerms()
    {
        Click("使用条款");
        Frames(5);
        Assert.NotNull(LeafportTools.webView);
        Assert.NotEmpty(Traffic.Requests("/qalvin/rules/"));
        Press(Key.Escape);
    }

    private void SignInByKeyboard()
    {
        See("演示账号");
        Screenshot("sign-in");
        Type("student");
        Press(Key.Tab);
        Type("not-my-password");
        Press(Key.Enter);
        See("账号或密码错误");
        Screenshot("wrong-password");
        // No field is chosen again: after the refusal the password field must still have the focus
        // and must not append to the wrong text.
        Type(PasswordOf("student"));
        Press(Key.Enter);
        See("你好，李明");
        // A rejected password must not end up in the log.
        Assert.False(HasLogged("not-my-password"));
    }

    /// <summary>The subject bar on 分类 marks that subject, and its options lie in the middle of the bar.</summary>
    private static void AssertChosenInTheMiddle(string subject)
    {
        // Other pages may have such a bar too, so it is picked by the path of its panel; Single
        // fails if the choice is not unique.
        var bar = SceneObject.FindAll<OptionsSlider>().Single(options => options.Transform.Path.Contains("实验分类Panel", StringComparison.Ordinal));
        var options = bar.Transform.Children.Where(child => child.Owner.IsActive && child.Owner.Get<Button>() is not null)
            .Select(child => ((RectTransform)child).ScreenRect).ToList();
        // Measured from the outer edges: options reaching from 100 to 500 have their middle at
        // 300, whatever their single widths. Two units of rounding are allowed.
        var middle = (options.Min(option => option.Min.X) + options.Max(option => option.Max.X)) / 2;
        Assert.Equal(subject, bar.CurrentOptionText?.Content);
        Assert.InRange(middle - bar.nodeRect!.ScreenRect.Center.X, -2, 2);
    }

    private void Browse()
    {
        See("推荐实验");
        Seconds(0.5f);
        Screenshot("home");
        See("测量声速");
        Screenshot("home-scrolled");
        Click("分类");
        Seconds(0.5f);
        Screenshot("categories");
        Click("化学");
        Seconds(0.5f);
        AssertChosenInTheMiddle("化学");
        // Both are taken before the drag, because the pull moves the list and the release adds a
        // request.
        var (lists, start) = (Traffic.Requests("queryLabForUserId").Count, PointOf("有机化学"));
        Grab(start);
        // The y axis points up, so subtracting 160 pulls the list down.
        CarryTo(start - new Vector2(0, 160));
        See("松开刷新");
        Screenshot("pulled");
        Release();
        WaitUntil(() => Traffic.Requests("queryLabForUserId").Count == lists + 1);
        See("有机化学");
        Seconds(0.5f);
        Screenshot("reloaded");
        // A reload keeps the choice, and the options stay in the middle of their bar.
        AssertChosenInTheMiddle("化学");
        Click("无机化学");
        Seconds(0.5f);
        Screenshot("category-open");
        Click("生物");
        See("细胞生物学");
        // The pendulum belongs to physics, so it must vanish once biology is chosen.
        Assert.False(Sees(Pendulum));
        Click("细胞生物学");
        See("观察洋葱根尖分生区细胞的有丝分裂过程");
        Click("物理");
        Click("Unfold");
        See("普通物理");
        Seconds(0.5f);
        Screenshot("categories-unfolded");
        See("测量声速");
        Click("Fold");
        // Folding has to hide the labs again, not just change the button.
        Assert.False(Sees("伏安法测电阻"));
        Press(Key.Escape);
    }

    private void SearchAndDownload()
    {
        Click("搜索实验");
        // The unclosed bracket would be a broken pattern if the query were read as a regular
        // expression; it has to be searched as plain text.
        Type("[望远镜");
        See("没有找到相关实验");
        // 重力 is in the lab's name and 周期 only in its description; together they must still find
        // the one lab.
        Type("Query", "周期 重力");
        See("1 个实验");
        Screenshot("search");
        Click(Pendulum);
        See("1.7 MB");
        // Stopping in the middle of the second of three files holds the progress at a value that
        // can be waited for.
        using (Stall("second.bin", halfway: true))
        {
            Click("下载实验");
            WaitUntil(() => Sees("正在下载 50%"), 55, "half of the lab");
            Screenshot("downloading");
        }
        See("开始实验");
        Click("收藏");
        See("已收藏");
        Screenshot("lab");
        // The download and the favourite are posted one by one. The next start expects the
        // favourite on the server, so this one must not end before both have arrived.
        WaitUntil(() => Traffic.Requests("addLabCacheOne").Count == 2);
    }

    private void Delete()
    {
        Click("我的");
        Frames();
        Screenshot("mine");
        Click("实验下载");
        Click("Buttons/Delete");
        Seconds(0.2f);
        Screenshot("delete");
        Click("取消");
        // Cancelling must leave the files alone; only the confirmed deletion below removes the
        // folder.
        Assert.True(Directory.Exists(Sample.DeviceFolder));
        Click("Buttons/Delete");
        Click("删除");
        See("还没有下载实验");
        Assert.False(Directory.Exists(Sample.DeviceFolder));
        Click("Back");
    }

    /// <summary>
    /// Favourites belong to the account, so the second student starts with an empty list on the
    /// same device.
    /// </summary>
    private void ChangeStudent()
    {
        ReadTheTerms();
        Click("退出登录");
        Click("退出");
        SignInAs("student2");
        See("你好，王芳");
        Click("我的收藏");
        See("还没有收藏实验");
    }

    private void LoseTheServerDuringADownload()
    {
        OpenLab(Pendulum);
        using (Stall("second.bin", halfway: true))
        {
            Click("下载实验");
            // The server may vanish only once the file is being sent, or the failure would be that
            // of a download that never began.
            WaitUntil(() => Traffic.Requests("second.bin").Count == 1);
            StopPlatform();
        }
        See("下载失败，请检查网络后重试");
        Seconds(1);
        Screenshot("download-failed");
        // The platform is still down, so this retry cannot even reach the lab's resources and
        // shows another message than the broken transfer.
        Click("重试");
        See("无法获取实验资源，请检查网络后重试");
        ResumePlatform();
        Click("重试");
        See("已下载");
    }

    private void LookAroundInAWideWindow()
    {
        OpenLab(RealLab);
        Screenshot("wide-lab");
        Press(Key.Escape);
        Press(Key.Escape);
        Seconds(0.5f);
        Screenshot("wide-home");
        // An exam lab is entered and left first, so that the plain start after it shows whether
        // the exam id lingers.
        StartExamLab("期中实验考核", RealLab);
        LoadLabSceneControl.RetureAppHallScenes();
        StartLab(RealLab);
        Assert.Equal("", AppExamControl.CurrentExamId);

        // Lab 9002 was never downloaded here, so the change of module fails. The screen must turn
        // back to portrait for the failure page.
        LoadLabSceneControl.UploadMModulesLab("9002");
        See("实验加载失败");
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Click("重试");
        WaitForLab();
    }
}
