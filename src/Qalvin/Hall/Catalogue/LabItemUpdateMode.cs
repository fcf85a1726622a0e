using Qalvin.Foundation.Resources;

namespace Qalvin.Hall.Catalogue;

/// <summary>The result of comparing a lab on the device with the server's: its state and the files to download.</summary>
public class LabItemUpdateMode
{
    public LabItem.LabItemState labItemState;
    public List<AssetItem> Assets = [];
}
