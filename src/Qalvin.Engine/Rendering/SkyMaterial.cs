namespace Qalvin.Engine.Rendering;

/// <summary>A sky is a gradient of three colours or, when the material has a main texture, that panorama.</summary>
public static class SkyMaterial
{
    public const string Zenith = "_ZenithColor";
    public const string Horizon = "_HorizonColor";
    public const string Ground = "_GroundColor";

    public static Material Create(Color zenith, Color horizon, Color ground)
    {
        var sky = new Material { Name = "Sky", Shading = Shading.Sky };
        sky.SetColor(Zenith, zenith);
        sky.SetColor(Horizon, horizon);
        sky.SetColor(Ground, ground);
        return sky;
    }
}
