using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Assessment.Questions;

/// <summary>The numbered buttons that show which of a step's questions are answered, and lead to each.</summary>
public sealed class QuestionCard_C : Component
{
    private const int Schemes = 3;

    public static QuestionCard_C? instance;

    public Transform? qn_btnItemParent;

    /// <summary>The button to copy.</summary>
    public SceneObject? qn_btnItem;

    /// <summary>By colour scheme, from 0: the grounds of an open, an answered and the current question.</summary>
    [NotSaved] public Dictionary<int, Sprite?[]> qn_btnItemSprites = [];

    [NotSaved] public Dictionary<int, List<Button>> qn_btnItemArray = [];
    [NotSaved] public List<Button> currentqn_btnItems = [];

    private enum Look { Open, Answered, Current }

    /// <summary>The name of a ground, from 1 to 3, within a colour scheme's folder.</summary>
    public static string SpriteName(int number) => $"试题/题卡{number}";

    /// <summary>Shows that step's buttons, making them the first time.</summary>
    public void Creatqn_btnItemArray(int stepid, int count)
    {
        if (!qn_btnItemArray.TryGetValue(stepid, out var buttons))
            qn_btnItemArray[stepid] = buttons = [.. Enumerable.Range(1, count).Select(NewButton).OfType<Button>()];
        currentqn_btnItems = buttons;
        foreach (var (n, button) in buttons.Index())
        {
            button.Owner.SetActive(true);
            Changeqn_btnItemState(n, QuestionBody.instance?.CurrentQuestionIsAnswer(n) ?? false, SkinManager.colorindex - 1);
        }
        TestQuestionsControl.instance?.CurrentQuestionIsChecked();
    }

    public void DownQuestionCard(int stepid) =>
        qn_btnItemArray.GetValueOrDefault(stepid)?.ForEach(button => button.Owner.SetActive(false));

    /// <summary>Marks question <paramref name="n"/>, counted from 0, as answered or not.</summary>
    public void Changeqn_btnItemState(int n, bool isAnswered, int scheme) =>
        Mark(n, isAnswered ? Look.Answered : Look.Open, scheme);

    /// <summary>Marks question <paramref name="n"/>, counted from 0, as the current one.</summary>
    public void Changeqn_btnItemState(int n, int scheme) => Mark(n, Look.Current, scheme);

    protected override void Wake()
    {
        instance = this;
        for (var scheme = 0; scheme < Schemes; scheme++)
        {
            var folder = SkinManager.FolderOf(scheme + 1);
            qn_btnItemSprites[scheme] = [.. Enumerable.Range(1, 3).Select(n => BuiltIn.Get<Sprite>($"{folder}/{SpriteName(n)}"))];
        }
    }

    protected override void OnDestroy() => Forget(ref instance);

    private Button? NewButton(int number)
    {
        var button = qn_btnItem?.Copy(qn_btnItemParent).Get<Button>();
        button?.Owner.Name = $"题卡{number}";
        button?.Owner.GetInChildren<Text>(includeInactive: true)?.Content = $"{number}";
        button?.Clicked.Add(() => TestQuestionsControl.instance?.TurnTo(number - 1));
        return button;
    }

    private void Mark(int n, Look look, int scheme)
    {
        var button = currentqn_btnItems.ElementAtOrDefault(n);
        button?.Get<Image>()?.Sprite = qn_btnItemSprites.GetValueOrDefault(scheme)?[(int)look];
        button?.Owner.GetInChildren<Text>(includeInactive: true)?.Color = look == Look.Current ? Color.Black : Color.White;
    }
}
