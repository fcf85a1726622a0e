using System.Reflection;
using Qalvin.Authoring.Packing;

namespace Qalvin.Demo;

/// <summary>The content of this working copy.</summary>
public static class DemoContent
{
    /// <summary>Programs run from <c>artifacts/bin/PROJECT/CONFIGURATION</c>.</summary>
    public static string Folder { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content"));

    /// <inheritdoc cref="Packer.Pack(Assembly, string)"/>
    public static PackedContent Pack() => Packer.Pack(Assembly.Load("Qalvin.Content"), Folder);
}
