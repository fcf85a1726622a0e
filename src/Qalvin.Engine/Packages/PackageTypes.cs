using System.Reflection;

namespace Qalvin.Engine.Packages;

/// <summary>The assemblies whose components and assets a package may name. The engine's own are always among them.</summary>
public static class PackageTypes
{
    private static Assembly[] assemblies = [typeof(Component).Assembly];

    public static void Register(Assembly assembly) => assemblies = [.. assemblies.Union([assembly])];

    /// <summary>An assembly that is to be unloaded must be taken out first.</summary>
    public static void Unregister(Assembly assembly) => assemblies = [.. assemblies.Except([assembly])];

    internal static Type Find<TBase>(string fullName) where TBase : EngineObject
    {
        // Anything but a plain name could make the runtime look for other assemblies.
        var isPlain = fullName.Length > 0 && fullName.All(letter => char.IsLetterOrDigit(letter) || letter is '.' or '_' or '+');
        var type = isPlain ? assemblies.Select(assembly => assembly.GetType(fullName)).OfType<Type>().LastOrDefault() : null;
        return type is { IsAbstract: false } && type.IsAssignableTo(typeof(TBase))
            ? type
            : throw new InvalidDataException($"\"{fullName}\" is no known {typeof(TBase).Name.ToLowerInvariant()}.");
    }
}
