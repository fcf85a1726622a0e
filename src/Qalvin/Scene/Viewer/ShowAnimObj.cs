using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Scene.Viewer;

/// <summary>A showcase that steps through its models one at a time. Only the first model is shown with outlines.</summary>
public sealed class ShowAnimObj : Component
{
    public Transform? RenderCam;
    public Text? animName;
    public SceneObject[] AnimObjs = [];

    /// <summary>At the same positions, the interface that goes with each model.</summary>
    public SceneObject[] AnimObjUIs = [];

    public int AnimObjsindex;

    /// <summary>The camera that draws the outlines.</summary>
    private Camera? HighlightingRenderer;

    private Vector3[] startPos = [];
    private Quaternion[] startRot = [];
    private Vector3[] startscale = [];

    public void OnCilckLast() => Show(AnimObjsindex - 1);

    public void OnCilckNext() => Show(AnimObjsindex + 1);

    /// <summary>Undoes all turning, shifting and scaling.</summary>
    public void OnClickFuwei()
    {
        for (var i = 0; i < startPos.Length; i++)
        {
            var model = AnimObjs[i].Transform;
            (model.LocalScale, model.LocalRotation, model.LocalPosition) = (startscale[i], startRot[i], startPos[i]);
        }
    }

    protected override void Start()
    {
        HighlightingRenderer = RenderCam?.Get<Camera>();
        startscale = Array.ConvertAll(AnimObjs, model => model.Transform.LocalScale);
        startPos = Array.ConvertAll(AnimObjs, model => model.Transform.LocalPosition);
        startRot = Array.ConvertAll(AnimObjs, model => model.Transform.LocalRotation);
    }

    private void Show(int index)
    {
        if (index >= 0 && index < AnimObjs.Length)
        {
            SetCurrentActive(false);
            AnimObjsindex = index;
            SetCurrentActive(true);
            HighlightingRenderer?.DrawsOutlines = index == 0;
        }
        animName?.Content = AnimObjs.ElementAtOrDefault(AnimObjsindex)?.Name ?? "";
    }

    private void SetCurrentActive(bool active)
    {
        AnimObjs[AnimObjsindex].SetActive(active);
        AnimObjUIs.ElementAtOrDefault(AnimObjsindex)?.SetActive(active);
    }
}
