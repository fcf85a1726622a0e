using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Scene.Targets;

/// <summary>A drop-down that shows no choice at first, and reports its value whenever its list closes, changed or not.</summary>
public sealed class UI_DropDown : Dropdown
{
    public UIEvent onDestroyBlockert = new();

    protected override void Start()
    {
        base.Start();
        Caption?.Content = "";
    }

    protected override void DestroyBlocker(SceneObject blocker)
    {
        onDestroyBlockert.Raise(Value);
        Log.Info($"<color=red>DestroyBlocker</color>{Value}");
        base.DestroyBlocker(blocker);
    }
}

/// <summary>A signal that carries an entry's index.</summary>
public sealed class UIEvent : Signal<int>;
