using System.Globalization;
using System.Reflection;

namespace Qalvin.Engine;

/// <summary>Calls methods by name, public or not, choosing among overloads as the compiler would.</summary>
public static class NamedCall
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int NoFit = int.MaxValue;

    /// <summary>False when no method of <paramref name="target"/> fits. The method's own exceptions pass through.</summary>
    public static bool TryInvoke(object target, string name, object?[] arguments, out object? result) =>
        TryInvoke(target.GetType(), target, name, arguments, out result);

    /// <inheritdoc cref="TryInvoke(object, string, object[], out object)"/>
    public static bool TryInvokeStatic(Type target, string name, object?[] arguments, out object? result) =>
        TryInvoke(target, null, name, arguments, out result);

    private static bool TryInvoke(Type type, object? target, string name, object?[] arguments, out object? result)
    {
        result = null;
        var kinds = target is null ? BindingFlags.Static : BindingFlags.Static | BindingFlags.Instance;
        if (Choose(type, name, kinds, arguments) is not { } method)
            return false;

        var values = method.GetParameters()
            .Select((parameter, i) => i < arguments.Length ? Widen(arguments[i], parameter.ParameterType) : Type.Missing);
        result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. values], CultureInfo.InvariantCulture);
        return true;
    }

    private static MethodInfo? Choose(Type type, string name, BindingFlags kinds, object?[] arguments)
    {
        var (best, lowestCost) = ((MethodInfo?)null, NoFit);
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var method in level.GetMember(name, MemberTypes.Method, Declared | kinds).Cast<MethodInfo>())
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
