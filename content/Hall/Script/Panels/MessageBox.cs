/*
 * Asks a question over the current page and runs the action that belongs to the answer. Ask, Warn
 * and Receive all fill the box through Prepare, and each button ends in Answer. Going back counts
 * as a no.
 */
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace HotFixProject.UI;

/// <summary>A question with two answers.</summary>
[Template("提示弹框Panel")]
internal sealed class MessageBox : HallPanel
{
    private const float FadeSeconds = 0.12f;

    private Action? onYes;
    private Action? onNo;

    public override bool IsOverlay => true;

    public static void Ask(string title, string text, string yes, Action onYes) =>
        HotUIPanelManager.Show<MessageBox>(box => box.Prepare(title, text, yes, onYes));

    /// <summary>Like <see cref="Ask"/>, for something that destroys.</summary>
    public static void Warn(string title, string text, string yes, Action onYes) =>
        HotUIPanelManager.Show<MessageBox>(box => box.Prepare(title, text, yes, onYes, isDangerous: true));

    /// <summary>Takes "popupMsgBox", the text, the action for yes and the action for no.</summary>
    public override void Receive(List<object> arguments)
    {
        // Missing arguments, or ones of another type, become an empty text or no action instead of
        // throwing.
        Prepare("提示", arguments.ElementAtOrDefault(1) as string ?? "", "确定", arguments.ElementAtOrDefault(2) as Action);
        // Must follow Prepare, which clears onNo.
        onNo = arguments.ElementAtOrDefault(3) as Action;
    }

    public override void GoBack() => Answer(onNo);

    protected override void Init()
    {
        OnClick("No", GoBack);
        // The lambda reads onYes when clicked, so that a handler added once serves whatever
        // question Prepare set last.
        OnClick("Yes", () => Answer(onYes));
        OnClick("Destroy", () => Answer(onYes));
    }

    protected override void OnOpened()
    {
        var group = Owner.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        group.FadeTo(1, FadeSeconds).Unscaled();
        EventSystem.Select(null);
    }

    /// <summary>
    /// Clearing onNo keeps the action of an earlier question from answering this one. Just one of
    /// Destroy and Yes is shown, and both run onYes.
    /// </summary>
    private void Prepare(string title, string text, string yes, Action? onYes, bool isDangerous = false)
    {
        (this.onYes, onNo) = (onYes, null);
        SetText("Title", title);
        SetText("Message", text);
        SetText(isDangerous ? "Destroy/Text" : "Yes/Text", yes);
        SetShown("Destroy", isDangerous);
        SetShown("Yes", !isDangerous);
    }

    private void Answer(Action? action)
    {
        // Closes before acting, because the action may open a new question, which a later close
        // could take away.
        HotUIPanelManager.Close(this);
        action?.Invoke();
    }
}
