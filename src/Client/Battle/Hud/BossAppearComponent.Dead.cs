/*
 * BeginDead chooses one of two scenes by whether a death asset is registered; each clears its own
 * tracks and raises its own flag. While that flag is up, Execute calls the step methods with the
 * frame's delta time, and every track counts its own seconds and ends on its own. The asset scene
 * finishes when its end track calls ExitDead, the fallback when DeadNoParamEndStep lowers its
 * flag. The fallback's vanish and end tracks share mNoParamVanishTime, so it must be set before
 * the first step.
 */
using Engine;

// The boss's death: with a death asset the field is cleared for good and the camera flies round the falling boss;
// without one a short fallback focuses on it, lets it fall and vanish.
public partial class BossAppearComponent
{
    private const string DeadDownSequence = "DeadDown";
    private const string DeadExplodeSequence = "DeadExplode";
    private const string VanishEffect = "ef_ge_enemy_dead_params";
    /// <summary>
    /// Seconds added to the death motion's time before the boss vanishes.
    /// </summary>
    private const float AfterDeathMotion = 0.25f;
    /// <summary>
    /// Seconds from the vanish time to the end of the fallback.
    /// </summary>
    private const float FallbackTail = 1f;

    public void BeginDead()
    {
        var state = State;
        SoundPlayer.I?.StopAllVoice();
        state.UIContaintsOut(true);
        if (state.touchMachine)
        {
            state.touchMachine.Disabled = true;
            state.touchMachine.enabled = false;
        }
        Kernel.I.Time.StopTimeLimit();
        if (mDeadParam != null)
            BeginDeadWithParam(state);
        else
            BeginDeadNoParam();
        if (mCombat != null)
            mCombat.SystemInvincible = true;
    }

    private void BeginDeadWithParam(BasicControllerState state)
    {
        DeadCamera.Clear();
        DeadPlaySequence.Clear();
        DeadEnd.Clear();
        SaveFieldOfView(mDeadParam.CameraAnimationCurve);
        if (state != null)
        {
            foreach (var character in state.partyManager.CharacterList)
                StopEverything(character);
            foreach (var enemy in state.enemyManager.EnemyList)
                StopEverything(enemy);
            state.effectManager.SetForceEnd();
            if (state.Player)
                state.Player.sceneObject.SetActive(false);
            foreach (var npc in state.partyManager.CreateActiveNPCList())
                npc.sceneObject.SetActive(false);
        }
        // The camera track takes the boss's transform as the origin of its flight when it starts,
        // so the boss has to stand in place before the first step.
        transform.SetPositionAndRotation(mDeadParam.BossPosition, FacingMinusZ);
        // The action viewer has a map handler only when its stage brings one; without it no map is switched.
        state.MapHandler?.ChangeToWinMap();
        if (state != null)
            foreach (var enemy in state.enemyManager.EnemyList)
            {
                if (!enemy)
                    continue;
                // The boss may be in this list itself, so its own object is spared; its target
                // marker is still switched off below.
                if (enemy.sceneObject != sceneObject && enemy.sceneObject.activeSelf)
                    enemy.sceneObject.SetActive(false);
                if (enemy.TargetMarker)
                    enemy.TargetMarker.Active = false;
            }
        // Other styles keep the name already held. If the action component lists no sequence under
        // the name, SequenceStep ends that track at once and the scene runs on without one.
        mPlaySequencerName = DeadCutinType switch
        {
            Nemor.DeadCutinType.DOWN or Nemor.DeadCutinType.DOWN_BIG => DeadDownSequence,
            Nemor.DeadCutinType.EXPLOSION => DeadExplodeSequence,
            _ => mPlaySequencerName,
        };
        mIsExecDead = true;
        // Restarts the count behind CurrentFrame; the tracks go by their own Elapsed, cleared
        // above.
        mElapsed = 0f;
        StopBehaviour();
        mBasic.SetOutlineSize(CutinOutlineSize);
    }

