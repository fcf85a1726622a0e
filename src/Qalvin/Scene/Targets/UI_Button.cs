using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Scene.Targets;

/// <summary>A button that also clicks when a press on it is released, wherever that is. A plain tap so clicks twice.</summary>
public sealed class UI_Button : Button
{
    public override void OnPointerUp(PointerEvent pointer)
    {
        LetGo();
        if (Accepts(pointer))
            ToolScript.ClickButton(this);
    }
}
