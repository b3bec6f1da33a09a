/*
 * Takes a party character through death and back. OnDead lets TryReraise cancel the death, and
 * otherwise Die stops what the character was doing and marks what follows: a dead step for an NPC,
 * a pending switch for an own character with a living reserve. StepDeadCharacterChange counts that
 * switch down and asks the party manager for it. FinishRivive ends a revival that mIsReviving
 * marks as started, and lifts the invincibility Die left on.
 */
using Engine;
using Nemor;

// Death and revival: a reraise buff first; otherwise the character falls, and an own character's party
// switches to a living reserve after 3 s, while the supporter fades to white and leaves.
public partial class Player
{
    private const float DeadChangeWait = 3f;
    private const float ReviveInvincibleTime = 2f;
    private const float ReviveStiffWhenAlive = 0.016666668f;
    private const string ResurrectionEffect = "ef_ge_resurrection_params";

    /// <summary>
    /// Sets the time already waited: 0 gives the full 3 s, and a value above 3 lets the next step
    /// switch at once.
    /// </summary>
    public void SetDeadCharacterChange(float val) => mElapsedDeadCharacterChange = val;

    public void ReviveCompletely()
    {
        if (Combat != null)
        {
            Revive(Combat.MaxHealth, Combat.MaxMana);
        }
    }

    /// <summary>Completes a started revival; nothing without one.</summary>
    public void FinishRivive()
    {
        if (!mIsReviving)
        {
            return;
        }
        // The base version is called directly, with the health and mana held for this revival, so
        // that Player's own Revive is not entered again.
        base.Revive(mReviveHp, mReviveMp);
        var state = Context;
        if (is_npc)
        {
            // The NPC is moved beside the controlled player before its object is activated below;
            // with no such player it comes back where it fell.
            if (state?.Player != null)
            {
                transform.position = state.Player.transform.position;
            }
            Combat?.ClearTarget();
            RestoreNPCDead();
            if (Combat != null)
            {
                Combat.InvincibleTime = ReviveInvincibleTime;
            }
            sceneObject.SetActive(true);
        }
        else if (state != null && state.Player == this && Combat != null)
        {
            // Only the controlled player gets the 2 s here; a revived reserve gets none.
            Combat.InvincibleTime = ReviveInvincibleTime;
            var playing = Animation?.GetNowPlayingAnimeName() ?? "";
            // Both words must occur, in lower case, so only a looping "vek" motion is cut to idle
            // and other motions play on.
            if (playing.Contains("vek", StringComparison.Ordinal) && playing.Contains("loop", StringComparison.Ordinal))
            {
                Animation.Play(AnimationComponent.Idle, IdleBlendFrames, 0);
            }
        }
        if (Combat != null)
        {
            // Die turned SystemInvincible on; without this the revived character would keep it
            // after the timed invincibility ends.
            Combat.SystemInvincible = false;
            Combat.IsSuperArmour = false;
        }
        if (state != null)
        {
            // Active enemies choose a target again by nearness, now that this character is back.
            foreach (var enemy in state.enemyManager.EnemyList)
            {
                if (enemy && enemy.sceneObject.activeInHierarchy && enemy.Combat != null)
                {
                    enemy.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
                }
            }
        }
        // Cleared last, so a second call returns at the top until another revival starts.
        mIsReviving = false;
    }

    private void OnDead(CombatComponent defeater, ref bool isBossDead)
    {
        if (TryReraise())
        {
            return;
        }
        Die();
    }

    /// <summary>
    /// Needs a Combat component, which it uses without a null check; most other components may be
    /// absent.
    /// </summary>
    private void Die()
    {
        var combat = Combat;
        if (is_npc)
            Cockpit()?.ClearReservedSupporterTalkMessage();
        combat.Dead();
        if (IsAfterMetamorphose && MetamorphoseCharacterObj != null)
        {
            var other = MetamorphoseCharacterObj.GetComponent<CombatComponent>();
            // The other form falls with this one: the loss is its full maximum, so with 1200 of
            // 5000 left it still takes 5000.
            other.DecreaseHealth(other.MaxHealth, null, true, false, false);
        }
        // Asked before the buffer is cleared, since the answer comes from the buffer and clearing
        // first could skip EndForceAbility.
        if (Buffer != null && Buffer.IsEnableForceAbility())
        {
            EndForceAbility();
        }
        Buffer?.Clear(true);
        Animation?.Play("down_begin", 0, 0);
        Animation?.ReserveNextAnimeName("down_loop");
        if (BehaviourComponent?.BehaviourTree != null && BlackboardComponent != null)
        {
            // The tree and the running sequence are both stopped, so neither goes on driving a
            // fallen character.
            BehaviourComponent.Reset(BlackboardComponent.BlackBoard);
        }
        SequencerAction?.PlayingSequenceForceStop();
        combat.SystemInvincible = true;
        // A transformed form dies without the voice, and without the log line further down.
        if (!IsAfterMetamorphose)
        {
            PlayRandomVoice("die");
        }
        ForceRestoreEndForceAbilityColor();
        if (Facial != null)
        {
            Facial.enableBlinking = false;
            Facial.EyeType = FacialComponent.EEyeType.BLINK;
            Facial.MouthType = FacialComponent.EMouthType.ANGER_SAD;
        }
        SetPushShapesActive(false);
        // Outside a battle controller state there is no party to switch and no statistics to count in.
        var state = Context;
        if (is_npc)
        {
            mIsNPCDead = true;
            mNPCDeadStep = NPCDeadStep.WaitDownLoop;
            if (state != null)
            {
                state.battleStatistics.SupporterDeadCount += 1;
            }
        }
        else if (state != null)
        {
            // With no living reserve no switch is started, but the death is counted all the same.
            if (LivingReserve(state) != null)
            {
                IsDeadCharacterChange = true;
            }
            state.battleStatistics.DeadCount += 1;
        }
        if (!IsAfterMetamorphose)
        {
            RaiseDeathLine();
        }
    }

