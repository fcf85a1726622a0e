using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.LabEntry;

namespace Qalvin.Tests.Harness;

// The roads through the hall that most journeys begin with, walked by input like everything else.
public abstract partial class Journey
{
    /// <summary>Starts the client, for the first time or again, and signs in. Ends on the home page.</summary>
    protected void EnterHall(string login = "student")
    {
        StartClient();
        ReachSignIn();
        SignInAs(login);
    }

    /// <summary>Agrees, closes the notices and picks the school, as far as this start asks for them.</summary>
    protected void ReachSignIn()
    {
        Target[] steps = ["同意", "知道了", "SchoolRow"];
        for (var tries = 0; !Sees("登录Panel/Column/Form/Password"); tries++)
        {
            Assert.True(tries < 120, "The sign-in page did not come.");
            if (Array.Find(steps, Sees) is { } step)
                Click(step);
            Seconds(0.25f);
        }
    }

    protected void SignInAs(string login)
    {
        Type("Form/Login", login);
        Type("Form/Password", PasswordOf(login));
        Click("SignIn");
        See("首页Panel/Header");
    }

    /// <summary>From the home page or a lab's page, searches for the lab of that name and opens its page.</summary>
    protected void OpenLab(string name)
    {
        while (Sees("Header/Inside/Back"))
            Click("Header/Inside/Back");
        Click("Bar/Inside/Home");
        Click("搜索实验");
        Type("Query", name);
        Click("Results/Rows/LabRow/Text/Name");
        Assert.Equal(name, See("About/Name").Get<Text>()?.Content);
    }

    /// <summary>Opens the lab's page and downloads or updates the lab, unless it is current.</summary>
    protected void DownloadLab(string name)
    {
        OpenLab(name);
        MakeReady("开始实验");
    }

    /// <summary>Downloads the lab if need be and starts it. Ends when the lab's scene has taken over.</summary>
    protected void StartLab(string name)
    {
        DownloadLab(name);
        Click("开始实验");
        WaitForLab();
    }

    /// <summary>Like <see cref="StartLab"/>, from the page of a running exam, so that the run counts for it.</summary>
    protected void StartExamLab(string exam, string name)
    {
        Click("Bar/Inside/Exams");
        Click(exam);
        Click(name);
        MakeReady("开始考试");
        Click("开始考试");
        WaitForLab();
    }

    protected void WaitForLab() => WaitUntil(
        () => Scenes.Active.Name == LoadLabSceneControl.LabScene && !LoadLabSceneControl.IsEntering, 60, "the lab to be entered");

    private void MakeReady(string start)
    {
        WaitUntilGone("Footer/Inside/Action/Busy");
        if (!Sees(start))
            Click("Footer/Inside/Action/Fetch");
        See(start);
    }
}
