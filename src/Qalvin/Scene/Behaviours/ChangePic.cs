/*
 * Plays pics in order on the material mater, starting again from the first picture whenever the
 * component is enabled. Start makes the objects in obj share one material, so a single texture
 * change in ISetPic shows on them all. The sideways scroll in Update is separate and acts on
 * renderer alone.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Behaviours;

/// <summary>A flip-book: shows a run of pictures on one material that several objects share.</summary>
public sealed class ChangePic : Component
{
    private const float SecondsPerPicture = 0.039f;
    private static readonly Vector2 ScrollPerFrame = new(-0.01f, 0);

    public SceneObject?[] obj = [];
    public Texture[] pics = [];
    public Material? mater;

    /// <summary>When set, its picture scrolls sideways.</summary>
    public MeshRenderer? renderer;

    /// <summary>The first picture shows only once: later rounds begin with the second.</summary>
    public bool isLoop = true;

    public void SetPic() => StartRoutine(nameof(ISetPic));

    public IEnumerator ISetPic()
    {
        for (var index = 0; index < pics.Length; index++)
        {
            if (mater.Exists())
            {
                mater.MainTexture = pics[index];
                // The loop's own increment follows, so the next index is 1: three pictures run 0,
                // 1, 2, 1, 2. A single picture shows once and the routine ends.
                if (isLoop && index == pics.Length - 1)
                    index = 0;
            }
            else
            {
                Log.Info("<color=red>mater is null!</color>");
            }
            yield return Wait.Seconds(SecondsPerPicture);
        }
    }

    /// <summary>
    /// Compares names as text, so "p10" comes before "p2" unless the numbers are padded with zeros.
    /// </summary>
    public void DoSortFrames() => Array.Sort(pics, (one, other) => StringComparer.CurrentCulture.Compare(one.Name, other.Name));

    protected override void OnEnable() => SetPic();

    protected override void Start()
    {
        if (obj.Length == 0)
            Log.Info($"<color=red>{Owner.Name}数组上没有元素</color>");
        foreach (var _ in obj.TakeWhile(shown => !shown.Exists()))
            Log.Info($"<color=red>{Owner.Name}数组上有空元素</color>");

        var renderers = obj.Select(shown => shown?.Get<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        if (renderers.Count == 0)
            return;
        // Replaces whatever mater held, but only when some object has a renderer.
        var shared = mater = renderers[0].Material;
        renderers.ForEach(shown => shown.Material = shared);
    }

    protected override void Update() => renderer.OrNull()?.Material.TextureOffset += ScrollPerFrame;
}
