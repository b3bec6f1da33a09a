using Engine;
using Nemor;

// Death: a reraise buff first; otherwise the enemy dies for good, plays its death and leaves the field after it.
public partial class Enemy
{
    private const float ExplosionDelay = 2f;
    private const float AfterDeathMotion = 0.25f;
    private const string DeadEffect = "ef_ge_enemy_dead_params";
    private const byte DeadPushLayer = 8;

    /// <summary>Raised by the enemy manager after every enemy's after-step, in the step of death.</summary>
    public virtual void ExecuteDeadAfter(bool isBossDead)
    {
        if (Combat != null && Combat.IsDeadFrame)
        {
            Combat.RaiseOnDeadAfterEvent(isBossDead);
        }
    }

    private void OnDead(CombatComponent defeater, ref bool isBossDead)
    {
        if (TryReraise())
        {
            return;
        }
        var combat = Combat;
        EventDispatcher.I.RaiseEvent(new BattleEnemyDeactivatedEvent(this));
        combat.Dead();
        var state = Kernel.I.ControllerState as BasicControllerState;
        if (!isBossDead)
        {
            if (state != null)
            {
                state.enemyManager.LastKilledEnemy = this;
            }
            if (IsBoss)
            {
                isBossDead = true;
            }
        }
        SequencerAction?.PlayingSequenceForceStop();
        if (combat.Stagger.IsExec)
        {
            combat.EndStagger();
        }
        Buffer?.Clear(true);
        if (behaviour != null)
        {
            if (behaviour.BehaviourTree != null && BlackboardComponent != null)
            {
                behaviour.Reset(BlackboardComponent.BlackBoard);
            }
            behaviour.Disable();
        }
        if (state != null && state.DispSkillEnemy != null && state.DispSkillEnemy == combat)
            EventDispatcher.I.RaiseEvent(new BattleHideEnemySkillNameEvent());
        ShowDrops(state);
        BookDropRewards(state);
    }

    // The reward effects fly from the fallen enemy, each with its sound.
    private void ShowDrops(BasicControllerState state)
    {
        // Training battles and quests the quest table lacks load no drop list: there are no reward effects to fly.
        if (mDropEffects == null)
            return;
        foreach (var drop in mDropEffects)
        {
            state.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
                drop.SetTargetCamera(camera.camera)
            );
            drop.Play();
            drop.sceneObject.SetActive(true);
            // A reward row may name no drop sound; such a drop plays none.
            if (!string.IsNullOrEmpty(drop.SeKey))
                state.CommonSoundBank?.SeBank?.Play(drop.SeKey, 0f, 0f, false);
        }
    }

    // What the enemy drops counts at once toward the totals the pause screen shows; its rows are looked up, and a
    // missing one reported, even in a battle without that screen.
    private void BookDropRewards(BasicControllerState state)
    {
        if (SelfDropItemIdList is not { Length: > 0 })
            return;
        var pause = state?.UI?.BattlePauseUIView?.view is { } view && view ? view.viewModel : null;
        UpdateTreasureObjectOperator.BookRewards(pause, MasterDropRewardExtension.GetInstance(), SelfDropItemIdList);
    }

    // The fall of the last enemy that the clear counts ends the battle at once, whoever fells it, a supporter as much
    // as the hero; the clear then stages that enemy's death, so it keeps its colliders and stays on the field.
    private void OnDeadAfter(bool isBossDead)
    {
        var state = Kernel.I.ControllerState as BasicControllerState;
        if (state != null && state.stageClearManager.checkStageClear() && state.enemyManager.LastKilledEnemy == this)
        {
            Log.Info(isBossDead ? "LastEnemyKilled !! 1" : "LastEnemyKilled !! 2");
        }
        else
        {
            StartDeathPresentation();
        }
        Combat.IsDeadFrame = false;
    }

    private void StartDeathPresentation()
    {
        foreach (var shape in GetComponents<SmashEngine.SmashCollider>())
        {
            if (shape.Attribute == SmashEngine.SmashColliderInternal.ColliderAttribute.PUSH)
            {
                shape.layer = DeadPushLayer;
                shape.col.layer = DeadPushLayer;
            }
            else
            {
                shape.Active = false;
            }
        }
        var suicide = Combat.IsSuicide;
        if (!suicide)
        {
            Animation?.Play(AnimationComponent.Dead, 0, 0);
        }
        var deadCutin = mMasterData?.EnemyMaster?.DeadCutinType ?? DeadCutinType.NONE;
        if (deadCutin == DeadCutinType.EXPLOSION)
        {
            PlaySe("dead");
            mElapsedDead = 0f;
            mBeginDeadEffectTime = ExplosionDelay;
        }
        else
        {
            var d = Animation != null ? Animation.GetPlayingAnimeTime() : 0f;
            PlaySe("dead");
            PlayRandomVoice("scream");
            mBeginDeadEffectTime = suicide ? 0f : d + AfterDeathMotion;
            mElapsedDead = 0f;
        }
        mIsNormalDead = true;
    }

    private void StepDisappearance(float deltaTime)
    {
        mElapsedDead += deltaTime;
        if (mBeginDeadEffectTime > mElapsedDead)
        {
            return;
        }
        PlayEffectAt(DeadEffect, transform.position);
        sceneObject.SetActive(false);
        PlaySe("disappear");
    }
}
