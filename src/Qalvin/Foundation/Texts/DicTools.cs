namespace Qalvin.Foundation.Texts;

/// <summary>Looks into maps without failing.</summary>
public static class DicTools
{
    /// <summary>The default value for a key that is absent.</summary>
    public static Tvalue? GetValue<Tkey, Tvalue>(this Dictionary<Tkey, Tvalue> dict, Tkey key) where Tkey : notnull =>
        dict.GetValueOrDefault(key);
}
