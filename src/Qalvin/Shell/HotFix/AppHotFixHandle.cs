/*
 * Loads the hall's hot-fix assembly from packages and starts it. LoadAssembly opens the packages
 * as files and LoadHotFixAssembly fetches them in a routine; both pass them to Load, which reads
 * code and symbols into a new domain, and go on to Run only if that worked. Run waits for a
 * debugger if asked to, then tells the listeners and calls the hall's entry method by name.
 */
using System.Diagnostics;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Resources;

namespace Qalvin.Shell.HotFix;

/// <summary>
/// Hosts the hall's screens. After a load, <see cref="HotFixHandleBase.isLoadHotFix"/> tells whether it worked.
/// </summary>
public sealed class AppHotFixHandle : HotFixHandleBase
{
    public static AppHotFixHandle? Instance;

    // The text assets that hold the assembly and its symbols, and their packages in the app folder.
    public string HFDName = "AppHFD";
    public string HFPName = "AppHFP";
    public string HFD_AB_Name = "apphfd.assetbundle";
    public string HFP_AB_Name = "apphfp.assetbundle";

    /// <summary>With <see cref="startDebugService"/>, holds the hall back until a debugger is attached to the process.</summary>
    public bool waitDebug;
    public bool startDebugService;

    public void LoadAssembly()
    {
        var folder = Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.IO);
        CodeFile Open(string fileName) => new(Package.LoadFile(folder + fileName), fileName);
        if (Load(Open(HFD_AB_Name), isLoadPDB ? Open(HFP_AB_Name) : default))
            StartRoutine(Run());
    }

    /// <summary>Like <see cref="LoadAssembly"/>, reading the packages through requests.</summary>
    public IEnumerator LoadHotFixAssembly()
    {
        CodeFile code = default, symbols = default;
        yield return Fetch(HFD_AB_Name, file => code = file);
        // Without the code the symbols are not asked for, but Load still runs, with both values
        // left at their default.
        if (isLoadPDB && code.Package is not null)
            yield return Fetch(HFP_AB_Name, file => symbols = file);
        if (Load(code, symbols))
            yield return Run();
    }

    /// <summary>
    /// The names of the hall's classes that derive directly from <paramref name="pType"/>, each after the prefix.
    /// </summary>
    public List<string> GetTypes(string pType, string _namespace = "") =>
        [.. (appdomain?.Types ?? []).Where(type => type.BaseType?.Name == pType).Select(type => _namespace + type.Name)];

    private protected override string SignedFor => CodeOwner.Hall;

    protected override void Wake()
    {
        base.Wake();
        Instance = this;
    }

    protected override void OnEnable()
    {
        if (appdomain is not null)
            HotFixTool.HF = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref Instance);
        Forget(ref HotFixTool.HF);
    }

    /// <summary>
    /// Hands the package over through the callback, as an iterator cannot return it. After a failed
    /// request the callback is not called, and the caller's variable keeps its value.
    /// </summary>
    private static IEnumerator Fetch(string fileName, Action<CodeFile> take)
    {
        using var request = WebRequest.Get(Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.www) + fileName);
        yield return request;
        if (request.Succeeded)
            take(new CodeFile(Package.Load(request.Bytes, request.Url), fileName));
        else
            Log.Info($"{request.Url}：{request.Error}");
    }

    private bool Load(CodeFile code, CodeFile symbols)
    {
        var domain = NewDomain();
        try
        {
            // An exception over the code ends the load with false, whereas ReadSymbols gives null
            // for an unusable package and the load goes on.
            fs = ReadSigned(code, HFDName);
            p = ReadSymbols(symbols);
            domain.Load(fs, p);
        }
        catch (Exception exception)
        {
            Log.Error("加载热D失败：" + exception.Message);
            return false;
        }
        finally
        {
            // Runs after success and failure alike, once domain.Load is done with the streams.
            code.Package?.Unload(withAssets: true);
            symbols.Package?.Unload(withAssets: true);
        }

        // Listeners run before isLoadHotFix becomes true, so they cannot rely on it yet.
        OnInitializeVexrun?.Invoke();
        return isLoadHotFix = true;
    }

    /// <summary>
    /// Only exceptions that the filter accepts are swallowed; others reach the catch in Load and
    /// fail the whole load.
    /// </summary>
    private MemoryStream? ReadSymbols(CodeFile symbols)
    {
        try
        {
            return isLoadPDB ? ReadSigned(symbols, HFPName) : null;
        }
        catch (Exception exception) when (IsUnusablePackage(exception))
        {
            Log.Warning("The hall runs without symbols. " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Both flags are needed for the wait; with just one set, the hall starts at once.
    /// </summary>
    private IEnumerator Run()
    {
        if (waitDebug && startDebugService)
            yield return IWaitDebuggerAndRun();
        else
            OnHotFixLoaded();
    }

    private IEnumerator IWaitDebuggerAndRun()
    {
        Log.Info("等待调试器连接");
        // There is no time limit: the hall stays unstarted until a debugger attaches, and for one
        // second more.
        yield return Wait.Until(() => Debugger.IsAttached);
        yield return Wait.Seconds(1);
        OnHotFixLoaded();
    }

    private void OnHotFixLoaded()
    {
        // The listeners are called before the hall's entry method, so what they set up is there
        // when its code starts.
        OnHotFixLoad?.Invoke();
        appdomain?.Invoke("HotFixProject.AttributeManager", "InstanceUIPlaneAttribute", null);
    }
}
