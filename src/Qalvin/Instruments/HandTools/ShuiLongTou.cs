using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Instruments.HandTools;

/// <summary>Water tap.</summary>
public sealed class ShuiLongTou : EquipmentBase
{
    /// <summary>The handle of a tap whose scene names none.</summary>
    public const int DefaultBarID = 8216;

    private const float DegreesPerSecond = 300;

    public Transform? Bar;

    /// <summary>The stream, which the step script shows.</summary>
    public Transform? water;

    /// <summary>Turns the handle open or shut for <paramref name="t"/> seconds. It has no end stop.</summary>
    public IEnumerator SwitchBar(bool bo, float t)
    {
        for (var elapsed = 0f; elapsed < t;)
        {
            Bar?.Rotate(Vector3.Right * (bo ? 1 : -1) * DegreesPerSecond * Time.Delta);
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    protected override void Start()
    {
        base.Start();
        Bar ??= ObjID.GetObjByID(DefaultBarID)?.Transform;
    }
}
