/*
 * Builds the opening picture on a canvas: a gradient ground, three pale circles, the logo, two
 * labels and the version. StartScene keeps the returned box as the Splash of its AppAssetsManager.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Shell.Startup;

namespace Qalvin.Content.App;

/// <summary>The first screen: the logo and the name, until the hall takes their place.</summary>
internal static class Splash
{
    private static readonly Color Wash = Color.Hex(0xDCE9FD);

    public static Widget AddTo(Widget canvas)
    {
        var splash = canvas.Box("Splash", Wash).Set<Image>(ground => ground.GradientColor = canvas.Theme.Page);
        AddRipples(splash);
        Logo.AddTo(splash, 128).At(Alignment.Center, y: -232);
        splash.Label("Name", "Qalvin", 44, Alignment.Center).Bold().Width(400).At(Alignment.Center, y: -112);
        splash.Label("Purpose", "虚拟仿真实验室", Theme.TitleText, Alignment.Center).Colored(canvas.Theme.Muted)
            .Width(400).At(Alignment.Center, y: -64);
        splash.Caption("Version", align: Alignment.Center).With(new GetCurrentVersion()).Width(400).At(Alignment.Bottom, y: 24);
        return splash;
    }

    private static void AddRipples(Widget splash)
    {
        // Largest first, so that each smaller circle lies over the larger ones. Where all three
        // overlap, their whites add up: 1 - 0.82 × 0.76 × 0.64 is about 0.6.
        foreach (var (diameter, strength) in new[] { (640, 0.18f), (440, 0.24f), (264, 0.36f) })
        {
            splash.Box("Ripple", Color.White with { A = strength }, Widget.Round)
                .Size(diameter, diameter).At(Alignment.Center, y: -232);
        }
    }
}
