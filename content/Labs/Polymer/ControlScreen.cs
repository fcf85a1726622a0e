/*
 * Builds the computer screen on which the student sets up a moulding process. Create lays a
 * world-space canvas over the monitor and fills it with a desktop, the hidden program pages and a
 * hidden manual. AddPages makes the pages in the order in which they are worked through, linking
 * each to the next through nextobj. Each page carries a ComputerControl that says what kind of
 * input it waits for, and the control to be used is framed by Marked. The pages must stay in step
 * with the scripted steps in PolymerSteps.SetUp.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Registry;
using Qalvin.Foundation.Widgets;
using Qalvin.Steps.Screens;
using static Qalvin.Steps.Screens.ComputerControl;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>The moulder's computer: a desktop, and the pages of its control program, which follow one another as steps.</summary>
internal static class ControlScreen
{
    /// <summary>
    /// Canvas units, not metres: Create scales the whole canvas so that 800 units span the
    /// monitor's screen. Positions and sizes below are in these units.
    /// </summary>
    private const float Width = 800, Height = 450, Bar = 36;
    private const string Process = "PP 冲击样条";

    private static readonly Color Navy = Color.Hex(0x17365D), Cue = Color.Hex(0xF2A900);

    /// <summary>The canvas, where the monitor's screen is.</summary>
    public static SceneObject Create(SceneObject monitor)
    {
        var screen = Widget.Root("注塑机电脑", Theme.Hall).With(new Canvas { Space = CanvasSpace.World })
            .With(new ObjID { ID = Ids.Screen });
        screen.Rect.Pin(Alignment.Center, Vector2.Zero, new Vector2(Width, Height));
        // The pose is copied once and the canvas is not made a child of the monitor, so the
        // monitor must already stand in its final place.
        screen.Rect.SetPose(monitor.Transform.Position, monitor.Transform.Rotation);
        screen.Rect.LocalScale = new Vector3(ComputerDeskModel.ScreenWidth / Width);

        AddDesktop(screen.Box("Desktop", Color.Hex(0x2B6CA8)));
        AddPages(screen.Child(Names.Program).Hidden().Child(Names.Pages));
        // The whole panel takes the click that closes it. The same ToggleManual is called by a
        // double click on the desktop's manual icon, so both strings must change together.
        var manual = screen.Box(Names.Manual, Color.Hex(0xFFF6D6), Theme.Corner).AsColumn(gap: 8, padding: 16)
            .Width(320).FitHeight().At(Alignment.TopRight, 16, 16)
            .With(new ComputerButtonElement { click = "ToggleManual" }).Hidden();
        manual.Title("Title", "工艺说明");
        manual.Label("Text", "聚丙烯约在 165 ℃ 熔融，料筒宜取 200～230 ℃。温度过低充不满模腔，过高则会降解。", 18);
        manual.Caption("Close", "单击此处关闭");
        return screen.Object;
    }

    private static void AddDesktop(Widget desktop)
    {
        desktop.Icon("Mark", Icon.Atom, 220, Color.White with { A = 0.12f }).At(Alignment.Center);
        var taskbar = desktop.Box("Taskbar", Navy).Dock(Alignment.Bottom, Bar).AsRow(gap: 8, padding: 8);
        taskbar.Icon("Icon", Icon.Grid, 20, Color.White);
        taskbar.Label("Text", "注塑机工作站").Colored(Color.White);
        // This icon has no action of its own: the Launch page lays its button over the same place,
        // row 0, and takes the double click.
        Shortcut(desktop, "ControlIcon", Icon.Settings, "注塑控制", row: 0);
        Shortcut(desktop, "ManualIcon", Icon.Book, "工艺说明", row: 1).Ground(Color.Clear)
            .With(new ComputerButtonElement { isdoubleclick = true, doubleClick = "ToggleManual" });
    }

    private static Widget Shortcut(Widget desktop, string name, Icon icon, string text, int row)
    {
        var shortcut = ShortcutPlace(desktop, name, row).AsColumn(Alignment.Center, gap: 4);
        shortcut.Icon("Icon", icon, 48, Color.White);
        shortcut.Label("Text", text, 18).Colored(Color.White);
        return shortcut;
    }

    /// <summary>
    /// Rows are 104 apart for shortcuts 96 high, which leaves a gap of 8: row 0 starts at 16 and
    /// row 1 at 120. The desktop and the Launch page share this method so that icon and button
    /// coincide.
    /// </summary>
    private static Widget ShortcutPlace(Widget desktop, string name, int row) =>
        desktop.Child(name).Size(96, 96).At(Alignment.TopLeft, 12, 16 + 104 * row);

    private static void AddPages(Widget pages)
    {
        // The page made before, to which the next call of Page attaches its own object. The order
        // of the calls is therefore the order of the pages; the first has no predecessor and the
        // last gets no nextobj.
        ComputerControl? last = null;
        Widget Page(string name, ComputerControl control)
        {
            var page = pages.Child(name).With(control).Hidden();
            last?.nextobj = page.Object;
            last = control;
            return page;
        }

        var launch = Page("Launch", new ComputerControl { isdoubleclick = true });
        Marked(ShortcutPlace(launch, ButtonName, row: 0).Ground(Color.White with { A = 0.1f }, Theme.Corner)).Clickable();

        var empty = Window(Page("New", new ComputerControl()), "工艺列表");
        empty.Label("Empty", "还没有工艺，请先新建一个。", 18).Colored(Theme.Hall.Muted).Size(400, 40).At(Alignment.TopLeft, 152, 120);
        Marked(empty.Button(ButtonName, "新建工艺", icon: Icon.Plus)).Size(152, 48).At(Alignment.TopLeft, 152, 176);

        AddSettings(Window(Page("Settings", new ComputerControl()), $"新建工艺：{Process}"));

        // Here the row itself bears ButtonName, because it is the thing to right-click. On the
        // Menu page the same row is called "Row", since ButtonName belongs to the download button
        // there.
        Marked(ProcessRow(Page("Choose", new ComputerControl { isrightClick = true }), ButtonName)).With(new RightClick());

        var menu = Page("Menu", new ComputerControl { noNextstep = true });
        ProcessRow(menu, "Row");
        // Only a backing: the button is added to the page, not to this box, and placed 8 units
        // inside its edges, so moving one means moving the other.
        menu.Box("Menu", Color.White, Theme.Corner).Shadow().Size(192, 64).At(Alignment.TopLeft, 400, 168);
        Marked(menu.Button(ButtonName, "下载到注塑机", Emphasis.Secondary, Icon.Download))
            .Size(176, 48).At(Alignment.TopLeft, 408, 176);

        var sending = Window(Page("Sending", new ComputerControl { isNoOperate = true, downparent = true }), "工艺列表");
        // The offset of 56 is half of 128 - 16, two of the window's insets, which centres the
        // spinner in the window and not on the screen.
        sending.Spinner("Spinner", 48).At(Alignment.Center, 56, 24);
        sending.Label("Text", "正在下载到注塑机……", 20, Alignment.Center).Size(320, 40).At(Alignment.Center, 56, -32);
    }

    private static void AddSettings(Widget page)
    {
        (string Name, string Value, string Unit)[] rows =
            [("料筒温度", "", "℃"), ("模具温度", "40", "℃"), ("注射压力", "60", "MPa"), ("生产模次", "5", "模")];
        foreach (var (i, (name, value, unit)) in rows.Index())
        {
            // Rows start at 120, 180, 240 and 300. The one with an empty value becomes the input
            // field, and the others are fixed labels, so exactly one value should be empty while
            // FieldName is a single name.
            var y = 120 + 60 * i;
            page.Label(name, name, 20).Size(120, 48).At(Alignment.TopLeft, 152, y);
            page.Label($"{name}单位", unit, 20).Size(80, 48).At(Alignment.TopLeft, 456, y);
            var cell = value == ""
                ? Marked(page.Field(FieldName, $"{Recipe.BarrelTemperature}", InputKind.Integer, limit: 3))
                : page.Label($"{name}数值", value, 20, Alignment.Center);
            cell.Size(160, 48).At(Alignment.TopLeft, 280, y);
        }
        page.Caption("Help", $"输入 {Recipe.BarrelTemperature}，按回车保存").Size(200, 48).At(Alignment.TopLeft, 520, 120);
    }

    private static Widget ProcessRow(Widget page, string name)
    {
        var row = Window(page, "工艺列表").Box(name, Color.White, Theme.Corner).AsRow(gap: 12, padding: 16)
            .Size(600, 64).At(Alignment.TopLeft, 152, 120);
        row.Icon("Icon", Icon.Report, 28, Theme.Hall.Accent);
        row.Label("Name", Process, 20).Grow();
        // Pressure and number of shots are written out here and again in AddSettings; only the
        // temperature comes from Recipe.
        row.Label("Summary", $"{Recipe.BarrelTemperature} ℃　60 MPa　5 模", 18).Colored(Theme.Hall.Muted);
        return row;
    }

    /// <summary>Draws the program's window on a page. Controls go beside it, where the page looks for them.</summary>
    private static Widget Window(Widget page, string heading)
    {
        // The inset of 128 keeps the window clear of the shortcuts, which end at 12 + 96 = 108,
        // and Bar + 16 keeps it above the taskbar. The page is returned, not the window, so
        // callers place controls in page coordinates: x = 152 lines up with the heading at 128 +
        // 24.
        var window = page.Box("Window", Theme.Hall.Page).Shadow().Fill(128, 16, 24, Bar + 16);
        window.Box("Title", Navy).Dock(Alignment.Top, 40).Label("Text", "注塑控制", 18).Colored(Color.White).Fill(24, 0, 0, 0);
        window.Title("Heading", heading).Size(480, 40).At(Alignment.TopLeft, 24, 52);
        return page;
    }

    /// <summary>Frames the control that a page waits for.</summary>
    private static Widget Marked(Widget control) => control.Border(Cue, 3);
}
