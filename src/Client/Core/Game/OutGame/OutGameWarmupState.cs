using CorvelGameLib;
using Engine;

namespace Nemor;

/// <summary>
/// Loads what the menu screens share (three master tables and the hard-currency balance) behind the loading view,
/// then opens the screen of the tutorial step that is due, or else home.
/// </summary>
public partial class OutGameWarmupState
{
    private const int AllDays = -1;

    public UIView.Handler<FullScreenLoadingUIView> loadTipsUIView;

    /// <summary>A tutorial request of the warm-up's own; none is sent, so the slot stays empty.</summary>
    public IHttpRequest tutorialHttpRequest;

    public override void OnStateEnter(OutGameWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        loadTipsUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        // The background keeps a handle of its own: the view stays until a screen sets another background.
        UIView.SetBackground(loadTipsUIView, null);
        var helper = new StateWarmupHelper(OnFinished);
        helper.SetOnLoadMaster(LoadMaster);
        helper.SetOnRequestGamelibAPI(RequestGamelibAPI);
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        loadTipsUIView?.Destroy();
        loadTipsUIView = null;
        ServerUtils.SafeAbort(ref tutorialHttpRequest);
        parameter = null;
    }

    private Action<Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    public void LoadMaster(SynchronizingObject so)
    {
        MasterUtils.LoadMaster(MasterModel.GetRootAsMasterModel, so, ExceptionHandler);
        MasterUtils.LoadMaster(MasterWeaponModel.GetRootAsMasterWeaponModel, so, ExceptionHandler);
        MasterUtils.LoadMaster(MasterAchievement.GetRootAsMasterAchievement, so, ExceptionHandler);
    }

    public void RequestGamelibAPI(SynchronizingObject so)
    {
        var token = new object();
        so.Add(token);
        Payment.queryBalance(
            balance =>
            {
                GameData.instance.balance = new GameData.Balance(balance);
                so.Remove(token);
            },
            (code, message) =>
                FatalErrorStateTransitionExtends.GamelibErrorTransite(
                    FatalErrorStateTransition,
                    parameter,
                    code,
                    message ?? ""
                ),
            AllDays
        );
    }

    /// <summary>The take-over modals, the weapon and gear details and the character book and dress change that the menus open; the header, footer and other shared dialogs come with their
    /// screens. The out-game machine forgets the templates when it exits.</summary>
    public void LoadAssets(SynchronizingObject so)
    {
        Load<ModalTakeOverIssueUIView>(so, view => ModalTakeOverIssueUIView.original = view);
        Load<ModalTakeOverPasswordUIView>(so, view => ModalTakeOverPasswordUIView.original = view);
        Load<ModalTakeOverCompletedUIView>(so, view => ModalTakeOverCompletedUIView.original = view);
        Load<ModalVekDetailUIView>(so, view => ModalVekDetailUIView.original = view);
        Load<ModalGearDetailUIView>(so, view => ModalGearDetailUIView.original = view);
        Load<VekDetailWholeUIView>(so, view => VekDetailWholeUIView.original = view);
        Load<ModalCharacterDetailUIView>(so, view => ModalCharacterDetailUIView.original = view);
        Load<ModalChangeDressUIView>(so, view => ModalChangeDressUIView.original = view);
    }

    private void Load<T>(SynchronizingObject so, Action<T> keep)
        where T : UIView
    {
        var loader = UIAssetLoader<T>.Instantiate();
        so.Add(loader);
        loader.Load(
            loaded =>
            {
                keep(loaded.asset);
                so.Remove(loader);
            },
            ExceptionHandler
        );
    }

    private void OnFinished()
    {
        if (TutorialManager.instance.isCompleted)
            OnToNext();
        else
            OnToTutorial();
    }

    public void OnToTutorial()
    {
        var trigger = TutorialManager.instance.GetNext();
        if (trigger is null)
        {
            OnToNext();
            return;
        }
        var id = trigger.masterTutorialId;
        Log.Info($"Out-game warm-up done: the tutorial step {id} is next.");
        if (TutorialManager.IsScenarioTutorial(id))
            StoryScenarioStateTransition.Transite(StoryScenarioState.From(parameter, trigger));
        else if (id == TutorialId.OPENING)
            OpeningMovieStateTransition.Transite(new OpeningMovieStateParameter(parameter));
        else if (id == TutorialId.REGISTER_NAME)
            RegisterNameStateTransition.Transite(new RegisterNameStateParameter(parameter));
        else if (TutorialManager.instance.IsQuestTutorial())
            QuestStateTransition.Transite(new QuestStateParameter(parameter));
        else if (TutorialManager.IsLotteryTutorial(id))
            LotteryStateTransition.Transite(new LotteryStateParameter(parameter));
        else if (TutorialManager.IsPartyTutorial(id))
            PartyStateTransition.Transite(new PartyStateParameter(parameter));
        else
            OnToNext();
    }

    public void OnToNext()
    {
        Log.Info("Out-game warm-up done: on to home.");
        HomeStateTransition.Transite(new HomeStateParameter(parameter));
    }
}
