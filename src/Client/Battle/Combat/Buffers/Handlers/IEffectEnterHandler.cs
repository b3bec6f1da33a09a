/// <summary>Runs on every attach of the effect to a receiver.</summary>
public interface IEffectEnterHandler
{
    void Enter(BufferComponent component);
}
