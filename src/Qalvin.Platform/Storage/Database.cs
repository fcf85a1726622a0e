using System.Runtime.CompilerServices;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace Qalvin.Platform.Storage;

/// <summary>The platform's SQLite file. Statements are interpolated strings whose holes become parameters.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "platform.db";

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly TimeProvider clock;

    public Database(string folder, TimeProvider clock)
    {
        this.clock = clock;
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute($"PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
    }

    /// <summary>The present as rows hold it: Unix time in milliseconds.</summary>
    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The time of the oldest row that has not outlived <paramref name="lifetime"/>.</summary>
    public long Ago(TimeSpan lifetime) => Now - (long)lifetime.TotalMilliseconds;

    /// <summary>Runs a statement and returns the number of rows that it changed.</summary>
    public int Execute(FormattableString sql)
    {
        lock (gate)
        {
            using var command = Prepare(sql);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        lock (gate)
        {
            using var command = Prepare(sql);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>Runs several statements so that all of them take effect, or none.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        command.CommandText = FormattableString.Invariant(FormattableStringFactory.Create(sql.Format, names));
        return command;
    }
}
