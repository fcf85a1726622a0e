/*
 * Builds four start-up panels on the canvas that already holds the splash. AddTo adds progress,
 * consent, notice and failure in that order, so that later ones lie above earlier ones. The
 * consent and failure components are wired here to their texts and buttons, and the failure panel
 * is returned for StartScene to hand to the AppAssetsManager.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.Startup;

namespace Qalvin.Content.App;

/// <summary>What the start-up shows above the splash: progress, consent, notices and failure.</summary>
internal static class StartupPanels
{
    private const float SheetWidth = 476;

    public static StartupErrorPanel AddTo(Widget canvas)
    {
        AddProgress(canvas);
        AddConsent(canvas);
        AddNotice(canvas);
        return AddFailure(canvas);
    }

    private static void AddProgress(Widget canvas)
    {
        var card = canvas.Card("CheckUpdateHint").Size(SheetWidth, 96).At(Alignment.Bottom, y: 112).ClickThrough()
            .With(new CheckUpdateHint());
        card.Caption("Lable", align: Alignment.Center).Fill(16, 12, 16, 36);
        var track = card.Box("Mask", card.Theme.Highlight, 3).Clipped().Dock(Alignment.Bottom, 6, inset: 22, ends: 32);
        // The pivot moves to the right edge after the bar is placed at the left, which puts the
        // 128-wide bar wholly before the track, where the clip hides it. An x of 128 would bring
        // it just fully into view.
        track.Box("progress_bar", card.Theme.Accent, 3).Size(128, 6).At(Alignment.Left).Rect.Pivot = new Vector2(1, 0.5f);
    }

    private static void AddConsent(Widget canvas)
    {
        var card = canvas.Card("ReadMEFirstUI").Shadow(24).AsColumn(gap: 16, padding: 24)
            .Width(SheetWidth).At(Alignment.Bottom, y: 72).FitHeight();
        card.Title("Title", "欢迎使用");
        // The label must take raycasts, or ClickableWords would get no clicks.
        var text = card.Label("Text", "开始之前，请阅读《使用条款》和《隐私政策》。\n我们只使用你的学校账号和实验记录来提供教学服务，并把成绩提交给你的学校。")
            .Set<Text>(label => (label.RaycastTarget, label.LineSpacing) = (true, 1.2f)).With(new ClickableWords());
        var buttons = card.Row("Buttons", gap: 16).Padding(0, 8, 0, 0);
        // Added last, because its fields need the finished text and the button row. The
        // initializer runs top to bottom, which puts the refusing button before the agreeing one.
        card.With(new ReadMEFirstUI
        {
            ConsentText = text.Get<ClickableWords>(),
            DisagreeBtn = buttons.Button("DisagreeBtn", "不同意", Emphasis.Secondary).Grow().Get<Button>(),
            AgreeBtn = buttons.Button("AgreeBtn", "同意").Grow(2).Get<Button>(),
        });
    }

    private static void AddNotice(Widget canvas)
    {
        // AppNoticeHint is given no references here, so check how it finds its children before
        // renaming them.
        var panel = canvas.Child("AppNoticeHint").With(new AppNoticeHint()).PopsOpen();
        var box = Sheet(panel, "提示框");
        var heading = box.Row("标题", gap: 12);
        heading.Icon("Icon", Icon.Bell, 28, box.Theme.Accent);
        heading.Title("Title").Grow();
        box.Label("Lable", align: Alignment.TopLeft).Set<Text>(label => (label.LineSpacing, label.BestFit) = (1.2f, true));
        box.Button("OkBtn", "确定");
        box.Button("NoBtn", "取消", Emphasis.Secondary);
    }

    private static StartupErrorPanel AddFailure(Widget canvas)
    {
        // Made before its widgets, because the buttons bind to it by method name; nameof lets a
        // rename follow. Reason is filled in once its label exists.
        var failure = new StartupErrorPanel();
        var box = Sheet(canvas.Child("StartupError").Hidden().With(failure), "Box");
        var heading = box.Row("Heading", gap: 12);
        heading.Icon("Icon", Icon.Warning, 28, box.Theme.Danger);
        heading.Title("Title", "启动失败");
        failure.Reason = box.Label("Reason").Get<Text>();
        box.Caption("Advice", "重试会重新准备资源文件。如果仍然失败，请重新安装本应用。");
        var buttons = box.Row("Buttons", gap: 16);
        buttons.Button("Quit", "退出", Emphasis.Secondary).Grow().Calls(failure, nameof(failure.Quit));
        buttons.Button("Retry", "重试").Grow(2).Calls(failure, nameof(failure.Retry));
        return failure;
    }

    /// <summary>A dialog low on the screen, where it covers the progress bar and not the name.</summary>
    private static Widget Sheet(Widget panel, string name) => panel.Dialog(name, width: SheetWidth).At(Alignment.Bottom, y: 72);
}
