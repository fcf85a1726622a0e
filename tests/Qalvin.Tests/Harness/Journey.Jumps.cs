using Qalvin.Steps.Hints;

namespace Qalvin.Tests.Harness;

// For checking that a jump in a lab on the older runtime puts the bench back, together with BenchRecord.
public abstract partial class Journey
{
    /// <summary>Sets the current step going, unless it begins by itself, and leaves it after that many seconds.</summary>
    protected void StartStep(float seconds)
    {
        Seconds(1.2f);
        ConfirmHints();
        if (Highlighted is not null)
            OperateHighlighted();
        Seconds(seconds);
    }

    /// <summary>Performs the steps before that one, and leaves it running <paramref name="after"/> so many seconds.</summary>
    protected void Interrupt(int step, float after)
    {
        PerformSteps(until: step);
        StartStep(after);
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
