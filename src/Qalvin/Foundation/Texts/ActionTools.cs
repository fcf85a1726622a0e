namespace Qalvin.Foundation.Texts;

/// <summary>Looks into delegates.</summary>
public static class ActionTools
{
    /// <summary>Whether one of the handlers is the public method of that name of <paramref name="type"/>.</summary>
    public static bool ActionContains(Delegate? d, Type type, string methodName) =>
        d is not null && d.GetInvocationList().Any(handler =>
            handler.Method is { IsPublic: true } method && method.Name == methodName
            && type.IsAssignableTo(method.DeclaringType));

    /// <summary>Has no effect; scripts may still call it.</summary>
    public static void ActionAddListene(Delegate? sd, Delegate? ed) { }
}
