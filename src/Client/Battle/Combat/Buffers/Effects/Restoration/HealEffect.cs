/// <summary>An instant heal by the healer's attack against the receiver, times its percentage.</summary>
public class HealEffect : ValueEffect
{
    protected CombatComponent mCombat;

    public override ECategory Category => ECategory.Heal;

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        // A personal skill's heal has no healer of its own; the receiver heals by its own attack then.
        var healer = UseOwner ?? mCombat;
        var isMagic = mParam != null && mParam.IsMagic;
        var heal = BattleCalculator.CalcHeal(healer, mCombat, EffectiveValue / 100f, isMagic);
        mCombat.IncreaseHealth((int)heal, executeEffect: true);
    }
}
