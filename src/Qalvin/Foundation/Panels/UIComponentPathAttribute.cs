namespace Qalvin.Foundation.Panels;

/// <summary>Fills a panel's field with the descendant at that path, or its component. An empty path is the root.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UIComponentPathAttribute(string path) : Attribute
{
    public readonly string path = path;
}
