using Engine;

/// <summary>The battle's general tuning, loaded once per battle with the common assets.</summary>
public class BattleConfigParameter : Asset
{
    /// <summary>Seconds after which an enemy begins to recover from a down or stagger.</summary>
    public float StaggerCureStartTime;

    /// <summary>Seconds a weapon icon must be held to count as a long press.</summary>
    public float VekIconLongPressThresholdTime;

    /// <summary>Nodes a navigation mesh examines (plus one) around an unusable nearest node before giving up.</summary>
    public int PathfindingFallbackLevel = 20;
}
