namespace Corvel.EQS;

public class GridEnableTestParameter : QueryTestParameter
{
    /// <summary>The walker's size as a level of distance marks; nodes nearer to a wall than that are rejected.</summary>
    public IContext<int> ColliderDistanceStep;
}
