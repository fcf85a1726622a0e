using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>A lab's picture, cropped to fill its frame. A drawn flask stands in until it has come.</summary>
internal sealed class LabCover : View
{
    private LabItem? lab;

    private RawImage Picture => Part<RawImage>("Picture");

    public void Show(LabItem? shown)
    {
        if (shown != lab && shown is not null)
            LabItemControl.LoadLabTexture(shown, null);
        lab = shown;
        LateUpdate();
    }

    /// <summary>A picture that failed is asked for again whenever it comes back into sight.</summary>
    protected override void OnEnable()
    {
        if (lab is not null)
            LabItemControl.LoadLabTexture(lab, null);
    }

    protected override void LateUpdate()
    {
        Picture.Texture = lab?.lab_logo;
        Picture.Owner.SetActive(Picture.Texture is not null);
        if (Picture.Texture is not { } texture || RectTransform.Size is not { X: > 0, Y: > 0 } frame)
            return;
        var scale = frame / new Vector2(texture.Width, texture.Height);
        var share = scale / Math.Max(scale.X, scale.Y);
        Picture.UvRect = Rect.Between((Vector2.One - share) / 2, (Vector2.One + share) / 2);
    }
}
