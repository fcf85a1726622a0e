using System.Text.Json.Serialization;
using Qalvin.Engine;
using Qalvin.Foundation.Resources;

namespace Qalvin.Hall.Catalogue;

public partial class LabItem
{
    /// <summary>The server's version configuration, set by the version check; a lab list can never supply it.</summary>
    [JsonIgnore] public AssetConfig? NewAssetConfig;

    /// <summary>Kept for the hall's own use.</summary>
    [JsonIgnore] public AssetConfig? LocalAssetConfig;

    /// <summary>Gets <see cref="DownLoadProgress"/> after each step of a download.</summary>
    public Action<float>? OnDownLoadProgressChange;

    /// <summary>Gets the bytes received so far, when the total is known.</summary>
    public Action<float>? OnDownLoadFileLengthChange;

    public Action? OnDownLoadEnd;

    public enum LabItemState
    {
        /// <summary>Not on the device.</summary>
        Default,
        Loading,

        /// <summary>On the device, and the same as the server's.</summary>
        Loaded,
        LoadError,

        /// <summary>On the device, but the server has newer files.</summary>
        Update,

        /// <summary>A download with nothing left to fetch is running.</summary>
        Updating,

        /// <summary>Set by the hall only; counts as <see cref="Loaded"/>.</summary>
        Updated,
        UpdateError,

        /// <summary>The server has no usable version configuration.</summary>
        NoFindVersion,
    }

    [JsonIgnore]
    public LabItemState _LabItemState { get; private set; }

    /// <summary>The files still to download.</summary>
    [JsonIgnore]
    public List<AssetItem> NeedUpdateAssets
    {
        get => field ??= [];
        set
        {
            field = value;
            NeedUpdateAssetsLength = GetNeedUpdateAssetsLength();
        }
    }

    /// <summary>Bytes in <see cref="NeedUpdateAssets"/>.</summary>
    [JsonIgnore]
    public float NeedUpdateAssetsLength { get; private set; }

    /// <summary>Bytes of the running download that belong to files already complete.</summary>
    [JsonIgnore]
    public float DownLoadFileLength { get; private set; }

    /// <summary>From 0 to 1.</summary>
    [JsonIgnore]
    public float DownLoadProgress { get; private set; }

    public float GetNeedUpdateAssetsLength() => (float)NeedUpdateAssets.Sum(item => (double)(item.Length ?? 0));

    /// <param name="f">Bytes received of the present file or, when the total is 0, an increment of the progress.</param>
    public void UpdateProgress(float f)
    {
        var countsBytes = NeedUpdateAssetsLength != 0;
        DownLoadProgress = Math.Min(1, countsBytes ? (DownLoadFileLength + f) / NeedUpdateAssetsLength : DownLoadProgress + f);
        if (countsBytes)
            Guard.Run(OnDownLoadFileLengthChange, DownLoadFileLength + f);
        Guard.Run(OnDownLoadProgressChange, DownLoadProgress);
    }

    public void OnEachFileLoadEnd(float length) => DownLoadFileLength += length;

    public void DownLoadEnd()
    {
        Log.Info(cName + "：下载完成");
        (DownLoadFileLength, _LabItemState, DownLoadProgress) = (0, LabItemState.Loaded, 1);
        Guard.Run(OnDownLoadEnd);
    }

    public void UpdateLabItemState(LabItemState state) => _LabItemState = state;

    /// <summary>Marks a download or an update that did not start.</summary>
    public void UpdateErroreLabItemState() => _LabItemState = _LabItemState switch
    {
        LabItemState.Update => LabItemState.UpdateError,
        LabItemState.Default => LabItemState.LoadError,
        var other => other,
    };

    /// <summary>Marks the start of a download, which counts from nothing even after one that failed half-way.</summary>
    public void UpdateLabItemLoadingState()
    {
        _LabItemState = NeedUpdateAssets.Count == 0 ? LabItemState.Updating : LabItemState.Loading;
        (DownLoadProgress, DownLoadFileLength) = (0, 0);
    }

    public void OnLabItemDelete()
    {
        (DownLoadProgress, DownLoadFileLength) = (0, 0);
        if (NewAssetConfig is not null)
            NeedUpdateAssets = NewAssetConfig.Assets;
    }
}
