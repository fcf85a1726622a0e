using Qalvin.Engine;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Series;

/// <summary>Leads through the labs of a series. Its object also carries the lab's step script.</summary>
public sealed partial class GameControl : Component
{
    public static GameControl? instance;

    /// <summary>Closes the series' run; outside a series it does nothing.</summary>
    public void UpdateStatus()
    {
        if (GetDataInfo.mainJson.labidAndnKcid is { jiazaiqiLabId: not 0 } ids)
            StartRoutine(new SendDataToServer().UpLoadData(WebDataPath.UpdateStatus_url + Query.Of($"{ids.jilubianhao}"), null));
    }

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);
}
