using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Steps.Snapshots;

/// <summary>Whether the object's renderer and its light are on.</summary>
public sealed class ObjInfo_MeshRender : ObjInfoBase
{
    public bool IsRender = true;
    public bool IsLight = true;

    /// <summary>Stored, but neither captured nor applied.</summary>
    public bool IsPower;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.MeshRender;

    protected override void Capture(SceneObject obj) =>
        (IsRender, IsLight) = (obj.Get<MeshRenderer>()?.Enabled ?? true, obj.Get<Light>()?.Enabled ?? true);

    protected override void Apply(SceneObject obj)
    {
        obj.Get<Renderer>()?.Enabled = IsRender;
        obj.Get<Light>()?.Enabled = IsLight;
    }
}

/// <summary>The material properties that the object's <see cref="ILSItem"/> lists.</summary>
public sealed class ObjInfo_Mat : ObjInfoBase
{
    public MatInfo[] MatArray = [];

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.MatInfo;

    protected override void Capture(SceneObject obj) =>
        MatArray = [.. (obj.Get<ILSItem>()?.MatInfoArray ?? []).Select(info => info.CapturedFrom(obj.Get<MeshRenderer>()))];

    protected override void Apply(SceneObject obj)
    {
        if (obj.Get<MeshRenderer>() is not { } renderer)
            return;
        // The first entry that fails ends the record.
        try
        {
            Array.ForEach(MatArray, info => info.ApplyTo(renderer));
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }
}

/// <summary>What the object's 3D text reads, and its colour.</summary>
public sealed class ObjInfo_TextMesh : ObjInfoBase
{
    public string? text;
    public Color color;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.TextMesh;

    protected override void Capture(SceneObject obj)
    {
        if (obj.Get<TextMesh>() is { } display)
            (text, color) = (display.Text, display.Color);
    }

    protected override void Apply(SceneObject obj)
    {
        if (obj.Get<TextMesh>() is { } display)
            (display.Text, display.Color) = (text ?? "", color);
    }
}
