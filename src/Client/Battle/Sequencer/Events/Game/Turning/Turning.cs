using Engine;

/// <summary>What the turning events share: their target and the share of the turn done.</summary>
public static class Turning
{
    /// <summary>The owner's current target, or its last one when allowed; none when neither exists.</summary>
    public static CombatComponent TargetOf(CombatComponent owner, bool includeLast)
    {
        if (!owner)
            return null;
        var target = owner.CurrentTarget;
        if (!target && includeLast)
            target = owner.LastTarget;
        return target ? target : null;
    }

    /// <summary>elapsed over the duration, at most 1; 1 for a duration of 0.</summary>
    public static float Share(float elapsed, float duration) => duration <= 0f ? 1f : Mathf.Min(1f, elapsed / duration);
}
