/*
 * Plays the high-rarity weapon-skill cut-in of a skill that has been registered before.
 * BeginVekRarityHighCutin checks the tuning, clears the tracks, freezes the battle and raises a
 * flag; while that flag is up, Execute calls ExecuteVekRarityHigh, which moves the tracks on by
 * one shared delta time against the frames in the tuning. The end track calls
 * ExitVekRarityHighCutin, which thaws the battle and drops the flag. mExecVekId selects tuning,
 * card and sequence throughout, and the cast effect stays in a field so that the exit can reach
 * it.
 */
using System.Globalization;
using Corvel.Effect;
using Corvel.Tessaly.Animation;
using Engine;

// The full weapon-skill cut-in: card, plate, space background, camera flight, sequence and cast effect.
public partial class CutinComponent
{
    public bool ExecVEKRarityHighCutin => mIsExecVEKRarityHigh;

    /// <summary>
    /// Begin clears just these tracks, so a step added to ExecuteVekRarityHigh needs its track here
    /// too; otherwise the next cut-in finds it still in END and skips the step.
    /// </summary>
    private IEnumerable<CutinParameter> HighTracks =>
        [
            HighPlayCard,
            HighShowName,
            HighFadeOutWorld,
            HighFadeInSpace,
            HighPlayCamera,
            HighPlayEffect,
            HighPlayEffectLine,
            HighPlaySequence,
            HighPlayCastEffect,
            HighFadeOutSpace,
            HighFadeInWorld,
            HighReturnCamera,
            HighEnd,
        ];

