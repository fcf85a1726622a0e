namespace Qalvin.Platform.Accounts;

/// <summary>An account from the settings. A class, not a record, so that printing one cannot show the password.</summary>
public sealed class Student
{
    public required int Id { get; init; }

    public required string Login { get; init; }

    public required string Password { get; init; }

    public required string Name { get; init; }

    public string ClassName { get; init; } = "化学 1 班";

    /// <summary>The user record of the sign-in replies. Its password member is always empty.</summary>
    internal object ToWire() => new
    {
        id = Id,
        name = Name,
        loginID = Login,
        password = "",
        type = 1,
        banName = ClassName,
        zhuanName = "化学",
        yuanName = "化学学院",
        yid = 1,
        zid = 1,
        bid = 1,
    };
}
