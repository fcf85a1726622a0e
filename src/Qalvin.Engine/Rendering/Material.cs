namespace Qalvin.Engine.Rendering;

/// <summary>The shader that draws a surface.</summary>
public enum Shading { Lit, Unlit, Glass, Liquid, Sky }

/// <summary>How a surface mixes with what lies behind it.</summary>
public enum BlendMode { Opaque, Cutout, Alpha, Additive, Multiply, Premultiplied }

/// <summary>How a surface looks: a kind of shading and any named floats, colours, textures and keywords.</summary>
public sealed class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string TextureProperty = "_MainTex";
    public const string EmissionProperty = "_EmissionColor";

    /// <summary>The emission colour shows only while this keyword is on.</summary>
    public const string EmissionKeyword = "_EMISSION";

    /// <summary>0 is matt, 1 is polished.</summary>
    public const string GlossProperty = "_Glossiness";

    /// <summary>0 to 1.</summary>
    public const string MetallicProperty = "_Metallic";

    [Saved] private Dictionary<string, float> floats = [];
    [Saved] private Dictionary<string, Color> colors = [];
    [Saved] private Dictionary<string, Texture?> textures = [];
    [Saved] private List<string> keywords = [];

    public Shading Shading { get; set => Change(ref field, value); }

    public BlendMode Blend { get; set => Change(ref field, value); }

    public bool IsTwoSided { get; set => Change(ref field, value); }

    /// <summary>Among surfaces that blend, a lower queue is drawn first, and an equal one from back to front.</summary>
    public int Queue { get; set => Change(ref field, value); } = 3000;

    /// <summary>Added to the mesh's picture coordinates.</summary>
    public Vector2 TextureOffset { get; set => Change(ref field, value); }

    /// <summary>The keywords that are on, in the order they were switched on.</summary>
    public IReadOnlyList<string> Keywords => keywords;

    public Color Color
    {
        get => GetColor(ColorProperty, Color.White);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(TextureProperty);
        set => SetTexture(TextureProperty, value);
    }

    /// <summary>Differs after every change, for those who keep what they derive from the material.</summary>
    public int Version { get; private set; }

    public bool Has(string property) =>
        floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property);

    public float GetFloat(string property, float fallback = 0) => floats.GetValueOrDefault(property, fallback);

    public Color GetColor(string property, Color fallback = default) => colors.GetValueOrDefault(property, fallback);

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property).OrNull();

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetFloat(string property, float value) => Set(floats, property, value);

    public void SetColor(string property, Color value) => Set(colors, property, value);

    public void SetTexture(string property, Texture? value) => Set(textures, property, value);

    public void SetKeyword(string keyword, bool isOn)
    {
        if (isOn == HasKeyword(keyword))
            return;
        if (isOn)
            keywords.Add(keyword);
        else
            keywords.Remove(keyword);
        Changed();
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.floats, copy.colors, copy.textures, copy.keywords) = (new(floats), new(colors), new(textures), [.. keywords]);
        return copy;
    }

    private void Set<T>(Dictionary<string, T> values, string property, T value)
    {
        if (values.TryGetValue(property, out var before) && EqualityComparer<T>.Default.Equals(before, value))
            return;
        values[property] = value;
        Changed();
    }

    private void Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;
        part = value;
        Changed();
    }

    private void Changed()
    {
        Version++;
        Screen.Invalidate();
    }
}
