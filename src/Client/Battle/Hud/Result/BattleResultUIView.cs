/*
 * Holds the widgets, settings and running state of the battle result view and takes its input.
 * InitializeData fills the view beforehand; when the entry animation ends, OnContaintsInFinished
 * starts the first step, and the steps then drive each other. A touch reaches OnSkipAnimation,
 * which looks at animationState to decide what to end early. Buttons do not act themselves: they
 * call actions on the view model, mostly after turning touch off, and the owner of the model
 * decides what follows.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using ZUIScripts;
using BattleResult = Nemor.ViewModel.BattleResult;
using Text = Engine.UI.Text;

/// <summary>
/// The result of a cleared battle, in two pages. Page one counts the clear time, stamps the rank, marks the
/// missions, counts the Crenn and opens the drops; page two fills the rank gauge and each character's experience.
/// Every step moves on by itself; a touch skips the running one.
/// </summary>
public partial class BattleResultUIView : ModelBasedUIView<BattleResult>
{
    /// <summary>
    /// Names the step that a touch would skip. None stands before the first step and again after a
    /// touch, until the next step sets its own value.
    /// </summary>
    public enum ResultAnimationState
    {
        None = 0,
        ClearTime = 1,
        Mission = 2,
        CrennCount = 3,
        OpenItem = 4,
        Rank = 5,
        EXP = 6,
    }

    /// <summary>
    /// Seconds between the last drop coming in and the appraisal drops opening; left out when the
    /// step is skipped.
    /// </summary>
    private const float OpenWait = 0.6f;

    public ButtonExtends Next;
    public XIUIFrame headerFrame;
    public XIUIFrame questDifficulty;
    public XIUIText textQuestNum;
    public Text textMainQuestTitle;
    public Text textSubQuestTitle;
    public RectTransform header;
    public SceneObject questClearCutIn;
    public Animator questClearCutInAnimator;
    public SceneObject result1;
    public CountNum counterClearTime;
    public float timeViewClearTime = 1f;
    public AnimationKeyEvent clearRankKeyEvent;
    public XIUIFrame clearRankFrame;
    public SceneObject clearRankStamp;
    public SceneObject particleS;
    public XIUIText textTimeSTo;
    public XIUIText textTimeAFrom;
    public XIUIText textTimeATo;
    /// <summary>
    /// Kept apart from missionList, since it is filled from its own model entry and marked after
    /// the others.
    /// </summary>
    public BattleResultGroupMission missionComplete;
    public List<BattleResultGroupMission> missionList = [];

    // Templates cannot list objects, so the mission rows are the ones under this container, in order.
    public SceneObject missionContainer;
    public ScrollArea itemScrollView;
    public RectTransform itemScrollContent;
    public CountNum counterCrenn;
    public float timeViewCrenn = 1f;
    public SceneObject boost;
    public SceneObject boosCrenn;
    public XIUIFrame boostCrennRatioFrame;
    public SceneObject exceededText;
    /// <summary>
    /// Parent of the drop rows while they are being filled; OpenItems moves them from here to
    /// itemScrollContent.
    /// </summary>
    public RectTransform itemPreContainer;

    /// <summary>The quiet line that stands in the drop panel when nothing dropped.</summary>
    // A label of this game's own layout, not a step of the result: an empty panel would read as one that failed to load.
    public SceneObject noDropText;
    public BattleResultGroupItem itemTemplate;
    public VekIconButton vekIconTemplate;
    public GearIconButton gearIconTemplate;
    public ItemIconButton itemIconTemplate;
    public float timeViewItem = 0.2f;
    public SceneObject buttonNextContainer;
    public List<BattleResultGroupItem> itemList = [];
    public SceneObject result2;
    public CountNum counterGetRankPt;
    public float timeViewRankPt = 1f;
    public XIUIText textPlayerRank;
    public AnimationBar rankGauge;
    public Animator rankupAnimator;
    public CountNum counterGetExp;
    public SceneObject boostExp;
    public XIUIFrame boostExpRatioFrame;
    public float timeViewExp = 1f;
    public BattleResultGroupCharacter characterTemplate;
    public RectTransform charaContainer;
    public SceneObject buttonOkContainer;
    public SceneObject buttonNextQuest;
    public SceneObject touchScreen;
    public SceneObject buttonRetryQuest;
    public string seLabelCoutupClearTime = "anim_count_time";
    public string seLabelStampCommon = "anim_clearrank";
    public string seLabelStampRankS = "anim_clearrank_s";
    public string seLabelClearMission = "anim_mission_clear";
    public string seLabelCompletedMission = "anim_mission_complete";
    public string seLabelCountupCrenn = "anim_count_time";
    public string seLabelDropItem = "anim_drop_item";
    public string seLabelOpendDropItem = "anim_open_item";
    public string seLabelCountupRankGauge = "anim_count_time";
    public string seLabelRankUp = "anim_rank_up";
    public string seLabelCountupEXP = "anim_count_time";
    public string seLabelLevelUp = "anim_level_up";
    /// <summary>
    /// Passed to each character row together with textEndWord when it is filled.
    /// </summary>
    public int numTextLengthLimit = 8;
    public string textEndWord = "…";

    /// <summary>
    /// These four hold the counting sounds now playing. Null means that no loop runs, which
    /// StopLoop depends on.
    /// </summary>
    private SoundPlayer.SoundState seLoopClearTimeState;
    private SoundPlayer.SoundState seLoopCrennState;
    private SoundPlayer.SoundState seLoopRankState;
    private SoundPlayer.SoundState seLoopExpState;
    public List<BattleResultGroupCharacter> charaList = [];
    private ResultAnimationState animationState;
    /// <summary>
    /// Set by a touch during the missions, read by Mark, and cleared by NextMission once the walk
    /// is through.
    /// </summary>
    private bool isSkipMissionAnimation;
    private bool isSkipOpenItemAnimation;
    /// <summary>
    /// Kept apart from stepRoutine, so that a wait begun through After does not stop the opening of
    /// the drops.
    /// </summary>
    private Routine openItemRoutine;
    private Routine stepRoutine;

    public ResultAnimationState AnimationState => animationState;

    protected override void RefreshView() { }

    /// <summary>
    /// Hides what later steps reveal: the stamp, the S particles and both button containers. They
    /// have to be off before the view comes in, or they would show ahead of their step.
    /// </summary>
    public override void Initialize()
    {
        Show(clearRankStamp, false);
        Show(particleS, false);
        Show(buttonNextContainer, false);
        Show(buttonOkContainer, false);
        if (header)
            header.anchoredPosition = new Vector2(0f, -StatusBarUIView.TopMargin);
        SetContaintsDisabled();
    }

    public void BeginCutIn() => Show(questClearCutIn, true);

    private static void Show(SceneObject target, bool shown)
    {
        if (target)
            target.SetActive(shown);
    }

    /// <summary>
    /// The steps start only now, so the clear time does not count while the view is still coming
    /// in.
    /// </summary>
    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        StartClearTime();
    }

    public override void ContaintsOut(Action onFinished)
    {
        if (questClearCutInAnimator)
            questClearCutInAnimator.enabled = false;
        base.ContaintsOut(onFinished);
    }

    /// <summary>
    /// Both parts are rounded down, so 125.9 seconds gives 2 minutes and 5 seconds, "02 : 05".
    /// Minutes are not carried into hours: 3600 seconds reads "60 : 00".
    /// </summary>
    public static string GetTimeText(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var rest = (int)MathF.Floor(seconds - minutes * 60f);
        return minutes.ToString("00", CultureInfo.InvariantCulture)
            + " : "
            + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing boost counts as not boosted.
    /// </summary>
    private static bool IsBoosted(Nemor.ViewModel.BoostInfo boost) => boost is not null && boost.IdBoost();

    private void Badge(SceneObject badge, XIUIFrame ratioFrame, Nemor.ViewModel.BoostInfo boost, int ratio)
    {
        var boosted = IsBoosted(boost);
        Show(badge, boosted);
        // Our boost badges are a single plate without a ratio frame; the badge alone shows or hides the boost.
        if (!ratioFrame)
            return;
        ratioFrame.sceneObject.SetActive(boosted);
        // The ratio starts at 1 without a boost, and frames count from 0 for the first real one: a
        // boost amount of 1 makes a ratio of 2 and picks frame 1.
        if (boosted)
            ratioFrame.Num = ratio - 1;
    }

    /// <summary>
    /// Ends the running step early. Counters and gauges are told to end, while missions and drops
    /// get a flag that their own code reads at its next row.
    /// </summary>
    public void OnSkipAnimation()
    {
        var state = animationState;
        // Reset before the switch, not after it: if ending a counter starts the next step at once,
        // the state set by that step must survive. It also makes a second touch in the same step
        // do nothing.
        animationState = ResultAnimationState.None;
        switch (state)
        {
            case ResultAnimationState.ClearTime:
                if (counterClearTime)
                    counterClearTime.End();
                break;
            case ResultAnimationState.Mission:
                // The mark now playing still runs to its key event; the marks after it are then
                // set without animation.
                isSkipMissionAnimation = true;
                break;
            case ResultAnimationState.CrennCount:
                if (counterCrenn)
                    counterCrenn.End();
                break;
            case ResultAnimationState.OpenItem:
                isSkipOpenItemAnimation = true;
                // The particles of an S stamp may still be showing at this point, so the skip
                // clears them along with the drops.
                Show(particleS, false);
                break;
            // Number and gauge run side by side and are both ended, so that they do not disagree
            // on screen.
            case ResultAnimationState.Rank:
                if (counterGetRankPt)
                    counterGetRankPt.End();
                if (rankGauge)
                    rankGauge.End();
                break;
            case ResultAnimationState.EXP:
                if (counterGetExp)
                    counterGetExp.End();
                // Each character has a gauge of its own, and each has to be ended for the
                // experience step to be over.
                foreach (var row in charaList)
                    if (row.expGauge)
                        row.expGauge.End();
                break;
        }
    }

    public void SetSkipTouchScreenEnabled(bool enabled) => Show(touchScreen, enabled);

    /// <summary>
    /// Touch goes off first so that a double tap cannot ask for page two twice; StartRankPt turns
    /// it on again.
    /// </summary>
    public void OnClickNext()
    {
        SetContaintsTouchEnable(false);
        Show(particleS, false);
        viewModel.actResultProgressed?.Invoke();
    }

    public void OnClickRetry() => Answer(viewModel.actRetry);

    public void OnClickNextQuest() => Answer(viewModel.actNextQuest);

    public void OnClickOk() => Answer(viewModel.actOk);

    /// <summary>
    /// Shared by the three end buttons. Without an action the view keeps its touch, so the other
    /// buttons still work; with one, touch goes off before the call and a second answer cannot
    /// follow.
    /// </summary>
    private void Answer(Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    /// <summary>Shows the end buttons; their entry clip reports through <see cref="OnCompletedOkButtonInAnimation"/>.</summary>
    public void OpenButtonOk() => Show(buttonOkContainer, true);

    public void OnCompletedOkButtonInAnimation() => viewModel.actCompletedOkButtonInAnimation?.Invoke();

    public void AddNextButtonListener(Action listener)
    {
        if (Next)
            Next.onClick.AddListener(listener);
    }

    /// <summary>
    /// Pass the same delegate that was added; a new lambda with the same body would not match it.
    /// </summary>
    public void RemoveNextButtonListener(Action listener)
    {
        if (Next)
            Next.onClick.RemoveListener(listener);
    }

    /// <summary>
    /// When the condition is false the state is left untouched, so a count of zero plays no sound.
    /// </summary>
    private void StartLoop(ref SoundPlayer.SoundState state, string key, bool when)
    {
        if (when)
            state = PlayLoopSe(key);
    }

    private void StopLoop(ref SoundPlayer.SoundState state)
    {
        // A count with nothing to count started no loop; there is then none to stop.
        if (state is null)
            return;
        StopLoopSe(state);
        // Cleared so that a second stop, for instance from a later callback, finds nothing to do.
        state = null;
    }
}
