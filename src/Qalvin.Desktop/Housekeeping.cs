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

    private double? dueAt;

    public Housekeeping()
    {
        Scenes.Entered += Plan;
        Scenes.Unloaded += Plan;
    }

    public void DoWhatIsDue()
    {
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
