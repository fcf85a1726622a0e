using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>Two labels, hidden while empty: a tooltip that follows the pointer, and a name at a screen point.</summary>
[UI(UIPanelNameEnum.ObjInfoShow, 5)]
public sealed class ShowObjInfo : UIPanelBase
{
    /// <summary>Pixels from the pointer within which the tooltip rests, and beyond which it jumps.</summary>
    private const float RestWithin = 15, JumpBeyond = 300;

    /// <summary>The tooltip turns round this near to a side of the canvas.</summary>
    private const float EdgeRoom = 100;

    private const float LingerSeconds = 1;

    private static ShowObjInfo? _instance;

    /// <summary>The tooltip.</summary>
    public RectTransform? rect_1;

    /// <summary>The name.</summary>
    public RectTransform? rect_2;

    public Text? infoLable1, infoLable2;

    /// <summary>The tooltip is following the pointer.</summary>
    [NotSaved] public bool isshow;

    public static ShowObjInfo? instance =>
        _instance ?? UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.ObjInfoShow) as ShowObjInfo;

    private CanvasGroup? NameOpacity => rect_2?.Owner.GetOrAdd<CanvasGroup>();

    public override void Init()
    {
        _instance = this;
        base.Init();
        Transform.SetAsFirstSibling();
    }

    /// <param name="pos">In screen pixels.</param>
    public void Show(Vector2 pos, string info)
    {
        CancelExit();
        if (!isshow)
            Write(rect_1, infoLable1, "");
        Tween.Kill(NameOpacity);
        NameOpacity?.Alpha = 1;
        rect_2?.Position = new Vector3(pos, 0);
        Write(rect_2, infoLable2, info);
    }

    public void ShowIconWithMousePos(string info, int model)
    {
        StopAllRoutines();
        isshow = true;
        Write(rect_1, infoLable1, info);
        Model(model);
        if (rect_1 is not null)
            StartRoutine(FollowPointer(rect_1, model));
    }

    /// <summary>
    /// The labels are cleared a second later, and the panel itself remains active. The name fades meanwhile, since the tour's
    /// camera is already leaving the thing that it names.
    /// </summary>
    public override void OnExit()
    {
        StopAllRoutines();
        Tween.Kill(rect_1);
        isshow = false;
        if (!Owner.IsActive)
            return;
        NameOpacity?.FadeTo(0, LingerSeconds).WithEase(Ease.OutExpo).Unscaled();
        StartRoutine(nameof(IExit));
    }

    public void CancelExit() => StopRoutine(nameof(IExit));

    /// <summary>Lays the tooltip as authored (1), mirrored top to bottom (2), both ways (3) or left to right (4).</summary>
    public void Model(int model)
    {
        var (box, text) = model switch
        {
            2 => (new Vector3(180, 0, 0), new Vector3(180, 0, 0)),
            3 => (new Vector3(0, 0, 180), new Vector3(180, 180, 0)),
            4 => (new Vector3(0, 180, 0), new Vector3(0, 180, 0)),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        rect_1?.LocalEulerAngles = box;
        infoLable1?.Transform.LocalEulerAngles = text;
    }

    /// <summary>Turns a tooltip that would run off a side of the screen.</summary>
    public void AutoChangeModel(int model)
    {
        var x = rect_1?.AnchoredPosition.X ?? 0;
        var edge = Screen.Width / (Canvas.Of(Transform)?.ScaleFactor ?? 1) / 2 - EdgeRoom;
        if (x > edge && model is 1 or 2)
            Model(model == 1 ? 4 : 3);
        else if (x < -edge && model is 3 or 4)
            Model(model == 4 ? 1 : 2);
    }

    protected override void OnDestroy()
    {
        Forget(ref _instance);
        base.OnDestroy();
    }

    private static void Write(RectTransform? box, Text? label, string text)
    {
        label?.Content = text;
        box?.Owner.SetActive(text.Length > 0);
    }

    private IEnumerator FollowPointer(RectTransform box, int model)
    {
        while (isshow)
        {
            var pointer = new Vector3(Input.PointerPosition, 0);
            var distance = Vector3.Distance(box.Position, pointer);
            if (distance > RestWithin)
            {
                Tween.Kill(box);
                if (distance > JumpBeyond)
                    box.Position = pointer;
                else
                    box.MoveTo(pointer, 0.5f).Unscaled();
                AutoChangeModel(model);
            }
            yield return Wait.RealSeconds(0.02f);
        }
    }

    private IEnumerator IExit()
    {
        yield return Wait.RealSeconds(LingerSeconds);
        Model(1);
        rect_1?.AnchoredPosition = Vector2.Zero;
        rect_2?.AnchoredPosition = Vector2.Zero;
        Write(rect_1, infoLable1, "");
        Write(rect_2, infoLable2, "");
    }
}
