using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qalvin.Engine;

/// <summary>
/// Compiles code before its first call, on worker threads, so that the frame that first runs it does not wait for the
/// compiler. What it cannot compile ahead, such as generic code, is compiled on first call as usual.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles, in the background, the methods of the types of <paramref name="assembly"/> in those namespaces.</summary>
    /// <param name="namespaces">A namespace stands for the namespaces within it and for the types nested in its types.</param>
    public static void Compile(Assembly assembly, params string[] namespaces) => Task.Run(() =>
    {
        var types = assembly.GetTypes().Where(type => Array.Exists(namespaces, wanted => IsWithin(type.Namespace, wanted)));
        // Half the processors, so that the frame loop and the loaders keep theirs.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(types.SelectMany(MethodsOf).ToArray(), options, Compile);
    });

    private static bool IsWithin(string? name, string wanted) =>
        name is not null && name.StartsWith(wanted, StringComparison.Ordinal)
        && (name.Length == wanted.Length || name[wanted.Length] == '.');

    private static IEnumerable<MethodBase> MethodsOf(Type type) => type.ContainsGenericParameters
        ? []
        : type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null);

    private static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException
            or BadImageFormatException or FileNotFoundException)
        {
            // It will be compiled on its first call instead, which reports the same fault where it matters.
        }
    }
}
