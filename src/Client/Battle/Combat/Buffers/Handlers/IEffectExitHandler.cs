/// <summary>Runs when the effect leaves a bag, by expiry or replacement.</summary>
public interface IEffectExitHandler
{
    void Exit(BufferComponent component);
}
