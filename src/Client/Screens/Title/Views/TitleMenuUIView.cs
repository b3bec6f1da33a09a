using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The title screen: the logo over the dusk road, the player id and the version. It stays untouchable until its title
/// animation reaches the key event "In", which runs the standard contents-in.
/// </summary>
public class TitleMenuUIView : ModelBasedUIView<TitleMenu>
{
    public const string TriggerStart = "Start";
    public const string KeyEventIn = "In";
    public const string KeyEventVoiceTitleCall = "VoiceTitleCall";

    public Text textPlayerId;

    /// <summary>The id with its label: hidden while the player has no id yet, so no bare label stands there.</summary>
    public SceneObject playerIdRow;
    public Text textVer;
    public Animator titleAnimator;
    public AnimationKeyEvent titleAnimationKeyEvent;
    public XIUIFrame googlePlayIconType;
    public SceneObject supportButton;

    protected override void Awake()
    {
        FrameChildren.Fill(googlePlayIconType);
        base.Awake();
    }

    public override void Initialize()
    {
        var model = viewModel;
        SetPlayerId(model.textPlayerId);
        if (textVer)
        {
            textVer.text = model.textVer;
            textVer.SetLayoutDirty();
        }
        SetGooglePlayGameIcon();
        if (supportButton)
            supportButton.SetActive(!model.isClosed);
        SetContaintsDisabled();
        if (!titleAnimationKeyEvent)
            return;
        titleAnimationKeyEvent.AddOneShotEventHandler(KeyEventIn, () => base.ContaintsIn());
        titleAnimationKeyEvent.AddOneShotEventHandler(KeyEventVoiceTitleCall, () => viewModel.actVoice?.Invoke());
    }

    /// <summary>Starts the title animation; the standard contents-in follows at its key event "In".</summary>
    public override void ContaintsIn()
    {
        if (titleAnimator)
            titleAnimator.SetTrigger(TriggerStart);
    }

    public void SetPlayerId(string text)
    {
        if (textPlayerId)
        {
            textPlayerId.text = text;
            textPlayerId.SetLayoutDirty();
        }
        // This layout puts an "ID" label before the id: with no id yet the label alone would read as a failed load.
        if (playerIdRow)
            playerIdRow.SetActive(!string.IsNullOrEmpty(text));
    }

    public void SetGooglePlayGameIcon()
    {
        if (googlePlayIconType)
            googlePlayIconType.Num = (int)viewModel.googlePlayIconType;
    }

    public void OnClickOpening() => Tap(viewModel.actOpening);

    public void OnClickSupport() => Tap(viewModel.actSupport);

    public void OnClickTouchScreen() => Tap(viewModel.actTouchScreen);

    public void OnClickGoogle() => Tap(viewModel.actGoogle);

    protected override void RefreshView() { }
}
