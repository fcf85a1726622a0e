using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Foundation.Registry;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;

namespace Qalvin.Content.LabKit.Rig.Viewer;

/// <summary>
/// Everything that a lab is seen through: the viewer, the guided tour, the steps' views and the close-up camera.
/// </summary>
public sealed partial class ViewerRig
{
    /// <summary>Above the floor. The toolkit's fixed viewer poses put the body there too.</summary>
    private const float BodyHeight = 0.883f;

    /// <summary>Calmer than the components' defaults, for a small room seen through a narrow lens.</summary>
    private const float WalkingStep = 0.02f, TurningSpeed = 0.8f;

    /// <summary>
    /// Metres from the front of the apparatus to the student who looks at it from a standpoint: near enough to read a panel,
    /// far enough that the downward look of the view buttons keeps the whole of it above the step bar.
    /// </summary>
    private const float ApparatusDistance = 0.85f;

    private static readonly Framing CloseUp = new() { Nearest = 0.4f, Headroom = 0.02f };

    private readonly SceneObject body;

    /// <summary>What the 仪器 standpoint is for, which it must show whole.</summary>
    private Bounds? apparatus;
    private readonly SceneObject presets;

    public ViewerRig(SceneBuilder scene)
    {
        var root = scene.Add("Viewer").With(new LoadSceneControl { thissceneindex = LoadSceneControl.LabScene });
        root.With(new DetectionInput { Enabled = false }, new UpdateFrame());

        body = Room.ViewerOrigin.Place(SceneObject.Dormant("Origin"), root).Child("Player");
        Camera = body.Child("Main Camera").Tagged(Camera.MainTag).Add(new Camera { KeepsWidthBelowAspect = Framing.Aspect });
        Camera.Owner.With(new ObjID { ID = PlayerControl.CameraID }, new Gl_Box(), new CameraControl(), new AudioListener());
        body.With(
            new ObjID { ID = PlayerControl.RigID },
            new PlayerControl { MainCamera = Camera, move_speed = WalkingStep, speedX = TurningSpeed, speedY = TurningSpeed },
            new PointerLook(),
            new FloorAgent(),
            new ClickGroundMove());
        StartAt(Room.BenchView);

        var guide = Room.Overview.Place(SceneObject.Dormant("漫游相机"), root);
        guide.With(new ObjID { ID = MoveAndLook.ObjectID },
            new Camera { FieldOfView = CloseUp.FieldOfView, KeepsWidthBelowAspect = Framing.Aspect });
        Guide = guide.Add<MoveAndLook>();

        Views = root.Child(AngleControl.StepCamerasName).Add<AngleControl>();
        presets = root.Child("Presets");
        Views.ClickCameraPos =
            [Standpoint("实验", 0, -1.3f, 0), Standpoint("仪器", 1.9f, -1.7f, 8), Standpoint("辅助", -0.7f, -1.6f, -28)];

        // Its reach can end short of the wall, where the sky would show.
        var closeUp = new Camera { FieldOfView = 30, Background = CameraBackground.Color, BackgroundColor = Color.Hex(0x55656F) };
        closeUp.Enabled = false;
        root.Child("小窗相机").With(new ObjID { ID = UI_LittleWindow.CameraID }, closeUp);
    }

    public Camera Camera { get; }

    public MoveAndLook Guide { get; }

    public AngleControl Views { get; }

    /// <summary>The student's view when the tour has ended.</summary>
    public ViewerRig StartAt(Shot shot)
    {
        var (position, rotation) = shot.Pose;
        body.Transform.SetPose(position with { Y = BodyHeight }, Quaternion.Euler(0, rotation.EulerAngles.Y, 0));
        Camera.Transform.SetPose(position, rotation);
        Camera.FieldOfView = shot.FieldOfView;
        return this;
    }

