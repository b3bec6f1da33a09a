/*
 * Runs the result as a chain of callbacks: clear time, stamp, missions, Crenn and drops on page
 * one, then rank points and experience on page two. A step records itself in animationState, which
 * tells a touch what to skip, and hands its successor to a counter, gauge, key event or routine.
 * Where the widget that would report the end is missing, the step goes on directly, so the chain
 * does not stall. Page one halts after the drops until ToNext is called, and the chain ends in
 * OnResultFinished.
 */
using System.Collections.Generic;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using QuestClearRank = Nemor.QuestClearRank;
using QuestMission = Nemor.ViewModel.QuestMission;

// The steps of both pages. Each step ends by starting the next; the stamp and each mission mark move on by their
// clips' key events.
public partial class BattleResultUIView
{
    private const string TriggerNext = "NEXT";

    private void StartClearTime()
    {
        animationState = ResultAnimationState.ClearTime;
        // The counting sound starts only for a time above zero; EndClearTime may still stop it,
        // since StopLoop ignores a loop that was not started.
        StartLoop(ref seLoopClearTimeState, seLabelCoutupClearTime, viewModel.timeClear > 0f);
        if (!counterClearTime)
        {
            EndClearTime();
            return;
        }
        counterClearTime.StartCountInTime(timeViewClearTime, 0f, viewModel.timeClear, EndClearTime);
    }

    private void EndClearTime()
    {
        StopLoop(ref seLoopClearTimeState);
        Stamp();
    }

    /// <summary>
    /// The rank's enum name serves both as the frame label and as the animator trigger, so renaming
    /// a QuestClearRank member means renaming those in the assets too.
    /// </summary>
    private void Stamp()
    {
        var rank = viewModel.rank;
        var label = rank.ToString();
        if (clearRankFrame)
            clearRankFrame.Label = label;
        // The handler is registered before the trigger is set, so the clip cannot send its event
        // while nobody listens.
        WaitKeyEvent(clearRankKeyEvent, "finished", NextMission);
        if (clearRankKeyEvent && clearRankKeyEvent.selfAnimator)
            clearRankKeyEvent.selfAnimator.SetTrigger(label);
        Show(clearRankStamp, true);
        if (rank == QuestClearRank.RANK_S)
        {
            PlaySe(seLabelStampRankS);
            Show(particleS, true);
        }
        else
            PlaySe(seLabelStampCommon);
    }

    // A page whose stamp or mark has no clip to send the event would wait for ever: it goes on at once instead.
    private void WaitKeyEvent(AnimationKeyEvent keyEvent, string eventName, System.Action next)
    {
        if (keyEvent && keyEvent.selfAnimator)
            keyEvent.AddOneShotEventHandler(eventName, next);
        else
            After(0f, next);
    }

    /// <summary>
    /// Holds one pending wait at a time: a new call stops the earlier one, whose next step then
    /// does not run.
    /// </summary>
    private void After(float seconds, System.Action next)
    {
        if (stepRoutine is not null)
            StopRoutine(stepRoutine);
        stepRoutine = StartRoutine(Wait(seconds, next));
    }

    private IEnumerator<object> Wait(float seconds, System.Action next)
    {
        yield return new WaitSeconds(seconds);
        // Cleared before next runs, because next may come back to After, which would otherwise
        // stop the very routine it is being called from.
        stepRoutine = null;
        next();
    }

    /// <summary>Marks the next mission cleared in this battle; when none is left, the Crenn count follows.</summary>
    private void NextMission()
    {
        // Each key event enters here again and the walk restarts from the first row; Mark passes
        // over missions already achieved. With missions 1 and 3 newly cleared, the first call
        // marks 1, the second marks 3, and the third finds nothing and goes on.
        animationState = ResultAnimationState.Mission;
        foreach (var row in missionList)
        {
            var index = missionList.IndexOf(row);
            if (
                index < viewModel.scene.missions.Length
                && Mark(row, viewModel.scene.missions[index], seLabelClearMission)
            )
                return;
        }
        // The complete-mission comes last, once no ordinary row is left to mark.
        if (missionComplete && Mark(missionComplete, viewModel.missionComplete, seLabelCompletedMission))
            return;
        isSkipMissionAnimation = false;
        StartCrenn();
    }

