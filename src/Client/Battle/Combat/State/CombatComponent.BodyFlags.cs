// Body states that action sequences switch on and off for their time.
public partial class CombatComponent
{
    private AnimationComponent mAnimation;

    /// <summary>The character's attack is active; set and cleared by the sequences that strike.</summary>
    public bool IsAttacking { get; set; }

    /// <summary>The character was made to end its own life; its death skips the "dead" motion.</summary>
    public bool IsSuicide { get; set; }

    /// <summary>The animation component on the same object, looked up on first use.</summary>
    public AnimationComponent Animation => mAnimation ??= GetComponent<AnimationComponent>();
}
