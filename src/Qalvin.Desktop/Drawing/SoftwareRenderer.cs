using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>OpenGL done by the processor, for lack of a graphics card.</summary>
internal static partial class SoftwareRenderer
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int Megabyte = 1 << 20;

    private static readonly string[] Names = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    public static bool IsBehind(GL gl) => Array.Exists(Names, gl.GetStringS(StringName.Renderer).Contains);

    /// <summary>
    /// It takes and frees several megabytes in every frame. Left alone, the C library returns them to the system each time,
    /// and mapping them in again can cost as much as the drawing.
    /// </summary>
    public static void KeepItsMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out _))
            return;
        _ = SetAllocatorOption(TrimThresholdOption, 64 * Megabyte);
        _ = SetAllocatorOption(MapThresholdOption, 16 * Megabyte);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);
}
