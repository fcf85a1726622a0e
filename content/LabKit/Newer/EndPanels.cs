/*
 * Registers the three dialogs that close a run on the newer runtime. AddTo builds them once and
 * adds them to the lab panels. Each method passes a LabUI component to Template and lays out named
 * controls without handing them to that component, so the names must be kept. The upload dialog
 * shares its pictures and spinning icon with MessagePanels.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Widgets;
using static Qalvin.Content.LabKit.Newer.NewerWidgets;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>The dialogs that end a run: the question whether to leave, the result, and the state of the upload.</summary>
internal sealed class EndPanels : IAppPart
{
    private const string BoxOutline = "M6 3h12a3 3 0 0 1 3 3v12a3 3 0 0 1-3 3H6a3 3 0 0 1-3-3V6a3 3 0 0 1 3-3z";

    public void AddTo(AppContent app) => app.LabPanels.Add(Quit(), Result(), Upload());

    private static SceneObject Quit()
    {
        var root = Template(LabUI_NameEnum.退出实验提示Panel, new LabUI_QuitGame()).PopsOpen();
        var box = root.Dialog("bg", "要退出实验吗？");
        // This and the next child are empty and only reserve height, for the choice with its note
        // and for the buttons, which are placed by offset.
        box.Child("Room").Height(128);
        box.Child("Foot").Height(40);
        box.Button("确定Btn", "确定").Width(96).At(Alignment.BottomRight, 24, 24);
        box.Button("CloseBtn", "继续实验", Emphasis.Secondary).Width(104).At(Alignment.BottomRight, 128, 24);
        // This runtime keeps no progress, so the button would promise what it cannot do.
        box.Button("保存进度Btn", "保存进度", Emphasis.Secondary).At(Alignment.BottomLeft, 24, 24).Hidden();

        // Unchecked is at 0 and checked at 1. The first picture, ischecked and the note's
        // UploadChosen all say that the upload is chosen, so change them together. Both looks
        // share one outline, so the box does not jump when it is switched.
        Sprite[] looks = [Sprite.Icon("Unchecked", BoxOutline), Sprite.Icon("Checked", BoxOutline + "M7.5 12.5l3 3l6-7")];
        var choice = box.Picture("上传成绩Btn", looks[1]).Colored(box.Theme.Accent).Size(24, 24);
        // The face reaches 12 to the left of the icon, so the label's inset of 44 starts 8 past
        // the icon's width of 24.
        choice.With(new ButtonTools { butsprs = looks, ischecked = true }).ButtonFace().Size(128, 40).At(Alignment.Left, -12)
            .Label("Text", "上传成绩").Fill(44, 0, 0, 0);
        Hang(choice, -40, LabUI_QuitGame.ChoiceY);
        var note = box.Label("hint", LabUI_QuitGame.UploadChosen, align: Alignment.Center).Colored(box.Theme.Muted);
        Hang(note.Size(392, 24), 0, LabUI_QuitGame.NoteY);
        return root.Object;

        // The panel moves both to fixed heights, which count from this line near the top of the box.
        static void Hang(Widget part, float x, float y)
        {
            var rect = part.At(Alignment.Center).Rect;
            // Both anchors meet in one point, so the part keeps its size. This replaces the centre
            // that At has set, and from here y counts upwards, unlike the offsets given to At.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.85f);
            rect.AnchoredPosition = new Vector2(x, y);
        }
    }

    private static SceneObject Result()
    {
        var root = Template(LabUI_NameEnum.LabFinish, new LabUI_LabFinish()).PopsOpen();
        var box = root.Dialog("bg").AsColumn(Alignment.Top, gap: 24, padding: 32);
        box.Icon("Icon", Icon.Flag, 56, box.Theme.Accent);
        box.Label("Hint", "", Theme.TitleText, Alignment.Center).Width(376).Set<Text>(text => text.LineSpacing = 1.2f);
        box.Button("完成Btn", "查看上传结果");
        return root.Object;
    }

    private static SceneObject Upload()
    {
        var panel = new LabUI_ResultsUploadHint { hintStateImgs = MessagePanels.UploadPictures };
        var root = Template(LabUI_NameEnum.实验成绩上传Hint, panel).PopsOpen();
        // The top padding of 112 leaves room for the icon above the text, and the bottom padding
        // of 96 for the buttons.
        var box = root.Dialog("bg").AsColumn(Alignment.Top).Padding(32, 112, 32, 96);
        var text = box.Label("tishiText", "成绩正在上传，请勿关闭页面！", align: Alignment.Center).Width(376);
        // The pivot is centred so that the icon spins on the spot; with the one for the top edge
        // it would swing. Its centre then lies 52 above the text, so its 56 span 24 to 80 and
        // leave 32 of the padding free.
        MessagePanels.UploadIcon(text, "状态图标").At(Alignment.Top, 0, -52).Rect.Pivot = new Vector2(0.5f);
        // Two buttons of 128 with centres at -72 and 72 leave a gap of 16.
        box.Button("UploadBtn", "重新上传", icon: Icon.Refresh).Disabled().Width(128).At(Alignment.Bottom, -72, 32);
        box.Button("Quit", "离开实验", Emphasis.Secondary, Icon.Exit).Width(128).At(Alignment.Bottom, 72, 32);
        return root.Object;
    }
}
