using Qalvin.Engine;

namespace Qalvin.Instruments.Appliances;

/// <summary>Electronic balance, which reads to two decimals.</summary>
public sealed class DianZhiTianPing : Balance
{
    /// <summary>The power key; no operation moves it.</summary>
    public Transform? Power;

    protected override string Pattern => "0.00";
}
