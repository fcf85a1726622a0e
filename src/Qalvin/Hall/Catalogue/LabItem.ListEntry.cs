using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Hall.Catalogue;

public partial class LabItem
{
    /// <summary>The lab's entry in the older list; null where that list is not used.</summary>
    public Transform? labTrans;

    public Image? lab_ProgressBar => EntryPart<Image>("bar");

    public Button? loadLabBtn => EntryPart<Button>("LoadLabBtn");

    public Text? loadLabBtnText => EntryPart<Text>("LoadLabBtn/Text");

    /// <summary>Styles the list entry. The button takes its colour only when that is pure green.</summary>
    public void SetLabItemeStateFfect(
        Color color_imagebar, float fa_imagebar, bool loadLabBtnEnable, string _loadLabBtnText, Color color_loadLabBtn)
    {
        loadLabBtn?.Interactable = loadLabBtnEnable;
        if (color_loadLabBtn is { R: 0, G: 1, B: 0 })
            loadLabBtn?.Get<Image>()?.Color = color_loadLabBtn;
        loadLabBtnText?.Content = _loadLabBtnText;
        if (lab_ProgressBar is { } bar)
            (bar.Color, bar.FillAmount) = (color_imagebar, fa_imagebar);
    }

    private T? EntryPart<T>(string path) where T : Component => labTrans.OrNull()?.Find(path)?.Get<T>();
}
