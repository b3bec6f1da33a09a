/*
 * Runs the ranking result as a small state machine driven by animation key events and touches.
 * Initialize resets the page, and the end of the entrance starts the score clip, whose events call
 * CallScoreFunction. A touch then opens the rank part, where the rank clip's events call
 * CallRankFunction, or leaves at once if the player did not rank in. OnTouchScreen reads state to
 * decide whether to finish the running part, go on or leave, so each change of phase must set
 * state as well as its animators.
 */
using System.Collections.Generic;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using BattleResultRanking = Nemor.ViewModel.BattleResultRanking;

/// <summary>
/// The ranking result: this battle's scores counted up one after another, the high-score mark, and the player's
/// ranking line. The score and rank clips call the steps by their key events; a touch finishes the running part and
/// the last touch leaves.
/// </summary>
public class BattleResultRankingUIView : ModelBasedUIView<BattleResultRanking>
{
    /// <summary>
    /// ScoreSkip is the wait between the two parts: the scores are complete, whether counted or
    /// skipped, and the next touch opens the rank part. It is entered only for a ranked-in result.
    /// </summary>
    public enum State
    {
        Score = 0,
        ScoreSkip = 1,
        RankData = 2,
        Finished = 3,
    }

    public enum RankEmblem
    {
        Rank1 = 0,
        Rank2 = 1,
        Rank3 = 2,
        Rank4_10 = 3,
        RankOther = 4,
    }

    private const string CountSe = "anim_count_time";

    public State state;
    public SceneObject scoreContainer;
    public CountNumInt countTechnicalScore;
    public CountNumInt countTimeScore;
    public CountNumInt countTotal;
    public Text textAppliedDamage;
    public Text textAppliedDamageOption;
    public Text textTakenDamage;
    public Text textTakenDamageOption;
    public Text textAppliedMaxDamage;
    public XIUIText textAppliedMaxDamageBefore;
    public Text textAppliedMaxDamageOption;
    public Text textMaxCombo;
    public XIUIText textMaxComboBefore;
    public Text textMaxComboOption;
    public Text textClearTime;
    public Animator highScoreAnimator;

    public Animator animScore;
    public Animator animRank;
    public Animator animTouchScreen;

    public ModalRankListInfo rankDataPlayer;
    public ModalRankListInfo rankDataOther;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public Vector3 scaleCharacterIcon = Vector3.one;
    public List<BattleResultRankingMember> memberList = [];
    public SceneObject memberContainer;
    public int numTextLengthLimit = 8;
    public string textEndWord = "…";
    public Text textRankIn;
    /// <summary>
    /// The time for one count whatever its value, so a large score runs faster rather than longer.
    /// </summary>
    public float secCountUp = 0.8f;

    public SceneObject cautionContinue;
    /// <summary>
    /// Set by ScoreSkip; it makes late key events of the score clip do nothing, so they cannot
    /// restart a count.
    /// </summary>
    private bool isScoreSkiped;
    /// <summary>
    /// Set once the high-score effect has played, so it plays once per Initialize.
    /// </summary>
    private bool useHighScoreEffect;

    /// <summary>
    /// Does nothing, so a refresh cannot write final scores ahead of the count; Initialize and the
    /// sequence steps fill the page.
    /// </summary>
    protected override void RefreshView() { }

    // Each line's character slots become icons of their own once, as the view is made.
    protected override void Awake()
    {
        base.Awake();
        if (iconButtonSetter && iconButtonSetter.CharacterIconTempalte)
            iconButtonSetter.CharacterIconTempalte.sceneObject.SetActive(false);
        foreach (var line in new[] { rankDataPlayer, rankDataOther })
            if (line)
                line.CreateCharacterIcons(iconButtonSetter, scaleCharacterIcon);
    }

    public override void Initialize()
    {
        state = State.Score;
        isScoreSkiped = false;
        useHighScoreEffect = false;
        Show(scoreContainer, true);
        FillMembers();
        if (viewModel.isRankIn)
        {
            // The player's line starts with the standing from before this battle; rank step 0, or
            // a touch, replaces it with the one after.
            if (rankDataPlayer)
                rankDataPlayer.SetData(viewModel.rankDataPlayerBefore, true);
            if (rankDataOther)
                rankDataOther.SetData(viewModel.rankDataOther, false);
        }
        if (textRankIn && viewModel.isRankIn && viewModel.rankDataPlayerAfter is { } after)
            textRankIn.text = after.numEventRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Trigger(animScore, "WAIT");
        Trigger(animRank, "WAIT");
        Trigger(animTouchScreen, "WAIT");
        Trigger(highScoreAnimator, "Hide");
        // Touch is turned off here and on again by PromptTouch.
        SetContaintsTouchEnable(false);
    }

