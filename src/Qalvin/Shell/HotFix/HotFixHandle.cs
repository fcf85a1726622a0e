using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry;

namespace Qalvin.Shell.HotFix;

/// <summary>Hosts a lab's script, from the start of the lab's scene until its end.</summary>
public sealed class HotFixHandle : HotFixHandleBase
{
    private const string EntryClass = "HotFixProject.HotFixHandle";

    public static HotFixHandle? Instance;

    // The text assets that hold the assembly and its symbols, and their packages in the lab's folder, as a lab's start reads
    // them.
    public string HFDName_OLD = "labhotfixdll";
    public string HFPName_OLD = "labhotfixpdb";
    public string HFD_AB_Name_OLD = "labhotfixdll.assetbundle";
    public string HFP_AB_Name_OLD = "labhotfixpdb.assetbundle";

    // The newer names, which ILoadAssembly tries first.
    public string HFDName = "LabHFD";
    public string HFPName = "LabHFP";
    public string HFD_AB_Name = "labhfd.assetbundle";
    public string HFP_AB_Name = "labhfp.assetbundle";

    /// <summary>Raised when the lab's script is missing or refused, so that the student can be told.</summary>
    public static event Action? LoadFailed;

    /// <summary>Like the load at the scene's start, reading the packages through requests.</summary>
    public IEnumerator ILoadAssembly()
    {
        CodeFile code = default, symbols = default;
        yield return Fetch(file => code = file, HFD_AB_Name, HFD_AB_Name_OLD);
        if (BeginLoad(code) is not { } domain)
            yield break;
        if (isLoadPDB)
            yield return Fetch(file => symbols = file, HFP_AB_Name, HFP_AB_Name_OLD);
        Load(domain, symbols);
    }

    private protected override string SignedFor => CodeOwner.Lab(LabItemControl.RunningScan);

    protected override void Wake()
    {
        base.Wake();
        Instance = this;
    }

    protected override void Start() => LoadAssembly();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref Instance);
        if (HotFixTool.HF == this)
            HotFixTool.HF = AppHotFixHandle.Instance;
    }

    private static CodeFile Open(string fileName) =>
        new(Package.LoadFile(AssetsManager.GetLabFilePath(fileName, IsWWW: false)), fileName);

    private static IEnumerator Fetch(Action<CodeFile> take, params string[] fileNames)
    {
        string? error = null;
        foreach (var fileName in fileNames)
        {
            using var request = WebRequest.Get(AssetsManager.GetLabFilePath(fileName, IsWWW: true));
            yield return request;
            if (request.Succeeded)
            {
                take(new CodeFile(Package.Load(request.Bytes, request.Url), fileName));
                yield break;
            }
            error = request.Error;
        }
        Log.Info(error);
    }

    private MemoryStream? Read(CodeFile file, string registryKey, string failure, params string[] assetNames)
    {
        LoadLabSceneControl.AddAssetBundles(registryKey, file.Package);
        try
        {
            return ReadSigned(file, assetNames);
        }
        catch (Exception exception) when (IsUnusablePackage(exception))
        {
            Log.Error($"{failure}{exception.Message},{exception.StackTrace}");
            return null;
        }
    }

    private void LoadAssembly()
    {
        if (BeginLoad(Open(HFD_AB_Name_OLD)) is { } domain)
            Load(domain, isLoadPDB ? Open(HFP_AB_Name_OLD) : default);
    }

    /// <summary>
    /// Makes a new domain and reads the assembly from its package. Without a usable assembly the load ends here, before the
    /// symbols are opened, and the domain stays empty.
    /// </summary>
    private HotFixDomain? BeginLoad(CodeFile code)
    {
        var domain = NewDomain();
        fs = Read(code, "hotdll", "获取实验D出错：", HFDName, HFDName_OLD);
        if (fs is not null)
            return domain;
        Guard.Run(LoadFailed);
        return null;
    }

    private void Load(HotFixDomain domain, CodeFile symbols)
    {
        p = isLoadPDB ? Read(symbols, "hotpdb", "获取实验P出错：", HFPName, HFPName_OLD) : null;
        if (!TryLoad(domain))
        {
            Guard.Run(LoadFailed);
            return;
        }

        domain.Invoke(EntryClass, "InitializeVexrun", null);
        OnInitializeVexrun?.Invoke();
        isLoadHotFix = true;
        domain.Invoke(EntryClass, "OnHotFixLoaded", null);
        OnHotFixLoad?.Invoke();
    }

    private bool TryLoad(HotFixDomain domain)
    {
        if (fs is null)
            return false;
        try
        {
            domain.Load(fs, p);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("The lab's script cannot be loaded: " + exception.Message);
            return false;
        }
    }
}
