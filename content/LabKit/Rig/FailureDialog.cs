/*
 * Builds the hidden dialog for a lab that failed to load and hands its parts to the given
 * LabFailureDialog.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;

namespace Qalvin.Content.LabKit.Rig;

/// <summary>The look of <see cref="LabFailureDialog"/>.</summary>
internal static class FailureDialog
{
    public static void AddTo(Widget layer, LabFailureDialog dialog)
    {
        var sheet = layer.Child("加载失败").Hidden();
        var box = sheet.Dialog("Box", "实验加载失败");
        (dialog.Dialog, dialog.Message) = (sheet.Object, box.Label("Text").Get<Text>());
        var buttons = box.Row("Buttons", Alignment.Right);
        dialog.LeaveButton = buttons.Button("Leave", "返回大厅", Emphasis.Secondary).Get<Button>();
        dialog.RetryButton = buttons.Button("Retry", "重试", icon: Icon.Refresh).Get<Button>();
        // The script goes on the layer and not on the hidden sheet, so it can be active while the
        // sheet is not.
        layer.With(dialog);
    }
}