    /// <summary>
    /// Has the 仪器 button face this apparatus square on from the aisle. Otherwise it looks along the bench to the fume hood,
    /// which only some labs use. The things must stand in their places already.
    /// </summary>
    public ViewerRig ApparatusStandpoint(params IEnumerable<SceneObject> things)
    {
        var box = things.Select(Framing.BoundsOf).Aggregate((all, next) => all.Union(next));
        var standpoint = Views.ClickCameraPos[1];
        apparatus = box;
        standpoint.SetPose(new Vector3(box.Center.X, BodyHeight, box.Min.Z - ApparatusDistance), Quaternion.Identity);
        return this;
    }

    /// <summary>
    /// Puts the 实验, 仪器 and 辅助 standpoints where the student stands, in metres on the floor, facing that way in degrees:
    /// for a lab whose work lies about the room rather than on one bench.
    /// </summary>
    public ViewerRig Standpoints(params (float X, float Z, float Yaw)[] places)
    {
        foreach (var (standpoint, (x, z, yaw)) in Views.ClickCameraPos.Zip(places))
            standpoint.SetPose(new Vector3(x, BodyHeight, z), Quaternion.Euler(0, yaw, 0));
        return this;
    }

    /// <summary>Adds the next stop of the tour. The thing must stand in its place already.</summary>
    /// <param name="from">Where to look from, when a close-up from the front will not do.</param>
    public ViewerRig Tour(SceneObject thing, string caption, Pose? from = null)
    {
        var box = Framing.BoundsOf(thing);
        var (position, rotation) = from ?? CloseUp.Around(box).Pose;
        thing.Child(MoveAndLook.CameraMarker).Transform.SetPose(position, rotation);
        thing.Child(MoveAndLook.NameMarker).Transform.Position = box.Center with { Y = box.Max.Y + 0.01f };
        (Guide.wuti, Guide.captions) = ([.. Guide.wuti, thing], [.. Guide.captions, caption]);
        return this;
    }

    /// <summary>Adds the view of the next small step.</summary>
    public ViewerRig StepView(Shot shot)
    {
        var view = SceneObject.Dormant($"Step {Views.Transform.Children.Count + 1}");
        shot.Pose.Place(view, Views.Owner).Add(new Camera { Enabled = false, FieldOfView = shot.FieldOfView });
        return this;
    }

    /// <summary>
    /// Adds a preset view and returns its number, for <c>ToolScript.SetCameraPos</c> or a step object's camera index.
    /// </summary>
    public int Preset(Pose pose)
    {
        var number = Views.cameraPoss.Length;
        var marker = pose.Place(SceneObject.Dormant($"Preset {number}"), presets).Inactive();
        Views.cameraPoss = [.. Views.cameraPoss, marker.Transform];
        return number;
    }

    /// <summary>
    /// Moves each standpoint a little, to where the student sees the most of the things clear of the menus and none of them
    /// under one; the 仪器 standpoint keeps its apparatus whole in view. Call it once they stand in their places.
    /// </summary>
    public void FrameStandpoints(IEnumerable<SceneObject> things)
    {
        var boxes = things.Select(Framing.BoundsOf).ToList();
        var seat = Camera.Transform.Position.Y - BodyHeight;
        foreach (var standpoint in Views.ClickCameraPos)
        {
            var framing = new Framing
            {
                Pitch = AngleControl.ViewButtonPitch,
                Yaw = standpoint.EulerAngles.Y,
                FieldOfView = Camera.FieldOfView,
                Nearest = 0.45f,
            };
            var whole = standpoint == Views.ClickCameraPos[1] && apparatus is { } box ? [box] : Array.Empty<Bounds>();
            if (framing.StandingPlace(boxes, standpoint.Position + Vector3.Up * seat, whole) is { } eye)
                standpoint.Position = eye - Vector3.Up * seat;
        }
    }

    private Transform Standpoint(string name, float x, float z, float yaw) =>
        new Pose(x, BodyHeight, z, yaw).Place(SceneObject.Dormant(name), presets).Transform;
}
