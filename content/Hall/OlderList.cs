/*
 * Registers three pictures, drawn in code, under the resource paths by which they are loaded; a
 * changed path would no longer be found.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.App;
using Qalvin.Engine.Rendering;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>What the older list's information panel loads by name: its pictures.</summary>
internal sealed class OlderList : IAppPart
{
    public void AddTo(AppContent app) => app.Resources
        .Add("LabItem/logo_Didnotdownload", Notice("未下载"))
        .Add("LabItem/logo_NotFindTextrue", Notice("暂无图片"))
        .Add("LabItem/logo_Error", Notice("实验出错"));

    /// <summary>
    /// The text is centred at 128, half of 256. Four characters at 48 take about 192, so they fit.
    /// </summary>
    private static Texture Notice(string text) => new Artwork(256, 256, Tint).Text(text, 128, 128, 48, Look.Accent).ToTexture();
}
