using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Foundation.Widgets;

/// <summary>Lets the Tab key move the focus from this control to its neighbour.</summary>
public sealed class InputNavigator : Component, IFocusListener
{
    public TabDirection tabDirection = TabDirection.Right;

    private bool _isSelect;

    /// <summary>Where on the screen the next control lies.</summary>
    public enum TabDirection { Left, Right, Up, Down }

    private Vector2 Direction => tabDirection switch
    {
        TabDirection.Left => -Vector2.UnitX,
        TabDirection.Right => Vector2.UnitX,
        TabDirection.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    public void OnSelect() => _isSelect = true;

    public void OnDeselect() => _isSelect = false;

    /// <summary>Watches the key in every frame, since a press shows for only one.</summary>
    public IEnumerator IUpdate()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!_isSelect || !Input.WasPressed(Key.Tab))
                continue;
            Log.Info($"{Owner.Name}: _isSelect: {_isSelect}");
            if (EventSystem.Selected?.Neighbour(Direction) is not { } next)
            {
                Log.Info("找不到下一个控件");
                continue;
            }
            // Not at once, or the neighbour's own navigator would answer the same press.
            yield return Wait.EndOfFrame;
            next.OrNull()?.Select();
        }
    }

    protected override void OnEnable()
    {
        _isSelect = EventSystem.Selected?.Owner == Owner;
        StartRoutine(nameof(IUpdate));
    }

    protected override void OnDisable() => StopRoutine(nameof(IUpdate));
}
