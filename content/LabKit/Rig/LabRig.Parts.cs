using Qalvin.Authoring.Interface;
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry.Tables;
using Qalvin.LabEntry.Teaching;
using Qalvin.Steps.Scripts;

namespace Qalvin.Content.LabKit.Rig;

// What each runtime's rig adds at a moment and in a place of its own.
public abstract partial class LabRig
{
    /// <summary>The view of the steps that come before any that shows something.</summary>
    public Shot FirstView { get; set; } = Room.BenchView;

    /// <summary>
    /// The column of teaching items, for the menu to place and to show from a button. It hides itself at the start, for which
    /// its parents must be active.
    /// </summary>
    protected Widget AddTeachingSet(Widget parent)
    {
        // Each takes the look of the chosen tab when it is opened, so that the list shows which item was read last.
        var item = Widget.Root("Templates", parent.Theme).Button("教学Item", "", Emphasis.Quiet).With(new ClickChangeBtn())
            .Set<Image>(ground => (ground.Sprite, ground.Color) = (TeachingPanels.TabSprite(parent.Theme.Card), Color.White))
            .Object;
        item.Transform.SetParent(null, keepWorldPose: false);
        var set = parent.Panel("教学设置集合框").AsColumn(gap: 0, padding: 8).Width(168).FitHeight()
            .With(new ObjID { ID = TeachSet.ObjectID }).With(new TeachSet { ButtonItem = item });
        item.Get<LayoutElement>()?.FlexibleWidth = 1;
        Manager(new CheckConfiguration { teach = set.Object, needOpenObjs = [set.Object] });
        return set;
    }

    /// <summary>Gives each step its view, its close-up and, if it has no object, its cue.</summary>
    protected void AddStepViews()
    {
        var cues = Manager(new StepCues());
        var view = FirstView;
        foreach (var step in Steps.Steps)
        {
            view = step.Shown.Count > 0 ? step.Framing.Around(step.Shown) : view;
            Viewer.StepView(view);
            cues.Cues.Add(new StepCue
            {
                Method = step.Subject is null ? step.Method : "",
                Control = step.Control,
                Value = step.Value,
                CloseUp = step.Watched.Count > 0 ? CloseUp(step, cues.Owner) : null,
            });
        }

        // Nothing is dragged by then, so the camera may come nearer; but droppers and pours need room above.
        static Camera CloseUp(PlannedStep step, SceneObject parent)
        {
            var (pose, fieldOfView) = (step.Framing with { Nearest = 0.3f, Headroom = 0.1f }).Around(step.Watched);
            return pose.Place(SceneObject.Dormant($"Close-up {step.Index}"), parent)
                .Add(new Camera { Enabled = false, FieldOfView = fieldOfView });
        }
    }
}
