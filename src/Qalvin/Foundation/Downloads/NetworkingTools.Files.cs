using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Foundation.Downloads;

// Routines that fetch one file. They differ in how they report progress. In all of them the file takes the place of an
// earlier one only when it is whole and agrees with hashName, and a failure is logged and goes to OnLoadError alone.
public partial class NetworkingTools
{
    /// <summary>Reports increments that add up to 1 over <paramref name="AssetLenght"/> files, and tests the network.</summary>
    public static IEnumerator LoadAsset(
        string loadPath, string? writePath, int AssetLenght, Action<float>? showProgress, Action? OnLoadOver,
        Action? OnLoadError) =>
        new Download(loadPath)
        {
            ChecksNetwork = true,
            Report = Increments(showProgress, AssetLenght),
            WritePath = writePath,
            Succeeded = OnLoadOver,
            Failed = Logging(loadPath, OnLoadError),
        }.Run();

    /// <inheritdoc cref="LoadAsset(string, string, int, Action{float}, Action, Action)"/>
    public static IEnumerator LoadAsset(
        string loadPath, string? writePath, Action<float>? showProgress, int AssetLenght, Action? OnLoadError) =>
        LoadAsset(loadPath, writePath, AssetLenght, showProgress, OnLoadOver: null, OnLoadError);

    /// <summary>Reports increments that add up to 1 over <paramref name="AssetLenght"/> files.</summary>
    public static IEnumerator LoadAsset(
        string loadPath, string? writePath, int AssetLenght, Action<float>? showProgress, string hashName = "",
        Action? OnLoadError = null) =>
        new Download(loadPath)
        {
            Report = Increments(showProgress, AssetLenght),
            HashName = hashName,
            WritePath = writePath,
            Failed = Logging(loadPath, OnLoadError),
        }.Run();

    /// <summary>Reports the fraction that has arrived.</summary>
    public static IEnumerator LoadAsset(
        string loadPath, string? writePath, Action<float>? showProgress, Action? OnLoadError, Action? OnLoadOver,
        string hashName = "") =>
        new Download(loadPath)
        {
            Report = Fractions(showProgress),
            HashName = hashName,
            WritePath = writePath,
            Succeeded = OnLoadOver,
            Failed = Logging(loadPath, OnLoadError),
        }.Run();

    /// <summary>Reports the fraction that has arrived, and then, over several physics steps, the fraction written.</summary>
    public static IEnumerator LoadAssetAndAsyncWrite(
        string loadPath, string? writePath, Action<float>? showProgress, Action? OnLoadError, Action? OnLoadOver,
        string hashName = "") =>
        new Download(loadPath)
        {
            Report = Fractions(showProgress),
            HashName = hashName,
            WritePath = writePath,
            ReportWriting = fraction => Guard.Run(showProgress, fraction),
            Succeeded = OnLoadOver,
            Failed = Logging(loadPath, OnLoadError),
        }.Run();

    /// <summary>
    /// Reports the bytes received of this file or, when the total <paramref name="AssetsLength"/> is 0, increments.
    /// </summary>
    public static IEnumerator LoadAsset(
        string loadPath, string? writePath, int AssetCount, float AssetsLength, Action<float>? showProgress,
        float eachAssetLength, Action<float>? OnEnd, Action? OnLoadError = null, string hashName = "") =>
        new Download(loadPath)
        {
            ChecksNetwork = true,
            Report = AssetsLength == 0
                ? Increments(showProgress, AssetCount)
                : Reporting(showProgress, request => request.ReceivedBytes),
            HashName = hashName,
            WritePath = writePath,
            Succeeded = () => OnEnd?.Invoke(eachAssetLength),
            Failed = (reason, inRequest) =>
            {
                Log.Error($"{(inRequest ? "下载文件时错误：" : "文件下载失败：")}{loadPath}>>>{reason}");
                OnLoadError?.Invoke();
            },
        }.Run();

    /// <summary>Fetches one of a lab's files into the lab's folder, and keeps the lab's progress.</summary>
    public static IEnumerator LoadAsset(LabItem labItem, AssetItem assetItem, Action? OnLoadError = null)
    {
        if (!assetItem.IsSound || !SafePath.IsLabIdentifier(labItem.scan))
        {
            Log.Error($"文件下载失败：{assetItem.ServerLoadPath}>>>The entry has no place in the lab's folder");
            OnLoadError?.Invoke();
            yield break;
        }
        var folder = Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, labItem);
        yield return LoadAsset(
            assetItem.ServerLoadPath, SafePath.Join(folder, assetItem.FolderPath + assetItem.Name),
            labItem.NeedUpdateAssets.Count, labItem.NeedUpdateAssetsLength, labItem.UpdateProgress, assetItem.Length ?? 0,
            labItem.OnEachFileLoadEnd, OnLoadError, assetItem.HashName);
    }

    private static Action<WebRequest>? Reporting(Action<float>? show, Func<WebRequest, float> measure) =>
        show is null ? null : request => show(measure(request));

    private static Action<WebRequest>? Fractions(Action<float>? show) => Reporting(show, request => request.Progress);

    private static Action<WebRequest>? Increments(Action<float>? show, int fileCount)
    {
        var reported = 0f;
        return Reporting(show, request =>
        {
            var before = reported;
            reported = request.Progress;
            return (reported - before) / Math.Max(1, fileCount);
        });
    }

    private static Action<string, bool> Logging(string loadPath, Action? onError) => (reason, _) =>
    {
        Log.Error($"{loadPath} >>> {reason}");
        onError?.Invoke();
    };
}
