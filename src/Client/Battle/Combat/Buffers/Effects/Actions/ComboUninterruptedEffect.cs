/// <summary>An effect that keeps the character's combo through damage taken.</summary>
public class ComboUninterruptedEffect : ValueEffect
{
    public override ECategory Category => ECategory.ComboUninterrupted;

    protected override bool LogsMigrate => false;
}
