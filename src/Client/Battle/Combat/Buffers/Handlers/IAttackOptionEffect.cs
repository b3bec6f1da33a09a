/// <summary>An effect that the attack options of a hit make directly, taking its number from the option.</summary>
public interface IAttackOptionEffect
{
    void SetAttackOptionParam(AddAttackOptionParam param);
}
