using Qalvin.Assessment.Series;
using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Steps.Scripts;

/// <summary>
/// Base of a lab's hot-fix script, which then needs only a method for each finish method, of that name. One that returns a
/// routine finishes the step as the routine ends, and after the last step the lab. Any other leaves the step as it is.
/// </summary>
/// <typeparam name="TScript">The script's own class.</typeparam>
public abstract class LabScript<TScript> : OMBase where TScript : LabScript<TScript>, new()
{
    /// <summary>The proxy in the scene attaches the script through this.</summary>
    public static void AddComponent(SceneObject carrier) => carrier.Add(new TScript());

    public override void Init()
    {
        GameControl.instance?.UsePageRoutes();
        base.Init();
    }

    /// <summary>The student, or automatic operation, has completed an operation.</summary>
    public virtual void SendMessage(string finishMethod) => Perform(finishMethod, FinishStep);

    /// <summary>Stops everything that the steps have set going, before the bench is put back for a jump.</summary>
    public virtual void StopAllCon()
    {
        StopAllRoutines();
        ToolScript.StopAllCoroutine();
        Tween.KillAll();
        if (InputFieldPanel.Instace is { messageItem: { } question } prompt)
        {
            question.OnFinished = null;
            question.Return();
            prompt.Return();
        }
    }

    /// <summary>Asks for a value, or for one within a range such as "9.8-10.2", and ends when it has been given.</summary>
    protected static IEnumerator Ask(string before, string after, string value)
    {
        var isAnswered = false;
        InputFieldPanel.Instace?.ShowPanel(before, after, value, () => isAnswered = true);
        yield return Wait.Until(() => isAnswered);
    }

    /// <summary>Goes on to the next step, or ends the lab after its last.</summary>
    protected virtual void FinishStep()
    {
        if (stepManager.IsTheLastStep())
            GameControl.instance?.FinishLab();
        else
            NextStep();
    }
}