    // Templates cannot list objects, so the member widgets are those under the container, in order.
    private void FillMembers()
    {
        // Gathered only while the list is empty, so members assigned beforehand are kept and a
        // second Initialize adds no duplicates. Inactive children are included, since a member may
        // be hidden at the time.
        if (memberList.Count == 0 && memberContainer)
            memberList.AddRange(memberContainer.GetComponentsInChildren<BattleResultRankingMember>(true));
        // A model left unfilled (its quest was not an event's) has no rank data: no members show then.
        var characters = viewModel.rankDataPlayerAfter?.characters ?? [];
        for (var i = 0; i < memberList.Count; i++)
        {
            // Widgets beyond the characters are hidden: with five widgets and three characters,
            // indexes 3 and 4 go. Characters beyond the widgets are not shown.
            var shown = i < characters.Length;
            memberList[i].sceneObject.SetActive(shown);
            if (shown)
                memberList[i].Fill(characters[i], i == 0, numTextLengthLimit, textEndWord);
        }
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target)
            target.SetActive(shown);
    }

    // Taken at once, so that triggers raised one after another in a frame end on the last of them.
    private static void Trigger(Animator animator, string trigger)
    {
        if (!animator)
            return;
        animator.SetTrigger(trigger);
        animator.Update(0f);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        Trigger(animScore, "START");
    }

    /// <summary>One step of the score sequence, called by the score clip's key events; none once skipped.</summary>
    public void CallScoreFunction(int n)
    {
        if (isScoreSkiped)
            return;
        var model = viewModel;
        // The steps rely on their order: 0 and 2 write the texts and starting values, 1 and 3
        // count up from them, 4 zeroes the total, 5 counts it and may raise the high-score mark,
        // and 6 hands over to touch.
        switch (n)
        {
            case 0:
                WriteScoreTexts();
                break;
            case 1:
                Count(countTechnicalScore, model.numTechnicalScore, null);
                break;
            case 2:
                WriteTime();
                break;
            case 3:
                // After a continue, step 2 has already written the time score in full, so there is
                // nothing to count.
                if (!model.useContinue)
                    Count(countTimeScore, model.numTimeScore, null);
                break;
            case 4:
                if (countTotal)
                    countTotal.WriteText(0);
                break;
            case 5:
                Count(countTotal, model.numTotal, HighScore);
                break;
            case 6:
                PromptTouch();
                state = model.isRankIn ? State.ScoreSkip : State.Finished;
                break;
        }
    }

    private void WriteScoreTexts()
    {
        var model = viewModel;
        Pair(textAppliedDamage, model.textAppliedDamage, textAppliedDamageOption, model.textAppliedDamageOption);
        Pair(textTakenDamage, model.textTakenDamage, textTakenDamageOption, model.textTakenDamageOption);
        Pair(
            textAppliedMaxDamage,
            model.textAppliedMaxDamage,
            textAppliedMaxDamageOption,
            model.textAppliedMaxDamageOption
        );
        Pair(textMaxCombo, model.textMaxCombo, textMaxComboOption, model.textMaxComboOption);
        if (textAppliedMaxDamageBefore)
            textAppliedMaxDamageBefore.Num = model.textAppliedMaxDamageBefore;
        if (textMaxComboBefore)
            textMaxComboBefore.Num = model.textMaxComboBefore;
        // Sets the counter to zero ahead of its count; ScoreSkip, which also calls this, must
        // therefore write the final value afterwards.
        if (countTechnicalScore)
            countTechnicalScore.WriteText(0);
    }

    private static void Pair(Text text, string value, Text note, string noteValue)
    {
        if (text)
            text.text = value;
        if (!note)
            return;
        note.text = noteValue;
        // An empty note hides its object rather than leaving it active with no text.
        note.sceneObject.SetActive(!string.IsNullOrEmpty(noteValue));
    }

    private void WriteTime()
    {
        var model = viewModel;
        if (textClearTime)
            textClearTime.text = model.textClearTime;
        // With a continue the value stands at once beside the caution; otherwise it starts at 0
        // for step 3.
        if (countTimeScore)
            countTimeScore.WriteText(model.useContinue ? model.numTimeScore : 0);
        Show(cautionContinue, model.useContinue);
    }

    /// <summary>
    /// Counts from 0 to value under a looping sound, then calls end. The end action also runs when
    /// the counter is missing or the value is 0, so the high-score check after the total is not
    /// lost; those two ways start no sound.
    /// </summary>
    private void Count(CountNumInt counter, int value, System.Action end)
    {
        if (!counter)
        {
            end?.Invoke();
            return;
        }
        if (value == 0)
        {
            counter.WriteText(0);
            end?.Invoke();
            return;
        }
        var loop = PlayLoopSe(CountSe);
        counter.StartCountInTime(secCountUp, 0, value, () =>
        {
            if (loop is not null)
                StopLoopSe(loop);
            end?.Invoke();
        });
    }

    private void HighScore()
    {
        // A touch between the end of the total's count and step 6 brings a second call through
        // ScoreSkip; the flag drops it.
        if (useHighScoreEffect || !viewModel.isHighScore)
            return;
        useHighScoreEffect = true;
        PlaySe("anim_rank_up");
        Trigger(highScoreAnimator, "Start");
    }

    private void PromptTouch()
    {
        Trigger(animTouchScreen, "IN");
        SetContaintsTouchEnable(true);
    }

    private void ScoreSkip()
    {
        // Set before anything is written, so that no later score event overwrites the final
        // values.
        isScoreSkiped = true;
        var model = viewModel;
        // These two come before the loop because they put zeros in the counters, which the loop
        // then replaces with the results.
        WriteScoreTexts();
        WriteTime();
        foreach (
            var (counter, value) in new[]
            {
                (countTechnicalScore, model.numTechnicalScore),
                (countTimeScore, model.numTimeScore),
                (countTotal, model.numTotal),
            }
        )
            if (counter)
            {
                // The running count is ended first, so that the value written next is the one that
                // stays.
                counter.End();
                counter.WriteText(value);
            }
        HighScore();
        // Stopped by name, as the loop handles are known only inside Count.
        StopSe(CountSe);
    }

    /// <summary>
    /// Writes 0, as score step 4 does; the real total comes from the count or from ScoreSkip.
    /// </summary>
    public void SetTotalScore()
    {
        if (countTotal)
            countTotal.WriteText(0);
    }

    public void StartRankData()
    {
        // Without a rank-in there is no rank part to play, so the next touch leaves.
        if (!viewModel.isRankIn)
        {
            state = State.Finished;
            PromptTouch();
            return;
        }
        state = State.RankData;
        Show(scoreContainer, false);
        Trigger(animRank, "START");
    }

    /// <summary>One step of the rank sequence, called by the rank clip's key events.</summary>
    public void CallRankFunction(int n)
    {
        // Step 0 swaps the player's line to the new standing as the members pose, and step 1 ends
        // the part and asks for a touch.
        if (n == 0)
        {
            if (rankDataPlayer)
                rankDataPlayer.SetData(viewModel.rankDataPlayerAfter, true);
            PlayMembersPose();
        }
        if (n == 1)
        {
            state = State.Finished;
            PromptTouch();
        }
    }

    // The members who set the score strike their force-ability pose when the new rank comes.
    private void PlayMembersPose()
    {
        foreach (var member in memberList)
            if (member && member.sceneObject.activeSelf)
                member.PlayPose();
    }

    public void OnTouchScreen()
    {
        switch (state)
        {
            case State.Score:
                // Brings the page to where step 6 would have left it: values final, prompt shown,
                // and the same choice of next state.
                ScoreSkip();
                Trigger(animScore, "END");
                PromptTouch();
                state = viewModel.isRankIn ? State.ScoreSkip : State.Finished;
                break;
            case State.ScoreSkip:
                StartRankData();
                // Puts the prompt back to waiting while the rank clip runs, so that PromptTouch
                // can bring it in again.
                Trigger(animTouchScreen, "WAIT");
                break;
            case State.RankData:
                state = State.Finished;
                // Does the work of both rank steps at once, so the new standing shows even if the
                // touch came before step 0.
                if (rankDataPlayer)
                    rankDataPlayer.SetData(viewModel.rankDataPlayerAfter, true);
                Trigger(animRank, "END");
                PlayMembersPose();
                PromptTouch();
                PlaySe("anim_clearrank_s_decoration");
                break;
            case State.Finished:
                PlaySe("tap_btn_decision");
                // With no action to run, the sound plays and touch stays on.
                if (viewModel.actTouchScreen is null)
                    return;
                // Touch goes off before the action runs, so that a second touch does not leave
                // twice.
                SetContaintsTouchEnable(false);
                viewModel.actTouchScreen();
                break;
        }
    }
}
