using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Texts;

/// <summary>Wraps a list, so that <see cref="Json.WriteFields"/> stores it as an object.</summary>
public class Serialization<T>(List<T> target)
{
    [Saved] private List<T> target = target;

    public List<T> ToList() => target ??= [];
}

/// <summary>Wraps a map, so that <see cref="Json.WriteFields"/> stores it as a list of keys and a list of values.</summary>
public class Serialization<TKey, TValue>(Dictionary<TKey, TValue> target) : IJsonCallbacks where TKey : notnull
{
    [Saved] private List<TKey>? keys;
    [Saved] private List<TValue>? values;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize() => (keys, values) = ([.. target.Keys], [.. target.Values]);

    public void OnAfterDeserialize() => target = (keys ?? []).Zip(values ?? []).ToDictionary();
}
