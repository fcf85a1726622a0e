using System.Xml.Serialization;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Texts;

namespace Qalvin.Shell.Startup;

/// <summary>Shows the server's notices before the hall, one at a time, from the last in the file to the first.</summary>
public partial class AppNoticeHint : Component
{
    private const string FileName = "APPNotice.xml";
    private const float Timeout = 10;

    /// <summary>A longer text is set smaller, so that the panel stays on the screen.</summary>
    private const float TallestText = 620;

    /// <summary>Marks the panel on which authors edit <see cref="noticeXML"/>.</summary>
    public bool needCreatXML;

    /// <summary>What <see cref="SerializeXML"/> writes.</summary>
    public NoticeXMLArray noticeXML = new();

    /// <summary>No notice is being fetched, shown or waiting.</summary>
    [NotSaved] public bool NoticeComplete = true;

    private readonly Stack<NoticeXML> noticeXMLStack = [];

    public static AppNoticeHint? instance { get => field.OrNull(); private set; }

    private Text title => Transform.Require<Text>("提示框/标题/Title");

    private Text lable => Transform.Require<Text>("提示框/Lable");

    private Button okBtn => Transform.Require<Button>("提示框/OkBtn");

    private Button noBtn => Transform.Require<Button>("提示框/NoBtn");

    private UIPanelAnimation? panelAnimation => Get<UIPanelAnimation>();

    /// <summary>Fetches the notices and shows the first that applies. A list that cannot be had counts as empty.</summary>
    public IEnumerator ILoadXMLConfigFile()
    {
        NoticeComplete = false;
        using var request = WebRequest.Get(Config.instance.GetServerAppAssetsPath() + FileName, Timeout);
        yield return request;
        Log.Info(request.Succeeded ? request.Text : $"{request.Url}：{request.Error}");
        if (request.Succeeded)
            XmlTool.DeserializeXML<List<NoticeXML>>(request.Text)?.ForEach(noticeXMLStack.Push);
        ShowNoticeHint();
    }

    /// <summary>Shows the next notice that applies, or marks the notices complete.</summary>
    public void ShowNoticeHint()
    {
        while (noticeXMLStack.TryPop(out var notice))
        {
            if (notice is { noticeType: NoticeType.App更新公告 })
                notice.enable = ApplicationTool.VersionCompare(App.Version, notice.versions) == 1;
            if (notice is not { enable: true })
                continue;
            panelAnimation?.OpenAnimation();
            SetNoticeHint(notice);
            return;
        }
        NoticeComplete = true;
    }

    public void SetNoticeHint(NoticeXML notice)
    {
        (title.Content, lable.Content) = (notice.title, notice.description);
        lable.Owner.GetOrAdd<LayoutElement>().PreferredHeight = Math.Min(lable.PreferredHeight, TallestText);
        var hasNoCaption = string.IsNullOrEmpty(notice.okBtnText) && string.IsNullOrEmpty(notice.noBtnText);
        Offer(okBtn, hasNoCaption ? "确定" : notice.okBtnText);
        Offer(noBtn, notice.noBtnText);
        if (notice is { enforce: true, noticeType: NoticeType.系统维护公告 })
            okBtn.Clicked.Add(App.Quit);
        else if (notice is { enforce: true, noticeType: NoticeType.App更新公告 })
            okBtn.Clicked.Add(ApplicationTool.JumpMarketShop);
    }

    /// <summary>For authors: writes <see cref="noticeXML"/> into the packaged folder, as the server is to serve it.</summary>
    public void SerializeXML()
    {
        using var file = new PendingFile(App.PackagedFolder + "/" + FileName);
        new XmlSerializer(typeof(List<NoticeXML>)).Serialize(file.Stream, noticeXML.noticeXMLArray);
        file.Commit();
    }

    protected override void Wake() => instance = this;

    protected override void Start() => panelAnimation?.isSetActive = true;

    private void Offer(Button button, string? caption)
    {
        button.Owner.SetActive(!string.IsNullOrEmpty(caption));
        button.Owner.GetInChildren<Text>(includeInactive: true)?.Content = caption ?? "";
        button.Clicked.Clear();
        button.Clicked.Add(() =>
        {
            panelAnimation?.CloseAnimation();
            ShowNoticeHint();
        });
    }
}
