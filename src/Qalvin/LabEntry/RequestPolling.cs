using Qalvin.Engine;
using Qalvin.Engine.Net;

namespace Qalvin.LabEntry;

/// <summary>How the loaders of a lab wait for a request.</summary>
internal static class RequestPolling
{
    /// <summary>Waits for the request's end, and reports its progress once a physics step until then.</summary>
    public static IEnumerator Polled(this WebRequest request, Action<float> report)
    {
        while (!request.IsDone)
        {
            report(request.Progress);
            yield return Wait.PhysicsStep;
        }
    }
}
