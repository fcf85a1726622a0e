using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Steps.Scripts;

namespace Qalvin.Steps.Screens;

/// <summary>An element of a simulated computer screen that only tells the lab's script how it was pressed.</summary>
public sealed class ComputerButtonElement : Component, IPressListener
{
    private const float DoubleClickSeconds = 0.3f;

    /// <summary>The projected height from which the context picture opens downwards.</summary>
    private const float HighOnScreen = 560;

    /// <summary>Left presses send <see cref="doubleClick"/>, in pairs, instead of <see cref="click"/>.</summary>
    public bool isdoubleclick;

    /// <summary>Has no effect.</summary>
    public bool isrightClick;

    // The script's messages; an empty one is not sent.
    public string click = "";
    public string doubleClick = "";
    public string rightClick = "";

    /// <summary>The context picture that <see cref="rightImage"/> places.</summary>
    public Transform? rightImg;

    /// <summary>When the last left press came that completed no double click.</summary>
    private float lastTime = float.NegativeInfinity;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Input.IsHeld(MouseButton.Left))
            OnLeftPress();
        if (Input.IsHeld(MouseButton.Right))
            RightClickAction();
    }

    public void ClickAction() => Send(click);

    public void DoubleClickAction() => Send(doubleClick);

    public void RightClickAction() => Send(rightClick);

    /// <summary>Puts the context picture beside the pointer, in the frame in which the right button goes down.</summary>
    public void rightImage()
    {
        if (!Input.WasPressed(MouseButton.Right) || Transform is not RectTransform element)
            return;
        var pointer = new Vector3(Input.PointerPosition, 0);
        var height = Camera.Main?.WorldToScreenPoint(pointer).Y ?? 0;
        var shift = element.Rect.Size / 3;
        rightImg?.Position = pointer + new Vector3(shift.X, height < HighOnScreen ? shift.Y : -shift.Y, 0);
        Log.Info(height);
        Log.Info(Screen.Size.Y * 2 / 3);
        Log.Info("ClickNext();");
    }

    private static void Send(string message)
    {
        if (message.Length > 0)
            StepScript.Send(stepManager._instance?.Owner, message);
    }

    private void OnLeftPress()
    {
        var now = (float)Time.Now;
        if (!isdoubleclick)
            ClickAction();
        else if (now - lastTime <= DoubleClickSeconds)
            DoubleClickAction();
        else
            lastTime = now;
    }
}
