/*
 * Holds one user's data as plain auto-properties, with no checks or conversions. Until they are
 * set, numbers are 0 and texts null, so an unset number looks the same as a real zero.
 */
namespace Lab.Data;

/// <summary>The signed-in student, as the platform describes them. The order of the members is that of the uploads.</summary>
public class User
{
    public int id { get; set; }
    /// <summary>
    /// LabApplicattion.OnEnterLab hands this to the user panel when the lab opens; it may be null
    /// there, as the user itself may.
    /// </summary>
    public string? name { get; set; }
    public int userNumber { get; set; }
    public string? loginID { get; set; }
    public string? password { get; set; }
    public int type { get; set; }
    public int zwid { get; set; }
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
    public int logNumber { get; set; }
    public int valid { get; set; }
    public int order { get; set; }
    public string? myac { get; set; }
    public string? log { get; set; }
    public int ncfmaxid { get; set; }
    public string? sessionID { get; set; }
    public string? userUUID { get; set; }
}
