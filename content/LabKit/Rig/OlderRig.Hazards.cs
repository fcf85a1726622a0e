using Qalvin.Assessment;
using Qalvin.Assessment.Hazards;
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Publishing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.LabKit.Rig.HazardMode;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Menu;
using Qalvin.Shell.Voice;

namespace Qalvin.Content.LabKit.Rig;

// Hazard finding. Such a lab has one step without an object, and is scored by what is found.
public sealed partial class OlderRig
{
    /// <summary>Any at all make this a lab of hazard finding.</summary>
    public List<Hazard> Hazards { get; } = [];

    /// <summary>The picture that sets the task, twice as wide as high.</summary>
    public Artwork? Briefing { get; set; }

    /// <summary>Nothing can be performed for the student, so the one snapshot is the room as it begins.</summary>
    private static byte[] RehearseSearch(Rehearsal rehearsal)
    {
        SnapshotRecording.Enter(rehearsal).SaveInfo(1);
        return SnapshotRecording.PlayToTheEnd(rehearsal, currentStep: () => 1, isOver: () => true);
    }

    private static DangerInfo Mark(Hazard hazard, int number, LabOutput output)
    {
        hazard.Thing.With(new DangerItem { dangerIndex = number, method = hazard.Method });
        hazard.CloseUp.Place(SceneObject.Dormant(DangerItem.CameraMarker), hazard.Thing);
        return new DangerInfo
        {
            index = number,
            options = hazard.Options,
            correct_option = hazard.Options[hazard.Answer],
            DoneHint = hazard.Explanation,
            audioClip = StepVoices.Clip(output.Content, hazard.Explanation, $"{number}"),
            score = hazard.Points,
        };
    }

    private void AddHazards(LabOutput output)
    {
        if (Hazards.Count == 0)
            return;
        var asset = new DangerInfoArray
        {
            Name = DangerInfoArray.AssetName,
            List_DangerInfo = [.. Hazards.Select((hazard, i) => Mark(hazard, i + 1, output))],
            StartHint_Spr = Briefing is null ? null : Sprite.From(Briefing.ToTexture()),
            mascots = [Mascot.Create("Greeting", size: 144, inset: 0), Mascot.Create("Praising", size: 80, inset: 12)],
        };
        Package(DangerInfoArray.PackageName).Add(asset.mascots).Add(asset);

        var camera = Scene.Add("DangerCamera").Add(new Camera { Enabled = false, FieldOfView = 35 });
        Manager(new SoundTool());
        FitMenuTo(Manager(new DangerManager { dangerCamera = camera }));
    }

    /// <summary>Help is free, nothing is operated automatically, and going back a big step begins the search anew.</summary>
    private void FitMenuTo(DangerManager hazards)
    {
        var top = Canvas["主菜单/顶部bg"];
        top["分数"].Get<Scoring>().scorinType = Scoring.ScorinType.加分;
        top.Button("提交隐患", "提交结果", Emphasis.Quiet, Icon.Flag).Height(32).Calls(hazards, nameof(hazards.SubmitScore))
            .Rect.SiblingIndex = top["主动提交"].Rect.SiblingIndex;

        var modes = Canvas["主菜单/左边bg/模式"];
        modes["扣分说明"].Get<Text>().Content = "不扣分";
        modes["提示Btn"].Get<ShowIconName>().name = "闪烁标出尚未找到的隐患";
        modes["演示Btn"].Get<ShowIconName>().name = "显示任务和重新排查按钮";
        modes["考核Btn"].Get<ShowIconName>().name = "关闭全部帮助";

        var automation = Canvas["主菜单/右边bg/演示/自动操作"];
        var restart = automation["上一大步Btn"];
        foreach (var entry in automation.Rect.Children)
            entry.Owner.SetActive(entry == restart.Rect);
        restart["Text"].Get<Text>().Content = "重新排查";
        restart.Get<ShowIconName>().name = "恢复全部隐患，得分清零";
        Canvas["主菜单/步骤提示/操作提示/大步骤列表/Cost"].Hidden();
    }
}
