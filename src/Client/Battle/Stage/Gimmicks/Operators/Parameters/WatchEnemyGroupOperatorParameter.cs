using Engine;

/// <summary>The parameter record of <see cref="WatchEnemyGroupOperator"/>.</summary>
public class WatchEnemyGroupOperatorParameter
{
    public int GroupId;
    public bool ShowCleared;
    public bool DeactivateSelf;
    public SceneObject Owner;
    public bool WaitAnimation;
}
