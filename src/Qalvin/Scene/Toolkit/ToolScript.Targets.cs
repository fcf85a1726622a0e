using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Scene.Targets;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Scene.Toolkit;

// Arming step targets: SetObjSendMSG for objects on the bench, SetUISendMSG for controls. In both, bo says armed or not.
public static partial class ToolScript
{
    public static void SetObjSendMSG(int objid, bool bo) => Arm(objid, bo, kind: null);

    public static void SetObjSendMSG(int objid, string method, bool bo) => SetObjSendMSG(objid, method, TriggerType.OnClick, bo);

    public static void SetObjSendMSG(int objid, string method, TriggerType _type, bool bo) =>
        Arm(objid, bo, _type)?.finishMethod[0] = method;

    public static void SetObjSendMSG(int objid, string method, int targetID, bool bo)
    {
        if (Arm(objid, bo, TriggerType.Drag3D) is { } item)
            (item.finishMethod[0], item._target[0]) = (method, GetObjByID(targetID));
    }

    public static void SetObjSendMSG(int objid, TriggerType _type, bool bo) => Arm(objid, bo, _type);

    /// <summary>Switches the target's collider on; which object is the drop target stays as it was.</summary>
    public static void SetObjSendMSG(int objid, int targetID, bool bo)
    {
        if (Arm(objid, bo, TriggerType.Drag3D) is not null)
            GetObjByID<BoxCollider>(targetID)?.Enabled = true;
    }

    /// <summary>
    /// Whether a step message (object, trigger name, value) tells of that object and trigger; if so it is disarmed.
    /// </summary>
    /// <param name="bo">Has no effect.</param>
    public static bool JudgeObjMsg(object?[] msg, int objID, TriggerType _type, bool bo)
    {
        if (msg is not [SceneObject operated, { } trigger, ..] || operated != GetObjByID(objID) || $"{trigger}" != $"{_type}")
            return false;
        SetObjSendMSG(objID, false);
        return true;
    }

    public static bool JudgeObjMsg(object?[] msg, string TrueValue) => msg is [_, _, { } value, ..] && $"{value}" == TrueValue;

    /// <summary>The action is added to those that wait for the next completion.</summary>
    public static void SetUISendMSG(UI_MessageItem? item, string finishMethod, Action? action, string trueValue, bool bo)
    {
        if (item is null)
            return;
        item.SetArmed(bo);
        item.ChangeTrueValue(trueValue);
        item.OnFinished += action;
        item.finishMethod = finishMethod;
    }

    public static void SetUISendMSG(UI_MessageItem? item, Action? action, string trueValue, bool bo) =>
        SetUISendMSG(item, "", action, trueValue, bo);

    public static void SetUISendMSG(UI_MessageItem? item, string finishMethod, string trueValue, bool bo) =>
        SetUISendMSG(item, finishMethod, null, trueValue, bo);

    public static void SetUISendMSG(int id, Action? action, string trueValue, bool bo) =>
        SetUISendMSG(id, "", action, trueValue, bo);

    public static void SetUISendMSG(int id, string finishMethod, Action? action, string trueValue, bool bo) =>
        SetUISendMSG(GetObjByID<UI_MessageItem>(id), finishMethod, action, trueValue, bo);

    public static void SetUISendMSG(SceneObject? go, Action? action, string trueValue, bool bo) =>
        SetUISendMSG(go?.GetInChildren<UI_MessageItem>(), action, trueValue, bo);

    public static void SetUISendMSG(SceneObject? go, string finishMethod, string trueValue, bool bo) =>
        SetUISendMSG(go?.GetInChildren<UI_MessageItem>(), finishMethod, trueValue, bo);

    public static void SetUISendMSG(Transform? go, Action? action, string trueValue, bool bo) =>
        SetUISendMSG(go?.Owner, action, trueValue, bo);

    public static void SetUISendMSG(Transform? go, string finishMethod, string trueValue, bool bo) =>
        SetUISendMSG(go?.Owner, finishMethod, trueValue, bo);

    /// <summary>Shows the tip that the student confirms with a button.</summary>
    public static void SetTiShiUIPro(string content, Action? action, string finishMethod, bool bo)
    {
        if (TiShiPro.Instance is not { } tip)
            return;
        tip.Owner.SetActive(true);
        tip.content?.Content = content;
        tip.content?.SetTextStyle();
        SetUISendMSG(tip.btn_SMG, finishMethod, action, tip.btn_SMG?.TrueValue ?? "", bo);
    }

    private static StepItem? Arm(int id, bool isArmed, TriggerType? kind)
    {
        var item = GetObjByID<StepItem>(id);
        item?.isAstir = isArmed;
        item?._triggerType = kind ?? item._triggerType;
        return item;
    }
}