    /// <summary>
    /// Returns true when a mark was started and its key event will call NextMission, so the caller
    /// must stop there. False means the walk goes on to the next row at once.
    /// </summary>
    private bool Mark(BattleResultGroupMission row, QuestMission mission, string se)
    {
        if (!mission.isCleared || mission.isAchieved)
            return false;
        // Set in the model before the clip plays, so that the next walk does not pick this mission
        // again.
        mission.isAchieved = true;
        if (isSkipMissionAnimation)
        {
            // While skipping, the row is sent to its end state without sound or waiting, and false
            // lets the same walk finish the remaining rows.
            row.SetTrigger("Achieved");
            return false;
        }
        PlaySe(se);
        WaitKeyEvent(row.keyEvent, "Next", NextMission);
        row.SetTrigger("Achieve");
        return true;
    }

    private void StartCrenn()
    {
        animationState = ResultAnimationState.CrennCount;
        StartLoop(ref seLoopCrennState, seLabelCountupCrenn, viewModel.numGetCrenn > 0);
        if (!counterCrenn)
        {
            EndCrenn();
            return;
        }
        counterCrenn.StartCountInTime(timeViewCrenn, 0f, viewModel.numGetCrenn, EndCrenn);
    }

    private void EndCrenn()
    {
        StopLoop(ref seLoopCrennState);
        StartOpenItem();
    }

    public void StartOpenItem()
    {
        animationState = ResultAnimationState.OpenItem;
        // A second call replaces a running opening, so two routines do not work on the same rows.
        if (openItemRoutine is not null)
            StopRoutine(openItemRoutine);
        openItemRoutine = StartRoutine(OpenItems());
    }

    /// <summary>
    /// Works in two passes: the rows come in one after another, then the appraisal rows are opened
    /// together. The skip flag is read afresh for each row, so a touch during the wait takes effect
    /// from the next row on.
    /// </summary>
    private IEnumerator<object> OpenItems()
    {
        foreach (var row in itemList)
        {
            if (itemScrollContent)
            {
                // Rows are built under itemPreContainer and join the scroll list here, one by one;
                // scale and position are reset because the parent has changed.
                row.transform.SetParent(itemScrollContent.transform, false);
                row.transform.localScale = Vector3.one;
                row.transform.localPosition = Vector3.zero;
            }
            row.SetAlphas(0f, 0f);
            if (isSkipOpenItemAnimation)
            {
                row.SetAlphas(1f, 0f);
                continue;
            }
            if (row.isAppraisalItem)
                row.TweenInRareItem();
            else
                row.TweenInNormalItem();
            PlaySe(seLabelDropItem);
            yield return new WaitSeconds(timeViewItem);
        }
        if (!isSkipOpenItemAnimation)
            yield return new WaitSeconds(OpenWait);
        PlaySe(seLabelOpendDropItem);
        foreach (var row in itemList)
        {
            // Rows take touches only from this point, after all of them have come in.
            if (row.parent)
                row.parent.blocksRaycasts = true;
            if (!row.isAppraisalItem)
                continue;
            if (isSkipOpenItemAnimation)
            {
                row.OpenNow();
                ResetDropScroll();
            }
            else
                row.TweenOpenItem();
        }
        Show(exceededText, viewModel.isExceeded);
        if (isSkipOpenItemAnimation)
            ResetDropScroll();
        // Page one is done: the skip layer goes away and the next button appears, and the chain
        // rests until the player moves on.
        Show(touchScreen, false);
        Show(buttonNextContainer, true);
        openItemRoutine = null;
    }

