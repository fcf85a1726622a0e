namespace Qalvin.Authoring.Interface;

/// <summary>How much a button stands out.</summary>
public enum Emphasis
{
    /// <summary>Filled with the accent: the one thing to do next.</summary>
    Primary,

    /// <summary>Outlined, beside a primary button.</summary>
    Secondary,

    /// <summary>Bare until the pointer is over it.</summary>
    Quiet,

    /// <summary>Bare, in the accent.</summary>
    Link,

    /// <summary>Red: deletes or gives up something.</summary>
    Danger,

    /// <summary>On a panel of its own, for lying straight on the scene.</summary>
    Floating,
}
