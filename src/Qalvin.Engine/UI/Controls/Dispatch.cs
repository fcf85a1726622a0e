namespace Qalvin.Engine.UI.Controls;

/// <summary>Finds and calls the listeners of the event system.</summary>
internal static class Dispatch
{
    /// <summary>The nearest object from <paramref name="start"/> upwards with a running listener that is willing.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start, Func<T, bool>? isWilling = null) where T : class
    {
        for (var node = start.OrNull(); node is not null; node = node.Transform.Parent?.Owner)
        {
            if (node.Components.Any(part => part.IsRunning && part is T listener && isWilling?.Invoke(listener) != false))
                return node;
        }
        return null;
    }

    public static void To<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (!target.Exists())
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsRunning && component is T listener)
                Guard.Run(call, listener);
        }
    }
}
