using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Scene.Viewer;

/// <summary>Covers the screen during the guided tour, with a bar to restart, pause or end it.</summary>
[UI(UIPanelNameEnum.漫游遮罩, 5)]
public sealed class MoveAndLookUI : UIPanelBase
{
    /// <summary>The pause button's picture while the tour plays.</summary>
    public const string PlayingSprite = "主菜单切图/单配色/播放";

    /// <summary>The pause button's picture while the tour is paused.</summary>
    public const string PausedSprite = "主菜单切图/单配色/暂停";

    public Button? restartBtn;
    public Button? closeBtn;
    public Button? pauseBtn;
    public Image? pauseImg;
    public Text? pauseText;

    private Sprite?[] pauseSprs = new Sprite?[2];

    public override void Init()
    {
        base.Init();
        restartBtn?.Clicked.Add(OnClickRestart);
        closeBtn?.Clicked.Add(OnClickClose);
        pauseBtn?.Clicked.Add(OnClickPause);
        pauseSprs = [BuiltIn.Get<Sprite>(PlayingSprite), BuiltIn.Get<Sprite>(PausedSprite)];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ShowPaused(Time.Scale == 0);
    }

    public void OnClickRestart()
    {
        SetPaused(false);
        MoveAndLook.instance?.Restart();
    }

    public void OnClickClose()
    {
        SetPaused(false);
        MoveAndLook.instance?.FirstOver();
    }

    public void OnClickPause() => SetPaused(Time.Scale != 0);

    private void SetPaused(bool isPaused)
    {
        Time.Scale = isPaused ? 0 : 1;
        ShowPaused(isPaused);
    }

    private void ShowPaused(bool isPaused)
    {
        pauseImg?.Sprite = pauseSprs[isPaused ? 1 : 0] ?? pauseImg.Sprite;
        pauseText?.Content = isPaused ? "继续" : "暂停";
    }
}
