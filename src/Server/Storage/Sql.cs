using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>Parameterised statements within the request's transaction.</summary>
sealed class Sql(SqliteConnection connection, SqliteTransaction transaction)
{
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

    public SqliteDataReader Reader(string text, params (string name, object value)[] parameters) =>
        Command(text, parameters).ExecuteReader();

    SqliteCommand Command(string text, (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }
}
