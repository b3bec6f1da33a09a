// How long a burn on this character lasted when it began; evasion burns off an eighth of it each time.
public partial class CombatComponent
{
    public float GetFlamesMaxTime() => Buffer?.GetEffectivePercentageMaxEffect<FlamesEffect>()?.MaxTime ?? 0f;
}
