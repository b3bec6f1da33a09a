public abstract partial class BufferEffect
{
    private const int RollTop = 10000;

    /// <summary>Draws 1 to 10000 anew; the effect counts when its probability reaches the draw.</summary>
    public bool PassesRoll() => BattleCalculator.Random.Range(1, RollTop + 1) <= Probability;
}
