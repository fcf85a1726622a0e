/*
 * Reads and writes the snapshot text for ILSManager, whose ReadFile turns a file failure into
 * null, and logs and returns an object's scene path.
 */
using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Steps.Snapshots;

/// <summary>File and path operations of the snapshots.</summary>
public static class ILSTool
{
    public static string ReadData(string path) => File.ReadAllText(path);

    public static void WriteData(string path, string text) => PendingFile.Write(path, Encoding.UTF8.GetBytes(text));

    public static string GetObjPath(SceneObject obj)
    {
        Log.Info(obj.Transform.Path);
        return obj.Transform.Path;
    }
}
