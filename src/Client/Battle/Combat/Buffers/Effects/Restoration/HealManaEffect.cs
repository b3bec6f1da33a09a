/// <summary>An instant mana heal of a share of the maximum mana; sickness does not stop it.</summary>
public class HealManaEffect : ValueEffect
{
    protected CombatComponent mCombat;

    public override ECategory Category => ECategory.HealMana;

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component) =>
        mCombat.HealMana(EffectiveValue / 100f * mCombat.MaxMana, dispHealNum: true, executeEffect: true);
}
