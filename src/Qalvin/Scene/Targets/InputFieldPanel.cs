/*
 * Shows an input field between two texts and hands its message item the expected value and what to
 * do on success. Start has to run before ShowPanel is used, since it finds that item, publishes
 * the instance and then hides the panel.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Scene.Targets;

/// <summary>Asks for one value, between two texts, and closes when it is right.</summary>
public sealed class InputFieldPanel : Component
{
    public static InputFieldPanel? Instace;

    public Text? text_Pre;
    public Text? text_Back;
    public InputField? MainInput;

    [NotSaved] public UI_MessageItem? messageItem;

    public void ShowPanel(string txt_Pre, string txt_Back, string trueValue, Action? ac)
    {
        Show(txt_Pre, txt_Back);
        // ac may be null. It comes before the hiding in the combined action, so an ac that arms
        // the item for another question keeps the panel open.
        ToolScript.SetUISendMSG(messageItem, ac + HideUnlessAskedAgain, trueValue, true);
    }

    public void ShowPanel(string txt_Pre, string txt_Back, string trueValue, string finish)
    {
        Show(txt_Pre, txt_Back);
        ToolScript.SetUISendMSG(messageItem, finish, HideUnlessAskedAgain, trueValue, true);
    }

    public void Return() => Owner.SetActive(false);

    protected override void Start()
    {
        Instace = this;
        messageItem = MainInput?.Owner.GetInChildren<UI_MessageItem>();
        Return();
    }

    protected override void OnDestroy() => Forget(ref Instace);

    private void Show(string before, string after)
    {
        Owner.SetActive(true);
        text_Pre?.Content = before;
        text_Back?.Content = after;
        MainInput?.Select();
    }

    private void HideUnlessAskedAgain()
    {
        // A missing item counts as not armed, so the panel closes then too.
        if (messageItem is not { isAstir: true })
            Return();
    }
}
