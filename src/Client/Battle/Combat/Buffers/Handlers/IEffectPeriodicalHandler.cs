/// <summary>Acts once per update of the receiver while attached.</summary>
public interface IEffectPeriodicalHandler
{
    void Execute();
}
