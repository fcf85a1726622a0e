namespace Qalvin.Foundation.Panels;

/// <summary>Where a panel is put: under the object with <see cref="parentID"/>, else at a path below the main canvas.</summary>
public abstract class PanelPlacement<TName>(TName name, int id, string? parentPath, string? nodePath, string? loadPath)
    where TName : struct, Enum
{
    public TName UIEnum = name;
    public int parentID = id;
    public string? path_Node = nodePath;
    public string? parent_Node = parentPath;
    public string? path_Load = loadPath;
}
