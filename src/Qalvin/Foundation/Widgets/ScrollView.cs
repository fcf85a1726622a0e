using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Foundation.Widgets;

/// <summary>A carousel on the object "Canvas": items shrink and fall back on both sides of the middle one.</summary>
public sealed class ScrollView : Component
{
    /// <summary>With <see cref="yOffset"/>, the step between neighbours.</summary>
    public int xOffset = 1;
    public int yOffset;

    /// <summary>The size factor for each step away from the middle.</summary>
    public float scale = 0.8f;

    /// <summary>Of a move, in seconds.</summary>
    public float time = 0.5f;

    /// <summary>An even number gives one item fewer.</summary>
    public int itemAmount = 5;
    public Vector3 middlePos;
    public SceneObject? itemPrefab;

    private readonly List<SceneObject> list = [];

    /// <summary>Where each item of <see cref="list"/> rests or is heading, so that quick moves do not bend the row.</summary>
    private List<(Vector3 Position, Vector3 Scale)> places = [];
    private SceneObject?[] sortArray = [];
    private SceneObject? canvas;

    /// <summary>With <see cref="right"/>, the items of <see cref="list"/> that are now at the ends.</summary>
    private int left;
    private int right;

    /// <summary>The number of items on each side of the middle.</summary>
    private int Side => Math.Max(0, (itemAmount - 1) / 2);

    public void Init()
    {
        list.ForEach(item => item.DestroyNow());
        list.Clear();
        (places, sortArray, left, right) = ([], new SceneObject?[2 * Side + 1], 0, 2 * Side);
        canvas = SceneObject.Find("Canvas");
        for (var step = -Side; step <= Side; step++)
            InstantiateItem(middlePos + step * new Vector3(xOffset, yOffset, 0), MathF.Pow(scale, Math.Abs(step)));
        Sort();
    }

    /// <summary>1 moves every item one place to the right, -1 to the left; the one at the end goes round.</summary>
    public void Move(int direction)
    {
        var count = list.Count;
        if (direction is 1 or -1 && count > 0)
        {
            places = [.. places.Select((_, item) => places[Wrap(item + direction)])];
            (left, right) = (Wrap(left - direction), Wrap(right - direction));
            // Filed from left to right as at the start, or an outer item would come to lie over its larger neighbour.
            for (var i = 0; i < count; i++)
                SendOff(Wrap(left + i));
        }
        Sort();

        int Wrap(int index) => (index + count) % count;
    }

    public void InstantiateItem(Vector3 pos, float scale)
    {
        if (itemPrefab.OrNull()?.Copy(canvas.OrNull()?.Transform) is not { } item)
            return;
        item.Transform.LocalPosition = pos;
        item.Transform.LocalScale *= scale;
        InsertToSortArray(item, item.Transform.LocalScale.X);
        list.Add(item);
        places.Add((pos, item.Transform.LocalScale));
    }

    /// <summary>Files an item in the drawing order: the smaller, the further back.</summary>
    public void InsertToSortArray(SceneObject go, float localScaleX)
    {
        var depth = CalculateDepth(localScaleX / (itemPrefab.OrNull()?.Transform.LocalScale.X ?? 1));
        if (sortArray.Length == 2 * Side + 1)
            sortArray[depth > 0 && sortArray[Side - depth] is null ? Side - depth : 2 * Side - depth] = go;
    }

    /// <summary>Applies the drawing order that has been filed, and empties it.</summary>
    public void Sort()
    {
        for (var slot = 0; slot < sortArray.Length; slot++)
            sortArray[slot].OrNull()?.Transform.SiblingIndex = slot;
        Array.Clear(sortArray);
    }

    /// <summary>The number of steps from the middle whose size is nearest to <paramref name="scaleNum"/>.</summary>
    public int CalculateDepth(float scaleNum) =>
        Enumerable.Range(0, Side + 1).MinBy(depth => Math.Abs(MathF.Pow(scale, depth) - scaleNum));

    private void SendOff(int index)
    {
        var (item, (position, size)) = (list[index].Transform, places[index]);
        Tween.Kill(item);
        item.MoveLocalTo(position, time);
        item.ScaleTo(size, time);
        InsertToSortArray(list[index], size.X);
    }
}
