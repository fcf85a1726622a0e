using Qalvin.Engine;

namespace Lab;

/// <summary>A component that prepares itself when the lab is entered.</summary>
public interface ILabInit
{
    void InitOnEnterLab();
}

/// <summary>A base for a lab's own such components. The lab's script calls them; nothing here fills or reads the list.</summary>
public class LabInit : Component, ILabInit
{
    public static readonly List<ILabInit> instances = [];

    public virtual void InitOnEnterLab() { }
}
