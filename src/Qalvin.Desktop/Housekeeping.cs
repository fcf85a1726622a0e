using Qalvin.Engine;

namespace Qalvin.Desktop;

/// <summary>
/// Returns memory to the system shortly after a scene has come or gone. Frames allocate so little that the collector would
/// otherwise leave a lab's decoded pictures, and a left lab's script, lying for a long time.
/// </summary>
internal sealed class Housekeeping : IDisposable
{
    /// <summary>
    /// Lets the new scene's first drawing pass, so that it is neither delayed nor has to decode anything twice.
    /// </summary>
    private const double SecondsToSettle = 1;

    /// <summary>The drawing keeps hold of what it last used until it next changes its state.</summary>
    private const double SecondsToLetGo = 0.5;

    private static double? nativeDueAt;
    private double? dueAt;

    public Housekeeping()
    {
        Scenes.Entered += Plan;
        Scenes.Unloaded += Plan;
    }

    /// <summary>Gives freed native memory back shortly, without a collection; for a renderer that has let go of much.</summary>
    public static void ReturnNativeMemorySoon() => nativeDueAt ??= Time.RealNow + SecondsToLetGo;

    public void DoWhatIsDue()
    {
        if (Time.RealNow >= nativeDueAt)
        {
            nativeDueAt = null;
            NativeHeap.ReturnFreedMemory();
        }
        if (!(Time.RealNow >= dueAt))
            return;
        dueAt = null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreedMemory();
    }

    public void Dispose()
    {
        Scenes.Entered -= Plan;
        Scenes.Unloaded -= Plan;
    }

    private void Plan(LoadedScene entered) => Plan();

    private void Plan() => dueAt = Time.RealNow + SecondsToSettle;
}
