using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Foundation.Panels;

/// <summary>Creates a runtime's panels from their templates on first use, and shows, hides and messages them by name.</summary>
public abstract class PanelManager<TName, TPanel> : Component where TName : struct, Enum where TPanel : Panel
{
    /// <summary>The templates by object name. Each runtime has its own, and they outlive the scene.</summary>
    public static readonly Dictionary<string, SceneObject> UIObjAssets = [];

    public readonly Dictionary<TName, TPanel> panelDict = [];

    /// <summary>Every panel shown so far, in the order of first showing.</summary>
    public readonly List<TPanel> On_ShowpanelDict = [];

    public Transform? canvasTransform;

    private const int MainCanvasID = 1;

    public Transform? CanvasTransform
    {
        get
        {
            canvasTransform = canvasTransform.OrNull() ?? ObjID.GetObjByID(MainCanvasID)?.Transform;
            if (canvasTransform is null)
                Log.Info("未找到MainCanvas，请添加ObjID");
            return canvasTransform;
        }
    }

    /// <summary>A template registered earlier under the same name stays for as long as it exists.</summary>
    public static void AddUIObjAssets(SceneObject go)
    {
        if (!UIObjAssets.GetValueOrDefault(go.Name).Exists())
            UIObjAssets[go.Name] = go;
    }

    public static void AddRangeUIObjAssets(IEnumerable<SceneObject> gos)
    {
        foreach (var go in gos)
            AddUIObjAssets(go);
    }

    public static void RemoveUIObjAssets(string key) => UIObjAssets.Remove(key);

    public static void SetComponentPath(TPanel uIPanelBase) => uIPanelBase.BindMarkedFields();

    /// <summary>Null, with an error in the log, when the panel cannot be created; the next request tries again.</summary>
    public TPanel? GetPanel(TName _UIEnum)
    {
        if (panelDict.GetValueOrDefault(_UIEnum).OrNull() is { } existing)
            return existing;
        var panel = InstantiateUI(_UIEnum);
        if (panel is not null)
            panelDict[_UIEnum] = panel;
        return panel;
    }

    public TPanel? InstantiateUI(TName _UIEnum)
    {
        SceneObject? copy = null;
        try
        {
            var canvas = CanvasTransform ?? throw new InvalidOperationException("There is no main canvas.");
            if (TemplateOf(_UIEnum) is not { } template)
                return null;
            copy = template.Copy(canvas);
            var panel = copy.Get<TPanel>() ?? throw new InvalidOperationException($"The template has no {typeof(TPanel).Name}.");
            var place = PlacementOf(_UIEnum, panel) ?? throw new InvalidOperationException("No class is marked as this panel.");
            copy.Transform.SetParent(ParentFor(place, canvas));
            SetComponentPath(panel);
            panel.Init();
            return panel;
        }
        catch (Exception exception)
        {
            copy?.DestroyNow();
            Log.Error($"{_UIEnum}创建UI时出错：{exception.Message}{exception.StackTrace}");
            return null;
        }
    }

    public TPanel? ShowPanel(TName _UIEnum) => ShowPanel(_UIEnum, []);

    public TPanel? ShowPanel(TName _UIEnum, object?[] objects)
    {
        var panel = GetPanel(_UIEnum);
        if (panel?.Kind == UIPanelType.NewPage)
            ShowNewPage(panel, objects);
        else if (panel?.Kind != UIPanelType.ReverseChange)
            ShowPopUpHint(panel, objects);
        return panel;
    }

    /// <summary>Closes all other panels but the hints, and shows this one; nothing happens when it is open already.</summary>
    public void ShowNewPage(TPanel? Panel, object?[] objects)
    {
        if (Panel is null || (On_ShowpanelDict.Contains(Panel) && Panel.Owner.IsActiveSelf))
            return;
        foreach (var other in On_ShowpanelDict.FindAll(shown => shown != Panel && shown.Kind != UIPanelType.PopUpHint))
            other.OrNull()?.OnExit();
        ShowPopUpHint(Panel, objects);
    }

    /// <summary>Shows the panel over the others. One that is open already enters again, with the new values.</summary>
    public void ShowPopUpHint(TPanel? Panel, object?[] objects)
    {
        if (Panel is null)
            return;
        Panel.OnEnter(objects);
        if (!On_ShowpanelDict.Contains(Panel))
            On_ShowpanelDict.Add(Panel);
    }

    /// <summary>Hides the panel, creating it first if need be.</summary>
    public TPanel? ClosePanel(TName _UIEnum)
    {
        var panel = GetPanel(_UIEnum);
        panel?.OnExit();
        return panel;
    }

    /// <summary>Destroys the panel; the next request makes a new one.</summary>
    public TPanel? DestoryPanel(TName _UIEnum)
    {
        var panel = GetPanel(_UIEnum);
        panel?.Discard();
        panelDict.Remove(_UIEnum);
        return panel;
    }

    /// <inheritdoc cref="Panel.ReceiveMsg"/>
    public void SendMessage2UI(TName _UIEnum, string msgName, params object?[]? objs) =>
        GetPanel(_UIEnum)?.ReceiveMsg(msgName, objs);

    public void DownCanvasTransform() => CanvasTransform?.Owner.SetActive(false);

    public void OpenCanvasTransform() => CanvasTransform?.Owner.SetActive(true);

    protected abstract PanelPlacement<TName>? PlacementOf(TName name, TPanel panel);

    /// <summary>Reports a template whose package has been unloaded; true when that report is all the failure says.</summary>
    protected abstract bool LogDeadTemplate(string name);

    private static Transform ParentFor(PanelPlacement<TName> place, Transform canvas) =>
        ObjID.GetObjByID(place.parentID)?.Transform
        ?? (string.IsNullOrEmpty(place.parent_Node) ? null : canvas.Find(place.parent_Node))
        ?? canvas;

    /// <summary>Null when a dead template has been reported in full; throws when there is no template to report.</summary>
    private SceneObject? TemplateOf(TName panel)
    {
        var name = panel.ToString();
        if (UIObjAssets.TryGetValue(name, out var template) && !template.Exists() && LogDeadTemplate(name))
            return null;
        return template.OrNull() ?? throw new InvalidOperationException("No template of that name is loaded.");
    }
}