    /// <summary>
    /// Both failure paths return before any state changes, so a refused cut-in neither freezes the
    /// battle nor raises the flag. A missing key means the skill was never registered; a null entry
    /// means it was registered without tuning.
    /// </summary>
    public void BeginVekRarityHighCutin(int id)
    {
        if (!mVEKRarityHighCutinParamDict.TryGetValue(id, out var param))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Vekid {0}配列キーにアクセスできません", id));
            return;
        }
        if (param == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Vekid {0} の演出ファイルが存在しません ", id));
            return;
        }
        foreach (var track in HighTracks)
            track.Clear();
        FreezeBattle();
        PlayCutinSounds("vek_tap", "vek_cutin_normal");
        mExecVekId = id;
        ClearHiddenLists();
        if (mBasic is Player player)
            player.ForceRestoreEndForceAbilityColor();
        mIsExecVEKRarityHigh = true;
        mBasic.SetOutlineSize(CutinOutlineSize);
    }

    /// <summary>
    /// The end track calls this, but a caller may do so earlier, so it does not rely on the other
    /// tracks having finished: a world still hidden is shown again and a sequence still executing
    /// is exited.
    /// </summary>
    public void ExitVekRarityHighCutin()
    {
        ThawBattle();
        ShowWorldLeftHidden(HighFadeOutWorld, HighFadeInWorld);
        mHighVekCastEffect?.DestroyReserve();
        mIsExecVEKRarityHigh = false;
        if (Battle.Player && Battle.Player.Animation != null)
            Battle.Player.Animation.IsPreventIdle = false;
        ExitSequence();
        mBasic.SetDefaultOutLineSize();
    }

    private void ExecuteVekRarityHigh(float deltaTime)
    {
        // Begin has checked that this id has a non-null entry, and registration never replaces
        // one, so the direct index finds it.
        var p = mVEKRarityHighCutinParamDict[mExecVekId];
        CardStep(HighPlayCard, deltaTime, p.PlayCardFrame, p.PlayCardObject, p.EndFrame);
        ShowNameStep(HighShowName, deltaTime, p.ShowNameObject, p.ShowNameFrame, p.EndFrame);
        WorldFadeOutStep(
            HighFadeOutWorld,
            HighFadeInWorld,
            deltaTime,
            p.FadeOutWorldFrame,
            p.FadeOutWorldDuration,
            p.FadeOutWorldCurve
        );
        // With activate false the step does not switch the copy on itself. The fade still reaches
        // drawables on inactive children, because SetSpaceAlpha includes them in its search.
        SpaceFadeInStep(
            HighFadeInSpace,
            deltaTime,
            p.FadeInSpaceFrame,
            p.FadeInSpaceDuration,
            p.FadeInSpaceCurve,
            p.FadeInSpaceObject,
            activate: false
        );
        CameraPathStep(HighPlayCamera, deltaTime, p.PlayCameraFrame, p.CameraAnimationCurveObject);
        PlayAttached(HighPlayEffect, deltaTime, p.PlayEffectFrame, p.PlayEffectObject, ControlledPlayer, p.EndFrame);
        PlayAttached(
            HighPlayEffectLine,
            deltaTime,
            p.PlayEffectLineFrame,
            p.PlayEffectLineObject,
            CutinCanvas,
            p.EndFrame,
            negativeLeavesOut: false
        );
        // A skill without a recorded sequence name passes null, and SequenceStep then ends its
        // track at once.
        SequenceStep(
            HighPlaySequence,
            deltaTime,
            p.PlaySequenceFrame,
            mVEKSequenceNameDict.GetValueOrDefault(mExecVekId)
        );
        CastEffectStep(deltaTime, p);
        SpaceFadeOutStep(HighFadeOutSpace, deltaTime, p.FadeOutSpaceFrame, p.FadeOutSpaceDuration, p.FadeOutSpaceCurve);
        WorldFadeInStep(HighFadeInWorld, deltaTime, p.FadeInWorldFrame, p.FadeInWorldDuration, p.FadeInWorldCurve);
        ReturnCameraStep(HighReturnCamera, deltaTime, p.ReturnCameraFrame, p.ReturnCameraDuration, p.ReturnCameraCurve);
        // Kept last so that a step due in the same update acts first: a world fade-in starting now
        // has left BEGIN_WAIT before the exit looks for a world left hidden.
        EndStep(HighEnd, deltaTime, p.EndFrame, ExitVekRarityHighCutin);
    }

    // A negative frame leaves the effect at the player out, while the effect line then shows on the first update;
    // either without a template has nothing to copy. A track left out ends on its first update.
    private void PlayAttached(
        CutinParameter track,
        float deltaTime,
        float frame,
        SceneObject template,
        Transform parent,
        float endFrame,
        bool negativeLeavesOut = true
    )
    {
        if ((negativeLeavesOut && frame < 0f) || !template)
        {
            track.Elapsed += deltaTime;
            track.Step = EStep.END;
            return;
        }
        track.RunOnce(deltaTime, frame, () =>
        {
            var shown = Instantiate(template, parent, false);
            shown.SetActive(true);
            // The exit does not remove this copy; the delayed Destroy does, and its delay counts
            // from the moment of showing, not from the start of the cut-in.
            Destroy(shown, CutinFrames.Seconds(endFrame));
        });
    }

    private void CastEffectStep(float deltaTime, VEKRarityHighCutinParams p)
    {
        // Leaving the effect out also leaves out the cast sub-sequence, since PlayCastEffect is
        // what starts it.
        if (p.PlayCastEffectFrame < 0f || p.PlayCastEffectParameter == null)
        {
            HighPlayCastEffect.Elapsed += deltaTime;
            HighPlayCastEffect.Step = EStep.END;
            return;
        }
        HighPlayCastEffect.RunOnce(deltaTime, p.PlayCastEffectFrame, () => PlayCastEffect(p));
    }

    private void PlayCastEffect(VEKRarityHighCutinParams p)
    {
        var player = Battle.Player;
        var target = player ? player.Combat.CurrentTarget : null;
        SceneObject wrapper;
        // Placing at the target needs both a player and a current target; without either, the
        // effect falls back to being a child of the controlled player. At the target it has no
        // parent, so it stays where it was put when the player moves.
        if (p.PlayCastEffectCreateTargetPos && player && target)
        {
            mHighVekCastEffect = ParticleManager.Instantiate(out wrapper, p.PlayCastEffectParameter, null, false);
            if (wrapper)
                wrapper.transform.position = CastPlace(
                    player.transform.position,
                    target.transform.position,
                    p.PlayCastEffectCreateTargetPosLimitDistance
                );
        }
        else
            mHighVekCastEffect = ParticleManager.Instantiate(
                out wrapper,
                p.PlayCastEffectParameter,
                ControlledPlayer,
                false
            );
        // For the unparented wrapper this is the step that turns it the way the player faces.
        if (wrapper)
            wrapper.transform.rotation = ControlledPlayer.rotation;
        if (mHighVekCastEffect != null)
        {
            mBasic.AddEffectSystem(mHighVekCastEffect);
            mHighVekCastEffect.Init();
            mHighVekCastEffect.Play();
        }
        // Outside the null check above, so the sub-sequence starts even when no effect could be
        // made.
        StartCastSubSequence(player);
    }

    /// <summary>The target's position, or the point at the limit distance on the way towards a farther target.</summary>
    public static Vector3 CastPlace(Vector3 player, Vector3 target, float limit)
    {
        var offset = target - player;
        var distance = offset.magnitude;
        // With the player at (0,0,0), the target at (0,0,10) and a limit of 4, the result is
        // (0,0,4); a target at (0,0,3) is returned unchanged. For a limit of zero or more, a
        // distance of zero returns before the division.
        return distance <= limit ? target : player + offset / distance * limit;
    }

    private void StartCastSubSequence(Player player)
    {
        var skill = player ? player.GetComponent<SkillComponent>() : null;
        // A reserved sequence named "abc" looks up "abc_cutin". The name comes from the battle's
        // player, while the list searched belongs to this component's own character.
        var name = (skill?.GetReserveSkillVekSequencerName() ?? "") + "_cutin";
        var sequencer = SequencerAction;
        if (sequencer != null && sequencer.SequencerList.TryGetValue(name, out var sequence))
        {
            // Readied here but handed to AddSubSequence instead of being stored in mSequencer, so
            // SequenceStep does not execute it and ExitSequence does not end it.
            sequence.Init();
            sequence.Reset();
            sequence.Enter();
            sequencer.AddSubSequence(sequence, name);
        }
        else
            Log.Info(sceneObject.name + " don't have action: " + name);
    }
}
