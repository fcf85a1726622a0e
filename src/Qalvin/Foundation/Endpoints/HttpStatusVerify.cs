using Qalvin.Engine;

namespace Qalvin.Foundation.Endpoints;

/// <summary>Reacts to the status with which the platform refuses a request.</summary>
public static class HttpStatusVerify
{
    private const int SignInExpired = 403;
    private const int CodeMissing = 1004;

    /// <summary>The sign-in is no longer valid.</summary>
    public static event Action<int>? Ac_OnLoginStatusError;

    public static void Verify(int state)
    {
        if (state == CodeMissing)
            Log.Info("请传递appLoginStatusVerCode参数！");
        else if (state == SignInExpired)
            Guard.Run(Ac_OnLoginStatusError, state);
    }
}
