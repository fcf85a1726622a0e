/*
 * Makes a button for each teaching item from a template, and opens the clicked item in the
 * teaching panel. Start settles which items to use, builds the buttons and only then hides the
 * list.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Teaching;

/// <summary>The list with a button for each teaching item. It is authored active, builds its buttons and hides itself.</summary>
public sealed class TeachSet : Component
{
    public const int ObjectID = 101;

    public static TeachSet? intance;

    /// <summary>Authored items stay only when the platform has none for the lab.</summary>
    public List<TeachItemClass> teachItemArray = [];

    public SceneObject? ButtonItem;

    public void Init() => ButtonsInit();

    public void ButtonsInit()
    {
        // Stops on a missing list, an empty one or a missing template alike, with one message for
        // all three.
        if (teachItemArray is not { Count: > 0 } || ButtonItem is null)
        {
            Log.Info("<color=red>没有设置教学信息</color>");
            return;
        }
        foreach (var item in teachItemArray)
        {
            var button = ButtonItem.Copy(Transform);
            (button.Transform.LocalScale, button.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
            button.SetActive(true);
            button.GetInChildren<Text>(includeInactive: true)?.Content = item.Name;
            // The loop variable is new in each pass, so each handler opens its own item.
            button.GetInChildren<Button>(includeInactive: true)?.Clicked.Add(() => Open(item));
        }
    }

    protected override void Wake() => intance = this;

    protected override void Start()
    {
        teachItemArray = LoadTeachInfo.RunningLabPages?.teachArray ?? teachItemArray;
        ButtonsInit();
        Owner.SetActive(false);
    }

    protected override void OnDestroy() => Forget(ref intance);

    private static void Open(TeachItemClass item)
    {
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.课堂知识);
        // The method is called by name with the item as its argument, so LoadTeschInfo must go on
        // taking a single TeachItemClass.
        UIPanelManager.Instance?.SendMessage2UI(UIPanelNameEnum.课堂知识, nameof(TeachUI.LoadTeschInfo), item);
    }
}
