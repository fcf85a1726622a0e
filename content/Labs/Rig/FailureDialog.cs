/*
 * Builds the dialog for a lab that failed to load, hidden at first, and passes its text, its two
 * buttons and the step table to a LabFailureDialog on the layer.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Tables;

namespace Qalvin.Content.Labs.Rig;

/// <summary>The look of <see cref="LabFailureDialog"/>.</summary>
internal static class FailureDialog
{
    public static void AddTo(Widget layer, LoadStepTxt? stepTable)
    {
        var sheet = layer.Child("加载失败").Hidden();
        var box = sheet.Dialog("Box", "实验加载失败");
        var message = box.Label("Text");
        var buttons = box.Row("Buttons", Alignment.Right);
        // The component sits on the layer and not on the sheet, so hiding the sheet does not
        // switch it off. The step table may be null and is passed on as it is.
        layer.With(new LabFailureDialog
        {
            Dialog = sheet.Object,
            Message = message.Get<Text>(),
            LeaveButton = buttons.Button("Leave", "返回大厅", Emphasis.Secondary).Get<Button>(),
            RetryButton = buttons.Button("Retry", "重试", icon: Icon.Refresh).Get<Button>(),
            StepTable = stepTable,
        });
    }
}
