/*
 * Reads text in two ways: the disk readers load the whole file at once and throw if it is missing,
 * while a failed resource lookup yields null.
 */
using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.Scene.Toolkit;

public static partial class ToolScript
{
    public static string ReadString(string filePath) => File.ReadAllText(filePath);

    public static string[] ReadStringAllLines(string filePath) => File.ReadAllLines(filePath);

    /// <summary>The text of a built-in resource, or null.</summary>
    public static string? LoadString(string resourcePath) => BuiltIn.Get<TextAsset>(resourcePath)?.Text;
}
