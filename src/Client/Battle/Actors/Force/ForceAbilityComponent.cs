using Corvel.BehaviourTree;

/// <summary>The special art on a character. Declared here with only what the personal-skill conditions read.</summary>
public class ForceAbilityComponent : BasicComponent
{
    private float mPoint;
    private float mPointMax;

    public float GetPoint() => mPoint;

    public float GetPointMax() => mPointMax;

    /// <summary>Empties the gauge.</summary>
    public void Clear() => mPoint = 0f;

    public void SetPoint(float point, float pointMax)
    {
        mPoint = point;
        mPointMax = pointMax;
    }
}
