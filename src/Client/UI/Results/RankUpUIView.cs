/*
 * Plays the rank-up result in stages that the animation's key events set off. Initialize writes
 * the old values, locks the tap button and registers the handlers; ContaintsIn then starts the
 * animation, whose keys run the rank count, the follow count, the sound and finally the tap
 * prompt. The handlers read the model when they fire, so it must still hold its numbers then.
 */
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using RankUp = Nemor.ViewModel.RankUp;

/// <summary>
/// The rank-up popup: its staged animation rolls the rank and, when it rose, the follow capacity on its key
/// events, then shows the tap prompt; a tap hands over to the screen.
/// </summary>
public class RankUpUIView : ModelBasedUIView<RankUp>
{
    /// <summary>
    /// The key names have to match the events authored in the animation, or the matching handler is
    /// not called.
    /// </summary>
    public const string KeyRank = "rank";
    public const string KeyFollow = "follow";
    public const string KeyTouchScreen = "touchScreen";
    public const string KeySe = "se";
    public const string ResultSe = "anim_training_result_a";
    private const string TriggerWaitPrompt = "WAIT";
    private const string TriggerPromptIn = "IN";
    private const string TriggerStart = "start";
    private const string TriggerEffectStart = "Start";

    public XIUIText textRankBefore;
    public CountNum countRankAfter;
    public XIUIText textFollowBefore;
    public CountNum countFollowAfter;
    public SceneObject followContainer;
    public AnimationKeyEvent resultAnimation;
    public Animator touchScreen;
    public Button touch;
    /// <summary>
    /// Duration handed to both the rank count and the follow count.
    /// </summary>
    public float secCountUp;
    public Animator animBackEffect;

    public override void Initialize()
    {
        var model = viewModel;
        if (touchScreen)
            touchScreen.SetTrigger(TriggerWaitPrompt);
        // Taps stay locked until ShowPrompt runs.
        if (touch)
            touch.interactable = false;
        if (textRankBefore)
            textRankBefore.Num = model.numRankBefore;
        // The counter shows the old rank until its key event starts the roll, so the new rank is
        // not given away early.
        if (countRankAfter)
            countRankAfter.WriteText(model.numRankBefore);
        // A capacity going from 50 to 50 hides the follow block; 50 to 55 shows it with 50 in both
        // texts until the count starts.
        var followRose = model.numFollowBefore < model.numFollowAfter;
        if (followContainer)
            followContainer.SetActive(followRose);
        if (followRose)
        {
            if (textFollowBefore)
                textFollowBefore.Num = model.numFollowBefore;
            if (countFollowAfter)
                countFollowAfter.WriteText(model.numFollowBefore);
        }
        if (resultAnimation)
        {
            // One-shot handlers are registered on each Initialize, ahead of the start trigger in
            // ContaintsIn, so that early keys find them in place.
            resultAnimation.AddOneShotEventHandler(KeyRank, CountRank);
            resultAnimation.AddOneShotEventHandler(KeyFollow, CountFollow);
            resultAnimation.AddOneShotEventHandler(KeyTouchScreen, ShowPrompt);
            resultAnimation.AddOneShotEventHandler(KeySe, () => PlaySe(ResultSe));
        }
        SetContaintsDisabled();
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        if (resultAnimation && resultAnimation.selfAnimator)
            resultAnimation.selfAnimator.SetTrigger(TriggerStart);
        if (animBackEffect)
            animBackEffect.SetTrigger(TriggerEffectStart);
    }

    public void OnTouchScreen() => Tap(viewModel.actTouchScreen);

    protected override void RefreshView() { }

    private void CountRank()
    {
        if (countRankAfter)
            countRankAfter.StartCountInTime(secCountUp, viewModel.numRankBefore, viewModel.numRankAfter, null);
    }

    /// <summary>
    /// Repeats the test from Initialize because the follow key's handler is registered even when
    /// the capacity did not rise.
    /// </summary>
    private void CountFollow()
    {
        if (viewModel.numFollowBefore < viewModel.numFollowAfter && countFollowAfter)
            countFollowAfter.StartCountInTime(secCountUp, viewModel.numFollowBefore, viewModel.numFollowAfter, null);
    }

    /// <summary>
    /// Brings in the prompt and unlocks the button together, so the tap is accepted once the player
    /// is asked for it.
    /// </summary>
    private void ShowPrompt()
    {
        if (touchScreen)
            touchScreen.SetTrigger(TriggerPromptIn);
        if (touch)
            touch.interactable = true;
    }
}
