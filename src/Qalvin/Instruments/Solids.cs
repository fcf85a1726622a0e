using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments;

/// <summary>Powders and residues, which are coloured through their material's main colour.</summary>
internal static class Solids
{
    public static void Show(SceneObject? solid, int colorID)
    {
        solid?.SetActive(true);
        ToolScript.SetColor(solid?.Get<Renderer>()?.Material, ToolScript.GetColorByID(colorID), Material.ColorProperty);
    }
}
