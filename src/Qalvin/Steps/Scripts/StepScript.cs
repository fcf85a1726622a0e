using Qalvin.Assessment.Series;
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;
using Qalvin.Shell.HotFix;

namespace Qalvin.Steps.Scripts;

/// <summary>The two messages that a lab's hot-fix script is sent. Without a script on the object nothing happens.</summary>
public static class StepScript
{
    /// <summary>An operation was completed. The script is looked for beside <see cref="GameControl"/>.</summary>
    public static void Send(string finishMethod) => Send(GameControl.instance?.Owner, finishMethod);

    /// <summary>An operation was completed. The script is looked for on <paramref name="carrier"/>.</summary>
    public static void Send(SceneObject? carrier, string finishMethod) => On(carrier)?.Invoke("SendMessage", finishMethod);

    /// <summary>Stops whatever the script is running, before the scene is put back for a jump.</summary>
    public static void StopAll() => On(GameControl.instance?.Owner)?.Invoke("StopAllCon");

    private static HotFixMBProxy? On(SceneObject? carrier) => ToolScript.GetHFComponent(carrier, HotFixMBProxy.StepScript);
}
