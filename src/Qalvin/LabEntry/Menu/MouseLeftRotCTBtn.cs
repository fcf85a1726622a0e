/*
 * Flips the static PlayerControl.mouseleftRot at each click of its child button and writes the
 * resulting state to its child text.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Viewer;

namespace Qalvin.LabEntry.Menu;

/// <summary>The switch that lets a held left button turn the view.</summary>
public sealed class MouseLeftRotCTBtn : Component
{
    private Button? btn;
    private Text? text;

    public void OnClickMouseLeftRotCTBtn()
    {
        PlayerControl.mouseleftRot = !PlayerControl.mouseleftRot;
        ShowState();
    }

    protected override void Start()
    {
        (btn, text) = (Owner.GetInChildren<Button>(), Owner.GetInChildren<Text>());
        btn?.Clicked.Add(OnClickMouseLeftRotCTBtn);
        // The flag is static and may already be on, so the label is taken from it before the first
        // click.
        ShowState();
    }

    private void ShowState() => text?.Content = PlayerControl.mouseleftRot ? "鼠标左键旋转视角（开）" : "鼠标左键旋转视角（关）";
}
