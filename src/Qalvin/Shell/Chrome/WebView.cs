using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Shell.Chrome;

/// <summary>Shows the text of a web page and follows its links. It runs no scripts and keeps no cache.</summary>
public sealed class WebView : Component
{
    public const string TemplatePath = "WebView";

    private const float Timeout = 20;

    public Text? Title;
    public ScrollArea? Page;

    /// <summary>Inactive templates in the page, in the order of <see cref="WebBlockKind"/>. Each has a text in it.</summary>
    public List<SceneObject> BlockTemplates = [];

    public SceneObject? LoadingState;
    public SceneObject? FailedState;
    public Text? FailureText;

    private readonly List<SceneObject> shown = [];
    private readonly Stack<string> earlier = [];

    public string Url { get; private set; } = "";

    /// <summary>Only http and https addresses are opened, so that no page can show a file of this machine.</summary>
    public void Load(string url)
    {
        Url = url;
        StopAllRoutines();
        shown.ForEach(block => block.DestroyNow());
        shown.Clear();
        Title?.Content = "";
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            StartRoutine(Fetch(address));
        else
            ShowState(isLoading: false, "无法打开这个地址");
    }

    public void Reload() => Load(Url);

    /// <summary>Returns to the page whose link led here or, on the first page, closes the view.</summary>
    public void GoBack()
    {
        if (earlier.TryPop(out var url))
            Load(url);
        else
            Owner.Destroy();
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape))
            GoBack();
    }

    private IEnumerator Fetch(Uri address)
    {
        ShowState(isLoading: true, failure: null);
        using var request = WebRequest.Get(address.AbsoluteUri, Timeout);
        yield return request;
        ShowState(isLoading: false, request.Succeeded ? null : "页面加载失败，请检查网络后重试");
        if (request.Succeeded)
            Show(WebPage.Parse(request.Text, address));
        else
            Log.Warning($"{address}：{request.Error}");
    }

    private void ShowState(bool isLoading, string? failure)
    {
        LoadingState?.SetActive(isLoading);
        FailedState?.SetActive(failure is not null);
        FailureText?.Content = failure ?? "";
    }

    private void Show(WebPage page)
    {
        Title?.Content = page.Title;
        foreach (var block in page.Blocks)
        {
            var template = BlockTemplates[(int)block.Kind];
            var copy = template.Copy(template.Transform.Parent);
            copy.SetActive(true);
            copy.GetInChildren<Text>()?.Content = block.RichText;
            copy.GetInChildren<ClickableWords>()?.Clicked.Add(Follow);
            copy.Transform.Find("Marker")?.Get<Text>()?.Content = block.Marker;
            shown.Add(copy);
        }
        Page?.ScrollToStart();
    }

    private void Follow(string url)
    {
        earlier.Push(Url);
        Load(url);
    }
}
