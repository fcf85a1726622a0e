using Qalvin.Engine;

namespace Qalvin.Shell.Chrome;

/// <summary>The canvas that holds the hall's screens. It is closed while a lab runs.</summary>
public class HallCanvas : Component
{
    public static HallCanvas? instance { get => field.OrNull(); private set; }

    public void OpenHallCanvas() => Owner.SetActive(true);

    public void CloseHallCanvas() => Owner.SetActive(false);

    public T? GetChildComponent<T>(string childpath) where T : class => Transform.Find(childpath)?.Get<T>();

    protected override void Wake() => instance = this;
}
