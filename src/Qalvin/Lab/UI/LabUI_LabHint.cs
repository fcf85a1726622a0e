using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>A hint in the middle of the screen, which must be confirmed. A long one scrolls.</summary>
[UI(LabUI_NameEnum.LabHint, 5, "", null, null)]
public sealed class LabUI_LabHint : LabUI_PanelBase
{
    /// <summary>Runs once, at the next closing, however that comes about.</summary>
    public Action? Ac_OnClickSureBtn;

    [UIComponentPath("确定Btn")] private Button SureBtn = null!;
    [UIComponentPath("Scroll View")] private RectTransform scrollRect = null!;
    [UIComponentPath("Scroll View/Viewport/Hint")] private Text Hint = null!;
    [UIComponentPath("")] private UIPanelAnimation panelAnimation = null!;

    public override void Init()
    {
        base.Init();
        SureBtn.Clicked.Add(OnExit);
    }

    /// <summary>Takes a text and, optionally, a callback, a <see cref="TextAlignment"/> and a <see cref="FontStyle"/>.</summary>
    public override void OnEnter(object?[] objects)
    {
        if (objects is { Length: >= 1 and <= 4 })
        {
            Hint.Content = $"{objects[0]}".Replace(@"\n", "\n");
            Ac_OnClickSureBtn += objects.ElementAtOrDefault(1) as Action;
            SetHintTextAnchor((TextAlignment)(objects.ElementAtOrDefault(2) ?? TextAlignment.Centered));
            if (objects is [_, _, _, var style])
                SetHintFontStyle((FontStyle)(style ?? FontStyle.Normal));
        }
        OnEnter();
    }

    public override void OnEnter()
    {
        OpenWith(panelAnimation);
        SetHintContentSize();
    }

    /// <summary>It closes first, so that a callback can open the next hint.</summary>
    public override void OnExit()
    {
        CloseWith(panelAnimation);
        (var confirmed, Ac_OnClickSureBtn) = (Ac_OnClickSureBtn, null);
        Guard.Run(confirmed);
    }

    public void SetHintTextAnchor(TextAlignment alignment)
    {
        var column = Has(TextAlignment.Right) ? 2 : Has(TextAlignment.Center | TextAlignment.GeometryCenter) ? 1 : 0;
        var row = Has(TextAlignment.Top) ? 0 : Has(TextAlignment.Bottom) ? 2 : 1;
        Hint.Alignment = (Alignment)(3 * row + column);

        bool Has(TextAlignment any) => (alignment & any) != 0;
    }

    public void SetHintFontStyle(FontStyle style) => Hint.Style = style;

    /// <summary>A short text gets the whole area to be aligned in; a long one starts at its top.</summary>
    public void SetHintContentSize()
    {
        Hint.RectTransform.SetSize(1, MathF.Max(scrollRect.Size.Y, Hint.PreferredHeight));
        Hint.RectTransform.AnchoredPosition = Vector2.Zero;
    }
}
