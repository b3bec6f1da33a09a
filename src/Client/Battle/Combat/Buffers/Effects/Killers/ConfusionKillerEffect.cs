/// <summary>An effect that raises the damage dealt to a character with the confusion ailment.</summary>
public class ConfusionKillerEffect : ValueEffect
{
    public override ECategory Category => ECategory.ConfusionKiller;
}
