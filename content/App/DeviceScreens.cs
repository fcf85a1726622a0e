/*
 * Builds the toast and viewfinder as templates in the built-in resources, under the paths their
 * components name, and puts the sample straight into the hall's canvas. Each method lays out
 * widgets and hands the parts that change later to the component. Buttons are bound to its methods
 * by name.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Shell.Phone;

namespace Qalvin.Content.App;

/// <summary>What a phone would draw by itself, the toast and the camera's screen, and the developers' sample of both.</summary>
internal sealed class DeviceScreens : IAppPart
{
    public void AddTo(AppContent app)
    {
        app.Resources.Add(Toast.TemplatePath, CreateToast());
        app.Resources.Add(Viewfinder.TemplatePath, CreateViewfinder());
        AddSample(app.HallCanvas);
    }

    private static SceneObject CreateToast()
    {
        var canvas = Widget.Canvas("Toast", Theme.Hall, order: OverlayOrder.Toast);
        // The bubble starts fully transparent and lets clicks through, so it does not block the
        // screen beneath. Its width is fixed and its height follows the message.
        var bubble = canvas.Box("Bubble", Color.Hex(0x243247, 0.94f), 24).AsColumn().Padding(24, 13)
            .Width(420).At(Alignment.Bottom, y: 160).FitHeight().ClickThrough().Set<CanvasGroup>(group => group.Alpha = 0);
        // With rich text off, markup characters in a message are shown as they are.
        var message = bubble.Label("Text", align: Alignment.Center).Colored(Color.White).Set<Text>(text => text.IsRich = false);
        return canvas.With(new Toast { Bubble = bubble.Get<CanvasGroup>(), Message = message.Get<Text>() }).Object;
    }

    private static SceneObject CreateViewfinder()
    {
        var view = new Viewfinder();
        // Keeps the lab theme's look but takes the canvas size and control height from the hall,
        // so that the screen is scaled like the hall around it.
        var theme = Theme.Lab with { CanvasSize = Theme.Hall.CanvasSize, ControlHeight = Theme.Hall.ControlHeight };
        var screen = Widget.Canvas("Viewfinder", theme, order: OverlayOrder.Viewfinder).With(view).Box("Screen", theme.Page);
        // The last inset, 128, equals the height of the button row docked at the bottom, so the
        // preview ends where the row begins. The image stays disabled until the view has something
        // to show.
        view.Preview = screen.Picture("Preview").Fill(0, 24, 0, 128).Set<Image>(image => image.Enabled = false).Get<Image>();
        view.WaitingState = screen.Notice("Waiting", Icon.Loading, "正在打开相机...").Object;
        var buttons = screen.Row("Buttons", Alignment.Center, gap: 16).Dock(Alignment.Bottom, 128);
        buttons.Button("Cancel", "取消", Emphasis.Secondary).Width(128).Calls(view, nameof(view.Cancel));
        var shutter = buttons.Button("Shutter", "", icon: Icon.Camera).Width(224).Calls(view, nameof(view.PressShutter));
        view.ShutterCaption = shutter["Text"].Get<Text>();
        // The component sits on the canvas, while the variable "screen" holds the box inside it;
        // the owner is therefore the whole template.
        return view.Owner;
    }

    private static void AddSample(Widget canvas)
    {
        // The component and its open button sit on the root, which stays active, and only the
        // sheet beneath is hidden. On the sheet itself, the component would be hidden with it.
        var sample = new NativeCallSample();
        var root = canvas.Child("NativeCallSample").With(sample);
        root.Button("Open", "设备示例", Emphasis.Floating, Icon.Camera).At(Alignment.BottomRight, 16, 96)
            .Calls(sample, nameof(sample.Open));

        var sheet = root.Child("Sheet").Hidden();
        var box = sheet.Dialog("Box", "设备服务示例", width: 476);
        box.CloseButton().Calls(sample, nameof(sample.Close));
        var frame = box.Box("Frame", box.Theme.Page, Theme.Corner).Height(320);
        sample.Sheet = sheet.Object;
        // The notice and the picture share one frame. The picture starts hidden and the save
        // button disabled, since there is no image yet.
        sample.EmptyState = frame.Notice("Empty", Icon.Picture, "还没有图片").Object;
        sample.Picture = frame.Picture("Picture").Fill(8).Hidden().Get<Image>();

        var buttons = box.Row("Buttons");
        buttons.Button("Take", "拍一张", Emphasis.Secondary).Grow().Calls(sample, nameof(sample.TakePicture));
        buttons.Button("Pick", "选择图片", Emphasis.Secondary).Grow().Calls(sample, nameof(sample.PickPicture));
        sample.SaveButton = buttons.Button("Save", "存入相册").Grow().Disabled()
            .Calls(sample, nameof(sample.SavePicture)).Get<Button>();
    }
}
