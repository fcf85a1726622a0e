using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Steps.Hints;

/// <summary>The pop-up for hints and messages. While the program performs the steps it confirms itself after a second.</summary>
[UI(UIPanelNameEnum.Tishi, 5)]
public sealed class TishiUI : UIPanelBase
{
    private static TishiUI? _instance;

    public Button? Okbtn;
    public TishiText? tishiinfo;
    public UIPanelAnimation? panelAnimation;

    /// <summary>
    /// Lifts a message above the dialogs, since it answers what was just done in one of them; a step's hint stays in its
    /// place on the main canvas, beneath any dialog.
    /// </summary>
    public Canvas? layer;

    /// <summary>The drawing order of a message; above that of the dialogs.</summary>
    public int messageOrder;

    public static TishiUI? instance => _instance ?? UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.Tishi) as TishiUI;

    public override void Init()
    {
        base.Init();
        _instance = this;
        AddListenerToOKBtn(Close);
    }

    public override void OnEnter(object?[] objects)
    {
        if (objects is [{ } text, ..])
            ShowTishi(text.ToString() ?? "");
        else
            OnEnter();
    }

    public override void OnEnter()
    {
        layer?.OverridesSorting = false;
        base.OnEnter();
        panelAnimation?.OpenAnimation();
        ListObj.AutomationAsked -= isAuto;
        ListObj.AutomationAsked += isAuto;
        if (stepManager.IsAutomatic)
            isAuto();
    }

    public override void OnExit()
    {
        StopRoutine(nameof(IisAuto));
        ListObj.AutomationAsked -= isAuto;
        if (panelAnimation is null)
            base.OnExit();
        else
            panelAnimation.CloseAnimation();
    }

    public void Close() => OnExit();

    public void ShowTishi(string text)
    {
        OnEnter();
        if (layer is not null)
            (layer.OverridesSorting, layer.SortingOrder) = (true, messageOrder);
        SetLable(text);
    }

    /// <summary>Sets the text without opening the panel.</summary>
    public void SetLable(string info)
    {
        tishiinfo?.Content = info;
        tishiinfo?.SetTextStyle();
    }

    /// <summary>Presses OK in a second.</summary>
    public void isAuto()
    {
        StopRoutine(nameof(IisAuto));
        if (Owner.IsActive)
            StartRoutine(nameof(IisAuto));
    }

    public void AddListenerToOKBtn(Action action) => Okbtn?.Clicked.Add(action);

    public void RemoveListenerToOKBtn(Action action) => Okbtn?.Clicked.Remove(action);

    public void RemoveAllListener() => Okbtn?.Clicked.Clear();

    protected override void OnDestroy()
    {
        ListObj.AutomationAsked -= isAuto;
        Forget(ref _instance);
        base.OnDestroy();
    }

    private IEnumerator IisAuto()
    {
        yield return Wait.Seconds(1);
        Okbtn?.Click();
    }
}
