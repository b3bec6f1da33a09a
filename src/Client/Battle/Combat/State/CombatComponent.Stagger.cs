// Only enemies stagger from the gauge; a parry or a forced stagger can stagger anyone.
public partial class CombatComponent
{
    private const float SecondsPerFrame = 0.016666668f;
    private const string StaggerMotion = "stagger";

    public delegate void OnStaggerBeginE();

    public delegate void OnStaggerEndE();

    public bool CheckStagger() => Basic is not Player && mStagger.Accumulate >= mStagger.Max;

    public void AddStagger(float add)
    {
        mStagger.CureTimer = 0f;
        mStagger.Accumulate += add;
    }

    /// <summary>Staggers for <paramref name="stiffFrame"/> frames; a negative count means the default length.</summary>
    public void StartStagger(int stiffFrame)
    {
        mStagger.IsExec = true;
        mStagger.Accumulate = 0f;
        var frames = stiffFrame < 0 ? mStagger.StiffFrameMax : stiffFrame;
        mStagger.StiffTime = frames * SecondsPerFrame;
        var animation = Animation;
        if (animation != null)
        {
            animation.Play(StaggerMotion, 0, 0);
            // The stagger lasts at least as long as its motion.
            mStagger.StiffTime = Math.Max(mStagger.StiffTime, animation.GetPlayingAnimeTime());
        }
        // The locomotor's own switch, not the component's: the actor runs its step either way, and only the switch stops it.
        Locomotor?.Disable();
        var behaviour = TreeComponent;
        if (behaviour != null)
        {
            behaviour.Enabled = false;
            ResetTree();
        }
        OnStaggerBeginEvent?.Invoke();
    }

    public void EndStagger()
    {
        mStagger.IsExec = false;
        mStagger.StiffTime = 0f;
        mStagger.Accumulate = 0f;
        // A stage gimmick's combat state has no locomotor to switch back on.
        Locomotor?.Enable();
        var behaviour = TreeComponent;
        if (behaviour != null)
        {
            behaviour.Enabled = true;
        }
        OnStaggerEndEvent?.Invoke();
        IsCriticalDamage = false;
    }

    /// <summary>Runs the gauge, then the stagger's time.</summary>
    public void UpdateStagger()
    {
        UpdateStaggerGauge();
        if (!mStagger.IsExec)
        {
            return;
        }
        mStagger.StiffTime -= StepTime();
        if (mStagger.StiffTime <= 0f)
        {
            EndStagger();
        }
    }

    public void UpdateStaggerGauge()
    {
        if (mStagger.Accumulate <= 0f)
        {
            return;
        }
        mStagger.CureTimer += StepTime();
        if (mStagger.CureTimer <= mStagger.StartCureTime)
        {
            return;
        }
        // A gauge with nothing to recover loses nothing: with no cure time as well, the share would be 0 / 0 and
        // leave the gauge unreadable, so the enemy would never stagger again.
        var recovered = mStagger.Base == 0f ? 0f : mStagger.Base / mStagger.CureTime * StepTime();
        mStagger.Accumulate = Math.Max(mStagger.Accumulate - recovered, 0f);
    }

    private Corvel.BehaviourTree.BehaviourComponent TreeComponent =>
        GetComponent<Corvel.BehaviourTree.BehaviourComponent>();

    // The tree starts over from its root, so what it was doing is not resumed after the stagger or stiffness.
    private void ResetTree()
    {
        var behaviour = TreeComponent;
        var board = BlackBoard;
        // A gimmick without an action behaviour, and any object without a tree, has nothing to start over.
        if (behaviour?.BehaviourTree != null && board != null)
        {
            behaviour.Reset(board.BlackBoard);
        }
    }

    private float StepTime() => Basic == null ? 0f : Basic.GetDeltaTime();
}
