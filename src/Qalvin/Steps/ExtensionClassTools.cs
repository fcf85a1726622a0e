using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;

namespace Qalvin.Steps;

/// <summary>Short forms for step scripts.</summary>
public static class ExtensionClassTools
{
    public static StepItem? StepItem(this SceneObject? obj) => obj?.Get<StepItem>();

    public static Lab.LabStepItem? LabStepItem(this SceneObject? obj) => obj?.Get<Lab.LabStepItem>();

    /// <summary>Arms or disarms the object's <see cref="Steps.StepItem"/>, and returns that.</summary>
    public static StepItem? SetAstir(this SceneObject? obj, bool isArmed)
    {
        var item = obj.StepItem();
        if (isArmed)
            item?.OpenAstir();
        else
            item?.DownAstir();
        return item;
    }

    /// <summary>
    /// Shows or hides the meshes of the object and its active children. Without a mesh of its own nothing changes.
    /// </summary>
    public static void SetActiveWithMesh(this SceneObject obj, bool active, bool notchild = false)
    {
        if (obj.Get<MeshRenderer>() is not { } own)
            return;
        foreach (var renderer in notchild ? [own] : obj.GetAllInChildren<MeshRenderer>())
            renderer.Enabled = active;
    }

    /// <inheritdoc cref="SetActiveWithMesh(SceneObject, bool, bool)"/>
    public static void SetActiveWithMesh(this Transform obj, bool active, bool notchild = false) =>
        obj.Owner.SetActiveWithMesh(active, notchild);

    /// <summary>Toggles the object.</summary>
    public static void SetActice_2(this SceneObject obj) => obj.SetActive(!obj.IsActiveSelf);

    /// <summary>Tweens a float property of the object's material.</summary>
    public static void DoFloat(this SceneObject obj, float end, string name, float time, int materialIndex = 0) =>
        MaterialOf(obj, materialIndex)?.FloatTo(name, end, time);

    /// <summary>Tweens the liquid's level.</summary>
    public static void DoFloat(this SceneObject obj, float end, float time, int materialIndex = 0) =>
        obj.DoFloat(end, LiquidMaterial.Level, time, materialIndex);

    public static void DoColor(this SceneObject obj, Color color, float time) => MaterialOf(obj, 0)?.ColorTo(color, time);

    private static Material? MaterialOf(SceneObject obj, int index)
    {
        var material = obj.Get<MeshRenderer>()?.Materials.ElementAtOrDefault(index);
        if (material is null)
            Log.Error(obj.Name + ": 没有mesh");
        return material;
    }
}
