namespace HotFixProject.UI;

/// <summary>Names the template, in the hall's package, that a view is made from.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class TemplateAttribute(string name) : Attribute
{
    public string Name => name;
}
