using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Foundation.Widgets;

/// <summary>Makes a button a check button, which shows one of two pictures.</summary>
public sealed class ButtonTools : Component
{
    /// <summary>Unchecked, then checked.</summary>
    public Sprite?[] butsprs = new Sprite?[2];
    public bool ischecked;
    public ButtonGroup? buttonGroup;

    public void OnClickBtn()
    {
        ischecked = !ischecked;
        UpdateBtnImage();
    }

    public void UpdateBtnImage()
    {
        if (ischecked)
            OnChecked();
        else
            OnNotChecked();
    }

    /// <summary>Also unchecks the rest of the group.</summary>
    public void OnChecked()
    {
        Show(true);
        buttonGroup.OrNull()?.OnOneBtnClick(this);
    }

    public void OnNotChecked() => Show(false);

    protected override void Start()
    {
        Get<Button>()?.Clicked.Add(OnClickBtn);
        buttonGroup.OrNull()?.AddbuttonTools(this);
        UpdateBtnImage();
    }

    private void Show(bool isChecked)
    {
        ischecked = isChecked;
        Get<Image>()?.Sprite = butsprs.ElementAtOrDefault(isChecked ? 1 : 0);
    }
}
