using Engine;

/// <summary>The touch gesture machine; the battle steps it before the party in every fixed step.</summary>
public class TouchMachine : Behaviour
{
    /// <summary>One unscaled fixed step of gesture recognition.</summary>
    public virtual void Execute(float deltaTime) { }

    /// <summary>Touch input is switched off: charges are not turned into charge events.</summary>
    public bool Disabled { get; set; }
}
