/// <summary>A stat effect that an attack option of a hit may also make, with the option's percentage.</summary>
public abstract class StatOptionEffect : ValueEffect, IAttackOptionEffect
{
    public void SetAttackOptionParam(AddAttackOptionParam param)
    {
        EffectiveValue = param.Percentage;
        ValueType = Nemor.ValueType.PERCENTAGE;
    }
}
