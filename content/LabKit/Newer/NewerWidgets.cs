using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>
/// The parts and measures of the newer runtime's screen. Its panels find their controls among their own children, so a ground
/// often lies beside what it seems to hold.
/// </summary>
internal static class NewerWidgets
{
    public const float Margin = 16, TopHeight = 40, BarTop = TopHeight + Margin, BarWidth = 80;

    /// <summary>The root of a panel's template, which stays hidden until the panel is shown.</summary>
    public static Widget Template(LabUI_NameEnum name, LabUI_PanelBase panel) =>
        Widget.Root($"{name}", Theme.Lab).With(panel).Hidden();

    extension(Widget widget)
    {
        /// <summary>A button of a side bar.</summary>
        public Widget SideButton(string name, Icon icon, string text) => widget.ToolButton(name, icon, text).Width(72);

        /// <summary>
        /// Makes a picture a button, whose clear child "Face" takes the pointer: for a panel that swaps or hides the picture.
        /// </summary>
        /// <returns>The face, to be placed.</returns>
        public Widget ButtonFace()
        {
            var face = widget.Box("Face", Color.Clear, Theme.Corner);
            widget.Clickable().Set<Button>(button => button.Target = face.Get<Image>());
            return face;
        }
    }
}
