/*
 * Describes the student's work as one chain of steps, each with its action, hint and view.
 * Describe calls one method for each stage, and the order of these calls is the order of the lab.
 * The methods share the plan's Framing: a value set there holds for the steps that follow until it
 * is replaced, while Framed gives a single step its own view. Click and Drag steps name the object
 * to be used; Scripted steps are completed by other means, such as the screen's pages.
 */
using Qalvin.Authoring;
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;
using static Qalvin.Content.Apparatus.Machines.InjectionMoulderModel;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>The lab's steps and hints.</summary>
internal sealed class PolymerSteps(StepPlan steps)
{
    /// <summary>
    /// Shared with PolymerLab, which uses it for the moulder's place in the tour. Its yaw turns the
    /// view to the wall where the station stands.
    /// </summary>
    public static Framing AtTheMoulder { get; } = new() { Yaw = MouldingStation.Yaw, Pitch = 14, Headroom = 0.03f };

    private static Framing FromAbove { get; } = new() { Pitch = 35 };

    /// <summary>
    /// Mill must directly follow Notch, since it builds on the framing that Notch leaves behind and
    /// ends with a question about the notched bar.
    /// </summary>
    public void Describe(PressingStation pressing, MouldingStation moulding, MachiningStation machining)
    {
        Charge(pressing);
        Press(pressing);
        SetUp(moulding);
        Inject(moulding);
        Notch(machining);
        Mill(machining);
    }

    private void Charge(PressingStation at)
    {
        steps.Framing = FromAbove;
        // Mixing comes before filling because the tray holds the powder that is then poured into
        // the cavities.
        steps.Big("混料与装模", at.Tray, at.Mould)
            .Click(at.Tray, "Mix", "摇动料盘，把聚乙烯与助剂混合均匀")
            .Hint("盘中是低密度聚乙烯、AC 发泡剂和 DCP 交联剂。点击闪烁的料盘。").Watching(at.Tray)
            .Drag(at.Tray, onto: at.Mould, "FillMould", "把混合料均匀地装入三个模腔")
            .Hint("把闪烁的料盘拖到模具上再松手，混合料会依次倒入三个模腔。");
    }

    private void Press(PressingStation at)
    {
        var panel = at.Press.Part(HotPressModel.Panel);
        // Room above the press keeps its name plate and the top of its screen clear of the hint panel.
        steps.Framing = new Framing { Pitch = 10, Headroom = 0.07f };
        // The order follows the process: power before heat, heat before the mould is loaded, and
        // trimming only after the press has run. Trimming returns to the view from above, as the
        // flash lies on top of the mould.
        steps.Big("模压发泡")
            .Click(at.Press.Part(HotPressModel.PowerKnob), "PowerPress", "接通热压机的电源").Showing(panel)
            .Hint("点击控制面板上闪烁的红色电源旋钮，屏幕会显示上、下热板的设定温度和实测温度。")
            .Click(at.Press.Part(HotPressModel.HeatingKnob), "HeatPress", "把上、下热板加热到 180 ℃").Showing(at.Press)
            .Saying("把上下热板加热到一百八十摄氏度")
            .Hint("点击闪烁的黄色加热旋钮。热板合拢加热，实测温度升到 180 ℃ 后自动分开。等待时可以调高反应速度。")
            .Drag(at.Mould, onto: at.Press.Part(HotPressModel.LowerPlaten), "LoadPress", "把模具放到下热板的中央").Showing(at.Press)
            .Hint("把闪烁的模具拖到下热板上再松手。热板已达 180 ℃，取放模具须戴隔热手套。")
            .Click(at.Press.Part(HotPressModel.PressKey), "RunPress", "合模排气，保压发泡，然后冷却").Showing(at.Press)
            .Hint("点击闪烁的绿色合模键，留意压力表和热板的温度。等待时可以调高反应速度。")
            .Afterwards("先反复开合排出料间的空气；保压时聚乙烯交联，发泡剂分解出的气体形成细密的泡孔。")
            .Drag(at.Knife, onto: at.Mould, "Trim", "用壁纸刀修去飞边，取出发泡样坯").Framed(FromAbove)
            .Hint("把闪烁的壁纸刀拖到模具上再松手，沿模具边缘切去挤出的飞边。");
    }

