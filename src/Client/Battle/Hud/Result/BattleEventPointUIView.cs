using System.Collections.Generic;
using Corvel.Tessaly.Animation.UI;
using Engine;
using BattleEventPoint = Nemor.ViewModel.BattleEventPoint;

/// <summary>
/// The event-point result: clear, drop and total points counted up, then one reward line after another whose
/// gauge fills from the previous total to the new one. A touch skips; the last touch leaves.
/// </summary>
public class BattleEventPointUIView : ModelBasedUIView<BattleEventPoint>
{
    private const string CountSe = "anim_count_time";
    private const string RewardSe = "anim_disp_reword";

    public SceneObject skip;
    public CountNum countGetClear;
    public CountNum countGetDrop;
    public CountNum countGetTotal;
    public CountNum countTotal;
    public SceneObject rewardContainer;
    public SceneObject cautionEmpty;
    public BattleEventPointReward rewardTemplate;
    public Animator animTouchScreen;
    public SceneObject touchPrompt;
    public Animator animBackEffect;
    public SceneObject tweenGetReward;
    public float secCountUp = 0.8f;
    public List<BattleEventPointReward> rewardList = [];
    private bool isTouchScreen;

    /// <summary>Whether the final touch is offered.</summary>
    public bool IsTouchOffered => isTouchScreen;
    private int current;
    private Routine sequence;
    private Routine moving;
    private readonly List<SoundPlayer.SoundState> loops = [];

    protected override void RefreshView() { }

