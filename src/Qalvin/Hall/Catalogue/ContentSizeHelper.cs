using Qalvin.Engine.UI;

namespace Qalvin.Hall.Catalogue;

/// <summary>Brings a layout up to date, that of an inactive object too.</summary>
public static class ContentSizeHelper
{
    public static void UpdateContentSize(RectTransform rectTransform)
    {
        var wasActive = rectTransform.Owner.IsActiveSelf;
        rectTransform.Owner.SetActive(true);
        Layout.MarkDirty(rectTransform);
        Layout.Settle();
        rectTransform.Owner.SetActive(wasActive);
    }
}
