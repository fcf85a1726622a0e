namespace Qalvin.Engine.Rendering;

/// <summary>Gives its scene a sky and an ambient light when it wakes: how an authored scene carries them.</summary>
public sealed class Atmosphere : Component
{
    /// <inheritdoc cref="LoadedScene.Sky"/>
    public Material? Sky { get; set; }

    public Ambient Ambient { get; set; } = Ambient.Indoors;

    protected override void Wake()
    {
        if (Owner.Scene is { } scene)
            (scene.Sky, scene.Ambient) = (Sky, Ambient);
    }
}
