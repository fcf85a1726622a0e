namespace Qalvin.Foundation.Endpoints;

/// <summary>The sign-in state of a lab that was started from a web page.</summary>
public class Rootobject
{
    public User? user { get; set; }

    public Labidandnkcid? labidAndnKcid { get; set; }

    /// <summary>0 not yet known, 1 signed in, 2 expired, 3 not signed in.</summary>
    public int loginFalg { get; set; }
}
