using Engine;

namespace Nemor;

/// <summary>
/// A character's page of the book: its profile with a voice button that plays the character's book lines in turn
/// and a dress-up button for a character the player holds. The host decides where return and dress-up lead.
/// </summary>
public abstract class CharacterBookState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterBookStateParameter
{
    public const string VoiceBankSuffix = "book";

    public P parameter;
    public UIView.Handler<ModalCharacterDetailUIView> modalCharacterDetailUIView;
    public SoundBankOverwriteAssetLoader voiceBankLoader;
    public SoundBank voiceBank;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    /// <summary>The next voice line to play. It outlives a visit: the next book goes on from here, wrapped to its bank.</summary>
    public int currentVoiceIndex;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        // The page is made once the voices have loaded: a state left before that has none.
        if (modalCharacterDetailUIView?.view is { } view)
            view.viewModel.actReturn = null;
        // A character without a row in the character table has no voices, and so no loader.
        voiceBankLoader?.Unload();
        voiceBankLoader = null;
        voiceBank = null;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalCharacterDetailUIView);
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        LoadCharacterVoiceBank(OpenModal);
    }

    /// <summary>The host's edge to its fatal-error state, for a voice bank that cannot be loaded.</summary>
    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Fills the book from the character and book tables as the player's own character.</summary>
    public virtual void Initialize() =>
        modalCharacterDetailUIView.view.viewModel.Initialize(parameter.masterCharacterId, true);

    public abstract void OnBack();

    /// <summary>Dress-up of a held character: <paramref name="characterId"/> is the held character's id.</summary>
    public abstract void OnChangeDress(uint characterId);

    /// <summary>
    /// Loads the character's book voices, then goes on. A missing table or row goes on without voices; a bank that
    /// cannot be loaded is fatal.
    /// </summary>
    public void LoadCharacterVoiceBank(System.Action onFinish)
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        if (characters == null)
        {
            Log.Warning("masterCharacterModel not found.");
            onFinish();
            return;
        }
        var row = characters.Find(candidate => candidate.Id == parameter.masterCharacterId);
        if (row == null)
        {
            Log.Warning("masterCharacterRow not found:" + parameter.masterCharacterId);
            onFinish();
            return;
        }
        var loader = SoundBankOverwriteAssetLoader.Instantiate(
            SoundBankType.VOICE,
            row.VoiceBankName,
            row.VoiceBankNameOverwrite,
            null,
            VoiceBankSuffix
        );
        voiceBankLoader = loader;
        // A load that ends after the state was left (its loader unloaded and dropped) opens nothing and reports nothing.
        loader.Load(
            loaded =>
            {
                if (voiceBankLoader != loader)
                    return;
                voiceBank = loaded.asset;
                onFinish();
            },
            error =>
            {
                if (voiceBankLoader == loader)
                    FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                        fatalErrorStateTransition,
                        parameter,
                        error
                    );
            }
        );
    }

    /// <summary>Plays the next line of the bank, in bank order, and wraps after the last; without a bank, nothing.</summary>
    public void PlayVoice()
    {
        if (voiceBank is null)
            return;
        var keys = voiceBank.GetKeys();
        if (keys.Count == 0)
            return;
        if (currentVoiceIndex >= keys.Count)
            currentVoiceIndex = 0;
        var owner = modalCharacterDetailUIView.view.sceneObject;
        voiceBank.PlayRandomVoice(keys[currentVoiceIndex], owner, 0f, 0f, false, false);
        currentVoiceIndex++;
    }

    private void OpenModal()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        modalCharacterDetailUIView = OutGamePooledView.Add<ModalCharacterDetailUIView>(
            parameter.modalCharacterDetailUiViewPriority
        );
        // Without the book's asset in the pool there is no page to fill; filling it anyway would throw into the
        // fatal-error state, so the host's return is taken as if the page had been closed.
        if (modalCharacterDetailUIView is null)
        {
            OnBack();
            return;
        }
        var view = modalCharacterDetailUIView.view;
        // The pool keeps one page for every book: a fresh model, so that a character the tables lack opens with empty
        // fields rather than the last character's.
        view.viewModel = new ViewModel.ModalCharacterDetail();
        Initialize();
        var model = view.viewModel;
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalCharacterDetailUIView, ViewModel.ModalCharacterDetail>(
                modalCharacterDetailUIView,
                OnBack
            );
        model.actDressUp = DressUp;
        model.actPlayVoice = PlayVoice;
        view.Initialize();
        view.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    private void DressUp()
    {
        var character = GameDataUtils.GetCharacterByMasterCharacterId(parameter.masterCharacterId);
        if (character is null)
        {
            modalCharacterDetailUIView.view.SetContaintsTouchEnable(true);
            return;
        }
        var id = character.server.id;
        UIUtils.SafeContaintsOutUIView<ModalCharacterDetailUIView, ViewModel.ModalCharacterDetail>(
            modalCharacterDetailUIView,
            () => OnChangeDress(id)
        );
    }
}
