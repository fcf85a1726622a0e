using System.Security;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Settings;

namespace Qalvin.Shell.HotFix;

/// <summary>Hosts one hot-fix assembly, which runs only if its package is signed with a key from the settings.</summary>
public abstract class HotFixHandleBase : Component
{
    /// <summary>The assembly is loaded and initialised. Proxies wait for this.</summary>
    [NotSaved] public bool isLoadHotFix;

    /// <summary>Also load the symbols, for readable stack traces and the debugger.</summary>
    public bool isLoadPDB = true;

    /// <summary>Null until a load begins.</summary>
    [NotSaved] public HotFixDomain? appdomain;

    /// <summary>Raised while the domain is initialised, before <see cref="isLoadHotFix"/> is set.</summary>
    public Action? OnInitializeVexrun;

    public Action? OnHotFixLoad;

    private protected MemoryStream? fs;
    private protected MemoryStream? p;

    protected override void Wake() => HotFixTool.HF = this;

    protected override void OnDestroy() => DropDomain();

    /// <summary>
    /// The bytes of the first of the named text assets. Throws when the package is missing, unsigned or without them.
    /// </summary>
    private protected static MemoryStream ReadSigned(Package? package, params string[] assetNames)
    {
        if (package is null)
            throw new FileNotFoundException($"There is no readable package with {assetNames[0]}.");
        if (!package.IsSignedBy(Deployment.Current.TrustedSigningKeys))
            throw new SecurityException($"{package} is not signed with a trusted key.");
        var asset = assetNames.Select(package.Get<TextAsset>).FirstOrDefault(found => found is not null)
            ?? throw new InvalidDataException($"{package} does not hold {assetNames[0]}.");
        return new MemoryStream(asset.Bytes);
    }

    private protected static bool IsUnusablePackage(Exception exception) =>
        exception is FileNotFoundException or SecurityException or InvalidDataException;

    private protected HotFixDomain NewDomain()
    {
        DropDomain();
        return appdomain = new HotFixDomain();
    }

    private void DropDomain()
    {
        appdomain?.Unload();
        (appdomain, fs, p, isLoadHotFix) = (null, null, null, false);
    }
}
