using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Menu;

/// <summary>Replaces the sprite of its object's image with the one of that name in the current colour scheme.</summary>
public sealed class SkinImageControl : Component
{
    public ImageState currentImageState;

    /// <summary>What lies between the scheme's folder and the sprite's name, with its slashes.</summary>
    public string ResourcesPath = "/";

    /// <summary>The button shows the hover and pressed sprites under the pointer.</summary>
    public bool isbtnSpriteSwap;

    /// <summary>By scheme, a sprite for each <see cref="ImageState"/>.</summary>
    private readonly Dictionary<int, Sprite?[]> SpritesOnColor = [];

    private Sprite?[] CurrentSprites = new Sprite?[3];
    private Image? mainImage;
    private Button? btn;
    private bool isLoad;

    /// <summary>Normal, hovered, pressed.</summary>
    public enum ImageState { 常规, 划过, 点击 }

    /// <summary>Nothing changes when the scheme has no sprite for that state.</summary>
    public void SetImageSprite(ImageState imageState)
    {
        Load();
        if (CurrentSprites[(int)imageState] is null)
            return;
        currentImageState = imageState;
        Show();
    }

    public void UpdateSkinImage(int skinIndex)
    {
        CurrentSprites = SpritesOnColor.GetValueOrDefault(skinIndex, CurrentSprites);
        Show();
    }

    protected override void Start() => Load();

    // It follows the scheme only while it runs: one that is set while hidden may never wake, and so never be told of its end.
    protected override void OnEnable()
    {
        SkinManager.OnColorChaneged += UpdateSkinImage;
        UpdateSkinImage(SkinManager.colorindex);
    }

    protected override void OnDisable() => SkinManager.OnColorChaneged -= UpdateSkinImage;

    private void Load()
    {
        if (isLoad)
            return;
        (mainImage, btn) = (Get<Image>(), Get<Button>());
        if (SkinManager.instance is not { } skins)
            return;
        for (var scheme = 1; scheme <= skins.SkinNumber; scheme++)
            SpritesOnColor[scheme] = SpritesOf(scheme);
        isLoad = true;
        if (isbtnSpriteSwap)
            btn?.LookChanged += Show;
        UpdateSkinImage(SkinManager.colorindex);
    }

    private Sprite?[] SpritesOf(int scheme)
    {
        var path = SkinManager.FolderOf(scheme) + ResourcesPath + mainImage?.Sprite?.Name;
        var normal = BuiltIn.Get<Sprite>(path);
        if (normal is null)
            Log.Error($"配色{scheme}中未找到默认图片！");
        return btn is null
            ? [normal, null, null]
            : [normal, isbtnSpriteSwap ? BuiltIn.Get<Sprite>(path + "-划过") : null, BuiltIn.Get<Sprite>(path + "-点击")];
    }

    /// <summary>A button that is switched on keeps that look under the pointer.</summary>
    private void Show()
    {
        var state = !isbtnSpriteSwap || currentImageState == ImageState.点击 ? currentImageState : btn switch
        {
            { LooksPressed: true } => ImageState.点击,
            { LooksHovered: true } => ImageState.划过,
            _ => currentImageState,
        };
        if ((CurrentSprites[(int)state] ?? CurrentSprites[(int)currentImageState]) is { } sprite)
            mainImage?.Sprite = sprite;
    }
}
