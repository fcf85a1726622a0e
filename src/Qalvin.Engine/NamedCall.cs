using System.Globalization;
using System.Reflection;

namespace Qalvin.Engine;

/// <summary>Calls methods by name, public or not, choosing among overloads as the compiler would.</summary>
public static class NamedCall
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags BoundKinds = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const int NoFit = int.MaxValue;

    /// <summary>False when no method of <paramref name="target"/> fits. The method's own exceptions pass through.</summary>
    public static bool TryInvoke(object target, string name, object?[] arguments, out object? result) =>
        TryInvoke(target.GetType(), target, name, arguments, out result);

    /// <inheritdoc cref="TryInvoke(object, string, object[], out object)"/>
    public static bool TryInvokeStatic(Type target, string name, object?[] arguments, out object? result) =>
        TryInvoke(target, null, name, arguments, out result);

    /// <summary>
    /// Like <see cref="TryInvoke(object, string, object[], out object)"/>, for a name that comes from saved content, which
    /// reaches only what an author binds on purpose: a public instance method or property setter that the component's class
    /// declares or inherits from a class below <see cref="Component"/>. The engine's own members of every component, some of
    /// which call others by name, are out of reach, and so are non-public, static and generic methods.
    /// </summary>
    public static bool TryInvokeBound(Component target, string name, object?[] arguments, out object? result) =>
        TryInvoke(target.GetType(), target, name, arguments, out result, isBound: true);

    /// <summary>
    /// Like <see cref="TryInvokeBound"/>, narrower still: only a public instance method that the target's own class declares,
    /// for a name that reaches code which would otherwise expose what its base classes keep for themselves.
    /// </summary>
    public static bool TryInvokeDeclared(object target, string name, object?[] arguments, out object? result) =>
        TryInvoke(target.GetType(), target, name, arguments, out result, isBound: true, top: target.GetType().BaseType);

    /// <summary>Whether <see cref="TryInvokeBound"/> can reach a method of that name on such a component, with some arguments.</summary>
    public static bool CanBind(Type component, string name)
    {
        for (var level = component; level is not null && level != typeof(Component); level = level.BaseType)
        {
            if (level.GetMember(name, MemberTypes.Method, BoundKinds).Any(method => method.Name == name))
                return true;
        }
        return false;
    }

    /// <param name="top">For a bound call, the first class upwards whose methods are out of reach.</param>
    private static bool TryInvoke(
        Type type, object? target, string name, object?[] arguments, out object? result, bool isBound = false, Type? top = null)
    {
        result = null;
        var kinds = target is null ? BindingFlags.Static : BindingFlags.Static | BindingFlags.Instance;
        var method = isBound
            ? Choose(type, name, BoundKinds, arguments, top ?? typeof(Component))
            : Choose(type, name, kinds, arguments);
        if (method is null)
            return false;

        var values = method.GetParameters()
            .Select((parameter, i) => i < arguments.Length ? Widen(arguments[i], parameter.ParameterType) : Type.Missing);
        result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. values], CultureInfo.InvariantCulture);
        return true;
    }

    private static MethodInfo? Choose(Type type, string name, BindingFlags kinds, object?[] arguments) =>
        Choose(type, name, Declared | kinds, arguments, top: null);

    /// <param name="top">The first class upwards whose methods are not looked at.</param>
    private static MethodInfo? Choose(Type type, string name, BindingFlags kinds, object?[] arguments, Type? top)
    {
        var (best, lowestCost) = ((MethodInfo?)null, NoFit);
        for (var level = type; level is not null && level != top; level = level.BaseType)
        {
            foreach (var method in level.GetMember(name, MemberTypes.Method, kinds).Cast<MethodInfo>())
            {
                // GetMember reads a trailing '*' as a wildcard.
                if (method.Name != name || method.ContainsGenericParameters)
                    continue;
                var cost = Cost(method.GetParameters(), arguments);
                if (cost < lowestCost)
                    (best, lowestCost) = (method, cost);
            }
        }
        return best;
    }

    /// <summary>Exact types beat base types, those beat widened numbers; defaults left to fill break a tie.</summary>
    private static int Cost(ParameterInfo[] parameters, object?[] arguments)
    {
        if (arguments.Length > parameters.Length || !parameters.Skip(arguments.Length).All(p => p.HasDefaultValue))
            return NoFit;

        var cost = parameters.Length - arguments.Length;
        foreach (var (argument, parameter) in arguments.Zip(parameters))
        {
            var type = parameter.ParameterType;
            if (argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type == argument.GetType())
                continue;
            if (type.IsInstanceOfType(argument))
                cost += 100;
            else if (type.IsInstanceOfType(Widen(argument, type)))
                cost += 10_000;
            else
                return NoFit;
        }
        return cost;
    }

    private static object? Widen(object? argument, Type type) => argument switch
    {
        int number when type == typeof(float) => (float)number,
        int number when type == typeof(long) => (long)number,
        int number when type == typeof(double) => (double)number,
        float number when type == typeof(double) => (double)number,
        _ => argument,
    };
}
