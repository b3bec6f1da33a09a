using Engine;

// The boss's appearance: the field is cleared and the two fighters placed on the win map while the camera flies
// round the boss; afterwards everything goes back where it was.
public partial class BossAppearComponent
{
    /// <summary>
    /// Starts the appearance. A boss that registered no appearance asset has no appearance: nothing is frozen and
    /// the caller, which waits on <see cref="ExecAppear"/>, goes on at once.
    /// </summary>
    public void BeginAppear()
    {
        // A boss that has no appearance asset has no entrance: nothing starts, and the wait on it ends at once.
        if (mAppearParam == null)
            return;
        var state = State;
        foreach (var track in new[] { AppearCamera, AppearPlayCutin, AppearPlaySequence, AppearEnd })
            track.Clear();
        if (state.AreaClear)
            state.AreaClear.SetActive(false);
        state.UIContaintsOut(false);
        // The battle steps the touch machine and the trees itself, so each is stopped by its own switch: a disabled
        // engine component would still be stepped.
        if (state.touchMachine)
        {
            state.touchMachine.Disabled = true;
            state.touchMachine.enabled = false;
        }
        if (state != null)
            state.assetLink.Disabled = true;
        Kernel.I.Time.StopTimeLimit();
        SaveFieldOfView(mAppearParam.CameraAnimationCurve);
        SetCutinCameraActive(true);

        var player = state.Player;
        mOrgBossPos = transform.position;
        mOrgBossQuat = transform.rotation;
        mOrgPlayerPos = player ? player.transform.position : Vector3.zero;
        mOrgPlayerQuat = player ? player.transform.rotation : Quaternion.identity;
        mOrgTargetMarker = mTargetMarker && mTargetMarker.Active;
        transform.SetPositionAndRotation(mAppearParam.BossPosition, FacingMinusZ);
        if (player)
            player.transform.SetPositionAndRotation(mAppearParam.PlayerPosition, Quaternion.identity);
        if (mTargetMarker)
            mTargetMarker.Active = false;
        if (player)
            player.IsBossAppear = true;
        // The action viewer has a map handler only when its stage brings one; without it no map is switched.
        state.MapHandler?.ChangeToWinMap();

        mActiveZakoList.Clear();
        if (state != null)
            mActiveZakoList.AddRange(state.enemyManager.CreateActiveZakoList());
        foreach (var zako in mActiveZakoList)
            zako.sceneObject.SetActive(false);
        mActiveBossList.Clear();
        if (state != null)
            mActiveBossList.AddRange(state.enemyManager.CreateActiveBossList());
        foreach (var boss in mActiveBossList)
            boss.BehaviourComponent.Disable();
        mActiveNPCList.Clear();
        if (state != null)
            mActiveNPCList.AddRange(state.partyManager.CreateActiveNPCList());
        mOrgNpcPosList.Clear();
        foreach (var npc in mActiveNPCList)
        {
            mOrgNpcPosList.Add(npc.transform.position);
            npc.sceneObject.SetActive(false);
        }
        state.ScreenPostEffect?.ForceFadeEnd();

        mIsExecAppear = true;
        mElapsed = 0f;
        mBasic.SetOutlineSize(CutinOutlineSize);
        if (mCombat != null)
            mCombat.SystemInvincible = true;
    }

    public void ExitAppear()
    {
        var state = State;
        state.UIContaintsIn();
        if (state.touchMachine)
        {
            state.touchMachine.Disabled = false;
            state.touchMachine.enabled = true;
        }
        if (state != null)
            state.assetLink.Disabled = false;
        Kernel.I.Time.BeginTimeLimit();
        RestoreFieldOfView();
        SetCutinCameraActive(false);

        var player = state.Player;
        transform.SetPositionAndRotation(mOrgBossPos, mOrgBossQuat);
        if (player)
            player.transform.SetPositionAndRotation(mOrgPlayerPos, mOrgPlayerQuat);
        if (mTargetMarker)
            mTargetMarker.Active = mOrgTargetMarker;
        if (player)
            player.IsBossAppear = false;
        var camera = MainCamera;
        if (camera is VirtualBossCamera boss)
            boss.ForceResetCamera();
        if (camera)
            camera.enabled = true;
        // Likewise without a map handler there is no map to restore.
        state.MapHandler?.RestoreActiveMap();

        foreach (var zako in mActiveZakoList)
            if (zako && !zako.Combat.IsDeadReserve)
                zako.sceneObject.SetActive(true);
        foreach (var other in mActiveBossList)
            if (other)
                other.BehaviourComponent.Enable();
        for (var i = 0; i < mActiveNPCList.Count; i++)
        {
            var npc = mActiveNPCList[i];
            if (!npc)
                continue;
            if (i < mOrgNpcPosList.Count)
                npc.transform.position = mOrgNpcPosList[i];
            npc.transform.rotation = mOrgPlayerQuat;
            npc.sceneObject.SetActive(true);
        }
        if (state.BossAppear)
            state.BossAppear.SetActive(false);
        EventDispatcher.I.RaiseEvent(new BattleBossAppearedEndEvent());
        mSequencer?.Exit();
        mIsExecAppear = false;
        if (state != null)
            state.BossAppeared = true;
        mBasic.SetDefaultOutLineSize();
        if (mCombat != null)
            mCombat.SystemInvincible = false;
        // This game's enemy object carries no aura component; a boss without one has no aura to restart.
        GetComponent<ActiveEffectComponent>()?.Restart();
    }

    private void AppearCameraStep(float deltaTime) =>
        CameraStep(AppearCamera, deltaTime, mAppearParam.PlayCameraFrame, mAppearParam.CameraAnimationCurve, true);

    private void AppearPlayCutinStep(float deltaTime)
    {
        var track = AppearPlayCutin;
        track.Elapsed += deltaTime;
        if (track.Step != EStep.BEGIN_WAIT || !CutinFrames.Reached(track.Elapsed, mAppearParam.PlayCutinObjFrame))
            return;
        track.Step = EStep.END;
        var state = State;
        if (state.BossAppear)
            state.BossAppear.SetActive(true);
        var enemy = mBasic as Enemy;
        var name = DisplayName(enemy);
        if (state.BossAppearNameText != null)
            state.BossAppearNameText.text = string.Format(NamePlateFormat, name);
        var second = enemy ? enemy.GetSecondName() : "";
        var secondText = state.BossAppearSecondNameText;
        // The battle's common assets make the boss plate; the action viewer loads none, and its entrance shows no name.
        if (secondText == null)
            return;
        if (string.IsNullOrEmpty(second))
            secondText.transform.parent.sceneObject.SetActive(false);
        else
        {
            // The line that an earlier boss without a second name hid shows again for this one.
            secondText.transform.parent.sceneObject.SetActive(true);
            secondText.text = string.Format(NamePlateFormat, second);
        }
    }

    private static string DisplayName(Enemy enemy)
    {
        var master = enemy ? enemy.MasterData : null;
        var overwrite = master?.StageEnemy?.NameOverwrite;
        return string.IsNullOrEmpty(overwrite) ? master?.EnemyMaster?.Name ?? "" : overwrite;
    }

    // A half turn about the vertical axis: the boss faces the player, who stands on the -z side facing +z.
    private static Quaternion FacingMinusZ => Quaternion.Euler(0f, 180f, 0f);
}
