/*
 * Turns each pointer click into one of three signals; Start adds a logging handler to each, which
 * runs beside those other code adds to the public signals.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Foundation.Widgets;

/// <summary>Raises a signal of its own for a click of each mouse button.</summary>
public sealed class RightClick : Component, IPressListener
{
    public Signal leftClick = new();
    public Signal middleClick = new();
    public Signal rightClick = new();

    /// <summary>
    /// Only left and right are matched by name, so a click of any further button raises middleClick
    /// too.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) =>
        (pointer.Button switch { MouseButton.Left => leftClick, MouseButton.Right => rightClick, _ => middleClick }).Raise();

    public void ButtonLeftClick() => Log.Info("Button Left Click");

    public void ButtonMiddleClick() => Log.Info("Button Middle Click");

    public void ButtonRightClick() => Log.Info("Button Right Click");

    protected override void Start()
    {
        leftClick.Add(ButtonLeftClick);
        middleClick.Add(ButtonMiddleClick);
        rightClick.Add(ButtonRightClick);
    }
}
