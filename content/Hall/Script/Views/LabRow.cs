using HotFixProject.Services;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;

namespace HotFixProject.UI;

/// <summary>A card as wide as its list, which can offer to leave the list or the device.</summary>
internal sealed class LabRow : LabCard
{
    private Action? dismiss;

    public void OfferRemoval(Action remove) => Offer("Remove", remove);

    public void OfferDeletion(Action delete) => Offer("Delete", delete);

    protected override void Init()
    {
        base.Init();
        OnClick("Remove", () => dismiss?.Invoke());
        OnClick("Delete", () => dismiss?.Invoke());
    }

    private void Offer(string button, Action action)
    {
        dismiss = action;
        SetShown(button, true);
    }
}
