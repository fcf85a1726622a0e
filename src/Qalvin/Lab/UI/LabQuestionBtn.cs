/*
 * Opens the question panel on a click and keeps the button's animator in step with it. Start
 * subscribes to the panel's exit, which brings the closing animation, and OnDestroy takes the same
 * handlers off.
 */
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.UI.Controls;

namespace Lab.UI;

/// <summary>Makes any button open the question book. Its animator, if it has one, hears "open" and "close".</summary>
public sealed class LabQuestionBtn : Component
{
    private Button? btnQues;
    private Animator? quesBtn_animator;
    private bool isquesbtnopen;
    private LabUI_LabQuestion? book;

    public void OnClickQuesBtn() => OpenQues();

    public void OpenQues()
    {
        Animate(isOpen: true);
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.LabQuestion);
        isquesbtnopen = true;
    }

    public void CloseQuesBtn()
    {
        // An exit before this button has first opened the book leaves the animator alone.
        if (isquesbtnopen)
            Animate(isOpen: false);
    }

    protected override void Start()
    {
        (btnQues, quesBtn_animator) = (Get<Button>(), Get<Animator>());
        btnQues?.Clicked.Add(OnClickQuesBtn);
        // Getting the panel does not show it, so the handlers are in place before the first
        // opening. Without a panel manager, book stays null and the subscriptions are skipped.
        book = LabUIAgencyManager.GetLabUI(LabUI_NameEnum.LabQuestion) as LabUI_LabQuestion;
        book?.Ac_OnExit += CloseQuesBtn;
        book?.IsOffered += IsShown;
    }

    protected override void OnDestroy()
    {
        book?.Ac_OnExit -= CloseQuesBtn;
        book?.IsOffered -= IsShown;
    }

    private bool IsShown() => IsRunning;

    private void Animate(bool isOpen)
    {
        quesBtn_animator?.SetBool("open", isOpen);
        quesBtn_animator?.SetBool("close", !isOpen);
    }
}
