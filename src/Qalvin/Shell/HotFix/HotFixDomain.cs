using System.Reflection;
using System.Runtime.Loader;
using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.Shell.HotFix;

/// <summary>One hot-fix assembly in a load context of its own. Until it is loaded, and once unloaded, it has no types.</summary>
public sealed class HotFixDomain
{
    private AssemblyLoadContext? context;
    private Assembly? assembly;

    public IEnumerable<Type> Types => assembly?.GetTypes() ?? [];

    public Type? FindType(string fullName) => fullName.Length == 0 ? null : assembly?.GetType(fullName);

    /// <summary>
    /// Calls a method by name, a static one without <paramref name="instance"/>. What the assembly lacks gives null.
    /// </summary>
    public object? Invoke(string typeName, string method, object? instance, params object?[] arguments)
    {
        object? result = null;
        if (FindType(typeName) is not { } type)
            return null;
        if (instance is null)
            NamedCall.TryInvokeStatic(type, method, arguments, out result);
        else if (type.IsInstanceOfType(instance))
            NamedCall.TryInvoke(instance, method, arguments, out result);
        return result;
    }

    /// <summary>Internal, so that code gets here only through a host, which checks its signature.</summary>
    internal void Load(Stream code, Stream? symbols)
    {
        context = new AssemblyLoadContext("Hot fix", isCollectible: true);
        var loaded = context.LoadFromStream(code, symbols);
        // An assembly built against another version of the program fails here, not in the middle of a lesson.
        loaded.GetTypes();
        assembly = loaded;
        PackageTypes.Register(loaded);
    }

    /// <summary>The memory is freed once nothing refers to the assembly's objects any more.</summary>
    internal void Unload()
    {
        if (assembly is not null)
            PackageTypes.Unregister(assembly);
        context?.Unload();
        (context, assembly) = (null, null);
    }
}
