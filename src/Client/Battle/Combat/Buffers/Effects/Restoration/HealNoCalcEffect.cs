/// <summary>An instant heal of a share of the maximum health or of a fixed amount, without the heal formula.</summary>
public class HealNoCalcEffect : ValueEffect
{
    protected CombatComponent mCombat;

    public override ECategory Category => ECategory.HealNoCalc;

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        switch (ValueType)
        {
            case Nemor.ValueType.PERCENTAGE:
                mCombat.IncreaseHealth((int)(EffectiveValue / 100f * mCombat.MaxHealth), executeEffect: true);
                break;
            case Nemor.ValueType.NORMAL:
                mCombat.IncreaseHealth((int)EffectiveValue, executeEffect: true);
                break;
        }
    }
}
