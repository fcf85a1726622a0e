using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using Qalvin.Steps.Hints;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>The parts that the menu and its panels are made of.</summary>
internal static class MenuWidgets
{
    /// <summary>Of a dialog's sheet: above the panels of the main canvas, the hint that a step opens among them.</summary>
    public const int DialogOrder = 10;

    /// <summary>Of a message in the hint panel, which may answer what was just done in a dialog.</summary>
    public const int MessageOrder = DialogOrder + 1;

    /// <summary>Of the dialog that says that the lab could not load, which nothing may cover.</summary>
    public const int FailureOrder = MessageOrder + 1;

    /// <summary>The hidden root of a panel's template.</summary>
    public static Widget Template(UIPanelNameEnum panel) => Widget.Root($"{panel}", Theme.Lab).Hidden();

    extension(Widget widget)
    {
        /// <summary>Has a panel or a quiet button take its ground from the chosen colour scheme.</summary>
        public Widget Skinned(string panelSprite = Skins.Panel)
        {
            var button = widget.Object.Get<Button>();
            var ground = widget.Get<Image>();
            (ground.Sprite, ground.Color) = (Skins.Authored(button is null ? panelSprite : Skins.Button), Color.White);
            button?.HoverOverlay = button.PressOverlay = Color.Clear;
            return widget.With(new SkinImageControl { isbtnSpriteSwap = button is not null });
        }

        /// <summary>Draws this rectangle, a dialog's sheet, above the step's hint and the rest of the main canvas.</summary>
        public Widget AboveHints() => widget.With(new Canvas { OverridesSorting = true, SortingOrder = DialogOrder });

        /// <param name="opensLeft">For a control at the right edge of the screen.</param>
        public Widget Tooltip(string text, bool opensLeft = false) =>
            widget.With(new ShowIconName { name = text, model = opensLeft ? 4 : 1 });

        /// <summary>A button of a side bar.</summary>
        public Widget BarButton(string name, Icon icon, string text) => widget.ToolButton(name, icon, text).Width(72).Skinned();

        /// <summary>A line of a list that opens from a button.</summary>
        public Widget Entry(string name, Icon icon, string text) =>
            widget.Button(name, text, Emphasis.Quiet, icon).AsRow(gap: 12).Padding(12, 0).Skinned();

        /// <summary>A hidden column for entries, as wide as given.</summary>
        public Widget EntryList(string name, float width) =>
            widget.Panel(name).Skinned(Skins.List).AsColumn(gap: 0, padding: 8).Width(width).FitHeight().Hidden();

        /// <summary>Has <paramref name="button"/> open and close this list.</summary>
        public Widget OpensFrom(Widget button)
        {
            var flyout = widget.Object.Add(new Flyout { Opener = button.Rect });
            button.Calls(flyout, nameof(Flyout.Toggle));
            return widget;
        }

        /// <summary>A label that lays itself out by the length of its text, for which it must know its width.</summary>
        public Widget HintText(string name, float width) => widget.Child(name)
            .With(new TishiText { Alignment = Alignment.Left, Color = widget.Theme.Text, RaycastTarget = false })
            .Width(width);
    }
}
