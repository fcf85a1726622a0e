using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Machines;

/// <summary>Shaker with a water bath and a lid.</summary>
public sealed class ShakingObj : EquipmentBase
{
    public const string GrooveName = "槽";
    public const string CoverName = "盖子";

    /// <summary>The bath's liquid, for the step script.</summary>
    public Material? water;

    [NotSaved] public Transform? groove;
    [NotSaved] public Transform? cover;

    /// <summary>The amplitude of the shaking, in metres.</summary>
    public Vector3 offset = new(0.001f);

    /// <summary>Radians a second.</summary>
    public float w = 30;

    [NotSaved] public Vector3 orignPos;

    /// <summary>The lid's local position when it is open.</summary>
    public Vector3 upPos = new(-0.01667307f, 0.163115f, 0.0009859609f);

    public Vector3 downPos = new(-0.01667307f, 0.1372f, 0.0009859609f);

    /// <summary>The groove is left where the last frame put it.</summary>
    public IEnumerator Shaking(float t, Action? ac = null)
    {
        yield return Wait.Frame;
        for (var elapsed = 0f; elapsed < t;)
        {
            elapsed += Time.Delta;
            groove?.LocalPosition = orignPos + offset * MathF.Sin(w * elapsed);
            yield return Wait.Frame;
        }
        ac?.Invoke();
    }

    /// <summary>Closes the lid.</summary>
    public IEnumerator Liding(float t, Action? ac = null) => MoveLid(downPos, t, ac);

    public IEnumerator Open(float t, Action? ac = null) => MoveLid(upPos, t, ac);

    /// <summary>Closes the lid, shakes for ten seconds under a progress bar with that caption, and opens it again.</summary>
    public IEnumerator CombineAction1(string info)
    {
        const float Seconds = 10;
        yield return ToolScript.StartCoroutine(Liding(1));
        ShowTime.instance?.OpenShowtime(info, Seconds, endaction: null);
        yield return ToolScript.StartCoroutine(Shaking(Seconds));
        yield return Wait.Seconds(1);
        yield return ToolScript.StartCoroutine(Open(1));
    }

    protected override void Start()
    {
        base.Start();
        (groove, cover) = (Transform.Find(GrooveName), Transform.Find(CoverName));
        orignPos = groove?.LocalPosition ?? default;
    }

    private IEnumerator MoveLid(Vector3 position, float seconds, Action? done)
    {
        ToolScript.ObjDoLocalMove(cover, seconds, position);
        yield return ToolScript.IEWaitFor(seconds, done);
    }

    private void Test() => ToolScript.StartCoroutine(CombineAction1("振荡1h"));
}
