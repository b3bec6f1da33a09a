using System.Collections.Generic;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using BattleEventPoint = Nemor.ViewModel.BattleEventPoint;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>
/// The event-point result: clear, drop and total points counted up, then a carousel of reward lines, one page a
/// line, whose gauges fill from the previous total to the new one; the carousel moves on by itself after each gauge.
/// The view's entry clip calls the counting steps by its key events, and its "SKIP" ends it. A touch skips; the last
/// touch leaves.
/// </summary>
public class BattleEventPointUIView : ModelBasedUIView<BattleEventPoint>
{
    private const string CountSe = "anim_count_time";
    private const string RewardSe = "anim_disp_reword";

    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public SceneObject skip;
    public CountNum countGetClear;
    public CountNum countGetDrop;
    public CountNum countGetTotal;
    public CountNum countTotal;
    public CarouselRect scrollView;
    public SceneObject cautionEmpty;
    public BattleEventPointReward rewardTemplate;
    public Animator animTouchScreen;

    // The area that takes the final touch comes and goes with the prompt as well: a tap while the points and the
    // gauges still count must not leave the page before the touch is offered.
    public SceneObject touchArea;
    public Animator animBackEffect;
    public SceneObject tweenGetReward;
    public float secCountUp = 0.8f;
    public List<BattleEventPointReward> rewardList = [];
    private bool isTouchScreen;
    private readonly List<SoundPlayer.SoundState> loops = [];

    private int CurrentPage => scrollView ? scrollView.GetCurrentPageIndex() : 0;

    private bool OnLastPage => CurrentPage >= rewardList.Count - 1;

    protected override void RefreshView() { }

    public override void Initialize()
    {
        SetAutoMove(false);
        StopAllLoops();
        Show(skip, false);
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
        var lines = viewModel.rewards;
        if (lines.Length > 0)
        {
            if (scrollView)
                scrollView.SetCurentPageIndex(0);
            Show(scrollView, true);
            Show(cautionEmpty, false);
            RebuildRewards(lines);
        }
        else
        {
            Show(scrollView, false);
            Show(cautionEmpty, true);
        }
        isTouchScreen = false;
        Show(touchArea, false);
        Trigger(animTouchScreen, "WAIT");
        Trigger(animBackEffect, "Hide");
        Show(tweenGetReward, false);
        SetContaintsDisabled();
    }

    // One page a line: each widget is a copy of the template with its reward's icon, laid into the carousel's row.
    private void RebuildRewards(BattleEventPoint.Reward[] lines)
    {
        // The old pages go at the end of the frame; put away now, they take no place in the row the new ones fill.
        foreach (var row in rewardList)
            if (row)
            {
                row.sceneObject.SetActive(false);
                Destroy(row.sceneObject);
            }
        rewardList.Clear();
        if (!rewardTemplate || !scrollView || !scrollView.content)
            return;
        rewardTemplate.sceneObject.SetActive(false);
        var pages = new List<RectTransform>();
        foreach (var line in lines)
        {
            var row = Instantiate(rewardTemplate, scrollView.content, false);
            SetIcon(row, line);
            row.Init(line);
            row.transform.localScale = Vector3.one;
            row.transform.localPosition = Vector3.zero;
            row.sceneObject.SetActive(true);
            rewardList.Add(row);
            pages.Add(row.rectTransform ? row.rectTransform : row.GetComponent<RectTransform>());
        }
        scrollView.Initialize(pages);
    }

    // A weapon, gear or item reward shows its own icon button; an emblem its picture; a character nothing.
    private void SetIcon(BattleEventPointReward row, BattleEventPoint.Reward line)
    {
        Show(row.emblem, line.rewardType == IconButtonType.Emblem);
        if (line.rewardType == IconButtonType.Emblem && row.emblem)
            row.emblem.assetString = line.rewardEmblem.assetString;
        if (!iconButtonSetter || !row.iconButtonContainer)
            return;
        switch (line.rewardType)
        {
            case IconButtonType.Vek:
                iconButtonSetter.SetVek(line.rewardVek, row.iconButtonContainer, Vector3.one);
                break;
            case IconButtonType.Gear:
                iconButtonSetter.SetGear(line.rewardGear, row.iconButtonContainer, Vector3.one);
                break;
            case IconButtonType.Item:
                iconButtonSetter.SetItem(line.rewardItem, row.iconButtonContainer, Vector3.one);
                break;
        }
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target)
            target.SetActive(shown);
    }

    private static void Show(Component target, bool shown)
    {
        if (target)
            target.sceneObject.SetActive(shown);
    }

    // Taken at once, so that triggers raised one after another in a frame end on the last of them.
    private static void Trigger(Animator animator, string trigger)
    {
        // Our layout authors no back flash and leaves the view's transition animator empty; a trigger for either is dropped.
        if (!animator)
            return;
        animator.SetTrigger(trigger);
        animator.Update(0f);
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
        // A count with nowhere to go started no loop, and a touch may already have stopped this one with the rest.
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
        SetAutoMove(true);
        StartReward();
    }

    // The line of the carousel's current page counts its points and fills its gauge toward the new total.
    private void StartReward()
    {
        if (CurrentPage >= rewardList.Count)
            return;
        var row = rewardList[CurrentPage];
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

    // The carousel moves on by itself after a counted line; on the last page it stops and offers the touch.
    private void LineDone(BattleEventPointReward row)
    {
        row.isCounted = true;
        SetAutoMove(true);
        if (!OnLastPage)
            return;
        SetAutoMove(false);
        OfferTouch();
    }

    private void SetAutoMove(bool moving)
    {
        if (scrollView)
            scrollView.AutoMove = moving;
    }

    public void OnScrollEnd()
    {
        if (OnLastPage)
            SetAutoMove(false);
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
        Show(touchArea, true);
        isTouchScreen = true;
    }

    public void OnClickSkip()
    {
        StopAllLoops();
        SetAutoMove(false);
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
        var row = rewardList[CurrentPage];
        if (row.gauge && row.gauge.IsCounting)
            SetRewardImmediate(row);
        else if (row.isCounted)
        {
            if (OnLastPage)
                OnTouchScreen();
            else if (scrollView)
                scrollView.ScrollNext();
        }
        else if (CurrentPage == 0)
        {
            SkipCounting();
            SetRewardFrom();
            SetRewardImmediate(row);
            SetAutoMove(true);
            if (rewardList.Count != 1)
                return;
            SetAutoMove(false);
            OfferTouch();
        }
    }

    // Nothing has started yet: the counting clip goes to its end without calling its steps, and every point counter
    // to its value.
    private void SkipCounting()
    {
        Trigger(transitionAnimator, "SKIP");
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
