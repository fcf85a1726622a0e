/*
 * Keeps the session in LogininfoArray, from which Student reads it, so Student is null while
 * nobody is signed in. SignIn runs as a routine that settles the school, sends the request and
 * ends in either the refused callback or Welcome. Welcome stores the session, reloads the
 * student's lists and opens the home page. SignOut clears the session and returns to the sign-in
 * page.
 */
using HotFixProject.UI;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;

namespace HotFixProject.Services;

/// <summary>Signs students in and out. The login name is remembered; the password is kept nowhere.</summary>
internal static class Account
{
    private const string LoginKey = "LastLogin";
    private const string Unreachable = "无法连接服务器，请检查网络后重试";
    private const float Timeout = 15;

    public static Lab.Data.User? Student => LogininfoArray.CurrentLogininfo?.user;

    public static string LastLogin => Prefs.GetString(LoginKey);

    public static void Listen() => HttpStatusVerify.Ac_OnLoginStatusError += _ =>
    {
        // When several requests fail over one expired login, the first signs out and clears
        // Student, so the rest do nothing.
        if (Student is not null)
            SignOut("登录已过期，请重新登录");
    };

    /// <summary>Goes on to the home page, or calls <paramref name="refused"/> with a reason fit to show.</summary>
    public static IEnumerator SignIn(string login, string password, Action<string> refused)
    {
        // Fetching the schools may settle the choice. If it doesn't, the check below ends the
        // attempt before anything is sent.
        if (Schools.Chosen is null)
            yield return Schools.Fetch();
        if (Schools.Chosen is not { } school)
        {
            // A list that loaded without yielding a school means that the school wasn't found; any
            // other state is put down to the connection.
            refused(Schools.State == LoadState.Ready ? "找不到这所学校，请重新选择" : Unreachable);
            yield break;
        }

        Schools.Choose(school);
        using var request = WebRequest.Get(AppDataUrl.Url_Login(login, password, ""), Timeout);
        yield return request;
        // A reply that can't be read as JSON, such as a network's own web page, counts as no
        // connection.
        if (!request.Succeeded || !Json.TryRead<Logininfo>(request.Text, out var reply))
            refused(Unreachable);
        else if (reply is not { code: true, user: not null })
            refused(reply.msg is "" ? "登录失败，请重试" : reply.msg);
        else
            Welcome(login, reply);
    }

    public static void SignOut(string reason = "")
    {
        (LogininfoArray.CurrentLogininfo, LogininfoArray.loginId) = (null, "");
        // Ends a lab launch and closes an open question, so that neither carries on over the
        // sign-in page.
        LabLauncher.Cancel();
        HotUIPanelManager.Close<MessageBox>();
        HotUIPanelManager.StartAt<SignInPanel>(panel => panel.Problem = reason);
    }

    private static void Welcome(string login, Logininfo signIn)
    {
        // Comes before the reply is stored, so that the session never holds the password.
        signIn.user?.password = null;
        (LogininfoArray.CurrentLogininfo, LogininfoArray.loginId) = (signIn, login);
        Prefs.SetString(LoginKey, login);
        Prefs.SetInt(LogininfoTool.TestAccountKey, LogininfoTool.IsTestID() ? 1 : 0);
        AppExamControl.QuitExamInfo();
        // Empties Labs at once, so that an earlier student's labs don't stay listed during the
        // load.
        Catalogue.Reload();
        History.Reload();
        Exams.Reload();
        Cues.Success();
        HotUIPanelManager.StartAt<HomePanel>();
    }
}
