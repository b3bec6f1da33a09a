public partial class CombatComponent
{
    /// <summary>The full length in seconds of the burning effect on the character, 0 when it does not burn.</summary>
    public float GetFlamesMaxTime() => Buffer?.GetEffect<FlamesEffect>()?.Duration ?? 0f;
}
