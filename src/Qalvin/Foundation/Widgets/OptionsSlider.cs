using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Foundation.Widgets;

/// <summary>A row of options with a marker that slides under the chosen one.</summary>
public sealed class OptionsSlider : UIComponent
{
    public Transform? currentOption;

    /// <summary>The marker.</summary>
    public Transform? slider;

    public int defaultFontSize = 16;

    /// <summary>Of the chosen option.</summary>
    public int MaxFontSize = 18;

    /// <summary>The row moves inside <see cref="nodeRect"/> to bring the chosen option to the middle.</summary>
    public bool isScrollRect = true;

    /// <summary>The viewport around the row, with its pivot on its left edge like the row's.</summary>
    public RectTransform? nodeRect;

    private const float SlideSeconds = 0.2f;
    private const float UnchosenAlpha = 150 / 255f;

    private readonly List<Button> AddLisBtns = [];
    private IReadOnlyList<Button> options = [];

    public RectTransform ThisRect => RectTransform;

    public Text? CurrentOptionText => currentOption.OrNull()?.Owner.GetInChildren<Text>();

    private float ViewWidth => (nodeRect.OrNull() ?? ThisRect).Size.X;

    /// <summary>Takes the buttons as the options and chooses the first.</summary>
    public void OnStart(IReadOnlyList<Button>? optionBtns)
    {
        if (optionBtns is not [var first, ..])
            return;
        AddLisBtns.RemoveAll(button => !button.Exists());
        options = optionBtns;
        foreach (var button in options)
            AddLisToOptionBtns(button);
        slider.OrNull()?.Owner.SetActive(true);
        OnClickBtn(first.Transform);
        if (isScrollRect)
            Centered();
    }

    public void AddLisToOptionBtns(Button button)
    {
        if (AddLisBtns.Contains(button))
            return;
        AddLisBtns.Add(button);
        button.Clicked.Add(() => OnClickBtn(button.Transform));
    }

    public void OnClickBtn(Transform t)
    {
        SetBtnStateToDefault(currentOption, false);
        currentOption = t;
        SetBtnStateToDefault(t, true);
        slider.OrNull()?.SetParent(t);
        if (isScrollRect)
            GoToCentre(t);
        slider.OrNull()?.MoveLocalAxisTo(0, 0, SlideSeconds);
    }

    /// <summary>Gives an option the chosen or the unchosen look.</summary>
    public void SetBtnStateToDefault(Transform? button, bool isOn)
    {
        if (button.OrNull()?.Owner.GetInChildren<Text>() is not { } text)
            return;
        text.Color = Color.Black with { A = isOn ? 1 : UnchosenAlpha };
        text.FontSize = isOn ? MaxFontSize : defaultFontSize;
    }

    /// <summary>Moves the row until the option is in the middle, or the row's end is reached.</summary>
    public void GoToCentre(Transform t, Action? ac = null)
    {
        var target = ThisRect.Size.X < ViewWidth ? 0 : ViewWidth / 2 - t.LocalPosition.X;
        Transform.MoveLocalAxisTo(0, Math.Clamp(target, -Math.Abs(ThisRect.SizeDelta.X), 0), SlideSeconds).OnComplete(ac);
    }

    /// <summary>Pads a row that is narrower than its viewport into the middle.</summary>
    public void Centered()
    {
        // Measured without the padding that centred the options it held before.
        PadLeft(0);
        if ((ViewWidth - ThisRect.Size.X) / 2 is > 0 and var spare)
            PadLeft(MathF.Truncate(spare));
    }

    public void ResetLayoutGroup() => PadLeft(0);

    /// <summary>Takes the marker back from the chosen option, so that the options can be destroyed without it.</summary>
    public void ResetSlider() => slider.OrNull()?.SetParent(Transform);

    public void DebugSize() => Log.Info("宽度: " + ThisRect.Size.X.ToString(CultureInfo.InvariantCulture));

    protected override void OnDisable()
    {
        foreach (var option in options)
            SetBtnStateToDefault(option.OrNull()?.Transform, false);
    }

    private void PadLeft(float padding)
    {
        if (Get<HorizontalLayout>() is { } row)
            row.Padding = row.Padding with { Left = padding };
        ContentSizeHelper.UpdateContentSize(ThisRect);
    }
}
