// Body states that action sequences switch on and off for their time.
public partial class CombatComponent
{
    private AnimationComponent mAnimation;

    private bool mIsAttacking;

    /// <summary>The character's attack is active; set and cleared by the sequences that strike.</summary>
    public bool IsAttacking
    {
        get => mIsAttacking;
        set => mIsAttacking = value;
    }

    private bool mIsSuicide;

    /// <summary>The character was made to end its own life; its death skips the "dead" motion.</summary>
    public bool IsSuicide
    {
        get => mIsSuicide;
        set => mIsSuicide = value;
    }

    /// <summary>The animation component on the same object, looked up on first use.</summary>
    public AnimationComponent Animation => mAnimation ??= GetComponent<AnimationComponent>();
}
