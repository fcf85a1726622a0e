using Qalvin.Engine;

namespace Qalvin.Scene.Viewer;

/// <summary>Tells hot-fix code of the Escape key, which is a phone's back button.</summary>
public sealed class InputActionTools : Component
{
    /// <summary>Raised with the active scene's name.</summary>
    public Action<string>? OnInputEscape;

    private static InputActionTools? _instance;

    public static InputActionTools? instance => _instance;

    protected override void Wake() => _instance = this;

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape))
            OnInputEscape?.Invoke(Scenes.Active.Name);
    }

    protected override void OnDestroy() => Forget(ref _instance);
}