    /// <summary>
    /// The wait must be exceeded, not just reached: from 0 in steps of 0.5 s, the sixth gives 3.0
    /// and returns, the seventh gives 3.5 and switches.
    /// </summary>
    private void StepDeadCharacterChange(float deltaTime)
    {
        mElapsedDeadCharacterChange += deltaTime;
        if (!(mElapsedDeadCharacterChange > DeadChangeWait))
        {
            return;
        }
        var state = Context;
        // The reserve is looked up again because the one seen in Die may have fallen during the
        // wait. Slot 0 then means no switch, and the flag is still cleared below, so it is not
        // tried again.
        var slot = state != null ? LivingReserveSlot(state) : 0;
        if (slot > 0)
        {
            state.partyManager.ChangeCharacter(slot, true);
            var cockpit = Cockpit();
            if (cockpit)
            {
                if (slot == 1)
                    cockpit.SetDeathReservePlayer1();
                else
                    cockpit.SetDeathReservePlayer2();
            }
        }
        mIsDeadCharacterChange = false;
    }

    private static Player LivingReserve(BasicControllerState state)
    {
        var slot = LivingReserveSlot(state);
        return slot > 0 ? state.partyManager.GetCharacterBySlotNumber(slot) : null;
    }

    // Slot 1 first, then slot 2, for a reserve that is not about to die; 0 for none.
    private static int LivingReserveSlot(BasicControllerState state)
    {
        for (var slot = 1; slot <= 2; slot++)
        {
            var reserve = state.partyManager.GetCharacterBySlotNumber(slot);
            // With slot 1 empty or its reserve dying, slot 2 is tried, so the result is 2 if that
            // one lives.
            if (reserve != null && reserve.Combat != null && !reserve.Combat.IsDeadReserve)
            {
                return slot;
            }
        }
        return 0;
    }

    // A reserve or the supporter revived off the field: its card on the cockpit comes back.
    private void ShowRevivedOnCockpit(BasicControllerState state)
    {
        var cockpit = Cockpit();
        // The developer action viewer runs characters in a battle context without a HUD: no card to bring back.
        if (!cockpit || state == null)
            return;
        // A character in neither slot that is no NPC, such as the controlled player, changes no
        // card.
        if (state.partyManager.GetCharacterBySlotNumber(1) == this)
            cockpit.SetReviveReservePlayer1();
        else if (state.partyManager.GetCharacterBySlotNumber(2) == this)
            cockpit.SetReviveReservePlayer2();
        if (is_npc)
            cockpit.SetReviveSupporter();
    }

    // None in the developer action viewer, whose battle context has no HUD.
    private static BattleUIView Cockpit() => Context?.UI?.BattleUIView?.view;

    /// <summary>
    /// Touches only the PUSH shapes and leaves those of other attributes as they are; Die passes
    /// false so that the fallen body stops pushing.
    /// </summary>
    private void SetPushShapesActive(bool active)
    {
        foreach (var shape in GetComponents<SmashEngine.SmashCollider>())
        {
            if (shape.Attribute == SmashEngine.SmashColliderInternal.ColliderAttribute.PUSH)
            {
                shape.Active = active;
            }
        }
    }

    private void RaiseDeathLine()
    {
        // Without a row there is no name to show, so the death goes unlogged.
        var row = FindCharacterRow();
        if (row == null)
        {
            return;
        }
        BattleLog.Raise(SystemMessageId.CHARACTER_DEAD, row.ShortName);
    }

    /// <summary>
    /// Null both when the table is not loaded and when no row has this id.
    /// </summary>
    private MasterCharacterRow FindCharacterRow() =>
        MasterCharacterExtension.GetLoader().asset?.Find(r => r.Id == MasterCharacterId);
}
