using System.Reflection;
using System.Threading;
using Qalvin.Engine.Packages;

namespace Qalvin.Authoring.Packing;

/// <summary>
/// Runs the content's units when its code or its packed files have changed. Sources and scripts are embedded in the content
/// assembly, so the identities of our assemblies stand for all input.
/// </summary>
public static class Packer
{
    /// <summary>Packs into <paramref name="folder"/>, after any other process that is doing so has finished.</summary>
    /// <exception cref="PackingException">A unit failed; the next call packs again.</exception>
    public static PackedContent Pack(Assembly content, string folder) => Pack(content, folder, FindUnits(content));

    /// <summary>Like <see cref="Pack(Assembly, string)"/>, with the units given.</summary>
    public static PackedContent Pack(Assembly content, string folder, IEnumerable<IContentUnit> units)
    {
        folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        using var turn = new Mutex(initiallyOwned: false, $@"Global\qalvin-packing-{ContentCache.Hash([folder])}");
        try
        {
            turn.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // The turn is ours, and the packing that died has left no stamp.
        }
        try
        {
            return PackAlone(content, folder, units);
        }
        finally
        {
            turn.ReleaseMutex();
        }
    }

    private static PackedContent PackAlone(Assembly content, string folder, IEnumerable<IContentUnit> units)
    {
        var signer = PackageSigner.OpenOrCreate(Path.Join(folder, "signing-key.pem"));
        var packed = new PackedContent(Path.Join(folder, "packaged"), Path.Join(folder, "site"), signer.PublicKey, true);
        var (stampFile, code) = (Path.Join(folder, "stamp"), OurAssemblies(content).Distinct().ToList());
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == Stamp(code, packed))
            return packed;

        File.Delete(stampFile);
        code.ForEach(PackageTypes.Register);
        var stages = units.SelectMany(unit => unit.FollowUps.Prepend(unit)).ToLookup(unit => unit.Stage);
        RunStages(stages, new ContentOutput(packed, Path.Join(folder, "cache"), content, signer));
        File.WriteAllText(stampFile, Stamp(code, packed));
        return packed with { WasCurrent = false };
    }

    private static void RunStages(ILookup<PackStage, IContentUnit> units, ContentOutput output)
    {
        RunTogether(units[PackStage.Author], output);
        RunTogether(units[PackStage.Derive], output);
        output.Packaged.RemoveStale();
        output.Site.RemoveStale();
        RunTogether(units[PackStage.Publish], output);
        output.Cache.RemoveStale();
    }

    private static void RunTogether(IEnumerable<IContentUnit> units, ContentOutput output)
    {
        var workers = units.Where(unit => unit.RunsInParallel).Select(unit => Task.Run(() => Run(unit, output))).ToArray();
        try
        {
            foreach (var unit in units.Where(unit => !unit.RunsInParallel))
                Run(unit, output);
        }
        finally
        {
            Task.WhenAll(workers).GetAwaiter().GetResult();
        }
    }

    private static void Run(IContentUnit unit, ContentOutput output)
    {
        try
        {
            unit.Pack(output);
        }
        catch (Exception exception)
        {
            var name = (unit as FollowUp)?.Name ?? unit.GetType().Name;
            throw new PackingException($"{name} cannot be packed: {exception.Message}", exception);
        }
    }

    /// <summary>Lazily, so that a packing with nothing to do loads no types.</summary>
    private static IEnumerable<IContentUnit> FindUnits(Assembly content)
    {
        var types = content.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentUnit)));
        foreach (var type in types.OrderBy(type => type.FullName, StringComparer.Ordinal))
            yield return (IContentUnit)Activator.CreateInstance(type, nonPublic: true)!;
    }

    private static IEnumerable<Assembly> OurAssemblies(Assembly assembly) => assembly.GetReferencedAssemblies()
        .Where(name => name.Name?.Split('.')[0] == nameof(Qalvin))
        .SelectMany(name => OurAssemblies(Assembly.Load(name)))
        .Append(assembly);

    /// <summary>Differs when the code, the key or a packed file does.</summary>
    private static string Stamp(List<Assembly> code, PackedContent packed)
    {
        var files = new[] { packed.PackagedFolder, packed.SiteFolder }
            .SelectMany(folder => Directory.CreateDirectory(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        var builds = code.Select(assembly => assembly.ManifestModule.ModuleVersionId);
        return ContentCache.Hash([packed.PublicKey, .. builds, .. files]);
    }
}
