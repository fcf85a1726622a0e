namespace Qalvin.Hall.Catalogue;

/// <summary>One school of the school list.</summary>
public class SchoolInfo
{
    public int schoolId;
    public string? schoolName;

    /// <summary>The address of the school's teaching platform, without a trailing "/".</summary>
    public string? schoolDomain;
}
