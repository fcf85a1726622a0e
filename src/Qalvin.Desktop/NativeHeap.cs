using System.Runtime.InteropServices;

namespace Qalvin.Desktop;

/// <summary>The C library's allocator, where it can be tuned; elsewhere nothing is done.</summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int Megabyte = 1 << 20;

    private static readonly bool IsTunable =
        NativeLibrary.TryLoad(Library, out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>
    /// The software renderer takes and frees several megabytes in every frame. Left alone, the library returns them to the
    /// system each time, and mapping them in again can cost as much as the drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!IsTunable)
            return;
        _ = SetOption(TrimThresholdOption, 64 * Megabyte);
        _ = SetOption(MapThresholdOption, 16 * Megabyte);
    }

    public static void ReturnFreedMemory() => _ = IsTunable ? Trim(0) : 0;

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);
}
