using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Liquids;

/// <summary>
/// For step scripts: the liquid of a round vessel in millilitres, lying level while the vessel is tipped and running over its
/// lip. The material stays the only record of it, so instruments and snapshots may change it at any other time.
/// </summary>
public sealed class HeldLiquid
{
    /// <summary>The emitter at a vessel's lip.</summary>
    public const string StreamName = "水流";

    /// <summary>Millilitres that count as none.</summary>
    private const float Trace = 0.05f;

    private readonly Transform vessel;
    private readonly Transform body;
    private readonly Cavity cavity;
    private readonly string levelProperty;
    private readonly string colorProperty;

    /// <param name="part">The child that shows the liquid.</param>
    public HeldLiquid(Transform vessel, string part = LiquidVessel.LiquidName)
    {
        var renderer = vessel.Require<MeshRenderer>(part);
        (this.vessel, body, Material) = (vessel, renderer.Transform, renderer.Material);
        cavity = new Cavity(renderer.Mesh ?? throw new ArgumentException($"{renderer} has no mesh.", nameof(part)));
        (levelProperty, colorProperty) = Material.Has(LiquidMaterial.TotalLevel)
            ? (LiquidMaterial.TotalLevel, LiquidMaterial.UpperColor)
            : (LiquidMaterial.Level, Material.ColorProperty);
    }

    public Material Material { get; }

    /// <summary>Of two layers, the upper one's.</summary>
    public Color Color
    {
        get => Material.GetColor(colorProperty);
        set => Material.SetColor(colorProperty, value);
    }

    public float Millilitres
    {
        get => cavity.VolumeBelow(Material.GetFloat(levelProperty), Vector3.Up);
        set => Material.SetFloat(levelProperty, LevelOf(value));
    }

    /// <summary>The world height of the surface, with the vessel upright.</summary>
    public float SurfaceHeight => body.Position.Y + Material.GetFloat(levelProperty);

    private ParticleEmitter Stream => vessel.Require<ParticleEmitter>(StreamName);

    private Vector3 Up => body.InverseTransformDirection(Vector3.Up);

    private Vector3 Lip => body.InverseTransformPoint(Stream.Transform.Position);

    /// <summary>The level to give an instrument's rise for that volume.</summary>
    public float LevelOf(float millilitres) => millilitres < Trace ? 0 : cavity.SurfaceOf(millilitres, Vector3.Up);

    /// <summary>How many degrees further the vessel must be tipped towards its lip until only that much stays in it.</summary>
    public float TiltToLeave(float millilitres)
    {
        var lip = Lip;
        var side = (lip with { Y = 0 }).Normalized;
        var tilt = Cavity.Solve(0, MathF.PI, angle =>
            CapacityAt(Vector3.Up * MathF.Cos(angle) - side * MathF.Sin(angle), lip) > MathF.Max(millilitres, Trace));
        return float.RadiansToDegrees(tilt - MathF.Acos(Math.Clamp(Up.Y, -1, 1)));
    }

    /// <summary>Runs an operation through which the liquid stays level and none of it is lost.</summary>
    public IEnumerator Carry(IEnumerator operation) => Follow(operation, receiver: null, least: 0);

    /// <summary>
    /// Runs an operation that tips the vessel and rights it again. What cannot stay in it goes to the receiver, whatever the
    /// operation writes as the level.
    /// </summary>
    /// <param name="leaving">Millilitres that stay in any case.</param>
    public IEnumerator Pour(IEnumerator operation, HeldLiquid receiver, float leaving = 0) =>
        Follow(operation, receiver, leaving);

    private float CapacityAt(Vector3 up, Vector3 lip) => cavity.VolumeBelow(Vector3.Dot(lip, up), up);

    private IEnumerator Follow(IEnumerator operation, HeldLiquid? receiver, float least)
    {
        var held = Millilitres;
        var running = ToolScript.StartCoroutine(operation);
        // Started after the operation, this has the last word in each frame.
        var following = ToolScript.StartCoroutineUpdate(() =>
        {
            if (receiver is not null)
                held -= Overflow(held, least, receiver);
            Show(held);
        });
        try
        {
            yield return running;
            Millilitres = held;
        }
        finally
        {
            following.Stop();
            Material.SetFloat(LiquidMaterial.IsWorld, 0);
            vessel.Find(StreamName)?.Owner.SetActive(false);
        }
    }

    private void Show(float millilitres)
    {
        Millilitres = millilitres;
        var surface = body.Position.Y + cavity.SurfaceOf(millilitres, Up);
        Material.SetFloat(LiquidMaterial.IsWorld, 1);
        Material.SetFloat(LiquidMaterial.WorldBase, surface - Material.GetFloat(levelProperty));
    }

    /// <summary>Hands over what runs out in this frame, and returns how much that is.</summary>
    private float Overflow(float held, float least, HeldLiquid receiver)
    {
        // A lip passes this share of the excess each second, so the stream thins out instead of coming as one gulp.
        const float Rate = 6;
        var excess = held - MathF.Max(least, CapacityAt(Up, Lip));
        var spilt = MathF.Max(0, excess < Trace ? excess : excess * Rate * Time.Delta);
        var stream = Stream;
        if (excess < Trace)
            stream.Stop();
        else
            Run(stream, receiver);
        if (spilt > 0)
            receiver.Millilitres = MathF.Max(receiver.Millilitres + spilt, 2 * Trace);
        return spilt;
    }

    private void Run(ParticleEmitter stream, HeldLiquid receiver)
    {
        if (receiver.Millilitres < Trace)
            receiver.Color = Color;
        stream.Main.StartColor = Color with { A = 0.7f };
        stream.Main.LongestFall = stream.Transform.Position.Y - receiver.SurfaceHeight;
        stream.Owner.SetActive(true);
        if (!stream.IsPlaying)
            stream.Play();
    }
}
