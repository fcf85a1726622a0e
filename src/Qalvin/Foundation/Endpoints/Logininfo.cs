namespace Qalvin.Foundation.Endpoints;

/// <summary>The platform's answer to a sign-in.</summary>
public class Logininfo
{
    /// <summary>The sign-in succeeded.</summary>
    public bool code;

    public string msg = "";
    public Lab.Data.User? user;
    public string? jsessionid;
    public bool flag;

    /// <summary>Sent back with the hall's requests as proof of the sign-in.</summary>
    public string appLoginStatusVerCode = "";

    public int httpStatus;
}
