namespace Qalvin.Engine.Packages;

/// <summary>A package that is being loaded in the background; a routine can yield it.</summary>
public sealed class PackageLoad : Wait
{
    private bool isDone;

    internal PackageLoad(Func<byte[]> read, string source) => MainThread.RunInBackground(() =>
    {
        var archive = new Lazy<PackageArchive>(() => new PackageArchive(read(), source));
        try
        {
            _ = archive.Value;
        }
        catch (Exception)
        {
            // The lazy value throws it again on the main thread, where it can be logged.
        }
        MainThread.Post(() => (Package, isDone) = (Package.Assemble(() => archive.Value, source), true));
        return Task.CompletedTask;
    });

    public override bool IsDone => isDone;

    /// <summary>Null until done, and after a failure.</summary>
    public Package? Package { get; private set; }
}
