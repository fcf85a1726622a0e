using Qalvin.Engine;

namespace Qalvin.Foundation.Resources;

/// <summary>The systems that content is made for.</summary>
public enum DevicePlatform { Android, IPhone, WindowsPlayer, WindowsEditor, MacPlayer, MacEditor, Web }

/// <summary>Names the folder that holds a platform's content.</summary>
public static class BDUtils
{
    public static string GetPlatformPath() => App.PlatformName;

    public static string GetPlatformPath(DevicePlatform platform) => platform switch
    {
        DevicePlatform.MacEditor or DevicePlatform.MacPlayer or DevicePlatform.IPhone => "iOS",
        DevicePlatform.WindowsPlayer or DevicePlatform.WindowsEditor or DevicePlatform.Android => "Android",
        _ => "",
    };
}
