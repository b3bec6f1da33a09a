namespace ContentCompiler.Battle;

/// <summary>A written sequence or tree whose shape is wrong, at a line.</summary>
public sealed class BattleTextMistake(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
