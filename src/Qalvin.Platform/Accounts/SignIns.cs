/*
 * Issues sign-in codes and checks them against a database table that the constructor creates if
 * need be. The table holds only digests, so the code itself exists nowhere but in what Issue
 * returns.
 */
using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Accounts;

/// <summary>The verification codes of the students who are signed in. They outlive a restart.</summary>
public sealed class SignIns
{
    private readonly Database database;
    private readonly TimeSpan lifetime;

    internal SignIns(Database database, TimeSpan lifetime)
    {
        this.database = database;
        this.lifetime = lifetime;
        database.Execute($"CREATE TABLE IF NOT EXISTS sign_ins (digest BLOB PRIMARY KEY, student INTEGER, issued INTEGER)");
    }

    /// <summary>Makes every student sign in again.</summary>
    public void ExpireAll() => database.Execute($"DELETE FROM sign_ins");

    internal string Issue(Student student)
    {
        var code = Secret.Create();
        // Clears out expired codes at each sign-in. The bound matches IsValid: a code exactly as
        // old as the lifetime is kept here and accepted there.
        database.Execute($"DELETE FROM sign_ins WHERE issued < {database.Ago(lifetime)}");
        database.Execute($"INSERT INTO sign_ins VALUES ({Secret.Digest(code)}, {student.Id}, {database.Now})");
        return code;
    }

    internal bool IsValid(string code, int? studentId) => database.Query(
        $"""
        SELECT 1 FROM sign_ins
        WHERE digest = {Secret.Digest(code)} AND student = {studentId} AND issued >= {database.Ago(lifetime)}
        """,
        _ => true).Count > 0;
}
