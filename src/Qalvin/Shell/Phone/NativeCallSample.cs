using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Resources;

namespace Qalvin.Shell.Phone;

/// <summary>A screen on which developers try the device's services. It exists in debug mode only.</summary>
public sealed class NativeCallSample : Component
{
    public SceneObject? Sheet;
    public Image? Picture;
    public SceneObject? EmptyState;
    public Button? SaveButton;

    public void Open() => Sheet?.SetActive(true);

    public void Close() => Sheet?.SetActive(false);

    public void TakePicture() => NativeCall.OpenCamera(Show, isShowToast: true);

    public void PickPicture() => NativeCall.OpenPhoto(Show, isShowToast: true);

    public void SavePicture()
    {
        if (Picture?.Sprite?.Texture is { } shown)
            NativeCall.SavePhoto(shown, callback: null, isShowToast: true);
    }

    protected override void Start()
    {
        if (Config.instance.developmentMode != DevelopmentMode.Debug)
            Owner.DestroyNow();
    }

    private void Show(Texture picture)
    {
        Picture?.Sprite = Sprite.From(picture);
        Picture?.Owner.SetActive(true);
        EmptyState?.SetActive(false);
        SaveButton?.Interactable = true;
    }
}
