using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Steps.Snapshots;

/// <summary>The types of material property that a snapshot can hold.</summary>
public enum E_MatPropertyType { Float, Color }

/// <summary>One property of the material in slot <see cref="MatID"/>, with its value as text.</summary>
public sealed record MatInfo
{
    public int MatID;
    public E_MatPropertyType propertyType;
    public string PropertyName = "";
    public string Value = "";

    internal MatInfo CapturedFrom(Renderer? renderer) => renderer?.SharedMaterials.ElementAtOrDefault(MatID) switch
    {
        null => this,
        var material when propertyType == E_MatPropertyType.Color =>
            this with { Value = "#" + material.GetColor(PropertyName).ToHex() },
        var material => this with { Value = material.GetFloat(PropertyName).ToString(CultureInfo.InvariantCulture) },
    };

    /// <summary>A colour that cannot be read is skipped; a missing slot or an unreadable number throws.</summary>
    internal void ApplyTo(Renderer renderer)
    {
        var material = renderer.Materials[MatID];
        if (propertyType == E_MatPropertyType.Float)
            material.SetFloat(PropertyName, float.Parse(Value, CultureInfo.InvariantCulture));
        else if (Color.TryParse(Value, out var color))
            material.SetColor(PropertyName, color);
    }
}
