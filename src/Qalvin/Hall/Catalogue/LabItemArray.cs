using System.Text.Json.Serialization;
using Qalvin.Engine;
using Qalvin.Foundation.Files;

namespace Qalvin.Hall.Catalogue;

/// <summary>The platform's list of labs, and the indexes by which the hall browses it.</summary>
public class LabItemArray
{
    /// <summary>The request succeeded; otherwise <see cref="httpStatus"/> says why not.</summary>
    public bool code;

    public string? msg;
    public int httpStatus;

    /// <summary>The labs by identifier.</summary>
    public Dictionary<string, LabItem> Dic_LabItem = [];

    /// <summary>Kept for the hall's own use.</summary>
    [JsonIgnore] public Dictionary<string, string> Dic_LabType = [];

    /// <summary>The second-level categories of each first-level one.</summary>
    [JsonIgnore] public Dictionary<string, List<string>> LabTypes = [];

    /// <summary>The labs of each second-level category.</summary>
    [JsonIgnore] public Dictionary<string, List<LabItem>> LabItemsOfType2 = [];

    /// <summary>The number of labs under each first-level category.</summary>
    [JsonIgnore] public Dictionary<string, int> LabTypeCounts = [];

    [JsonIgnore] public List<LabItem> RecommendLabArray = [];
    [JsonIgnore] public List<LabItem> ExamLabArray = [];

    /// <summary>Builds the indexes. A record without a usable identifier could have no folder, and is dropped.</summary>
    public void Init()
    {
        foreach (var (key, lab) in Dic_LabItem.ToList())
        {
            if (SafePath.IsLabIdentifier(lab?.scan))
            {
                Index(lab);
                continue;
            }
            Log.Error($"The lab \"{key}\" has no usable identifier and is left out.");
            Dic_LabItem.Remove(key);
        }
        foreach (var (name, categories) in LabTypes)
            LabTypeCounts[name] = categories.Sum(category => LabItemsOfType2[category].Count);
    }

    /// <summary>Empties the indexes and keeps the labs.</summary>
    public void ClearData()
    {
        LabTypes.Clear();
        LabItemsOfType2.Clear();
        LabTypeCounts.Clear();
        RecommendLabArray.Clear();
        ExamLabArray.Clear();
    }

    public int GetLabCountOfLevel1(string Level1) => LabTypeCounts.GetValueOrDefault(Level1);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    private static List<T> ListOf<T>(Dictionary<string, List<T>> index, string key) =>
        index.TryGetValue(key, out var list) ? list : index[key] = [];

    private void Index(LabItem lab)
    {
        if (lab.isrecommend == 1)
            AddOnce(RecommendLabArray, lab);
        if (lab.isexam == 1)
            AddOnce(ExamLabArray, lab);
        if (lab.classificationName is not null)
            AddOnce(ListOf(LabTypes, lab.classificationName), lab.cjd);
        AddOnce(ListOf(LabItemsOfType2, lab.cjd), lab);
    }
}
