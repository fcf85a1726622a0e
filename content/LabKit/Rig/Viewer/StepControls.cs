using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Registry;
using Qalvin.Scene.Targets;

namespace Qalvin.Content.LabKit.Rig.Viewer;

/// <summary>Controls that a step script arms with <c>ToolScript.SetUISendMSG</c>, by the ID given here if there is one.</summary>
public static class StepControls
{
    extension(Widget widget)
    {
        public Widget TargetButton(string name, string text, int id = 0) => widget.Button(name, text).AsTarget(id);

        /// <summary>While hints are on, its placeholder shows the expected value.</summary>
        public Widget TargetField(string name, int id = 0) => widget.Field(name).AsTarget(id);

        /// <summary>
        /// Makes this button, field, toggle, drop-down or slider a step target, with an overlay for the highlight.
        /// </summary>
        public Widget AsTarget(int id = 0)
        {
            var overlay = widget.Box("MainImage", Color.Clear, Theme.Corner).Fill().Get<Image>();
            overlay.RaycastTarget = false;
            // Over the control's ground, but beneath its text.
            overlay.Transform.SetAsFirstSibling();
            if (id != 0)
                widget.With(new ObjID { ID = id });
            return widget.With(new UI_MessageItem { MainImage = overlay, select = widget.Get<Selectable>() });
        }
    }
}
