// Body states that action sequences switch on and off for their time.
public partial class CombatComponent
{
    /// <summary>The animation component on the same object, looked up on first use.</summary>
    public AnimationComponent Animation => mAnimation ??= GetComponent<AnimationComponent>();
}
