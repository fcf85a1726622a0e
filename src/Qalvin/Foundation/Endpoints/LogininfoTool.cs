using Qalvin.Engine.Data;
using Qalvin.Foundation.Settings;

namespace Qalvin.Foundation.Endpoints;

/// <summary>Recognises the test account.</summary>
public static class LogininfoTool
{
    /// <summary>The stored setting that is 1 on a device where the test account has been used.</summary>
    public const string TestAccountKey = "测试账户";

    public static bool IsTestID() => LogininfoArray.CurrentLogininfo?.user?.loginID == Deployment.Current.TestLogin;

    public static bool IsTestIDOnPlayerPrefs() => Prefs.GetInt(TestAccountKey) == 1;
}
