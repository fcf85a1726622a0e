using Qalvin.Steps.Hints;

namespace Qalvin.Tests.Harness;

// For checking that a jump in a lab on the older runtime puts the bench back, together with BenchRecord.
public abstract partial class Journey
{
    /// <summary>Sets the current step going, and leaves it after that many seconds.</summary>
    protected void StartStep(float seconds)
    {
        Seconds(1.2f);
        ConfirmHints();
        OperateHighlighted();
        Seconds(seconds);
    }

    /// <summary>Picks a big step, such as "2、装样与安装", from the step list.</summary>
    protected void JumpTo(string bigStep)
    {
        if (!Sees(bigStep))
            Click(CaozuoTishi.instance!.bigstepBtn!);
        Click(bigStep);
        Seconds(1.2f);
        if (Sees(bigStep))
            Click(CaozuoTishi.instance!.bigstepBtn!);
    }
}
