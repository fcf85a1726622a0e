namespace Qalvin.Foundation.Endpoints;

/// <summary>
/// The student of a lab that was started from a web page. The app's own sign-in has <see cref="Lab.Data.User"/>.
/// </summary>
public class User
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? loginID { get; set; }
    public string? password { get; set; }
    public int type { get; set; }
    public string? banName { get; set; }
    public string? zwName { get; set; }
    public string? zhuanName { get; set; }
    public string? yuanName { get; set; }
    public string? nj { get; set; }
    public string? mail { get; set; }
    public string? tel { get; set; }
    public int yid { get; set; }
    public int zid { get; set; }
    public int sex { get; set; }
    public int bid { get; set; }
    public string? note { get; set; }
    public string? myac { get; set; }
    public string? log { get; set; }
    public string? sessionID { get; set; }
    public string? userUUID { get; set; }
}
