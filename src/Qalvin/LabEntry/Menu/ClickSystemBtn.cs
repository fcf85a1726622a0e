using Qalvin.Engine;

namespace Qalvin.LabEntry.Menu;

/// <summary>The mode buttons of the in-lab menu.</summary>
public sealed class ClickSystemBtn : Component
{
    /// <summary>The text hint is on.</summary>
    public static bool isOpenTishi;

    /// <summary>Raised a second after the lab begins.</summary>
    public Action? onClickStart;

    private static ClickSystemBtn? _intance;

    public static ClickSystemBtn? instance => _intance;

    public void InvokeOnClickStart() => Guard.Run(onClickStart);

    protected override void Wake() => _intance = this;

    protected override void OnDestroy() => Forget(ref _intance);

    public void StartMenuState() { }
}
