/// <summary>An effect that raises the character's endurance.</summary>
public class EnduranceUpEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.EnduranceUp;
}
