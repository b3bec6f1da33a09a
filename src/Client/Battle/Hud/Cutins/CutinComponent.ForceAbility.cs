using Corvel.ActionSequencer;
using Corvel.Tessaly.Animation;
using Engine;

// The force-ability cut-in: camera flight, name plate, space background, charge and shot; the ability takes
// effect at the shot.
public partial class CutinComponent
{
    private const float FAEffectSeconds = 2f;
    private const string FASequenceName = "Cutin_ForceAbility";

    public bool ExecFACutin => mIsExecFA || mBareFASequence != null;

    private IEnumerable<CutinParameter> FATracks =>
        [
            FACamera,
            FAShowName,
            FAFadeOutWorld,
            FAFadeInSpace,
            FAPlayCharge,
            FAPlayShot,
            FAPlaySequence,
            FAFadeOutSpace,
            FAFadeInWorld,
            FAEnd,
        ];

    public void RegisterFA(FACutinParams param, string forceAbilityName)
    {
        mFACutinParam = param;
        // A character without a force-ability tuning registers none, and then has no name plate to fill.
        if (param?.ShowNameObject)
            SetText(param.ShowNameObject, "container/txt_group/txt_name", forceAbilityName);
    }

    public void BeginFACutin()
    {
        if (mFACutinParam == null)
        {
            BeginBareForceAbility();
            return;
        }
        foreach (var track in FATracks)
            track.Clear();
        ClearHiddenLists();
        PlayCutinSounds("fa_tap", "fa_cutin_normal");
        FreezeBattle(withTransformedForm: true);
        RestoreForceAbilityColor();
        mIsExecFA = true;
        mBasic.SetOutlineSize(CutinOutlineSize);
    }

    public void ExitFACutin()
    {
        ThawBattle(withTransformedForm: true);
        ShowWorldLeftHidden(FAFadeOutWorld, FAFadeInWorld);
        if (FAFadeInWorld.Step != EStep.END)
            SetFade(1f);
        mIsExecFA = false;
        ExitSequence();
        mBasic.SetDefaultOutLineSize();
    }

    private void ExecuteFA(float deltaTime)
    {
        var p = mFACutinParam;
        FACameraStep(deltaTime, p);
        ShowNameStep(FAShowName, deltaTime, p.ShowNameObject, p.ShowNameFrame, p.EndFrame);
        WorldFadeOutStep(
            FAFadeOutWorld,
            FAFadeInWorld,
            deltaTime,
            p.FadeOutWorldFrame,
            p.FadeOutWorldDuration,
            p.FadeOutWorldCurve
        );
        SpaceFadeInStep(
            FAFadeInSpace,
            deltaTime,
            p.FadeInSpaceFrame,
            p.FadeInSpaceDuration,
            p.FadeInSpaceCurve,
            p.FadeInSpaceObject,
            activate: false
        );
        FAPlayCharge.RunOnce(deltaTime, p.PlayChargeFrame, () => PlayForSeconds(p.PlayChargeEffect));
        FAPlayShot.RunOnce(deltaTime, p.PlayShotFrame, () =>
        {
            PlayForSeconds(p.PlayShotEffect);
            Battle.Player.GetComponent<ForceAbilityComponent>().UseReserveForceAbility();
        });
        SequenceStep(FAPlaySequence, deltaTime, p.PlaySequenceFrame, FASequenceName);
        SpaceFadeOutStep(FAFadeOutSpace, deltaTime, p.FadeOutSpaceFrame, p.FadeOutSpaceDuration, p.FadeOutSpaceCurve);
        WorldFadeInStep(
            FAFadeInWorld,
            deltaTime,
            p.FadeInWorldFrame,
            p.FadeInWorldDuration,
            p.FadeInWorldCurve,
            EndFAFadeInWorld
        );
        EndStep(FAEnd, deltaTime, p.EndFrame, ExitFACutin);
    }

    // A character without a cut-in tuning still uses its ability: the reserved ability's own sequence plays, with
    // the cut-in reported running meanwhile, and nothing is staged.
    private void BeginBareForceAbility()
    {
        RestoreForceAbilityColor();
        var name = FA.GetReserveSequencerName();
        var sequencers = SequencerAction;
        // No force ability is made with a sequence name of its own, so this finds nothing to play and stages nothing.
        if (name.Length == 0 || !sequencers.SequencerList.TryGetValue(name, out var sequence))
            return;
        sequence.Init();
        sequence.Reset();
        sequence.Enter();
        mBareFASequence = sequence;
    }

    private void ExecuteBareForceAbility(float deltaTime)
    {
        mBareFASequence.UpdateTime();
        if (mBareFASequence.Execute(deltaTime) == SequencerStatus.RUNNING)
            return;
        mBareFASequence.Exit();
        mBareFASequence = null;
    }

    private void EndFAFadeInWorld() => SetFade(1f);

    private void PlayForSeconds(SceneObject template)
    {
        var shown = Instantiate(template, ControlledPlayer, false);
        shown.SetActive(true);
        Destroy(shown, FAEffectSeconds);
    }

    // Reads the curve at the time since the cut-in began and hands the view back at a fixed frame; with nothing to
    // give it back, the field of view is left as it is.
    private void FACameraStep(float deltaTime, FACutinParams p)
    {
        FACamera.Elapsed += deltaTime;
        var curve = p.CameraAnimationCurveObject;
        switch (FACamera.Step)
        {
            case EStep.BEGIN_WAIT when CutinFrames.Reached(FACamera.Elapsed, p.PlayCameraFrame):
                mCutinCameraPos = ControlledPlayer.position;
                mCutinCameraQuat = ControlledPlayer.rotation;
                SetMainCameraEnabled(false);
                PlaceCamera(curve, FACamera.Elapsed);
                HideField();
                FACamera.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                // The flight's last frame is still flown: the end frame itself places the camera, then hands it back.
                if (
                    FACamera.Elapsed > CutinFrames.Seconds(p.PlayCameraFrame)
                    && FACamera.Elapsed <= CutinFrames.Seconds(p.CameraEndFrame)
                )
                    PlaceCamera(curve, FACamera.Elapsed);
                if (CutinFrames.Reached(FACamera.Elapsed, p.CameraEndFrame))
                {
                    SetMainCameraEnabled(true);
                    ShowField();
                    // The HUD comes back with the view, before the cut-in itself ends.
                    Battle.UIContaintsIn();
                    FACamera.Step = EStep.END;
                }
                break;
        }
    }

    private void RestoreForceAbilityColor()
    {
        if (mBasic is Player player)
            player.ForceRestoreEndForceAbilityColor();
    }
}
