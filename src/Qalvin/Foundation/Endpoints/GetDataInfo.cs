using System.Globalization;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Panels;

namespace Qalvin.Foundation.Endpoints;

/// <summary>
/// Fetches the sign-in state once a web page has handed over its server and key. In the app that never happens.
/// </summary>
public class GetDataInfo : Component
{
    public static Rootobject mainJson = new();

    /// <summary>The last reply. It holds the student's credentials.</summary>
    [NotSaved] public string json = "NULL";

    /// <summary>The address of the last request.</summary>
    [NotSaved] public string getpath = "";

    private static GetDataInfo? _intance;

    public static GetDataInfo? intance => _intance.OrNull();

    /// <summary>A fetch has ended, well or not.</summary>
    public bool HasFetched { get; private set; }

    /// <summary>Waits a physics step, and then until the state names a lab. In a lab from the hall that is for ever.</summary>
    public static IEnumerator WaitForIdentifiers()
    {
        do
            yield return Wait.PhysicsStep;
        while (mainJson.labidAndnKcid is null);
    }

    public void init() => StartRoutine(getJson());

    public IEnumerator getJson()
    {
        do
            yield return Wait.PhysicsStep;
        while (DataInfo.ServerIP == "" || DataInfo.key == "");

        using var request = WebRequest.Get(getpath = WebDataPath.GetUserAndLabkey_url);
        yield return request;
        HasFetched = true;
        if (request.Succeeded && Json.TryRead<Rootobject>(json = request.Text, out var state))
            Adopt(state);
        else
            Log.Error($"{getpath} >>> {request.Error ?? "The reply is no sign-in state"}");
    }

    protected override void Wake()
    {
        _intance = this;
        init();
    }

    private static void Adopt(Rootobject state)
    {
        mainJson = state;
        if (state.labidAndnKcid is { } lab)
            DataInfo.PMid = lab.labid.ToString(CultureInfo.InvariantCulture);
        if (state.loginFalg is 2 or 3)
            ErrorLoadTest.intance?.ShowErrorInfo(state.loginFalg == 2 ? "用户身份过期,请重新点击开始实验!" : "未登录,请登录平台开始实验!");
    }
}
