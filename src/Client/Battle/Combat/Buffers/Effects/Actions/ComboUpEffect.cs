/// <summary>An effect that adds hits to the character's combo count.</summary>
public class ComboUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.ComboUp;

    protected override bool LogsMigrate => false;
}
