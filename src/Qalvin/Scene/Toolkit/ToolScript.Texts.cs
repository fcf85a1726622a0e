namespace Qalvin.Scene.Toolkit;

public static partial class ToolScript
{
    public static string ReadString(string filePath) => File.ReadAllText(filePath);

    public static string[] ReadStringAllLines(string filePath) => File.ReadAllLines(filePath);
}
