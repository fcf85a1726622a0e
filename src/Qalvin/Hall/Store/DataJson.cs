namespace Qalvin.Hall.Store;

/// <summary>An entry of the platform's key-value store, as a list reply gives it.</summary>
public abstract class StoredEntry<TUserId>
{
    public string? id;
    public string? labKey;
    public string? labKey1;
    public string? labKey2;
    public TUserId? userId;
    public string? labId;

    /// <summary>The stored document.</summary>
    public string labJson = "";

    public string? labJsonType;

    /// <summary>1 when the entry belongs to one student.</summary>
    public int userIsOne;

    public long createTime;
    public string? delOther;
}

/// <summary>A student's entry.</summary>
public class DataJson : StoredEntry<int>;

/// <summary>An entry that belongs to no student, whose user id need not be a number.</summary>
public class DataJson_1 : StoredEntry<string>;
