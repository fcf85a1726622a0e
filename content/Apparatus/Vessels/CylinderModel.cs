using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A <see cref="Cylinder"/> with its dropper's place and a close-up camera that stays level with the meniscus.</summary>
public static class CylinderModel
{
    /// <summary>Metres by which a watery liquid climbs the glass, so that its concave meniscus shows in the close-up.</summary>
    private const float MeniscusClimb = 0.0018f;

    /// <summary>Fifty divisions, with a figure at every tenth.</summary>
    public static Vessel Form(float capacity)
    {
        var plain = Glassware.MeasuringCylinder(capacity);
        return plain with { Scale = new Graduation(capacity / 5, capacity, capacity / 50, 10, 0.42f * plain.MouthRadius) };
    }

    public static SceneObject Create(int cameraID, float capacity = 25, Color? liquid = null, float millilitres = 0)
    {
        var form = Form(capacity);
        var cylinder = form.Begin(new Cylinder(), liquid, millilitres);
        var eye = cylinder.Part(Cylinder.CameraName, z: -0.04f).Node;
        eye.Add(new ObjID { ID = cameraID });
        eye.Add(new Camera
        {
            Enabled = false,
            IsOrthographic = true,
            OrthographicSize = 0.17f * form.Height,
            FarPlane = 0.07f,
            Background = CameraBackground.Color,
            BackgroundColor = Color.Hex(0x46586A),
        });
        eye.Add(new CameraTraceLevel { Target = cylinder.Node.Transform.Find(LiquidVessel.LiquidName)?.Owner });
        var built = cylinder.Build();
        var surface = built.Transform.Require<MeshRenderer>(LiquidVessel.LiquidName).Material;
        surface.SetFloat(LiquidMaterial.Meniscus, MeniscusClimb);
        surface.SetFloat(LiquidMaterial.MeniscusRadius, form.MouthRadius - form.Wall);
        return built.WithDropperPlace(Cylinder.DropperMarker);
    }
}
