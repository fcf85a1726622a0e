namespace Qalvin.Hall.Catalogue;

/// <summary>The school list as the app's server sends it, and the school that the student chose.</summary>
public class SchoolInfoArray
{
    /// <summary>The base of every request to the platform; blank until the hall sets it.</summary>
    public static SchoolInfo CurrentSchoolInfo = new();

    public List<SchoolInfo> schoolInfos = [];
}
