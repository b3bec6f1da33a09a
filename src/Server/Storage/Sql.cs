using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>
/// Parameterised statements within the request's transaction. Disposed before its connection closes: a reader's
/// command outlives the reader, and a statement still open when the connection closes keeps the file open after it,
/// with the journal not folded back, until the collector finalizes the statement.
/// </summary>
sealed class Sql(SqliteConnection connection, SqliteTransaction transaction) : IDisposable
{
    readonly List<SqliteCommand> readerCommands = [];

    public int Execute(string text, params (string name, object value)[] parameters)
    {
        using var command = Command(text, parameters);
        return command.ExecuteNonQuery();
    }

    public object? Scalar(string text, params (string name, object value)[] parameters)
    {
        using var command = Command(text, parameters);
        return command.ExecuteScalar();
    }

    public SqliteDataReader Reader(string text, params (string name, object value)[] parameters)
    {
        var command = Command(text, parameters);
        readerCommands.Add(command);
        return command.ExecuteReader();
    }

    SqliteCommand Command(string text, (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    public void Dispose()
    {
        foreach (var command in readerCommands)
            command.Dispose();
        readerCommands.Clear();
    }
}
