using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The tutorial's name entry: one field with OK over a background animation. The owner checks each finished edit
/// and answers with <see cref="SetResult"/>; after the name is taken, the trigger "Start" plays the closing
/// animation, whose key event "End" leaves the step once.
/// </summary>
public class TutorialPlayerNameUIView : ModelBasedUIView<TutorialPlayerName>
{
    public const string TriggerIdle = "Idle";
    public const string TriggerStart = "Start";
    public const string KeyEventEnd = "End";
    public const string ErrorSe = "tap_error";

    public InputField inputField;
    public SceneObject caution;
    public Button buttonOk;
    public SceneObject blackCover;
    public SceneObject skipPanel;
    public Animator tutorialAnimator;
    public AnimationKeyEvent tutorialAnimationKeyEvent;
    public string textDefault = "";
    public bool isFinished;

    private bool wasFocused;

    public override void Initialize()
    {
        isFinished = false;
        SetActive(blackCover, false);
        SetActive(skipPanel, false);
        SetActive(caution, false);
        textDefault = viewModel.textPlayerName;
        if (inputField)
        {
            inputField.SetTextWithoutNotify(textDefault);
            var own = inputField.onValidateInput;
            var hook = viewModel.actValidateInput;
            // The name filter runs last and its answer is kept; it sees the character that the field's own hook
            // kept, so that a character the field refuses is not let back in by the filter.
            inputField.onValidateInput = (text, index, c) =>
            {
                if (own is not null)
                    c = own(text, index, c);
                return hook is null ? c : hook(text, index, c);
            };
        }
        SetContaintsDisabled();
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        if (tutorialAnimator)
            tutorialAnimator.SetTrigger(TriggerIdle);
    }

    // The field has no edit-start event of its own: taking the focus is the start of an edit.
    protected override void Update()
    {
        base.Update();
        var focused = inputField && inputField.isFocused;
        if (focused && !wasFocused)
            OnStartEdit();
        wasFocused = focused;
    }

    public void OnStartEdit() => SetActive(blackCover, true);

    public void OnEndEdit(string text)
    {
        SetActive(blackCover, false);
        if (inputField && string.IsNullOrEmpty(text))
            inputField.SetTextWithoutNotify(textDefault);
        viewModel.textPlayerName = inputField ? inputField.text : text;
        if (viewModel.actEdit is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actEdit();
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    /// <summary>Enabled: OK can be pressed and the caution hides; refused: the reverse, with the error sound.</summary>
    public void SetResult(bool isEnabled)
    {
        SetActive(caution, !isEnabled);
        if (!isEnabled)
            PlaySe(ErrorSe);
        if (buttonOk)
            buttonOk.interactable = isEnabled;
        SetContaintsTouchEnable(true);
    }

    public void StartMovie()
    {
        SetActive(skipPanel, true);
        if (tutorialAnimator)
            tutorialAnimator.SetTrigger(TriggerStart);
        if (tutorialAnimationKeyEvent)
            tutorialAnimationKeyEvent.AddOneShotEventHandler(KeyEventEnd, OnFinished);
        // A template without key events would never send "End" and the step would hang: it is left at once.
        else
            OnFinished();
    }

    public void OnFinished()
    {
        SetActive(skipPanel, false);
        if (viewModel.actOnFinished is null || isFinished)
            return;
        isFinished = true;
        SetContaintsTouchEnable(false);
        viewModel.actOnFinished();
    }

    protected override void RefreshView() { }

    private static void SetActive(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }
}
