/*
 * Fills the step bar and turns its big-step list into jump buttons. ChangeStepLableInfo writes the
 * labels and the small-step list, then has UpdateBigStepInfo recolour the big steps.
 * PrepareStepBar has to come first, since it fetches the button template; without one the big-step
 * list is left alone. The buttons are made on the first update and reused after that.
 */
using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Steps.Hints;
using Qalvin.Steps.Snapshots;
using static Qalvin.LabEntry.Tables.LoadStepTxt;

namespace Qalvin.Steps;

// The step bar: the current big and small step, and the two lists that open from it.
public sealed partial class stepManager
{
    public const string BigStepTemplate = "BigStepBtn";

    public Text? bigstepnum;
    public Text? bigstepnow;
    public TishiText? BigLabel;

    /// <summary>The big-step buttons are made beneath this.</summary>
    public Text? bigMessage;

    [NotSaved] public Button? bigStep_btn;
    [NotSaved] public List<Button> List_bigStep_btn = [];

    public Text? smallstepnum;
    public Text? smallstepnow;
    public TishiText? smallLable;

    /// <summary>Lists the small steps of the current big step.</summary>
    public Text? smallMessage;

    /// <summary>Opens the colour markup for a step that is past, current or to come.</summary>
    private static string ColorOf(int step, int current) =>
        $"<color={(step < current ? "#8E8E8E" : step == current ? "#EBC545FF" : "White")}>";

    private static void ShowShortened(TishiText? label, string? text)
    {
        label?.Content = text ?? "";
        label?.SetTextStyleAsOmit();
    }

    private void PrepareStepBar()
    {
        // With the list empty, the next update makes a new button for each big step.
        List_bigStep_btn.Clear();
        bigStep_btn = BuiltIn.Get<SceneObject>(BigStepTemplate)?.Get<Button>();
    }

    private void ChangeStepLableInfo(SmallStep current)
    {
        bigstepnow?.Content = $"{current.bigstepid}";
        ShowShortened(BigLabel, BigStepOf(current)?.bigstepinfo);
        smallstepnow?.Content = current.smallstepid;
        ShowShortened(smallLable, current.smallstepinfo);

        var siblings = SmallStep_Array.FindAll(step => step.bigstepid == current.bigstepid);
        smallstepnum?.Content = $"{siblings.Count}";
        // Colours compare stepindex, which counts through the whole lab, not smallstepid, which is
        // text. With step 5 current, step 4 is grey, 5 yellow and 6 white.
        smallMessage?.Content = string.Concat(siblings.Select(step =>
            $"{ColorOf(step.stepindex, current.stepindex)}{step.smallstepid}、{step.smallstepinfo}</color>\n"));
        UpdateBigStepInfo();
    }

    private void UpdateBigStepInfo()
    {
        if (bigStep_btn is null || bigMessage is null)
            return;
        foreach (var (position, step) in BigStep_Array.Index())
        {
            // True only where a button is still missing. With three big steps the first update
            // finds counts of 0, 1 and 2 and adds three buttons; later the count stays 3, which no
            // position reaches.
            if (position == List_bigStep_btn.Count)
                List_bigStep_btn.Add(NewJumpButton(bigStep_btn.Owner.Copy(bigMessage.Transform), step.bigstepid));
            List_bigStep_btn[position].Transform.Children[0].Get<Text>()?.Content =
                $"{ColorOf(step.bigstepid, GetCurrentBigStep())}{step.bigstepid}、{step.bigstepinfo}\n</color>";
        }
    }

    private Button NewJumpButton(SceneObject copy, int bigStep)
    {
        copy.Transform.LocalScale = Vector3.One;
        var button = copy.GetOrAdd<Button>();
        // The handler captures this call's bigStep, so the button keeps its own target however
        // often its text is rewritten.
        button.Clicked.Add(() =>
        {
            // The jump would be refused, and a refused jump costs nothing.
            if (isAutoOperate)
                return;
            Scoring.instance?.OnclcikAuto();
            // The load call takes no argument; the target reaches it through this static member,
            // which therefore has to be set first.
            ChangeBigStep.bigstep = bigStep;
            ChangeBigStep.instance?.LoadStepObjInBig_step();
        });
        return button;
    }
}
