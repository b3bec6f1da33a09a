/// <summary>An effect that keeps the character's combo from timing out.</summary>
public class ComboTimeUnlimitedEffect : ValueEffect
{
    public override ECategory Category => ECategory.ComboTimeUnlimited;

    protected override bool LogsMigrate => false;
}
