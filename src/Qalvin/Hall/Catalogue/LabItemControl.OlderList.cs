using System.Text.RegularExpressions;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Endpoints;
using Qalvin.Shell.Chrome;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Hall.Catalogue;

// The older list: entries copied from a template into a category tree, beside an information panel. The hall's present
// screens do not use it.
public partial class LabItemControl
{
    /// <summary>The template of an entry: a button with the children "labname", "bar" and "LoadLabBtn".</summary>
    public SceneObject? labitemcopy;

    private static readonly TimeSpan MatchLimit = TimeSpan.FromMilliseconds(100);

    /// <summary>Shows only the entries whose name matches the regular expression. False when none does.</summary>
    public static bool SearchLabitem(string inputInfo)
    {
        var isFound = false;
        foreach (var lab in AllLabs)
        {
            var matches = Matches(lab.cName, inputInfo);
            ShowEntry(lab, matches);
            isFound |= matches;
        }
        return isFound;
    }

    public static void CloseSearchLabitem() => AllLabs.ForEach(lab => ShowEntry(lab, true));

    public void CreatLabItemAndCheckUpdate(LabItemArray labItemArray)
    {
        foreach (var (key, lab) in labItemArray.Dic_LabItem)
        {
            CreatLabItem(key);
            UpLoadLabState(lab);
        }
        LabItemParentNode.DisplayAllLabTypeNode();
    }

    public void CreatLabItem(string labkey)
    {
        if (GetLabItem(labkey) is not { } lab || labitemcopy.OrNull()?.Copy() is not { } entry)
            return;
        (lab.labTrans, entry.Name) = (entry.Transform, lab.cName);
        LabItemParentNode.SetParentOfNode(lab);
        entry.Transform.Find("labname")?.Get<Text>()?.Content = lab.cName;
        entry.Get<Button>()?.Clicked.Add(() => CurrentLabUpdate(lab.scan));
        lab.loadLabBtn?.Clicked.Add(() =>
        {
            CurrentLabUpdate(lab.scan);
            OnClickLoadTest();
        });
    }

    public void CurrentLabUpdate(string lab_number)
    {
        currentLabItemKey = lab_number;
        StartRoutine(ShowLabInfo());
    }

    /// <summary>Shows the current lab in the information panel, after fetching its picture if it needs one.</summary>
    public IEnumerator ShowLabInfo()
    {
        if (currentLabItem is { lab_logo: null, _LabItemState: not (LabItemState.Default or LabItemState.NoFindVersion) } lab)
        {
            Hint_Top_UI.instance?.OpenHint("信息加载中，请稍等！", down: false, 0, Hint_Top_UI.TopHintType.Other);
            yield return FetchLogo(lab, WebDataPath.School($"/appSchoolController/queryLabImg?ImgId={lab.cImgid}"), then: null);
            Hint_Top_UI.instance?.DownHint(Hint_Top_UI.TopHintType.Other);
        }
        if (currentLabItem is { } shown)
            LabItemShowplane.instance?.ShowLabInfo(shown);
    }

    /// <summary>Downloads the current lab.</summary>
    public void OnClickLoadTest()
    {
        if (currentLabItem is { } lab)
            DownLoadLabItem(lab, OnLoad: null, RefreshPanel, RefreshPanel);
    }

    /// <summary>Removes the current lab from the device.</summary>
    public void DeleteLabItemFile()
    {
        if (currentLabItem is not { } lab)
            return;
        DeleteFolder(lab);
        RefreshPanel();
    }

    private static bool Matches(string name, string pattern)
    {
        try
        {
            return Regex.IsMatch(name, pattern, RegexOptions.None, MatchLimit);
        }
        catch (Exception exception) when (exception is ArgumentException or RegexMatchTimeoutException)
        {
            return false;
        }
    }

    private static void ShowEntry(LabItem lab, bool isShown)
    {
        if (lab.labTrans.OrNull() is not { } entry)
            return;
        entry.Owner.SetActive(isShown);
        if (entry.Parent is RectTransform list)
            ContentSizeHelper.UpdateContentSize(list);
    }

    private void RefreshPanel() => StartRoutine(ShowLabInfo());
}
