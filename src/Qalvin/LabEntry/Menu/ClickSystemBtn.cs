using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Teaching;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using static Qalvin.LabEntry.Menu.SkinImageControl;

namespace Qalvin.LabEntry.Menu;

/// <summary>
/// Begins a lab's run and switches its help modes. Hint and demonstration can be on together; the exam excludes both.
/// </summary>
public sealed class ClickSystemBtn : Component
{
    /// <summary>An entry of the other functions whose name holds this is left showing.</summary>
    public const string KeepMark = "#不隐藏";

    /// <summary>The local X at which <see cref="ShowIcon"/> rests.</summary>
    public const float IconRestX = -107;

    private const string OtherFunctions = "主菜单/左边bg/其他功能Btn/其他功能按键集合框";
    private const string ViewSettings = "主菜单/左边bg/视角Btn/视角设置集合框";

    public static bool isclickHintBtn;
    public static bool isclickExamBtn = true;
    public static bool isclickShowBtn;

    /// <summary>The hint display is on, which costs points in each step.</summary>
    public static bool isOpenTishi;

    /// <summary>For a lab's script; nothing here reads them.</summary>
    public static Sprite[] tempStartSpr = [], tempClickSpr = [];

    private static ClickSystemBtn? _intance;

    /// <summary>Raised a second after the lab begins.</summary>
    public Action? onClickStart;

    public Action<bool>? Ac_OnHintStateChanged;

    /// <summary>The hint, exam and demonstration buttons.</summary>
    public SceneObject[] systemBtn = [];

    /// <summary>Shows in demonstration mode.</summary>
    public Transform? ShowIcon;

    /// <summary>The hint display.</summary>
    public SceneObject? Tishiobj;

    /// <summary>Images that light up in hint mode; each may have an animator.</summary>
    public SceneObject[] AllbtnInputtext = [];

    public Text? username;

    private Routine? naming;

    private enum Mode { Hint, Exam, Demonstration }

    public static ClickSystemBtn? instance => _intance;

    public void thisinit()
    {
        ButtonOf(Mode.Hint)?.Get<Button>()?.Clicked.Add(OnClickHintBtn);
        ButtonOf(Mode.Exam)?.Get<Button>()?.Clicked.Add(OnClickExamBtn);
        ButtonOf(Mode.Demonstration)?.Get<Button>()?.Clicked.Add(OnClickShowBtn);
        EmptyGroup(OtherFunctions, keeps: entry => entry.Name.Contains(KeepMark, StringComparison.Ordinal));
        EmptyGroup(ViewSettings, keeps: _ => false);
    }

    /// <summary>The first lab of a process begins by itself; later ones wait for the cover's button.</summary>
    public void On_NEW()
    {
        if (!LoadSceneControl.isloadMainScene)
            OnclickBegin();
    }

    public void OnclickBegin()
    {
        GetUersName();
        StartMenuState();
        CoverUI.instance?.OnClickBeginBtn();
        CallAfter(1, InvokeOnClickStart);
    }

    public void InvokeOnClickStart() => Guard.Run(onClickStart);

    public void GetUersName() => naming ??= StartRoutine(FollowUserName());

    /// <summary>Enters exam mode, whatever the mode was.</summary>
    public void StartMenuState()
    {
        isclickExamBtn = false;
        OnClickExamBtn();
        CaozuoTishi.instance?.StartState();
    }

    public void OnClickHintBtn()
    {
        LeaveExam();
        Switch(Mode.Hint, !isclickHintBtn);
        if (isclickHintBtn)
        {
            OpenHintDisplay();
            StepItem.OpenCurrentOperateObjLight();
            SetUITishi(Color.White with { A = 0.5f }, anim: true);
        }
        else
        {
            StepItem.CloseCurrentOperateObjLight();
        }
        Guard.Run(Ac_OnHintStateChanged, isclickHintBtn);
        ChargeHelp();
    }

