using Engine;

// The quest-clear staging: the battlefield becomes the win scene for good; nothing is put back afterwards.
public partial class CutinComponent
{
    private const string WinSequenceName = "Win";
    private const float BadClearHealthRate = 0.3f;

    public bool ExecQuestClear => mIsExecQuestClear;

    public void RegisterQuestClearCamera(MotionCharacterCameraParameter winCam) =>
        mQuestClearParams = new QuestClearParams { CameraAnimationCurve = winCam.Curve };

    public void BeginQuestClear()
    {
        if (mQuestClearParams == null)
        {
            Log.Error("クエストクリアの演出ファイルが存在しません ");
            return;
        }
        foreach (var track in new[] { QuestClearPlayCamera, QuestClearShowText, QuestClearPlaySequence, QuestClearEnd })
            track.Clear();
        // The battle steps the touch machine and the trees itself, so each is stopped by its own switch: a
        // disabled engine component would still be stepped.
        SetTouchEnabled(false);
        var player = Battle.Player;
        // A battle staged without a controlled player (a motion viewer's) stages the rest around nobody.
        if (player)
        {
            player.BehaviourComponent.Disable();
            StandStill(player.Locomotor);
            // A switch that a death had started is called off: the winner stays on the field.
            if (player.IsDeadCharacterChange)
                player.IsDeadCharacterChange = false;
            player.transform.position = Vector3.zero;
            player.Animation.Play("idle", 0, 0);
            if (player.IsReviving)
            {
                player.FinishRivive();
                player.Combat.ClearInvincible();
            }
            player.RestoreBlink();
            player.DontBlinkForCutin = true;
        }
        ClearHiddenLists();
        var drop = Layers.NameToLayer("DropItem");
        // A layer this build's layer table does not name holds nothing to hide.
        if (drop >= 0)
            Battle.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
                camera.DeleteCullingMask(drop)
            );
        mIsExecQuestClear = true;
        mIsInitQuestClear = false;
        mBasic.SetOutlineSize(CutinOutlineSize);
        // The HUD leaves for good: a cut-in that ends during the staging does not bring it back.
        Battle.UIContaintsOut(true);
    }

    private static void StandStill(LocomotorComponent locomotor)
    {
        if (locomotor.IsDown())
            locomotor.EndDown();
        if (locomotor.IsKnockBack())
            locomotor.EndKnockBack();
        if (locomotor.IsEvasion)
            locomotor.EndEvasion();
        locomotor.Stop();
    }

    public void ExitQuestClear()
    {
        mIsExecQuestClear = false;
        ExitSequence();
        SetCutinCameraActive(false);
    }

    /// <summary>The first update's set-up: the player alone on the win map, facing the camera's side.</summary>
    private void InitQuestClear()
    {
        var state = Battle;
        var player = state.Player;
        if (player)
        {
            player.sceneObject.SetActive(true);
            player.Weapon.RestoreActiveWeapon();
            player.ForceRestoreEndForceAbilityColor();
        }
        state.MapHandler.ChangeToWinMap();
        foreach (var character in state.partyManager.CharacterList)
            BossAppearComponent.StopEverything(character);
        foreach (var enemy in state.enemyManager.EnemyList)
            BossAppearComponent.StopEverything(enemy);
        state.effectManager.SetForceEnd();
        if (player)
        {
            player.Facial.Reset();
            player.transform.SetPositionAndRotation(
                mQuestClearParams.PlayerPosition,
                Quaternion.LookRotation(new Vector3(0f, 0f, -1f), Vector3.up)
            );
            var combat = player.Combat;
            // A player set up without a combat state has no health to judge: it says the good line.
            var bad = combat != null && combat.Health <= combat.MaxHealth * BadClearHealthRate;
            player.PlayRandomVoice(bad ? "quest_clear_bad" : "quest_clear_good");
        }
        HideField();
        // No map is current on the win scene, so nothing dithers the win map's objects.
        state.CullingManager.SetMap(null);
        SetCutinCameraActive(true);
    }

    private void ExecuteQuestClear(float deltaTime)
    {
        if (!mIsInitQuestClear)
        {
            InitQuestClear();
            mIsInitQuestClear = true;
        }
        var p = mQuestClearParams;
        QuestClearCameraStep(deltaTime, p);
        QuestClearShowText.RunOnce(deltaTime, p.PlayTextObjFrame, () =>
            EventDispatcher.I.RaiseEvent(new BattleShowQuestClearTextEvent())
        );
        SequenceStep(QuestClearPlaySequence, deltaTime, p.PlaySequenceFrame, WinSequenceName);
        EndStep(QuestClearEnd, deltaTime, p.EndFrame, ExitQuestClear);
    }

    // The whole curve plays between the start frame and the curve's own length; the camera stays where it ends.
    private void QuestClearCameraStep(float deltaTime, QuestClearParams p)
    {
        var track = QuestClearPlayCamera;
        track.Elapsed += deltaTime;
        var curve = p.CameraAnimationCurve;
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT when CutinFrames.Reached(track.Elapsed, p.PlayCameraFrame):
                StartCameraPath(curve);
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                var maxTime = CurveLength(curve);
                var endFrame = maxTime / CutinFrames.FrameSeconds;
                var endTime = CutinFrames.Seconds(endFrame);
                var start = CutinFrames.Seconds(p.PlayCameraFrame);
                if (track.Elapsed >= endTime)
                {
                    PlaceCamera(curve, maxTime);
                    track.Step = EStep.END;
                }
                else if (track.Elapsed > start)
                {
                    var span = CutinFrames.Seconds(endFrame - p.PlayCameraFrame);
                    PlaceCamera(curve, maxTime * Mathf.Clamp01((track.Elapsed - start) / span));
                }
                break;
        }
    }
}
