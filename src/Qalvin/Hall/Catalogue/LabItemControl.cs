using Qalvin.Engine;

namespace Qalvin.Hall.Catalogue;

/// <summary>The hall's catalogue: the signed-in student's labs, and which of them is running.</summary>
public partial class LabItemControl : Component
{
    /// <summary>The identifier of the lab that the student enters; set by the hall.</summary>
    public static string? currentLabItemKey;

    /// <summary>Null before the first list has arrived.</summary>
    public static LabItemArray? LabItemArray { get; set; }

    public static LabItem? currentLabItem => GetLabItem(currentLabItemKey);

    /// <summary>The identifier of <see cref="currentLabItem"/>, for code that runs only inside a lab.</summary>
    public static string RunningScan => currentLabItem?.scan ?? throw new InvalidOperationException("No lab is running.");

    public static LabItem? GetLabItem(string? labid) => labid is null ? null : LabItemArray?.Dic_LabItem.GetValueOrDefault(labid);
}
