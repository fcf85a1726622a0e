using System.Reflection;
using HotFixProject.UI;

namespace HotFixProject;

/// <summary>Knows which class drives which panel template.</summary>
public static class AttributeManager
{
    private static readonly Dictionary<string, Type> Panels = [];

    /// <summary>Called by the host once the assembly is loaded.</summary>
    public static void InstanceUIPlaneAttribute()
    {
        foreach (var type in typeof(AttributeManager).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<TemplateAttribute>() is { } template && type.IsSubclassOf(typeof(HallPanel)))
                Panels[template.Name] = type;
        }
    }

    internal static Type? PanelNamed(string name) => Panels.GetValueOrDefault(name);
}
