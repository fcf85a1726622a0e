/*
 * Writes the heading with the number of labs and fills the rows without an exam or a detail text.
 */
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>A heading and the labs under it.</summary>
internal sealed class LabSection : View
{
    public void Show(string heading, List<LabItem> labs)
    {
        SetText("Heading/Text", heading);
        SetText("Heading/Count", $"{labs.Count} 个实验");
        Fill("Rows", labs, (LabRow row, LabItem lab) => row.Show(lab));
    }
}
