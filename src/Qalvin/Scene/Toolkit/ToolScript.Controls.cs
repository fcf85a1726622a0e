using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Scene.Toolkit;

// Simulated input. An object stands for the first control of the kind on it or on its active descendants.
public static partial class ToolScript
{
    /// <summary>The left click that simulated input gives.</summary>
    public static readonly PointerEvent data = new();

    private const float EditSeconds = 0.1f;

    public static void ClickButton(Button? button) => button?.OnPointerClick(data);

    public static void ClickButton(SceneObject? button) => ClickButton(button, data);

    public static void ClickButton(SceneObject? button, PointerEvent Mydata) =>
        button?.GetInChildren<Button>()?.OnPointerClick(Mydata);

    /// <summary>Begins an edit, and ends it a moment later.</summary>
    public static void SubmitInput(SceneObject? InputField) => BeginEdit(InputField);

    /// <inheritdoc cref="SubmitInput(SceneObject)"/>
    public static void SubmitInput(SceneObject? InputField, string Text) => BeginEdit(InputField)?.Text = Text;

    /// <summary>The same as without <paramref name="data"/>: the focus needs nothing from the pointer.</summary>
    public static void SubmitInput(SceneObject? InputField, PointerEvent data) => BeginEdit(InputField);

    public static void ClickToggle(SceneObject? toggle) => toggle?.GetInChildren<Toggle>()?.IsOn ^= true;

    private static InputField? BeginEdit(SceneObject? holder)
    {
        if (holder?.GetInChildren<InputField>() is not { } field)
            return null;
        field.Select();
        WaitFor(EditSeconds, field.Deselect);
        return field;
    }
}