    public void OnClickShowBtn()
    {
        LeaveExam();
        Switch(Mode.Demonstration, !isclickShowBtn);
        ShowIcon?.Owner.SetActive(isclickShowBtn);
        if (isclickShowBtn)
            OpenHintDisplay();
        ChargeHelp();
    }

    public void OnClickExamBtn()
    {
        Switch(Mode.Hint, false);
        Guard.Run(Ac_OnHintStateChanged, false);
        Switch(Mode.Exam, !isclickExamBtn);
        if (isclickExamBtn)
        {
            WithdrawAllHelp();
        }
        else
        {
            OpenHintDisplay();
            TishiControl.intance?.Resume();
        }
        ChargeHelp();
    }

    public void SetUITishi(Color color, bool anim)
    {
        foreach (var light in AllbtnInputtext)
        {
            light.Get<Image>()?.Color = color;
            light.Get<Animator>()?.Enabled = anim;
        }
    }

    protected override void Wake() => _intance = this;

    protected override void Start()
    {
        thisinit();
        MoveAndLook.instance?.overRoam += OnTourEnded;
        On_NEW();
    }

    protected override void OnDestroy() => Forget(ref _intance);

    private static void ChargeHelp() => Scoring.instance?.Score_Tishi(stepManager.stepIndex);

    /// <summary>Hides a group's entries, and makes the first one say that there are none.</summary>
    private static void EmptyGroup(string path, Func<SceneObject, bool> keeps)
    {
        if (UIPanelManager.Instance?.CanvasTransform?.Find(path)?.Children is not [var first, ..] entries)
            return;
        foreach (var entry in entries.Where(entry => !keeps(entry.Owner)))
            entry.Owner.SetActive(false);
        first.Owner.SetActive(true);
        var button = first.Owner.GetInChildren<Button>(includeInactive: true);
        button?.Interactable = false;
        button?.Owner.GetInChildren<Text>(includeInactive: true)?.Content = "暂无";
    }

    private void OnTourEnded()
    {
        OnClickHintBtn();
        OnClickShowBtn();
    }

    private SceneObject? ButtonOf(Mode mode) => systemBtn.ElementAtOrDefault((int)mode);

    private void Switch(Mode mode, bool on)
    {
        (mode == Mode.Hint ? ref isclickHintBtn : ref mode == Mode.Exam ? ref isclickExamBtn : ref isclickShowBtn) = on;
        ButtonOf(mode)?.Get<SkinImageControl>()?.SetImageSprite(on ? ImageState.点击 : ImageState.常规);
    }

    /// <summary>Help comes back with the step's hints, which the exam closed.</summary>
    private void LeaveExam()
    {
        var wasExam = isclickExamBtn;
        Switch(Mode.Exam, false);
        if (wasExam)
            TishiControl.intance?.Resume();
    }

    private void OpenHintDisplay()
    {
        if (Tishiobj is not { IsActiveSelf: true })
            AudioTools.PlayAudio();
        Tishiobj?.SetActive(true);
        isOpenTishi = true;
    }

    private void WithdrawAllHelp()
    {
        AudioTools.StopAudio();
        ListStepItem.StopAuto();
        StepItem.CloseCurrentOperateObjLight();
        Switch(Mode.Demonstration, false);
        ShowIcon?.Owner.SetActive(false);
        Tishiobj?.SetActive(false);
        TishiControl.intance?.Withdraw();
        isOpenTishi = false;
        SetUITishi(Color.White with { A = 0 }, anim: false);
        ShowIcon?.MoveLocalAxisTo(0, IconRestX, 0.5f);
    }

    /// <summary>A web page's sign-in can arrive late; in the app there is only the hall's.</summary>
    private IEnumerator FollowUserName()
    {
        while (true)
        {
            if ((GetDataInfo.mainJson.user?.name ?? LogininfoArray.CurrentLogininfo?.user?.name) is { } name)
                username?.Content = name;
            yield return Wait.PhysicsStep;
        }
    }
}
