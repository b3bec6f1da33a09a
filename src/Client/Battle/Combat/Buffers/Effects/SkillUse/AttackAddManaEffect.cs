/// <summary>An effect that gives the character mana for each hit it lands.</summary>
public class AttackAddManaEffect : ValueEffect
{
    public override ECategory Category => ECategory.AttackAddMana;
}
