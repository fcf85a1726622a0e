using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Feedback;

/// <summary>For a lab's script: sends a picture of the screen, whose address then goes with the score as a parameter.</summary>
public sealed class PostScreenshotReport : Component
{
    private static PostScreenshotReport? _instance;

    /// <summary>The last picture, as a PNG file.</summary>
    [NotSaved] public byte[]? imgbytes;

    /// <summary>The parameter of the picture that was begun last.</summary>
    [NotSaved] public string parametersettig = "";

    public static PostScreenshotReport? instance => _instance;

    public void ScreenshotAndPost(string parameter) => StartRoutine(IScreenshotAndPost(parameter));

    /// <param name="rect">In pixels from the bottom left.</param>
    public void ScreenshotAndPost(Rect rect, string parameter) => StartRoutine(IScreenshotAndPost(rect, parameter));

    public IEnumerator IScreenshotAndPost(string parameter) =>
        IScreenshotAndPost(new Rect(0, 0, Screen.Width, Screen.Height), parameter);

    public IEnumerator IScreenshotAndPost(Rect rect, string parameter)
    {
        parametersettig = parameter;
        yield return ScreenshotTools.ScreenShotOfReadPixels(rect);
        if ((imgbytes = ScreenshotTools.Imgbytes) is null)
            yield break;
        yield return new SendDataToServer(OnBegin, request => OnEnd(request, parameter), OnError)
            .UpLoadData(WebDataPath.PostTextureToServer_rul, new WebForm().AddPng("labReportImgBytes", imgbytes));
    }

    public void OnBegin() => Log.Info("截图上传开始");

    public void OnEnd(WebRequest request, string parameter)
    {
        Log.Info("截图上传完毕：" + request.Text);
        if (PlainReply.Accepts(request.Text))
            PostDataInfo.preferencesInfoArray.AddPreferencesInfo(parameter, DataInfo.ServerIP + request.Text);
    }

    public void OnError(string error) => Log.Info("截图上传失败：" + error);

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