    public override void Initialize()
    {
        StopMoving();
        StopAllLoops();
        Show(skip, false);
        foreach (var row in rewardList)
            if (row)
                Destroy(row.sceneObject);
        rewardList.Clear();
        if (rewardTemplate)
            rewardTemplate.sceneObject.SetActive(false);
        var lines = viewModel.rewards ?? [];
        Show(rewardContainer, lines.Length > 0);
        Show(cautionEmpty, lines.Length == 0);
        if (rewardTemplate && rewardContainer)
            foreach (var line in lines)
            {
                var row = Instantiate(rewardTemplate, rewardContainer.transform, false);
                row.transform.localScale = Vector3.one;
                row.Init(line);
                // The carousel opens on the first line, at its previous total, while the points count up.
                row.sceneObject.SetActive(rewardList.Count == 0);
                rewardList.Add(row);
            }
        current = 0;
        isTouchScreen = false;
        Show(touchPrompt, false);
        Trigger(animTouchScreen, "WAIT");
        Trigger(animBackEffect, "Hide");
        Show(tweenGetReward, false);
        SetContaintsDisabled();
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target)
            target.SetActive(shown);
    }

    private static void Trigger(Animator animator, string trigger)
    {
        if (animator)
            animator.SetTrigger(trigger);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        sequence = StartRoutine(Sequence());
    }

    // The view's own animation would call these steps by its events; none is authored, so they run in turn here.
    private IEnumerator<object> Sequence()
    {
        SetSkipEnabled();
        SetRewardFrom();
        SetCounterGetClear();
        yield return new WaitSeconds(secCountUp);
        SetCounterGetDrop();
        yield return new WaitSeconds(secCountUp);
        SetCounterGetTotal();
        yield return new WaitSeconds(secCountUp);
        SetCounterTotal();
        yield return new WaitSeconds(secCountUp);
        sequence = null;
        SetReward();
    }

    public void SetSkipEnabled() => Show(skip, true);

    public void SetCounterGetClear() => Count(countGetClear, viewModel.numGetClear);

    public void SetCounterGetDrop() => Count(countGetDrop, viewModel.numGetDrop);

    public void SetCounterGetTotal() => Count(countGetTotal, viewModel.numGetTotal);

    public void SetCounterTotal() => Count(countTotal, viewModel.numTotal);

    private void Count(CountNum counter, int value)
    {
        if (counter)
            CountWithSound(counter, 0f, value);
    }

    // A count plays the counting loop while it has somewhere to go, and stops it when it arrives or is skipped.
    private void CountWithSound(CountNum counter, float from, float to)
    {
        var loop = from != to ? PlayLoopSe(CountSe) : null;
        if (loop is not null)
            loops.Add(loop);
        counter.StartCountInTime(secCountUp, from, to, () => StopLoop(loop));
    }

    private void StopLoop(SoundPlayer.SoundState loop)
    {
        if (loop is null || !loops.Remove(loop))
            return;
        StopLoopSe(loop);
    }

    private void StopAllLoops()
    {
        foreach (var loop in loops.ToArray())
            StopLoop(loop);
        StopSe(CountSe);
    }

    public void SetRewardFrom()
    {
        foreach (var row in rewardList)
            if (row.gauge)
                row.gauge.Set(BattleEventPointReward.ValueAt(row.Line, row.Line.numEpBefore));
    }

    public void SetReward()
    {
        if (rewardList.Count == 0)
        {
            OfferTouch();
            return;
        }
        StartReward();
    }

    private void StartReward()
    {
        if (current >= rewardList.Count)
        {
            OfferTouch();
            return;
        }
        for (var i = 0; i < rewardList.Count; i++)
            rewardList[i].sceneObject.SetActive(i == current);
        OnChangePage();
        var row = rewardList[current];
        var line = row.Line;
        if (row.countEp)
            CountWithSound(row.countEp, line.numEpBefore, line.numEpAfter);
        if (!row.gauge)
        {
            LineDone(row);
            return;
        }
        var got = false;
        row.gauge.StartAnimation(
            secCountUp,
            BattleEventPointReward.ValueAt(line, line.numEpBefore),
            BattleEventPointReward.ValueAt(line, line.numEpAfter),
            () => LineDone(row),
            null,
            value =>
            {
                if (got || value < 1f)
                    return;
                got = true;
                Got();
            },
            true
        );
    }

    private void Got()
    {
        Trigger(animBackEffect, "Start");
        Show(tweenGetReward, true);
        PlaySe(RewardSe);
    }

    private void LineDone(BattleEventPointReward row)
    {
        row.isCounted = true;
        MoveOn();
    }

    // The carousel moves on by itself after a counted line; on the last page it stops and offers the touch.
    private void MoveOn()
    {
        StopMoving();
        if (current >= rewardList.Count - 1)
            OfferTouch();
        else
            moving = StartRoutine(NextPage());
    }

    private void StopMoving()
    {
        if (moving is null)
            return;
        StopRoutine(moving);
        moving = null;
    }

    private IEnumerator<object> NextPage()
    {
        yield return new WaitSeconds(secCountUp);
        moving = null;
        ScrollNext();
    }

    // The next page comes into view and its line runs.
    private void ScrollNext()
    {
        current++;
        StartReward();
    }

    public void OnChangePage()
    {
        Trigger(animBackEffect, "Hide");
        Show(tweenGetReward, false);
    }

    private void OfferTouch()
    {
        Trigger(animTouchScreen, "IN");
        Show(touchPrompt, true);
        isTouchScreen = true;
    }

    public void OnClickSkip()
    {
        StopAllLoops();
        StopMoving();
        if (rewardList.Count == 0)
        {
            if (isTouchScreen)
            {
                OnTouchScreen();
                return;
            }
            SkipCounting();
            OfferTouch();
            return;
        }
        var row = rewardList[current];
        if (row.gauge && row.gauge.IsCounting)
            SetRewardImmediate(row);
        else if (row.isCounted)
        {
            if (current >= rewardList.Count - 1)
                OnTouchScreen();
            else
                ScrollNext();
        }
        else if (current == 0)
        {
            SkipCounting();
            SetRewardFrom();
            for (var i = 0; i < rewardList.Count; i++)
                rewardList[i].sceneObject.SetActive(i == 0);
            SetRewardImmediate(row);
            MoveOn();
        }
    }

    // Nothing has started yet: the counting animation jumps to its end and every point counter to its value.
    private void SkipCounting()
    {
        if (sequence is not null)
        {
            StopRoutine(sequence);
            sequence = null;
        }
        if (transitionAnimator)
            transitionAnimator.SetTrigger("SKIP");
        foreach (
            var (counter, value) in new[]
            {
                (countGetClear, viewModel.numGetClear),
                (countGetDrop, viewModel.numGetDrop),
                (countGetTotal, viewModel.numGetTotal),
                (countTotal, viewModel.numTotal),
            }
        )
            if (counter)
            {
                counter.End();
                counter.WriteText(value);
            }
    }

    private void SetRewardImmediate(BattleEventPointReward row)
    {
        var line = row.Line;
        if (row.countEp)
        {
            row.countEp.End();
            row.countEp.WriteText(line.numEpAfter);
        }
        row.isCounted = true;
        if (row.gauge && row.gauge.IsCounting)
        {
            row.gauge.End();
            return;
        }
        if (row.gauge)
        {
            row.gauge.useMax = true;
            row.gauge.Set(BattleEventPointReward.ValueAt(line, line.numEpAfter));
        }
        if (line.numEpAfter == line.numEpMax)
        {
            Trigger(animBackEffect, "Start");
            Show(tweenGetReward, false);
            Show(tweenGetReward, true);
            PlaySe(RewardSe);
        }
    }

    public void OnTouchScreen()
    {
        StopAllLoops();
        PlaySe("tap_btn_decision");
        Show(skip, false);
        if (viewModel.actTouchScreen is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actTouchScreen();
    }
}
