/*
 * Opening and closing both pass through Clear, which stops the typing routine and empties the two
 * texts, so an old hint cannot type on into a new one. With arguments, OnEnter then sets the title
 * and starts TypeOut.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>A strip at the foot of the screen that blocks nothing, with a title and a text that types itself out.</summary>
[UI(LabUI_NameEnum.LabHint_Bottom, 5, "", null, null)]
public sealed class LabUI_LabHint_Bottom : LabUI_PanelBase
{
    private const float TypingSeconds = 0.8f;

    [UIComponentPath("")] private UIPanelAnimation UIAnim = null!;
    [UIComponentPath("Label")] private Text Label = null!;
    [UIComponentPath("Hint")] private Text Hint = null!;
    [UIComponentPath("CloseBtn")] private Button CloseBtn = null!;

    public override void Init()
    {
        base.Init();
        CloseBtn.Clicked.Add(OnExit);
    }

    /// <summary>Takes a text, or a title and a text.</summary>
    public override void OnEnter(object?[] objects)
    {
        // This must come first, because its Clear would wipe the title and stop the routine
        // started below.
        OnEnter();
        if (objects.Length is not (1 or 2))
            return;
        // A single argument is the text and gets the default title; the text is the last element
        // either way.
        Label.Content = objects is [var title, _] ? $"{title}" : "提示";
        StartRoutine(TypeOut($"{objects[^1]}"));
    }

    public override void OnEnter()
    {
        Clear();
        OpenWith(UIAnim);
    }

    public override void OnExit()
    {
        Clear();
        CloseWith(UIAnim);
    }

    private void Clear()
    {
        StopAllRoutines();
        Label.Content = Hint.Content = "";
    }

    private IEnumerator TypeOut(string text)
    {
        // After 0.4 of the 0.8 seconds the share is 0.5. The loop ends before the share is certain
        // to reach 1, so the full text is set afterwards.
        for (var elapsed = 0f; elapsed < TypingSeconds; elapsed += Time.Delta)
        {
            Hint.Content = Markup.Reveal(text, elapsed / TypingSeconds);
            yield return Wait.Frame;
        }
        Hint.Content = text;
    }
}
