namespace Qalvin.LabEntry.Web;

/// <summary>What the platform gives a page to start a lab with. It is no record, so that printing it shows no key.</summary>
public sealed class LabTicket
{
    public string key = "";

    /// <summary>Empty when it is not known.</summary>
    public string labName = "";

    /// <summary>Why the platform has given no key.</summary>
    public string msg = "";
}
