using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Settings;
using Qalvin.Foundation.Texts;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Scene.Viewer;

/// <summary>Watches the keyboard for the teacher's code words. Author it disabled: the in-lab menu's start enables it.</summary>
public sealed class DetectionInput : Component
{
    private static readonly string Filler = new('v', 42);

    private string sInput = Filler;

    public static string Password_manyou => Deployment.Current.CodeWords.EndTour;

    public static string Password_UploadScore => Deployment.Current.CodeWords.UploadScore;

    public static string Password_TimeSpeed => Deployment.Current.CodeWords.TimeBar;

    public void Open() => Enabled = true;

    /// <summary>Whether the word has just been typed; a match is used up. An empty word is switched off.</summary>
    public bool Verification(string word)
    {
        if (string.IsNullOrEmpty(word) || !sInput.EndsWith(word, StringComparison.Ordinal))
            return false;
        sInput = Filler;
        return true;
    }

    // A disabled component never starts, so this cannot wait; the menu itself may not have woken yet.
    protected override void Wake()
    {
        var menu = ClickSystemBtn.instance ?? SceneObject.FindAll<ClickSystemBtn>().FirstOrDefault();
        if (menu is not null && !ActionTools.ActionContains(menu.onClickStart, typeof(DetectionInput), nameof(Open)))
            menu.onClickStart += Open;
    }

    protected override void Update()
    {
        if (EventSystem.IsTyping)
            return;
        foreach (var character in Input.TypedText)
            Hear(character);
    }

    protected override void OnDestroy() => ClickSystemBtn.instance?.onClickStart -= Open;

    private void Hear(char character)
    {
        sInput = sInput[1..] + character;
        if (!MoveAndLook.noMainCamera && Verification(Password_manyou))
        {
            Log.Info("关闭漫游");
            MoveAndLook.instance?.FirstOver();
        }
        else if (Verification(Password_UploadScore))
        {
            Log.Info("上传成绩！");
            Scoring.instance?.SendData(false);
        }
        else if (Verification(Password_TimeSpeed))
        {
            Log.Info("打开时间加速条");
            UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.时间加速条);
        }
    }
}
