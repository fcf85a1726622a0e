using System.Security;
using Qalvin.Engine;
using Qalvin.Engine.Data;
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

    /// <summary>Whom this host's code must be signed for: see <see cref="CodeOwner"/>.</summary>
    private protected abstract string SignedFor { get; }

    /// <summary>
    /// The bytes of the first of the named text assets. Throws when the package is missing or lacks them, or when it is not
    /// signed with a trusted key for this host's owner and the file's name. Whether the version is new enough was judged
    /// when the package was opened, as for every package.
    /// </summary>
    private protected MemoryStream ReadSigned(CodeFile file, params string[] assetNames)
    {
        if (file.Package is not { } package)
            throw new FileNotFoundException($"There is no readable package with {assetNames[0]}.");
        if (package.SignedAs(Deployment.Current.TrustedSigningKeys) is not { } identity
            || identity.Owner != SignedFor || identity.FileName != file.Name)
        {
            // Unsigned, or signed for another place: a student can do nothing but fetch it again, so all say the same.
            throw new SecurityException($"{file.Name} is not signed with a trusted key for {SignedFor}.");
        }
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

    /// <summary>A package of code, and the file name that it was read under.</summary>
    private protected readonly record struct CodeFile(Package? Package, string Name);
}
