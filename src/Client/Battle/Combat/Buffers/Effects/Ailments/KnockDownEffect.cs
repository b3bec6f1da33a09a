/// <summary>
/// An ailment that knocks its character down: running sequences stop, the behaviour starts over, and the character
/// lies in its down motion, unmoved by hits, until the ailment ends.
/// </summary>
public abstract class KnockDownEffect : AilmentEffect
{
    private const string DownBegin = "knockdown_begin";
    private const string DownLoop = "knockdown_loop";
    private const string DownEnd = "knockdown_end";

    protected AnimationComponent mAnim;

    public override void Init(BufferComponent component)
    {
        base.Init(component);
        mAnim = component.GetComponent<AnimationComponent>();
    }

    /// <summary>Stops what the character was doing: its sequences end and its behaviour starts over.</summary>
    protected void StopActions()
    {
        mBasic?.SequencerAction?.PlayingSequenceForceStop();
        var behaviour = mBasic?.BehaviourComponent;
        if (behaviour?.BehaviourTree != null && mBasic.BlackboardComponent != null)
        {
            behaviour.Reset(mBasic.BlackboardComponent.BlackBoard);
        }
    }

    /// <summary>Lays the character down, unless it already lies there, where hits no longer move it.</summary>
    protected void LieDown()
    {
        if (mAnim != null && !mAnim.IsPlaying(DownLoop))
        {
            mAnim.Play(DownBegin, 0, 0);
            mAnim.ReserveNextAnimeName(DownLoop);
        }
        mCombat.IsSuperArmour = true;
    }

    /// <summary>Gets up unless another knock-down ailment still holds the character.</summary>
    protected void GetUpUnless<TOther>(BufferComponent component)
        where TOther : BufferEffect
    {
        if (component.GetEffect<TOther>() == null)
        {
            mAnim?.Play(DownEnd, 0, 0);
        }
    }
}
