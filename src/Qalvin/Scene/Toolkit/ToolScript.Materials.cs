/*
 * Sets or tweens float, colour and texture properties of a material, which is passed in directly
 * or taken from the renderer of the object with a given id. The id forms obtain it through
 * MaterialOf, and integer colours are resolved by GetColorByID. Where no material is found,
 * nothing is changed.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;

namespace Qalvin.Scene.Toolkit;

// "name" is a float property of the material, "cname" a colour property, and an integer "cid" an entry of ConstData.colors.
public static partial class ToolScript
{
    /// <summary>
    /// The id is not checked, so it must be a valid entry of the table.
    /// </summary>
    public static Color GetColorByID(int id) => ConstData.colors[id];

    public static void ObjDoShaderValue(Material? mat, float target, float time, string name) => mat?.FloatTo(name, target, time);

    public static void ObjDoShaderValue(int objID, float target, float time, string name) =>
        ObjDoShaderValue(MaterialOf(objID), target, time, name);

    /// <summary>
    /// The type of the second argument picks the overload: 1 means colour entry 1, while 1f is a
    /// float target for the property.
    /// </summary>
    public static void ObjDoShaderValue(Material? mat, int cid, float time, string cname) =>
        mat?.ColorTo(cname, GetColorByID(cid), time);

    public static void ObjDoShaderValue(int objID, int cid, float time, string cname) =>
        ObjDoShaderValue(MaterialOf(objID), cid, time, cname);

    public static void ObjDoShaderValue(int objID, Color cid, float time, string cname) =>
        MaterialOf(objID)?.ColorTo(cname, cid, time);

    /// <summary>
    /// Both tweens start together and last equally long, so value and colour arrive at the same
    /// time.
    /// </summary>
    public static void ObjDoShaderValue(Material? mat, float target, float time, Color color, string name, string cname)
    {
        mat?.FloatTo(name, target, time);
        mat?.ColorTo(cname, color, time);
    }

    public static void ObjDoShaderValue(Material? mat, float target, float time, int cid, string name, string cname)
    {
        ObjDoShaderValue(mat, target, time, name);
        ObjDoShaderValue(mat, cid, time, cname);
    }

    public static void ObjDoShaderValue(int mid, float target, float time, int cid, string name, string cname) =>
        ObjDoShaderValue(MaterialOf(mid), target, time, cid, name, cname);

    public static void SetFloat(Material? material, float value, string Name) => material?.SetFloat(Name, value);

    public static void SetFloat(int mid, float value, string Name) => SetFloat(MaterialOf(mid), value, Name);

    public static void SetColor(Material? material, Color color, string Name) => material?.SetColor(Name, color);

    public static void SetColor(int mid, Color color, string Name) => SetColor(MaterialOf(mid), color, Name);

    /// <summary>
    /// The colour is looked up before the material, so cid must be valid even when the object is
    /// missing.
    /// </summary>
    public static void SetColor(int mid, int cid, string Name) => SetColor(mid, GetColorByID(cid), Name);

    /// <param name="tid">An entry of the scene's <see cref="DataMono.textureArray"/>.</param>
    public static void SetMainTexture(int mid, int tid, string Name)
    {
        // A scene without DataMono leaves the texture as it is. The array is indexed only once a
        // material has been found, and tid must then be within it.
        if (DataMono.Instance.Exists())
            MaterialOf(mid)?.SetTexture(Name, DataMono.Instance.textureArray[tid]);
    }

    private static Material? MaterialOf(int id) => GetObjByID<Renderer>(id)?.Material;
}
