using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;
using Qalvin.Hall.Store;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Hall;

/// <summary>The hall's services against the real platform, without the hall's screens.</summary>
public abstract class HallServiceTest : Journey
{
    protected static TemporaryDataTools HallStore => Assert.IsType<TemporaryDataTools>(TemporaryDataTools.instance);

    protected void SignIn(string login = "student")
    {
        if (!TemporaryDataTools.instance.Exists())
        {
            var services = new SceneObject("Services");
            services.Add<TemporaryDataTools>();
            services.Add<AppExamControl>();
        }
        SchoolInfoArray.CurrentSchoolInfo = new SchoolInfo { schoolDomain = Platform.Address };
        using var request = WebRequest.Get(AppDataUrl.Url_Login(login, PasswordOf(login), ""));
        LogininfoArray.CurrentLogininfo = Json.Read<Logininfo>(Finish(request).Text);
    }

    /// <summary>The form of the last request to that path, as name=value items in order.</summary>
    protected string LastForm(string pathPart) =>
        string.Join(' ', Traffic.Requests(pathPart)[^1].Fields.Select(field => $"{field.Key}={field.Value}"));
}