    private void BeginDeadNoParam()
    {
        DeadNoParamCamera.Clear();
        DeadNoParamPlayVanish.Clear();
        DeadNoParamEnd.Clear();
        StopBehaviour();
        // Only a reserved death that is no suicide plays the death motion. A suicide vanishes on
        // the first step, its vanish time being 0.
        if (mCombat != null && mCombat.IsDeadReserve)
        {
            if (mCombat.IsSuicide)
                mNoParamVanishTime = 0f;
            else
            {
                mBasic.PlaySe("dead");
                mBasic.PlayRandomVoice("scream");
                mAnim.Play(AnimationComponent.Dead, 0, 0);
                // Read after Play so that it refers to the death motion: a value of 2 gives a
                // vanish at 2.25 s and the scene's end at 3.25 s.
                mNoParamVanishTime = mAnim.GetPlayingAnimeTime() + AfterDeathMotion;
            }
        }
        else
        {
            mAnim.Play(AnimationComponent.Idle, 0, 0);
            mNoParamVanishTime = 0f;
        }
        mIsExecDeadNoParam = true;
        mElapsed = 0f;
    }

    /// <summary>Ends the death scene; the field, the HUD and touch stay as it left them, for the battle is over.</summary>
    public void ExitDead()
    {
        // The end frame can come while the sequence is still running, so it is exited here; the
        // field is null if none was ever started.
        mSequencer?.Exit();
        mIsExecDead = false;
        mBasic.SetDefaultOutLineSize();
    }

    /// <summary>Ends what a character has under way: its shots, its particles and its playing sub-sequences.</summary>
    internal static void StopEverything(BasicCharacter character)
    {
        character.DestroyAllShot();
        character.DestroyAllParticle();
        character.GetComponent<SequencerActionComponent>().PlayingSubSequenceForceStop();
    }

    /// <summary>
    /// The tree is reset only when it and a blackboard both exist, but the running action is
    /// stopped in every case, even without a behaviour component.
    /// </summary>
    private void StopBehaviour()
    {
        var behaviour = mBasic ? mBasic.BehaviourComponent : null;
        if (behaviour)
        {
            behaviour.Disable();
            var board = GetComponent<Corvel.BehaviourTree.BlackboardComponent>();
            if (behaviour.BehaviourTree != null && board != null)
                behaviour.Reset(board.BlackBoard);
        }
        mSequencerAction.Stop();
    }

    private void DeadCameraStep(float deltaTime) =>
        CameraStep(DeadCamera, deltaTime, mDeadParam.PlayCameraFrame, mDeadParam.CameraAnimationCurve, false);

    private void DeadNoParamCameraStep(float deltaTime)
    {
        DeadNoParamCamera.Elapsed += deltaTime;
        if (DeadNoParamCamera.Step != EStep.BEGIN_WAIT)
            return;
        // The focus is forced once, on the first step; a main camera of another kind is left as it
        // is.
        if (MainCamera is VirtualBossCamera boss)
            boss.ForceFocus(sceneObject);
        DeadNoParamCamera.Step = EStep.END;
    }

    private void DeadNoParamVanishStep(float deltaTime)
    {
        var track = DeadNoParamPlayVanish;
        track.Elapsed += deltaTime;
        if (track.Step != EStep.BEGIN_WAIT)
            return;
        // Checked on each waiting step, before the time: a boss with health left stays visible,
        // and the end track still closes the scene.
        if (mCombat != null && mCombat.Health > 0)
        {
            track.Step = EStep.END;
            return;
        }
        if (track.Elapsed < mNoParamVanishTime)
            return;
        var effect = ParticleManager.Instantiate(out var wrapper, VanishEffect, mBasic, null, false);
        if (effect != null && wrapper)
        {
            wrapper.transform.position = transform.position;
            wrapper.transform.localPosition = transform.localPosition;
            effect.Init();
            effect.Play();
        }
        // Outside the check above, so the boss disappears even when no effect could be made.
        sceneObject.SetActive(false);
        mBasic.PlaySe("disappear");
        track.Step = EStep.END;
    }

    private void DeadNoParamEndStep(float deltaTime)
    {
        var track = DeadNoParamEnd;
        track.Elapsed += deltaTime;
        // Waits for the time, not for the vanish track, so the scene also ends when the vanish was
        // called off; with a vanish time of 0 that is after 1 s.
        if (track.Step != EStep.BEGIN_WAIT || track.Elapsed < mNoParamVanishTime + FallbackTail)
            return;
        mIsExecDeadNoParam = false;
        track.Step = EStep.END;
    }
}
