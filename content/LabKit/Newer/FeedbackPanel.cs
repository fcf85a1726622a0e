/*
 * Builds the hidden template of the feedback dialog and adds it to the app's lab panels. A picture
 * view and a multi-line entry are placed by coordinates, side by side, over an empty child whose
 * height keeps the dialog open behind them.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>The template of the newer runtime's feedback panel.</summary>
internal sealed class FeedbackPanel : IAppPart
{
    private const float Margin = 24, Top = 104, PictureHeight = 270;

    public void AddTo(AppContent app)
    {
        var root = Widget.Root($"{LabUI_NameEnum.FeedBack}", Theme.Lab).PopsOpen().Hidden().With(new LabUI_FeedBack());
        var box = root.Dialog("bg", "问题反馈", width: 880);
        box.Caption("Note", "当前画面的截图会和你的留言一起发送到教学平台。");
        box.Child("Room").Height(326);
        // View and entry share one top edge and height; 24 + 480 on the left and 336 + 24 on the
        // right leave 16 between them in the width of 880.
        box.View("反馈截图", corner: Theme.Corner).Size(480, PictureHeight).At(Alignment.TopLeft, Margin, Top);
        box.Child("反馈内容").Size(336, PictureHeight).At(Alignment.TopRight, Margin, Top)
            .Field("反馈输入", "请描述遇到的问题或你的建议", InputKind.MultiLine).Fill();
        box.Label("tishi").OneLine().Width(720).At(Alignment.BottomLeft, Margin, Margin + 8);
        box.Button("提交btn", "提交", icon: Icon.Send).Width(96).At(Alignment.BottomRight, Margin, Margin);
        box.CloseButton();
        app.LabPanels.Add(root.Object);
    }
}
