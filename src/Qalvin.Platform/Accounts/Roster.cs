/*
 * Looks students up by id or login in the list it is given; the first match wins, and null means
 * that there is none.
 */
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Accounts;

/// <summary>Finds the school's students by what requests say of them.</summary>
internal sealed class Roster(IReadOnlyList<Student> students)
{
    public const string UnknownStudent = "用户不存在";

    public Student? WithId(int? id) => students.FirstOrDefault(student => student.Id == id);

    public Student? WithId(string id) => WithId(Call.ParseNumber(id));

    public Student? WithLogin(string login) => students.FirstOrDefault(student => student.Login == login);

    /// <summary>
    /// An unknown login and a wrong password both give null, so callers cannot tell them apart.
    /// </summary>
    public Student? WithPassword(string login, string password) =>
        WithLogin(login) is { } student && Secret.Matches(password, student.Password) ? student : null;
}
