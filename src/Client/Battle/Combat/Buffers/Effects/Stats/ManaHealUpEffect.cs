/// <summary>An effect that raises the mana the character recovers.</summary>
public class ManaHealUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.ManaHealUp;
}
