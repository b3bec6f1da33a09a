using System;
using Engine;
using Engine.UI;

/// <summary>The early screen's speech balloon: one message at a time, replaced only by a higher priority.</summary>
public class BattleMessage : Behaviour
{
    public Animator ballonAnimation;
    public Text messageText;
    private bool mIsBattleMessageActive;
    private float mDuration;
    private float mInterval;
    private int mPriority;

    /// <summary>Decides whether a message of a given ratio plays; seeded, like every chance in the game.</summary>
    public RandomSource random = RandomSource.shared;

    public bool IsActive => mIsBattleMessageActive;

    public void PlayMessage(
        string message,
        float duration,
        float interval,
        float ratio,
        int priority,
        Action onPlayMessage
    )
    {
        if ((mIsBattleMessageActive || mInterval > 0f) && mPriority >= priority)
            return;
        if (ratio < random.value)
            return;
        if (messageText)
            messageText.text = message;
        if (ballonAnimation)
            ballonAnimation.SetTrigger("Appear");
        mIsBattleMessageActive = true;
        onPlayMessage?.Invoke();
        mDuration = duration;
        mInterval = interval;
        mPriority = priority;
    }

    protected override void Update()
    {
        var delta = Kernel.I.Time.GameDeltaTime;
        if (mDuration > 0f)
        {
            mDuration -= delta;
            if (mDuration <= 0f)
            {
                if (ballonAnimation)
                    ballonAnimation.SetTrigger("Disappear");
                mIsBattleMessageActive = false;
            }
        }
        if (mInterval > 0f)
            mInterval = Mathf.Max(0f, mInterval - delta);
    }
}
