/*
 * Runs two timed colour fades as small state machines, and starts or stops effects and condition
 * green. Execute calls EndForceAbility when the special art has run out during its step, then
 * advances each fade while its flag is set. Both fades share FadeTo and the character's two effect
 * colours, and each keeps its own step and elapsed time, zeroed whenever a step completes. The
 * restore methods put back the colours and rewind that state.
 */
using Engine;
using Nemor;

// The end-of-special-art flash, the supporter's death fade, the auras, condition green and the buff log line.
public partial class Player
{
    /// <summary>
    /// A flash that runs its course rests on End; one cut short by ForceRestoreEndForceAbilityColor
    /// rests on ChangeWhite.
    /// </summary>
    public enum EndForceAbilityStep
    {
        ChangeWhite = 0,
        RestoreColor = 1,
        End = 2,
    }

    public enum NPCDeadStep
    {
        WaitDownLoop = 0,
        ChangeWhite = 1,
        Deactive = 2,
    }

    /// <summary>
    /// Seconds: 5/60 to white and 55/60 back, so the whole flash lasts about one second.
    /// </summary>
    private const float FlashWhiteTime = 0.083333336f;
    private const float FlashRestoreTime = 0.9166667f;
    private const float NPCWhiteTime = 0.116666675f;
    private const string ForceEndEffect = "ef_ge_force_ability_end_params";
    private const string ForceLoopEffect = "ef_ge_force_ability_loop_params";
    private const string BuffLoopEffect = "ef_ge_buff_loop_params";
    private const string DebuffLoopEffect = "ef_ge_debuff_loop_params";
    private const string ForceMaxEffect = "ef_ge_force_ability_max_params";
    private const string SupporterDeadEffect = "ef_ge_supporter_dead_params";

    public void EndForceAbility()
    {
        // Execute tests this flag right after the call, so the first step's time already counts
        // toward the white phase.
        mIsEndForceAbility = true;
        mEndForceAbilityStep = EndForceAbilityStep.ChangeWhite;
        PlayEffectOn(ForceEndEffect);
        DestroyForceAbilityLoopEffect();
    }

    /// <summary>Ends the flash at once, with the default colours back.</summary>
    public void ForceRestoreEndForceAbilityColor()
    {
        RestoreColors();
        mEndForceAbilityStep = EndForceAbilityStep.ChangeWhite;
        mElapsedEndForceAbility = 0f;
        mIsEndForceAbility = false;
    }

    /// <summary>
    /// Rewinds the fade to its waiting step, but leaves the object's active state alone.
    /// </summary>
    public void RestoreNPCDead()
    {
        RestoreColors();
        mNPCDeadStep = NPCDeadStep.WaitDownLoop;
        mElapsedNPCDead = 0f;
        mIsNPCDead = false;
    }

    /// <summary>
    /// The field holds the handle that the matching destroy needs, so destroy a running aura before
    /// creating another.
    /// </summary>
    public void CreateForceAbilityLoopEffect() => mFALoopEft = PlayEffectOn(ForceLoopEffect);

    public void DestroyForceAbilityLoopEffect() => DestroyEffect(ref mFALoopEft);

    public void CreateBuffLoopEffect() => mBuffLoopEft = PlayEffectOn(BuffLoopEffect);

    public void DestroyBuffLoopEffect() => DestroyEffect(ref mBuffLoopEft);

    public void CreateDebuffLoopEffect() => mDebuffLoopEft = PlayEffectOn(DebuffLoopEffect);

    public void DestroyDebuffLoopEffect() => DestroyEffect(ref mDebuffLoopEft);

    // The gauge reached its top: bad statuses go, the effect plays and the log says so.
    private void ConditionGreen()
    {
        Buffer?.BadStatusAllClear();
        ClearSkillRecastTime();
        PlayEffectOn(ForceMaxEffect);
        BattleLog.Raise(SystemMessageId.CONDITION_GREEN, "");
        // Clearing the reservation makes this run once; otherwise ExecuteAfter would repeat it
        // every step.
        Combat.ReserveConditionGreen = false;
    }

    private void StepEndForceAbility(float deltaTime)
    {
        // A transformation cuts the flash short, before any more colour is written.
        if (IsAfterMetamorphose)
        {
            ForceRestoreEndForceAbilityColor();
            return;
        }
        mElapsedEndForceAbility += deltaTime;
        switch (mEndForceAbilityStep)
        {
            case EndForceAbilityStep.ChangeWhite:
                if (FadeTo(Color.white, Color.white, mElapsedEndForceAbility, FlashWhiteTime))
                {
                    // Time beyond the limit is dropped, so the next phase starts from zero.
                    mElapsedEndForceAbility = 0f;
                    mEndForceAbilityStep = EndForceAbilityStep.RestoreColor;
                }
                break;
            case EndForceAbilityStep.RestoreColor:
                // These targets match RestoreColors, so the flash ends on the resting colours.
                if (FadeTo(Color.black, DefaultOutlineColor, mElapsedEndForceAbility, FlashRestoreTime))
                {
                    mElapsedEndForceAbility = 0f;
                    mIsEndForceAbility = false;
                    mEndForceAbilityStep = EndForceAbilityStep.End;
                }
                break;
        }
    }

    private void StepNPCDead(float deltaTime)
    {
        mElapsedNPCDead += deltaTime;
        switch (mNPCDeadStep)
        {
            case NPCDeadStep.WaitDownLoop:
                // Without an animation component, or until this clip plays, the fade keeps
                // waiting; the reset below discards the time waited.
                if (Animation != null && Animation.IsPlaying("down_loop"))
                {
                    PlayEffectAt(SupporterDeadEffect, transform.position);
                    mElapsedNPCDead = 0f;
                    mNPCDeadStep = NPCDeadStep.ChangeWhite;
                }
                break;
            case NPCDeadStep.ChangeWhite:
                if (FadeTo(Color.white, Color.white, mElapsedNPCDead, NPCWhiteTime))
                {
                    mElapsedNPCDead = 0f;
                    mNPCDeadStep = NPCDeadStep.Deactive;
                    // Deactive has no case, so no further fading happens, and mIsNPCDead stays set
                    // until RestoreNPCDead.
                    sceneObject.SetActive(false);
                }
                break;
        }
        // Reached in every step of the fade, the waiting one included.
        var cockpit = Cockpit();
        if (cockpit)
            cockpit.SetDeathSupporter();
    }

    // Moves the two effect colours toward their targets; true once the time is over and they are there.
    private bool FadeTo(Color add, Color outline, float elapsed, float length)
    {
        // Testing this first keeps the ratio below 1 and writes exact end colours: 0.05 s of
        // 0.0833 s gives 0.6, while 0.09 s sets the target.
        if (elapsed >= length)
        {
            SetEffectColor(BasicCharacter.AddColorProperty, add);
            SetEffectColor(BasicCharacter.OutlineColorProperty, outline);
            return true;
        }
        LerpEffectColor(BasicCharacter.AddColorProperty, add, elapsed / length);
        LerpEffectColor(BasicCharacter.OutlineColorProperty, outline, elapsed / length);
        return false;
    }

    private void RestoreColors()
    {
        SetEffectColor(BasicCharacter.AddColorProperty, Color.black);
        SetEffectColor(BasicCharacter.OutlineColorProperty, DefaultOutlineColor);
    }
}
