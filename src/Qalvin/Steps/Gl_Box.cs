using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Steps;

/// <summary>On the main camera: draws a wire box around the target that a dragged object is held over.</summary>
public sealed class Gl_Box : Component
{
    /// <summary>Pairs of corners, counted from 0: the bottom ring, the uprights, the top ring.</summary>
    private static readonly int[] Edges = [0, 1, 1, 2, 2, 3, 3, 0, 0, 4, 1, 5, 2, 6, 3, 7, 4, 5, 5, 6, 6, 7, 7, 4];

    /// <summary>The corners as signs: the bottom ring, then the top ring.</summary>
    private static readonly Vector3[] Corners =
    [
        new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1),
        new(-1, 1, -1), new(1, 1, -1), new(1, 1, 1), new(-1, 1, 1),
    ];

    public Material mat = new() { Shading = Shading.Unlit, Color = Color.Hex(0x3DDC84) };

    /// <summary>The object that the box was last put around.</summary>
    [NotSaved] public SceneObject? cube;

    private LineRenderer? lines;
    private Bounds box;

    public static Gl_Box? OnMainCamera => Camera.Main?.Get<Gl_Box>();

    public bool isShowBox => lines is { Enabled: true };

    // The last box in world space, for scripts: its centre, its half size and its corners.
    public float potX => box.Center.X;
    public float potY => box.Center.Y;
    public float potZ => box.Center.Z;
    public float sizeX => box.HalfSize.X;
    public float sizeY => box.HalfSize.Y;
    public float sizeZ => box.HalfSize.Z;
    public Vector3 pos1 => Corner(0);
    public Vector3 pos2 => Corner(1);
    public Vector3 pos3 => Corner(2);
    public Vector3 pos4 => Corner(3);
    public Vector3 pos5 => Corner(4);
    public Vector3 pos6 => Corner(5);
    public Vector3 pos7 => Corner(6);
    public Vector3 pos8 => Corner(7);

    /// <summary>The box stays where it is put. An object without a renderer gets none.</summary>
    public void ShowBox(SceneObject target)
    {
        cube = target;
        if (target.Get<Renderer>() is not { } renderer)
        {
            HideBox();
            return;
        }
        box = renderer.Bounds;
        lines ??= new SceneObject("Drop box", Transform).Add(new LineRenderer { IsChain = false, Material = mat });
        lines.Points = [.. Edges.Select(Corner)];
        lines.Enabled = true;
    }

    public void HideBox() => lines?.Enabled = false;

    private Vector3 Corner(int index) => box.Center + Corners[index] * box.HalfSize;
}
