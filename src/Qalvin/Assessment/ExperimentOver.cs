using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;
using Qalvin.Hall.Modules;
using Qalvin.Steps;

namespace Qalvin.Assessment;

/// <summary>The one end of a lab on the older runtime, and the way out of it.</summary>
public sealed class ExperimentOver : Component
{
    private static ExperimentOver? _intance;

    /// <summary>Runs as the student leaves the lab.</summary>
    public Recover? recover;

    /// <summary>For a lab's script to fill; nothing here reads them.</summary>
    public Text? usetime, score;

    public delegate void Recover();

    public static ExperimentOver? intance => _intance;

    /// <summary>The lab has been ended at least once.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Shows the result, sends it and stops the timer. A later end sends it again.</summary>
    /// <param name="isJiazaiqi">The run is that of a lab series.</param>
    public void gameover(bool isJiazaiqi)
    {
        if (!stepManager.HasBegun)
            return;
        HasEnded = true;
        try
        {
            ListStepItem.StopAuto();
            if (stepManager.IsAutomatic)
                stepManager._instance?.StopAutoOperate();
            UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.实验结束Hint);
            UIPanelManager.Instance?.SendMessage2UI(UIPanelNameEnum.实验结束Hint, "SetLable", AnnounceResult());
            Scoring.instance?.SendData(isJiazaiqi);
            Timer.intance?.EndTime();
        }
        catch (Exception exception)
        {
            Log.Error($"打开实验结束时出错:{exception.Message}::{exception.StackTrace}");
        }
    }

    /// <summary>Leaves the lab: for the loader lab that opened it, or else for the hall.</summary>
    public void OnclickOverBtn()
    {
        Guard.Run(() => recover?.Invoke());
        MModulesTools.LeaveLab();
    }

    public void SetTishiUI() => UIPanelManager.Instance?.SendMessage2UI(UIPanelNameEnum.Tishi, "SetLable", "成绩上传成功！");

    protected override void Wake() => _intance = this;

    protected override void OnDestroy() => Forget(ref _intance);

    /// <summary>After a time-out only the display says 0; the score that is sent stays as it was cut.</summary>
    private static string AnnounceResult()
    {
        var display = Scoring.instance?.t_fenshu;
        if (Timer.intance is { use_time: <= 0 })
        {
            display?.Content = "0";
            return "你未在规定时间内完成实验\n成绩不合格";
        }

        var shown = display?.Content ?? Scoring._fenshu.ToString("0.0", CultureInfo.InvariantCulture);
        return StepInfoArray.ParseCost(shown) > 0
            ? $"恭喜你完成实验\n你的最终得分:{shown}\n实验用时:{Timer.intance?.UsedTime()}"
            : $"实验结束\n你的最终得分:0\n实验用时:{Timer.intance?.UsedTime()}";
    }
}
