namespace Qalvin.Authoring.Publishing;

/// <summary>One button of a lab's teaching set.</summary>
public sealed record TeachingItem(string Name, IReadOnlyList<TeachingTab> Tabs);

/// <summary>One tab of the teaching panel, each page a PNG file.</summary>
public sealed record TeachingTab(string Name, IReadOnlyList<byte[]> Pages);
