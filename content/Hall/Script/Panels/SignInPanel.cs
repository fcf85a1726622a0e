/*
 * Takes a login and password and hands them to Account.SignIn. Submit starts an attempt and Refuse
 * ends a failed one, while a success leaves for the home page from within Account. Both record
 * their state in isWaiting and Problem, from which Refresh draws the button and the message.
 */
using HotFixProject.Services;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>The sign-in to the chosen school.</summary>
[Template("登录Panel")]
internal sealed class SignInPanel : HallPanel
{
    private bool isWaiting;

    /// <summary>Why the student is not signed in; empty when there is nothing to say.</summary>
    public string Problem { get; set; } = "";

    private InputField Login => Part<InputField>("Login");

    private InputField Password => Part<InputField>("Password");

    /// <summary>
    /// Gives Password whenever Login is filled, even if neither is empty, so Submit still has to
    /// test the field it gets.
    /// </summary>
    private InputField FirstEmptyField => Login.Text.Trim() is "" ? Login : Password;

    protected override void Init()
    {
        OnClick("School", () => HotUIPanelManager.Show<SchoolPanel>());
        OnClick("SignIn", Submit);
        OnClick("Terms", LegalPages.OpenTerms);
        OnClick("Privacy", LegalPages.OpenPrivacy);
        Login.Submitted.Add(_ => Password.Select());
        Password.Submitted.Add(_ => Submit());
        // Shown only when the server's address is absolute and points back to this device.
        SetShown("Demo", Uri.TryCreate(AppDataUrl.SeverIP, UriKind.Absolute, out var server) && server.IsLoopback);
    }

    protected override void OnOpened()
    {
        // Keeps a login that is already typed; only an empty field gets the remembered one.
        if (Login.Text is "")
            Login.SetQuietly(Account.LastLogin);
        FirstEmptyField.Select();
    }

    protected override void OnDisable()
    {
        // A successful sign-in never calls Refuse, so the flag is reset here for the next visit.
        isWaiting = false;
        Password.SetQuietly("");
    }

    protected override void Refresh()
    {
        SetText("School/Text", Schools.ChosenName);
        SetText("Problem/Text", Problem);
        SetText("SignIn/Text", isWaiting ? "正在登录…" : "登录");
        Part<CanvasGroup>("Problem").Alpha = Problem is "" ? 0 : 1;
        Part<Button>("SignIn").Interactable = !isWaiting;
    }

    private void Submit()
    {
        // The password field's Submitted event also leads here, past the disabled button.
        if (isWaiting)
            return;
        if (FirstEmptyField.Text.Trim() is "")
        {
            Refuse(FirstEmptyField == Login ? "请输入账号" : "请输入密码");
            return;
        }
        (isWaiting, Problem) = (true, "");
        // The password is sent as typed, since spaces at its ends may belong to it.
        StartRoutine(Account.SignIn(Login.Text.Trim(), Password.Text, Refuse));
        Refresh();
    }

    private void Refuse(string reason)
    {
        (isWaiting, Problem) = (false, reason);
        // Must be emptied before FirstEmptyField is read, so that a filled login puts the student
        // back in the password field.
        Password.SetQuietly("");
        FirstEmptyField.Select();
        Cues.Failure();
        Refresh();
    }
}
