/// <summary>The waits settle their character into its idle motion unless it is idling already.</summary>
public static class IdleMotion
{
    public const string Idle = "idle";
    private const int BlendFrames = 5;

    public static void Play(AnimationComponent animation)
    {
        if (animation && !animation.IsIdle())
            animation.Play(Idle, BlendFrames, 0);
    }
}
