/// <summary>One attached effect on one character, with the time it has run there.</summary>
/// <remarks>Its fields are declared here in their documented order; the other file holds only operations.</remarks>
public partial class BufferBag
{
    /// <summary>The personal skill's execute condition, absent unless it has one.</summary>
    private PersonalSkillExecuteCondition mPersonalSkillExecuteCondition;

    /// <summary>The personal skill's target condition, absent unless it has one.</summary>
    private PersonalSkillTargetCondition mPersonalSkillTargetCondition;

    /// <summary>Seconds the effect has been attached, compared with its duration.</summary>
    public float accumulated_timer;

    /// <summary>The duration taken from the effect when it was attached.</summary>
    private float actual_duration;

    /// <summary>Seconds the bag has been advanced in all.</summary>
    public float timer;

    /// <summary>The owning character when it is a player.</summary>
    private readonly Player mPlayer;

    /// <summary>The attached effect; none after expiry.</summary>
    private BufferEffect m_effect;

    /// <summary>The owning component.</summary>
    private readonly BufferComponent m_buffer;

    /// <summary>Expiry was asked for: the next update removes the effect.</summary>
    private bool mIsExpireReserve;

    /// <summary>The HUD's last verdict that this personal skill can run.</summary>
    public bool CanExecuteForView { get; set; }

    /// <summary>The attached effect acts every update.</summary>
    public bool ShouldCheckEveryFrame { get; private set; }

    public float ActualDuration => actual_duration;

    public BufferEffect Effect => m_effect;

    public bool HasEffect => m_effect != null;

    public bool IsExpireReserve => mIsExpireReserve;

    public BufferBag(BufferComponent buffer, BasicCharacter basic)
    {
        m_buffer = buffer;
        mPlayer = basic as Player;
        CanExecuteForView = false;
    }

    /// <summary>Attaches an effect, replacing or taking over a running one; false when the running one stays.</summary>
    public bool Attach(BufferEffect effect)
    {
        if (m_effect != null && accumulated_timer < actual_duration)
        {
            if (m_buffer.Comparer.Compare(m_effect, effect) > 0)
            {
                return false;
            }
            if (effect is IEffectMigrateHandler migrate)
            {
                return TakeOver(effect, migrate);
            }
            LeaveHeld();
        }
        if (effect is IEffectEnterHandler enter)
        {
            (effect as IEffectInitHandler)?.Init(m_buffer);
            enter.Enter(m_buffer);
            if (!effect.IsPersonalSKill && m_buffer.GetEnableEffectCount(effect) == 0)
            {
                EventDispatcher.I?.RaiseEvent(new BattleBufferEnterEvent(effect, m_buffer.sceneObject, m_buffer.Basic));
            }
        }
        actual_duration = effect.Duration;
        m_buffer.EffectCount++;
        m_effect = effect;
        ShouldCheckEveryFrame = effect is IEffectPeriodicalHandler;
        return true;
    }

    /// <summary>Whether the next update ends the held effect.</summary>
    public bool IsExpired()
    {
        if (m_effect.IsNotDeleted && m_effect is not ReraiseEffect)
        {
            return false;
        }
        if (m_effect.IsForceAbility && mPlayer != null && (mPlayer.IsLockForceAbility || IsPlayingSequence()))
        {
            return false;
        }
        // A cancel or cure reserves expiry; it must end a timed effect as well as a permanent one.
        if (mIsExpireReserve)
        {
            return true;
        }
        return m_effect.EffectType switch
        {
            BufferEffect.Type.Temporary => true,
            BufferEffect.Type.Duration or BufferEffect.Type.Periodical => accumulated_timer > actual_duration,
            _ => false,
        };
    }

    public void Expire()
    {
        if (m_effect is IEffectExitHandler exit)
        {
            exit.Exit(m_buffer);
            ExitEvent(m_effect);
        }
        m_effect = null;
        accumulated_timer = 0f;
        actual_duration = 0f;
        m_buffer.EffectCount--;
    }

    public void ExpireReserve() => mIsExpireReserve = true;

    /// <summary>Raises the exit event unless another effect of the same class stays on the character.</summary>
    public void ExitEvent(BufferEffect effect)
    {
        if (m_buffer.GetEnableEffectCount(effect) > 1)
        {
            return;
        }
        EventDispatcher.I?.RaiseEvent(new BattleBufferExitEvent(effect, m_buffer.sceneObject, m_buffer.Basic));
    }

    public void Advance(float deltaTime)
    {
        accumulated_timer += deltaTime;
        timer += deltaTime;
    }

    public void ClearAccumulatedTimer() => accumulated_timer = 0f;

    public float remainingTime() => Math.Max(actual_duration - accumulated_timer, 0f);

    private bool IsPlayingSequence() => mPlayer.SequencerAction != null && mPlayer.SequencerAction.IsPlayingSequence();

    private bool TakeOver(BufferEffect effect, IEffectMigrateHandler migrate)
    {
        if (!migrate.Accept(m_effect))
        {
            return false;
        }
        (effect as IEffectInitHandler)?.Init(m_buffer);
        migrate.Migrate(m_buffer, m_effect, this);
        m_effect = effect;
        ShouldCheckEveryFrame = effect is IEffectPeriodicalHandler;
        return true;
    }

    private void LeaveHeld()
    {
        if (m_effect is IEffectExitHandler exit)
        {
            exit.Exit(m_buffer);
            ExitEvent(m_effect);
        }
        m_buffer.EffectCount--;
        m_effect = null;
    }
}
