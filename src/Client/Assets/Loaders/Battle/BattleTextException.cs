/// <summary>A sequence or tree text that does not fit the game's classes; <see cref="Where"/> is the path to the value.</summary>
public sealed class BattleTextException : FormatException
{
    public BattleTextException(string where, string message)
        : base(where.Length == 0 ? message : where + ": " + message) => Where = where;

    /// <summary>Dotted path of the offending value, list positions in brackets ("sequences[0].events[2].radius").</summary>
    public string Where { get; }
}
