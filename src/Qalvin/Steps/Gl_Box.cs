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

    public static Gl_Box? OnMainCamera => Camera.Main?.Get<Gl_Box>();

    public bool isShowBox => lines is { Enabled: true };

    /// <summary>The box stays where it is put. An object without a renderer gets none.</summary>
    public void ShowBox(SceneObject target)
    {
        cube = target;
        if (target.Get<Renderer>() is not { Bounds: var box })
        {
            HideBox();
            return;
        }
        lines ??= new SceneObject("Drop box", Transform).Add(new LineRenderer { IsChain = false, Material = mat });
        lines.Points = [.. Edges.Select(corner => box.Center + Corners[corner] * box.HalfSize)];
        lines.Enabled = true;
    }

    public void HideBox() => lines?.Enabled = false;
}
