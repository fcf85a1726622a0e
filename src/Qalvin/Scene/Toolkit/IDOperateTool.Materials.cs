/*
 * Sets or animates the level and colour of one material on an object found by name. The Set
 * methods act at once through Slot, while the Show methods return an enumerator from OnMaterial,
 * which picks the slot and lets a callback start the tween.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Scene.Toolkit;

namespace personal.KWT;

// The "float" of these operations is the liquid's level. Forms without an index use the first material slot.
public static partial class IDOperateTool
{
    public static void SetMaterialFloat(string name, float Value) => SetMaterialFloat(name, 0, Value);

    public static void SetMaterialFloat(string name, int mat_index, float Value) =>
        Slot(GetTrans(name), mat_index)?.SetFloat(LiquidMaterial.Level, Value);

    /// <summary>Meshes that bend are drawn by the same renderer as rigid ones, so this is the plain form.</summary>
    public static void SetSkinMaterialFloat(string name, int mat_index, float Value) => SetMaterialFloat(name, mat_index, Value);

    public static void SetMaterialColor(string name, Color Value) => SetMaterialColor(name, 0, Value);

    /// <summary>
    /// Replaces the opacity along with the colour; ShowMeshColor_A is the form that keeps red,
    /// green and blue.
    /// </summary>
    public static void SetMaterialColor(string name, int mat_index, Color Value) =>
        Slot(GetTrans(name), mat_index)?.Color = Value;

    /// <summary>Clear when there is no such material.</summary>
    public static Color GetMaterialColor(string name, int index = 0) => Slot(GetTrans(name), index)?.Color ?? Color.Clear;

    public static IEnumerator ShowMaterialColor(string name, Color color, float time) => ShowMaterialColor(name, 0, color, time);

    public static IEnumerator ShowMaterialColor(string name, int index, Color color, float time) =>
        OnMaterial(name, index, time, material => material.ColorTo(color, time));

    public static IEnumerator ShowMaterialFloat(string name, float endValue, float time) =>
        ShowMaterialFloat(name, mat_index: 0, endValue, time);

    public static IEnumerator ShowMaterialFloat(string name, int mat_index, float endValue, float time) =>
        OnMaterial(name, mat_index, time, material => material.FloatTo(LiquidMaterial.Level, endValue, time));

    /// <summary>
    /// The type of the second argument picks the overload: 0f is a starting level here, while a
    /// plain 0 is taken as a slot index, and the level then moves from wherever it stands.
    /// </summary>
    public static IEnumerator ShowMaterialFloat(string name, float startValue, float endValue, float time) =>
        OnMaterial(name, 0, time, material =>
        {
            // Set first so that the tween starts from startValue: going from 0.2 to 0.8 begins at
            // 0.2 even if the level stood at 0.5.
            material.SetFloat(LiquidMaterial.Level, startValue);
            material.FloatTo(LiquidMaterial.Level, endValue, time);
        });

    /// <summary>Fades to the opacity <paramref name="A"/>.</summary>
    public static IEnumerator ShowMeshColor_A(string name, float A, float time) =>
        OnMaterial(name, 0, time, material => material.ColorTo(material.Color with { A = A }, time));

    /// <summary>
    /// Null when there is no MeshRenderer or the index lies outside its materials, negative ones
    /// included; callers then change nothing.
    /// </summary>
    private static Material? Slot(Transform? subject, int index) =>
        subject?.Get<MeshRenderer>()?.Materials.ElementAtOrDefault(index);

    /// <summary>
    /// The time goes to Motions.Run separately from the tween that begin starts, so callers give
    /// both the same duration.
    /// </summary>
    private static IEnumerator OnMaterial(string name, int index, float time, Action<Material> begin) =>
        Motions.Run(At(name), time, subject =>
        {
            if (Slot(subject, index) is { } material)
                begin(material);
        });
}
