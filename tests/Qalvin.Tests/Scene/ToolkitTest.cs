using personal.KWT;
using Qalvin.Engine;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Scene;

public abstract class ToolkitTest : IsolatedTest
{
    protected static Transform Marker(Transform parent, string name, Vector3 localPosition)
    {
        var marker = new SceneObject(name, parent).Transform;
        marker.LocalPosition = localPosition;
        return marker;
    }

    /// <summary>An object that answers to its ID, and to its name followed by "_" and that ID.</summary>
    protected static Transform Named(string name, int id) => new SceneObject(name).Add(new UniqueNameAnaID { ID = id }).Transform;

    /// <summary>Runs the routine to its end and returns the seconds it took.</summary>
    protected double TimeOf(IEnumerator routine)
    {
        var start = Time.Now;
        Finish(routine);
        return Time.Now - start;
    }
}
