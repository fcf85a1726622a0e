/*
 * Update scrolls the beam's texture each frame, while Flow, started on enabling, cycles the
 * air-flow pictures. The event methods are separate from both: they switch particle groups and
 * signal lights by index through Switch. The fields a and i keep the scroll and the picture
 * position between frames and waits.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Behaviours;

/// <summary>
/// Animates an analyser: a scrolling beam, an air flow, and particle groups and signal lights that clip events switch.
/// </summary>
public sealed class ObjAnimControl : Component
{
    private const float SecondsPerPicture = 0.05f;
    private const float ScrollPerFrame = 0.01f;
    private const float ScrollLimit = 100;

    /// <summary>The beam.</summary>
    public SceneObject? lizishu;

    /// <summary>The four particle groups.</summary>
    public SceneObject?[] lizi = [];

    /// <summary>The three signal lights.</summary>
    public SceneObject?[] xinhaos = [];

    /// <summary>The air-flow surface and its pictures.</summary>
    public MeshRenderer? kongqiliu;
    public Texture[] kongqiliuimg = [];

    private float a;
    private int i;

    public void Event1() => ShowGroups(firstOnly: true);

    public void Event2() => ShowGroups(firstOnly: false);

    /// <summary>
    /// Groups and lights pair in reverse: group 3 lights signal 0, group 2 signal 1 and group 1
    /// signal 2. Event6 to Event8 put the lights out again.
    /// </summary>
    public void Event3() => Arrive(group: 3, signal: 0);

    public void Event4() => Arrive(group: 2, signal: 1);

    public void Event5() => Arrive(group: 1, signal: 2);

    public void Event6() => Switch(xinhaos, 0, false);

    public void Event7() => Switch(xinhaos, 1, false);

    public void Event8() => Switch(xinhaos, 2, false);

    protected override void OnEnable() => StartRoutine(Flow());

    protected override void Update()
    {
        // Keeps the offset below 100. Since 100 is a whole number of texture lengths, going back
        // to 0 does not jump on a repeating texture.
        a = a + ScrollPerFrame >= ScrollLimit ? 0 : a + ScrollPerFrame;
        lizishu?.Get<MeshRenderer>()?.Material.TextureOffset = new Vector2(0, a);
    }

    /// <summary>
    /// An index past the end or an empty slot is passed over.
    /// </summary>
    private static void Switch(SceneObject?[] objects, int index, bool isOn) =>
        objects.ElementAtOrDefault(index)?.SetActive(isOn);

    private void ShowGroups(bool firstOnly)
    {
        // With firstOnly, group 0 goes on and 1 to 3 go off; without it, the reverse.
        for (var group = 0; group < 4; group++)
            Switch(lizi, group, (group == 0) == firstOnly);
    }

    private void Arrive(int group, int signal)
    {
        Switch(lizi, group, false);
        Switch(xinhaos, signal, true);
    }

    private IEnumerator Flow()
    {
        // Ends at once without pictures, which also keeps the remainder below from dividing by
        // zero.
        while (kongqiliuimg.Length > 0)
        {
            // Steps before showing, so four pictures start as 1, 2, 3, 0.
            i = (i + 1) % kongqiliuimg.Length;
            kongqiliu?.Material.MainTexture = kongqiliuimg[i];
            yield return Wait.Seconds(SecondsPerPicture);
        }
    }
}
