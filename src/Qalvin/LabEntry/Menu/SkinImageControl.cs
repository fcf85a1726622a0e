using Qalvin.Engine;

namespace Qalvin.LabEntry.Menu;

/// <summary>Shows a button's picture in the current skin.</summary>
public sealed partial class SkinImageControl : Component
{
    public enum ImageState { 常规, 划过, 点击 }

    public void SetImageSprite(ImageState state) { }
}
