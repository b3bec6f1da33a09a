/// <summary>An effect that lowers the chance of the confusion ailment reaching the character.</summary>
public class ResistConfusionEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistConfusion;
}
