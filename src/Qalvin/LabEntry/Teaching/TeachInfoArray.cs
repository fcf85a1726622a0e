using Qalvin.Engine.Rendering;

namespace Qalvin.LabEntry.Teaching;

/// <summary>A lab's teaching items, with their pages loaded.</summary>
public sealed class TeachInfoArray
{
    public List<TeachItemClass> teachArray = [];

    /// <summary>The pages of every tab of every item, in order.</summary>
    public IEnumerable<Texture> Pages => teachArray.SelectMany(item => item.infoArray).SelectMany(tab => tab.Textures);
}

/// <summary>A teaching item and its tabs.</summary>
public sealed class TeachItemClass
{
    public string Name = "";
    public List<TeachInfoClass> infoArray = [];
}

/// <summary>A tab and those of its pages that could be loaded.</summary>
public sealed class TeachInfoClass
{
    public string Name = "";
    public List<Texture> Textures = [];
}
