/// <summary>A revival held in reserve: the death handling consumes it through the reraise folds.</summary>
public class ReraiseEffect : ValueEffect
{
    public override ECategory Category => ECategory.Reraise;

    protected override bool LogsMigrate => false;
}