    // A skipped drop step leaves the list where its vertical bar reads 0.
    private void ResetDropScroll()
    {
        if (itemScrollView)
            itemScrollView.verticalNormalizedPosition = 0f;
    }

    /// <summary>Page two: the view's transition clip of "NEXT" swaps the pages and then calls <see cref="StartRankPt"/>.</summary>
    public void ToNext()
    {
        SetContaintsTouchEnable(false);
        if (transitionAnimator)
            transitionAnimator.SetTrigger(TriggerNext);
    }

    /// <summary>
    /// Touch was turned off on leaving page one, so it is restored here together with the skip
    /// layer.
    /// </summary>
    public void StartRankPt()
    {
        animationState = ResultAnimationState.Rank;
        Show(result1, false);
        SetContaintsTouchEnable(true);
        Show(touchScreen, true);
        var model = viewModel;
        StartLoop(ref seLoopRankState, seLabelCountupRankGauge, model.numGetRankPt > 0);
        // This counter only ends its sound. It is the rank gauge's finish that leads to StartExp.
        if (counterGetRankPt)
            counterGetRankPt.StartCountInTime(timeViewRankPt, 0f, model.numGetRankPt, () =>
                StopLoop(ref seLoopRankState)
            );
        else
            StopLoop(ref seLoopRankState);
        var rankUps = 0;
        if (!rankGauge)
        {
            StartExp();
            return;
        }
        // The end value counts whole ranks: from rank 10 to rank 12 with a fill of 0.3 it is 2.3.
        // Each rank-up report raises the number shown by one, to 11 and then 12, while sound and
        // animation play on the first alone.
        rankGauge.StartAnimation(timeViewRankPt, model.rankGaugeBefore, model.rankGaugeAfter, StartExp, _ =>
        {
            if (textPlayerRank)
                textPlayerRank.Num = model.playerBefore.rank + ++rankUps;
            if (rankUps != 1)
                return;
            PlaySe(seLabelRankUp);
            if (rankupAnimator)
                rankupAnimator.SetTrigger("RankUp");
        });
    }

    private void StartExp()
    {
        animationState = ResultAnimationState.EXP;
        var model = viewModel;
        StartLoop(ref seLoopExpState, seLabelCountupEXP, model.numGetExp > 0);
        if (counterGetExp)
            counterGetExp.StartCountInTime(timeViewExp, 0f, model.numGetExp, () => StopLoop(ref seLoopExpState));
        else
            StopLoop(ref seLoopExpState);
        // Without characters no gauge would report an end, so the result finishes right away.
        if (charaList.Count == 0)
        {
            OnResultFinished();
            return;
        }
        for (var i = 0; i < charaList.Count; i++)
        {
            var row = charaList[i];
            var from = model.expGaugeListBefore is { } b && i < b.Length ? b[i] : 0f;
            // A missing after value falls back to the start value, which leaves that gauge
            // standing still.
            var to = model.expGaugeListAfter is { } a && i < a.Length ? a[i] : from;
            var after = model.characterListAfter is { } list && i < list.Length ? list[i] : null;
            var levelUps = 0;
            if (!row.expGauge)
            {
                OnResultFinished();
                continue;
            }
            row.expGauge.StartAnimation(timeViewExp, from, to, OnResultFinished, _ =>
            {
                row.LevelUp();
                // Every level gained updates the row, but sound, animation, pose and voice come
                // once per character.
                if (++levelUps != 1)
                    return;
                PlaySe(seLabelLevelUp);
                if (row.lvupAnimator)
                    row.lvupAnimator.SetTrigger("LevelUp");
                row.PlayPose();
                if (after is not null)
                    PlayVoice("levelup", after.voiceBankName);
            });
        }
    }

    /// <summary>
    /// Reached from each character's gauge, or directly where there is none. Touch is turned off
    /// only if an action is set to take over.
    /// </summary>
    private void OnResultFinished()
    {
        Show(touchScreen, false);
        if (viewModel.actResultFinished is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actResultFinished();
    }
}
