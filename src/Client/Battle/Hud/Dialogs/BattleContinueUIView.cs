/*
 * Copies a continue offer from the view model into the layout's widgets and sends the player's
 * answer back through the model's callbacks. Initialize fills the widgets, while gem changes in
 * the game data reach SetGem between Awake and OnDestroy. The countdown, if the offer has one,
 * runs in Update from the end of the entrance until the exit begins or time runs out. Both buttons
 * and the expired countdown end in Answer, which turns touch off and runs the matching callback.
 */
using System;
using System.Globalization;
using Engine;
using Engine.UI;
using ZUIScripts;
using BattleContinue = Nemor.ViewModel.BattleContinue;
using ConsumeItemType = Nemor.ViewModel.BattleContinue.ConsumeItemType;
using Text = Engine.UI.Text;

/// <summary>
/// The continue offer after the party has fallen or the time has run out: the price in coins or gems, the continues
/// left, what the player owns, an optional countdown and the ranking-event caution. Its title is the layout's own.
/// </summary>
public class BattleContinueUIView : ModelBasedUIView<BattleContinue>
{
    private const float CountDownSeconds = 30f;
    private const int AlertSecond = 10;

    public RectTransform countDownWindow;
    public Text textCountDownTimer;
    public XIUIFrame consumeAmountFrame;
    public Text consumeItemText;
    public LoadImage itemThumb;
    public XIUIText textOstrelCoinConsumeAmount;
    public XIUIText textGemConsumeAmount;
    public XIUIText textConsumeItemAmount;
    public XIUIText textContainableAmount;
    public XIUIText textPossessionAmount;
    public Color defaultTextColor = Color.white;
    public Color alertTextColor = Color.red;
    public ButtonExtends continueButton;
    public RectTransform eventCautionText;
    /// <summary>
    /// Despite its name this is the time remaining: it starts at 30 and falls towards 0.
    /// </summary>
    public float timeElapsed = CountDownSeconds;
    private bool isStartableCountDown;
    private bool isInitialized;

    protected override void Awake()
    {
        base.Awake();
        if (GameData.instance is { } store)
            store.onChangeGem += SetGem;
        // A layout cannot start an object inactive: the countdown window is hidden here until an offer runs one.
        if (countDownWindow)
            countDownWindow.sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (GameData.instance is { } store)
            store.onChangeGem -= SetGem;
        base.OnDestroy();
    }

    /// <summary>
    /// Left empty because Initialize and SetGem write the widgets directly.
    /// </summary>
    protected override void RefreshView() { }

    public void SetGem(int total)
    {
        // In a coin offer the possession line counts the other payment, so a gem total must not
        // overwrite it.
        if (viewModel.consumeItemType != ConsumeItemType.Gem)
            return;
        // The model is updated along with the text, so a later Initialize shows the same total.
        viewModel.possessionItemAmout = total;
        if (textPossessionAmount)
            textPossessionAmount.Num = total;
    }

    public override void Initialize()
    {
        var model = viewModel;
        if (model.consumeItemType == ConsumeItemType.Gem)
        {
            if (textGemConsumeAmount)
                textGemConsumeAmount.Num = model.consumeItemAmount;
            if (consumeItemText)
                consumeItemText.color = model.isEnoughAmount ? defaultTextColor : alertTextColor;
        }
        else if (textOstrelCoinConsumeAmount)
            textOstrelCoinConsumeAmount.Num = model.consumeItemAmount;
        // The enum's numeric value is passed on, so renumbering its members would change what the
        // frame shows.
        if (consumeAmountFrame)
            consumeAmountFrame.Num = (int)model.consumeItemType;
        if (textConsumeItemAmount)
        {
            textConsumeItemAmount.Num = model.consumeItemAmount;
            // The layout's price line has one format for both payments; the unit (coins or gems) is the one the
            // shown cost line's own format gives the same number.
            var cost =
                model.consumeItemType == ConsumeItemType.Gem ? textGemConsumeAmount : textOstrelCoinConsumeAmount;
            // Relies on the cost line having received its number earlier in this method; without a
            // cost line the plain number set above stays.
            if (cost)
                textConsumeItemAmount.Text = cost.Text;
        }
        if (textContainableAmount)
            textContainableAmount.Num = model.containableAmount;
        if (textPossessionAmount)
            textPossessionAmount.Num = model.possessionItemAmout;
        if (itemThumb)
            itemThumb.assetString = model.assetString;
        if (continueButton)
            continueButton.IsEnabled = model.isContinuable;
        if (eventCautionText && eventCautionText.sceneObject.activeSelf != model.isRankingEvent)
            eventCautionText.sceneObject.SetActive(model.isRankingEvent);
        // Runs on the first call only, because the module shifts the window relative to its
        // current position and a repeat would shift it again.
        if (!isInitialized)
            SetActiveCountDownModule(
                model.isEnableCountDown,
                model.isRankingEvent,
                eventCautionText ? eventCautionText.sizeDelta.y : 0f
            );
        isInitialized = true;
    }

    public void SetActiveCountDownModule(bool shouldShowModule, bool isEvent, float diffY)
    {
        if (!shouldShowModule)
            return;
        countDownWindow.sceneObject.SetActive(true);
        // Moves by half the caution's height: a height of 40 raises the window by 20.
        if (isEvent)
            countDownWindow.anchoredPosition += new Vector2(0f, diffY * 0.5f);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        // The clock waits for the entrance to finish, so the animation costs the player no time.
        isStartableCountDown = true;
    }

    public override void ContaintsOut(Action onFinished)
    {
        // Stopped before the exit starts, so the countdown cannot expire and answer while the
        // window is leaving.
        isStartableCountDown = false;
        base.ContaintsOut(onFinished);
    }

    protected override void Update()
    {
        base.Update();
        if (!viewModel.isEnableCountDown || !isStartableCountDown)
            return;
        timeElapsed -= Time.deltaTime;
        // Rounding down means 29.9 shows as 29, and anything below 1 counts as 0, so the countdown
        // ends about 29 seconds after it starts.
        var seconds = (int)MathF.Floor(timeElapsed);
        // A long frame can step past 0 to below it; the countdown still ends there.
        if (seconds <= 0)
        {
            timeElapsed = CountDownSeconds;
            if (textCountDownTimer)
                textCountDownTimer.text = "0";
            // Cleared before the callback, so one run of the countdown answers once.
            isStartableCountDown = false;
            OnFinishedCountDownTimer();
            return;
        }
        if (seconds == AlertSecond)
            textCountDownTimer.color = alertTextColor;
        textCountDownTimer.text = string.Format(CultureInfo.InvariantCulture, "{0}", seconds);
    }

    public void OnClickContinue() => Answer(viewModel.actContinueReborn);

    public void OnClickResign() => Answer(viewModel.actResign);

    public void OnFinishedCountDownTimer() => Answer(viewModel.actFinishedCounDownTimer);

    private void Answer(Action action)
    {
        // Without a callback nothing happens and touch stays as it was, so the window can still be
        // answered.
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
