/*
 * Strings the pages of an item's tabs together into one run and turns through it. LoadTeschInfo
 * empties the panel, adds a button for each tab, fills the page list and the map from page to tab,
 * and shows page 1. Tab buttons and the two arrows all go through JumpTargetpage, which keeps
 * picture, counter and marked tab in step. The textures are borrowed: emptying the panel drops the
 * references and releases nothing.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using static Qalvin.LabEntry.Menu.SkinImageControl;

namespace Qalvin.LabEntry.Teaching;

/// <summary>Shows the pages of one teaching item, under a row of its tabs.</summary>
[UI(UIPanelNameEnum.课堂知识, 5)]
public sealed class TeachUI : UIPanelBase
{
    private static readonly Color CurrentTab = Color.FromBytes(235, 197, 69);

    public Text? txt_Page;
    public Transform? UpButtonParent;
    public RawImage? teachimage;
    public Button? last, next, close;

    /// <summary>The template of a tab's button, with its pivot at the bottom left.</summary>
    public SceneObject? UpButtonItem;

    public float UpButtonItemXOffect = 12;

    public readonly List<SceneObject> list_UpButtonItem = [];

    /// <summary>The item's pages, tab after tab.</summary>
    public readonly List<Texture> list_Sprite = [];

    /// <summary>The shown page, counted from 1.</summary>
    [NotSaved] public int imagenum = 1;

    [NotSaved] public bool iscanClickBtn = true;

    /// <summary>The tab of each page, both counted from 1.</summary>
    public readonly Dictionary<int, int> TeachInfoDic = [];

    public override void Init()
    {
        base.Init();
        last?.Clicked.Add(OnClickLastBtn);
        next?.Clicked.Add(OnClickNextBtn);
        close?.Clicked.Add(OnExit);
    }

    public void LoadTeschInfo(TeachItemClass item)
    {
        Empty();
        var x = 2f;
        foreach (var (index, tab) in item.infoArray.Index())
        {
            // Each button starts where the one before ended, plus the gap: widths of 100 and 80
            // with a gap of 12 give x = 2, 114 and 206. The first page is worked out before the
            // tab's pages are added, so after a tab of 3 pages the next one starts at 4.
            x += AddTabButton(tab.Name, x, firstPage: list_Sprite.Count + 1) + UpButtonItemXOffect;
            foreach (var page in tab.Textures)
            {
                list_Sprite.Add(page);
                TeachInfoDic[list_Sprite.Count] = index + 1;
            }
        }
        // Does nothing for an item without pages, which leaves the "0/0" that Empty has set.
        JumpTargetpage(1);
    }

    public void JumpTargetpage(int pageNum)
    {
        // A page out of range is refused without any change, so the arrows stop at both ends.
        if (pageNum < 1 || pageNum > list_Sprite.Count)
            return;
        imagenum = pageNum;
        ShowPage(list_Sprite[pageNum - 1], $"{pageNum}/{list_Sprite.Count}");
        SelectUpButton(pageNum);
    }

    /// <summary>Marks the tab of page <paramref name="num"/>.</summary>
    public void SelectUpButton(int num)
    {
        foreach (var (index, button) in list_UpButtonItem.Index())
        {
            // An unknown page gives 0, which matches no tab, as tabs count from 1.
            var isCurrent = index + 1 == TeachInfoDic.GetValueOrDefault(num);
            button.GetInChildren<Text>(includeInactive: true)?.Color = isCurrent ? CurrentTab : Color.White;
            button.Get<SkinImageControl>()?.SetImageSprite(isCurrent ? ImageState.点击 : ImageState.常规);
        }
    }

    public void OnClickNextBtn() => TurnTo(imagenum + 1);

    public void OnClickLastBtn() => TurnTo(imagenum - 1);

    public void OnClickTeachBtn() => Owner.SetActive(!Owner.IsActiveSelf);

    public void ClickBtntime() => iscanClickBtn = true;

    private void TurnTo(int page)
    {
        JumpTargetpage(page);
        // Turns false when the page was reached, and keeps its value when the turn was refused, as
        // from page 3 of 3 to 4.
        iscanClickBtn &= imagenum != page;
    }

    private void ShowPage(Texture? page, string counter)
    {
        teachimage?.Texture = page;
        teachimage?.Enabled = page is not null;
        txt_Page?.Content = counter;
    }

    private void Empty()
    {
        list_Sprite.Clear();
        list_UpButtonItem.Clear();
        TeachInfoDic.Clear();
        // Works on a copied list, so that destroying a button cannot disturb the walk. All
        // children go, so the template must not lie under this parent.
        foreach (var button in UpButtonParent?.Children.Reverse().ToList() ?? [])
            button.Owner.DestroyNow();
        imagenum = 1;
        ShowPage(null, "0/0");
    }

    /// <returns>The button's width.</returns>
    private float AddTabButton(string name, float x, int firstPage)
    {
        if (UpButtonItem?.Copy(UpButtonParent) is not { Transform: RectTransform rect } button)
            return 0;
        list_UpButtonItem.Add(button);
        button.SetActive(true);
        button.GetInChildren<Text>(includeInactive: true)?.Content = name;
        button.Get<Button>()?.Clicked.Add(() => JumpTargetpage(firstPage));
        // Puts later tabs ahead of earlier ones among the siblings; their place in the row comes
        // from x.
        rect.SetAsFirstSibling();
        (rect.LocalScale, rect.LocalRotation, rect.LocalPosition) = (Vector3.One, Quaternion.Identity, new Vector3(x, 5, 0));
        return rect.SizeDelta.X;
    }
}
