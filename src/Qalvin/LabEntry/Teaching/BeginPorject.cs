using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Scene.Viewer;

namespace Qalvin.LabEntry.Teaching;

/// <summary>The opening schematic: all of the lab's teaching pages in a row. Closing it starts the guided tour.</summary>
[UI(UIPanelNameEnum.开始原理图, 5)]
public sealed class BeginPorject : UIPanelBase
{
    private const int NeverClosed = 0, ClosedOnCover = 1, ClosedInLab = 2;

    public static int picIndex;

    /// <summary>Where the panel was last closed. What was read in the cover scene is not shown again in the lab.</summary>
    public static int scene1down;

    public RawImage? img;
    public Button? next, last, close;

    /// <summary>Shows the page's number and the number of pages.</summary>
    public Text? Counter;

    public List<Texture> showTex = [];

    public override void Init()
    {
        base.Init();
        LoadTextureForLab();
        next?.Clicked.Add(OnClickNext);
        last?.Clicked.Add(OnClickLast);
        close?.Clicked.Add(OnExit);
    }

    public override void OnEnter()
    {
        if (Owner.IsActiveSelf)
            return;
        Log.Info("打开原理图");
        if (scene1down == ClosedOnCover || showTex.Count == 0)
        {
            OnExit();
            return;
        }
        base.OnEnter();
        if (scene1down != NeverClosed)
            picIndex = 0;
        ChangeImage();
    }

    public override void OnExit()
    {
        base.OnExit();
        var isInLab = LoadSceneControl.sceneindex == LoadSceneControl.LabScene;
        scene1down = isInLab ? ClosedInLab : ClosedOnCover;
        if (isInLab)
            MoveAndLook.instance?.OpenMove();
    }

    public void ChangeImage()
    {
        picIndex = Math.Max(0, Math.Min(picIndex, showTex.Count - 1));
        last?.Interactable = picIndex > 0;
        next?.Interactable = picIndex < showTex.Count - 1;
        img?.Texture = showTex.ElementAtOrDefault(picIndex);
        Counter?.Content = $"{picIndex + 1}/{showTex.Count}";
    }

    public void OnClickNext() => Turn(1);

    public void OnClickLast() => Turn(-1);

    public void LoadTextureForLab() => showTex.AddRange(LoadTeachInfo.RunningLabPages?.Pages ?? []);

    /// <summary>Takes the pages of a lab that was started from a web page.</summary>
    public void LoadTexture() => showTex.AddRange(LoadTeachInfo.teachinfoarray.Pages);

    public bool ChechShowTexture() => showTex.TrueForAll(page => page.Exists());

    private void Turn(int pages)
    {
        picIndex += pages;
        ChangeImage();
    }
}