    private void SetUp(MouldingStation at)
    {
        var hopper = at.Moulder.Part(Hopper);
        steps.Framing = AtTheMoulder;
        // Both steps vary the moulder's view: a steeper pitch of 30 looks into the open box, and
        // more headroom leaves space for the box held over the hopper.
        steps.Big("加料并设定注塑工艺")
            .Click(at.Box, "OpenBox", "打开输料盒").Framed(AtTheMoulder with { Pitch = 30 })
            .Hint("点击闪烁的输料盒，打开两侧的搭扣和盒盖。盒中是聚丙烯粒料。")
            .Drag(at.Box, onto: hopper, "FillHopper", "把聚丙烯粒料倒入注塑机的料斗").Framed(AtTheMoulder with { Headroom = 0.2f })
            .Hint("把闪烁的输料盒拖到注塑机顶部的料斗上再松手。");

        // The pages of the screen advance these steps themselves.
        steps.Framing = AtTheMoulder with { Pitch = 0, Headroom = 0, Nearest = 0.3f };
        // Five scripted steps answer to the five pages that ask for input in ControlScreen:
        // Launch, New, Settings, Choose and Menu. Adding or removing a page means doing the same
        // here. The spoken text spells the temperature in words, so it must be changed by hand
        // together with Recipe.BarrelTemperature.
        steps.Scripted("StartComputer", "双击桌面上的“注塑控制”图标").Showing(at.Monitor)
            .Hint("在电脑屏幕上双击“注塑控制”图标，打开注塑机的控制程序。")
            .Scripted("", "单击“新建工艺”").Hint("单击程序窗口中的“新建工艺”按钮。")
            .Scripted("", $"输入料筒温度 {Recipe.BarrelTemperature} ℃，按回车键").Saying("输入料筒温度二百一十摄氏度，按回车键")
            .Hint($"单击温度输入框，输入 {Recipe.BarrelTemperature}，再按回车键。聚丙烯的熔体温度一般在 200～230 ℃。")
            .Scripted("", "用鼠标右键单击新建的工艺").Hint("在工艺列表中用鼠标右键单击刚建好的工艺，会弹出菜单。")
            .Scripted("", "单击“下载到注塑机”").Hint("在弹出的菜单中单击“下载到注塑机”，把工艺参数发送给注塑机。");
    }

    private void Inject(MouldingStation at)
    {
        // The nozzle is watched through the purge tray, the part on which the purged melt is
        // observed.
        var (panel, door, nozzle) = (at.Moulder.Part(Panel), at.Moulder.Part(Door), at.Moulder.Part(PurgeTray));
        steps.Framing = AtTheMoulder;
        // Heating has no click, as the student only waits for the set temperature. The door step
        // stands before the start key because the machine may not close its mould with the door
        // open.
        steps.Big("注塑成型", panel, nozzle)
            .Scripted("HeatBarrel", "等待料筒升到设定温度").Showing(at.Moulder.Part(Hopper))
            .Hint($"料筒正在加热，面板上的温度升到 {Recipe.BarrelTemperature} ℃ 后进入下一步。等待时可以调高反应速度。")
            .Click(at.Moulder.Part(PurgeKey), "Purge", "退回射座，对空注射，检查塑化情况").Watching(nozzle)
            .Hint("点击注塑机面板上闪烁的“对空”键，射座退回后对空注射，观察喷嘴挤出的料条。")
            .Afterwards("料条光滑、没有气泡和生料，说明塑化良好。")
            .Click(door, "ShutDoor", "关上安全门").Hint("点击闪烁的安全门把它关上。安全门不关好，注塑机不能合模。")
            .Click(at.Moulder.Part(StartKey), "Inject", "按下“自动”键，连续注塑五模").Showing(door)
            .Hint("点击面板上闪烁的“自动”键。注塑机会自动合模、注射、保压、冷却和顶出，连续做五模。");
    }

