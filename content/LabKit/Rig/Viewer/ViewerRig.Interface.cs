/*
 * Lays the viewer's on-screen controls over the lab: touch stick and pad, view buttons, two
 * half-screen masks, the step views' panel, the little window, the input prompt and the tip.
 * AddInterface makes one layer and passes it to a helper for most of these, and each helper hands
 * its widgets to the scene component that works them. The constructor must have made Views by
 * then, since it receives the masks and answers the view buttons.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Content.LabKit.Rig.Viewer;

public sealed partial class ViewerRig
{
    private const float Margin = 16;
    /// <summary>
    /// The prompt and the tip both stand at this height over the bottom edge, which keeps them off
    /// the step bar.
    /// </summary>
    private const float AboveStepBar = 136;

    /// <summary>Metres a second with the stick at its rim.</summary>
    private const float StickSpeed = 1.2f;

    /// <summary>
    /// Adds the touch controls, the masks, the close-ups and the prompts. Call it before the menu, which lies above.
    /// </summary>
    public ViewerRig AddInterface(Widget canvas)
    {
        var layer = canvas.Child("Viewer");
        // Later children lie above earlier ones, so the masks come first: they cover the bench but
        // not the prompts and the tip. The top one is first in the array.
        Views.scherm = [Mask(layer, "上遮罩", Alignment.Top), Mask(layer, "下遮罩", Alignment.Bottom)];
        AddTouchControls(layer.Child("Touch"));
        // Views are placed from its middle, which lies to the right so that they leave the work in sight.
        layer.Child("CameraRenderPanel").Size(408, 408).At(Alignment.Right, 112).With(new CameraRenderPanel());
        AddLittleWindow(layer);
        AddInputPrompt(layer);
        AddTip(layer);
        return this;
    }

    /// <summary>Half of the screen, darkening towards its edge; the two together keep the pointer off the bench.</summary>
    private static SceneObject Mask(Widget layer, string name, Alignment edge)
    {
        var isTop = edge == Alignment.Top;
        // Each half is anchored to its part of the screen, and the two meet at 0.5, so no gap is
        // left between them at any window size.
        var half = layer.Box(name, Color.Clear);
        (half.Rect.AnchorMin, half.Rect.AnchorMax) = (new Vector2(0, isTop ? 0.5f : 0), new Vector2(1, isTop ? 1 : 0.5f));
        // The clear end is the scrim's own colour with no alpha, so that the gradient changes only
        // in strength and not in hue.
        var (dark, clear) = (layer.Theme.Scrim, layer.Theme.Scrim with { A = 0 });
        // The box's colour is the upper end of the gradient and GradientColor the lower one.
        // Swapping them for the bottom half keeps the dark end at the screen's edge in both.
        half.Box("Shade", isTop ? dark : clear).Dock(edge, 96).Set<Image>(shade => shade.GradientColor = isTop ? clear : dark);
        return half.Hidden().Object;
    }

    private static Joystick AddJoystick(Widget touch)
    {
        var theme = touch.Theme;
        var stick = touch.Box("Joystick", theme.Panel with { A = 0.6f }, Widget.Round).Border(theme.Line);
        stick.Size(112, 112).At(Alignment.BottomLeft, Margin, Margin);
        // Clicks pass through the knob to the stick's ground, which carries the Joystick.
        var knob = stick.Box("Knob", theme.Sheet, Widget.Round).Border(theme.Muted, 1.5f).Size(48, 48).ClickThrough();
        knob.Icon("Icon", Icon.Walk);
        return stick.Hidden().Object.Add(new Joystick
        {
            Knob = knob.Rect,
            AxisX = { Motion = AxisMotion.Sideways, Speed = StickSpeed },
            AxisY = { Motion = AxisMotion.Ahead, Speed = StickSpeed },
        });
    }

    private static void AddLittleWindow(Widget layer)
    {
        var window = layer.Panel("小窗").Size(240, 240).At(Alignment.TopRight, 112, 152).With(new UI_LittleWindow()).ClickThrough();
        // A picture of 232 in a panel of 240 leaves a rim of 4 on each side. The camera for this
        // window is made in the constructor and bears UI_LittleWindow.CameraID.
        window.View("MainImage", corner: 6).Size(232, 232);
    }

    private static void AddInputPrompt(Widget layer)
    {
        var prompt = layer.Panel("InputFieldPanel").Skinned().AsRow(Alignment.Center, padding: 16);
        prompt.At(Alignment.Bottom, 0, AboveStepBar).FitContent();
        var before = prompt.Label("Text_Pre");
        // With no ID given, the field becomes a step target without an ObjID of its own; the
        // InputFieldPanel below keeps the reference to it.
        var field = prompt.TargetField("MainInput").Width(160);
        var after = prompt.Label("Text_Back");
        // Pressing it takes the focus from the field, and that hands the value in.
        prompt.Button("OK", "确定");
        prompt.With(new InputFieldPanel
        {
            text_Pre = before.Get<Text>(),
            MainInput = field.Get<InputField>(),
            text_Back = after.Get<Text>(),
        });
    }

    private static void AddTip(Widget layer)
    {
        var tip = layer.Panel("TiShiPro").Skinned().Size(480, 176).At(Alignment.Bottom, 0, AboveStepBar).With(new TiShiPro());
        // The 68 left at the bottom holds the OK button. With 20 at the top, 176 - 20 - 68 = 88
        // remains for the text, which is the text's MinHeight too: a short tip just fills the
        // view, and a longer one grows past it and scrolls.
        var list = tip.Box("Scroll View", Color.Clear).Fill(24, 20, 24, 68);
        var text = list.Child("Viewport").Clipped().Child("tishiText")
            .With(new TishiText { FontSize = Theme.BodyText, Color = layer.Theme.Text, RaycastTarget = false })
            .With(new LayoutElement { MinHeight = 88 });
        list.With(new ScrollArea { Content = text.Dock(Alignment.Top, 0).FitHeight().Rect });
        tip.TargetButton("OKBtn", "确定").Width(120).At(Alignment.Bottom, 0, 16);
    }

    private void AddTouchControls(Widget touch)
    {
        var theme = touch.Theme;
        var pad = touch.Box(ClickGroundMove.TouchPadName, theme.Panel with { A = 0.6f }, Theme.Corner).Border(theme.Line);
        pad.Size(168, 72).At(Alignment.BottomRight, Margin, Margin).AsRow(Alignment.Center).Hidden();
        pad.Object.Layer = StepPointer.SeeThroughLayer;
        pad.Icon("Icon", Icon.Move, 20);
        pad.Label("Text", "拖动环视", Theme.SmallText);
        // Turns at 1.6, twice the 0.8 that the constructor gives PlayerControl. The pitch has its
        // sign reversed against the yaw.
        pad.With(new TouchPad
        {
            AxisX = { Motion = AxisMotion.Yaw, Speed = 2 * TurningSpeed },
            AxisY = { Motion = AxisMotion.Pitch, Speed = -2 * TurningSpeed },
        });

        // Beneath the pad in the hierarchy, so that they come and go with it.
        var views = pad.Panel("Views").Skinned().Size(168, 32).At(Alignment.Top, 0, -40).AsRow(gap: 0);
        ViewButton(views, "实验视角", "实验").Calls(Views, nameof(Views.OnClickShiyan));
        ViewButton(views, "仪器视角", "仪器").Calls(Views, nameof(Views.OnClickyiqi));
        ViewButton(views, "辅助视角", "辅助").Calls(Views, nameof(Views.OnClickfuzhu));
        // Sits on the touch layer, which stays active, while the stick and the pad that it refers
        // to start hidden. The near and far button is made here, after the other three, and so
        // comes last in the row; it is handed over as a reference instead of being wired with
        // Calls.
        touch.With(new TapkitControl
        {
            etc_Stick = AddJoystick(touch),
            etc_TouchPad = pad.Get<TouchPad>(),
            etc_Button = ViewButton(views, "切换远近", "远近").Get<Button>(),
        });
    }

    /// <summary>
    /// Each button grows by an equal share, so the four in the strip of 168 get about 42 each.
    /// </summary>
    private static Widget ViewButton(Widget row, string name, string text)
    {
        var button = row.Row(name, Alignment.Center).Clickable().Grow().FullHeight();
        button.Label("Text", text, Theme.SmallText);
        return button;
    }
}
