namespace Qalvin.Hall.Modules;

/// <summary>A student's best result in one module of a loader lab.</summary>
public sealed class MMLabBaseinfo()
{
    public double score;
    public double starlevel;
    public string labid = "";

    /// <summary>The result opens the module that follows.</summary>
    public bool isunlock;

    /// <summary>Spare, for a lab's script.</summary>
    public string? other1, other2, other3, other4;

    public MMLabBaseinfo(double score, double starlevel, string labid, bool isunlock) : this() =>
        (this.score, this.starlevel, this.labid, this.isunlock) = (score, starlevel, labid, isunlock);

    /// <summary>Keeps the better score and stars, and the newer flag. False for another module's result.</summary>
    internal bool Absorb(MMLabBaseinfo newer)
    {
        if (labid != newer.labid)
            return false;
        (score, starlevel, isunlock) = (Math.Max(score, newer.score), Math.Max(starlevel, newer.starlevel), newer.isunlock);
        return true;
    }
}
