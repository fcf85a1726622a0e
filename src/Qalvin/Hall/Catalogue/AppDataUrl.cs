using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;

namespace Qalvin.Hall.Catalogue;

/// <summary>The addresses of the hall's own requests.</summary>
public static class AppDataUrl
{
    /// <summary>The app's own server, without a trailing "/".</summary>
    public static string SeverIP
    {
        get => Deployment.Current.ServerAddress;
        set => Deployment.Current.ServerAddress = value;
    }

    public static string Url_GetAllSchoolInfo => SeverIP + "/appSchoolController/queryAppSchoolInfo";

    public static string Url_GetAllLabInfo => WebDataPath.School($"/appSchoolController/queryLabForUserId");

    public static string Url_GetExamInfo => WebDataPath.School($"/NewLabExamController/showLabExamNewToPhone");

    public static string Url_GetExamLabs => WebDataPath.School($"/NewLabExamController/queryLabExamByidFormeToPhone");

    /// <summary>The platform takes the password in the address, so the result must never be shown.</summary>
    public static string Url_Login(string name, string password, string TPA) =>
        WebDataPath.School($"/loginuser/dologin?name={name}&password={password}&remember=false&TPA={TPA}");

    public static string GetPlatformPath() => BDUtils.GetPlatformPath();

    public static string GetPlatformPath(DevicePlatform platform) => BDUtils.GetPlatformPath(platform);
}
