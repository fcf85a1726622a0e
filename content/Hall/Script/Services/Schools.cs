using HotFixProject.UI;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Background;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.Services;

/// <summary>The school list and the student's choice. Only the school is remembered: its address may change.</summary>
internal static class Schools
{
    private const string IdKey = "SchoolId";
    private const string NameKey = "SchoolName";
    private const float Timeout = 15;

    public static LoadState State { get; private set; }

    public static List<SchoolInfo> All { get; private set; } = [];

    /// <summary>Empty until the first choice on this device.</summary>
    public static string ChosenName => Prefs.GetString(NameKey);

    /// <summary>Null when the list has not come or no longer has that school.</summary>
    public static SchoolInfo? Chosen => Prefs.Has(IdKey) ? All.Find(school => school.schoolId == Prefs.GetInt(IdKey)) : null;

    public static void Choose(SchoolInfo school)
    {
        SchoolInfoArray.CurrentSchoolInfo = school;
        Prefs.SetInt(IdKey, school.schoolId);
        Prefs.SetString(NameKey, school.schoolName ?? "");
    }

    public static void Reload()
    {
        Enter(LoadState.Loading);
        IEnumeratorTool.StartCoroutine(Fetch());
    }

    public static IEnumerator Fetch()
    {
        using var request = WebRequest.Get(AppDataUrl.Url_GetAllSchoolInfo, Timeout);
        yield return request;
        if (!request.Succeeded || !Json.TryRead<SchoolInfoArray>(request.Text, out var reply))
        {
            Enter(LoadState.Failed);
            yield break;
        }
        All = reply.schoolInfos.FindAll(school => !string.IsNullOrEmpty(school?.schoolDomain));
        Enter(LoadState.Ready);
    }

    private static void Enter(LoadState state)
    {
        State = state;
        HallPanel.RefreshAll();
    }
}
