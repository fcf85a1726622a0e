namespace Qalvin.Foundation.Texts;

/// <summary>The log, under the names that scripts use.</summary>
public static class BDebug
{
    public static void Log(object? info) => Engine.Log.Info(info);

    public static void LogError(object? info) => Engine.Log.Error(info);
}