    private void Notch(MachiningStation at)
    {
        var (table, slide) = (at.Saw.Part(CuttingMachineModel.Table), at.Notcher.Part(NotchingMachineModel.Slide));
        steps.Framing = new Framing { Pitch = 24, Headroom = 0.02f };
        // Taken from the framing set just above, so it keeps the headroom of 0.02 and changes only
        // pitch and yaw. It serves the two cutting steps, while loading keeps the straight view.
        var aslant = steps.Framing with { Pitch = 20, Yaw = 25 };
        steps.Big("加工缺口冲击试样")
            .Drag(at.Bar, onto: table, "LoadSaw", "把一根注塑样条放到切割台上").Showing(at.Saw)
            .Hint("注塑样条已取到绿色的试样垫上。机械加工时须戴护目镜，不得戴手套。")
            .Click(at.Saw.Part(CuttingMachineModel.StartKey), "CutSprue", "启动切割机，切去浇道").Showing(at.Saw)
            .Watching(table).Framed(aslant).Hint("点击切割机上闪烁的绿色启动键，锯片落下切去浇道。")
            .Drag(at.Bar, onto: slide, "LoadNotcher", "把样条侧立着夹在缺口制样机上").Showing(at.Notcher)
            .Hint("把闪烁的样条拖到缺口制样机的滑台上再松手，样条会侧立着夹紧。")
            .Click(at.Notcher.Part(NotchingMachineModel.Knob), "CutNotch", "启动缺口制样机，铣出 2 mm 深的 V 形缺口")
            .Hint("点击缺口制样机上闪烁的旋钮，滑台带着样条经过铣刀，铣出 V 形缺口。")
            .Showing(at.Notcher).Watching(slide).Framed(aslant).Saying("启动缺口制样机，铣出两毫米深的缺口");
    }

    private void Mill(MachiningStation at)
    {
        var (carriage, wheel) = (at.Mill.Part(DumbbellCutterModel.Carriage), at.Mill.Part(DumbbellCutterModel.Handwheel));
        // The cutter works behind the clamp, so it is watched from the side.
        var aslant = steps.Framing with { Pitch = 32, Yaw = -55 };
        // The same handwheel is clicked twice, once for each side, with the blank turned round in
        // between. The last step asks for 10 - 2 = 8 mm; Recipe.RemainingWidth sets the accepted
        // range, so 7.9 passes and 7.5 does not.
        steps.Big("加工哑铃形拉伸试样")
            .Drag(at.Blank, onto: carriage, "LoadMill", "把发泡样坯夹紧在哑铃制样机上").Showing(at.Mill).Watching(carriage)
            .Hint("把闪烁的发泡样坯拖到哑铃制样机的夹具上再松手。")
            .Click(at.Mill.Part(DumbbellCutterModel.Knob), "PowerMill", "接通哑铃制样机的电源").Showing(at.Mill)
            .Hint("点击哑铃制样机上闪烁的电源旋钮，铣刀开始转动。")
            .Click(wheel, "MillFirstSide", "摇动手轮铣出一侧，再把样坯调头夹紧").Showing(at.Mill).Watching(carriage, wheel).Framed(aslant)
            .Hint("点击闪烁的手轮，摇动手轮使夹具带着样坯经过铣刀，铣出哑铃的一侧。")
            .Click(wheel, "MillSecondSide", "铣出另一侧，停机后取下试样").Showing(at.Mill).Watching(carriage, wheel).Framed(aslant)
            .Hint("样坯已调头夹紧，再点击闪烁的手轮铣出另一侧。")
            .Scripted("AskWidth", "冲击试样宽 10 mm、缺口深 2 mm，算出剩余宽度").Showing(at.Mat)
            .Hint("在输入框中填写缺口下方剩余的宽度（单位 mm），按回车键确认。")
            .Framed(new Framing { Pitch = 55, Nearest = 0.3f, Headroom = 0 }).Saying("冲击试样宽十毫米，缺口深两毫米，算出剩余宽度");
    }
}
