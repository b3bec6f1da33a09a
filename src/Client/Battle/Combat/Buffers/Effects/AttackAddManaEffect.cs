/// <summary>An effect that gives the character mana for each hit it lands.</summary>
public class AttackAddManaEffect : BufferEffect
{
    public override ECategory Category => ECategory.AttackAddMana;
}
