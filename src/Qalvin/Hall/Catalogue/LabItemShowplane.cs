using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Hall.Catalogue;

/// <summary>The older list's information panel: a lab's picture and introduction, and buttons to begin or remove it.</summary>
public partial class LabItemShowplane : Component
{
    public Text? labintrotext;
    public RawImage? lablogo;
    public Button? beginBtn;
    public Button? removeBtn;

    /// <summary>Left for the scene to wire.</summary>
    public Button? quit;

    private Texture? Didnotdownload;
    private Texture? NotFindTextrue;
    private Texture? ErrorLab;

    /// <summary>The first panel to wake.</summary>
    public static LabItemShowplane? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Leaves both buttons as they were, unlike the overload that takes a lab.
    /// </summary>
    public void ShowLabInfo(string labinfo, Texture? lablogo)
    {
        labintrotext?.Content = labinfo;
        this.lablogo?.Texture = lablogo;
    }

    /// <summary>While a lab is being downloaded or awaits an update, only the text changes.</summary>
    public void ShowLabInfo(LabItem labItem)
    {
        labintrotext?.Content = labItem.cNote;
        switch (labItem._LabItemState)
        {
            case LabItemState.Default:
                Offer(begin: false, remove: false, Didnotdownload);
                break;
            case LabItemState.Loaded or LabItemState.Updated:
                // The logo is only read here, not requested: a lab whose lab_logo is still null
                // gets the substitute picture.
                Offer(begin: true, remove: true, labItem.lab_logo ?? NotFindTextrue);
                break;
            case LabItemState.LoadError or LabItemState.UpdateError:
                // A broken download can't be begun but can be removed, which clears the way for a
                // new one.
                Offer(begin: false, remove: true, ErrorLab);
                break;
            case LabItemState.NoFindVersion:
                Offer(begin: false, remove: false, ErrorLab);
                break;
        }
    }

    public void OnClickRemoveTest() => LabItemControl.instance.DeleteLabItemFile();

    /// <summary>
    /// The getter reads a destroyed panel as null, so a panel waking later takes its place, while a
    /// living one is kept.
    /// </summary>
    protected override void Wake() => instance ??= this;

    protected override void Start()
    {
        Didnotdownload = BuiltIn.Get<Texture>("LabItem/logo_Didnotdownload");
        NotFindTextrue = BuiltIn.Get<Texture>("LabItem/logo_NotFindTextrue");
        ErrorLab = BuiltIn.Get<Texture>("LabItem/logo_Error");
        beginBtn?.Clicked.Add(OnClickBeginTest);
        removeBtn?.Clicked.Add(OnClickRemoveTest);
    }

    private void Offer(bool begin, bool remove, Texture? picture)
    {
        beginBtn?.Interactable = begin;
        removeBtn?.Interactable = remove;
        lablogo?.Texture = picture;
    }
}
