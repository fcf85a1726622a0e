using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Teaching;
using Qalvin.Scene.Viewer;

namespace Qalvin.LabEntry.Web;

/// <summary>Shows the lab's picture while it loads. Only the cover scene fetches it; later scenes show the kept one.</summary>
public sealed class LoadCover : Component
{
    /// <summary>The request could not even be sent.</summary>
    public static bool Coverisnull;

    public static Sprite? coverSp;

    /// <summary>Authored disabled, so that nothing is drawn without a picture.</summary>
    public Image? Cover;

    [NotSaved] public bool isLoadCover;
    [NotSaved] public string url = "";

    public void LoadCoverSprite()
    {
        if (Coverisnull)
            return;
        if (coverSp.Exists())
            Show(coverSp);
        else if (!isLoadCover)
            StartRoutine(ILoadCoverSprite());
    }

    protected override void Start() => LoadCoverSprite();

    private IEnumerator ILoadCoverSprite()
    {
        if (LoadSceneControl.sceneindex != LoadSceneControl.CoverScene)
            yield break;
        while (LoadAssetBundle.thisFilePath.Length == 0)
            yield return Wait.PhysicsStep;
        using var request = WebRequest.Get(url = LoadAssetBundle.thisFilePath + "/StreamingAssets/Cover.png");
        Coverisnull = !Uri.TryCreate(url, UriKind.Absolute, out _);
        yield return request.Polled(progress => ShowProgress.instance?.UpdateSlider(progress));
        ShowProgress.instance?.DownCoverOnOLD();
        ShowProgress.instance?.DownShowProgress();
        if (request.ReadTexture() is { } picture)
        {
            Show(coverSp = Sprite.From(picture));
            isLoadCover = true;
        }
        else
        {
            Log.Info("从平台加载封面时出现错误: " + request.Error);
        }
    }

    private void Show(Sprite picture)
    {
        Cover?.Sprite = picture;
        Cover?.Enabled = true;
    }
}
