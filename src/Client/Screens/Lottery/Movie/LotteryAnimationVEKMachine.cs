using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Nemor;

/// <summary>
/// Loads, behind the see-through loading view, the cards, pictures, characters and voices of the movie and the
/// movie view; a failed load leads to the fatal-error state. Without the lottery item table the result follows.
/// </summary>
public partial class LotteryAnimationVEKWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(LotteryAnimationVEKWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        LotteryMovieStage.Warmup(
            parameter,
            parameter.prepared,
            () => ReferenceEquals(this.parameter, current),
            OnToNext,
            join =>
            {
                var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                    FatalErrorStateTransition,
                    current
                );
                LotteryMovieStage.LoadCards(join, current.vekCardAssetLoaderList, onError);
                LotteryMovieStage.LoadImages(join, current.imageLoaderList, onError);
                // Each viewer builds its character now, behind the loading view, rather than at its reveal.
                var handlers = new List<UIMotionPlayer.SetupHandler>();
                foreach (var player in current.uiMotionPlayerList)
                    LotteryMovieStage.Join(
                        join,
                        player,
                        (done, failed) => handlers.Add(player.Setup(done, failed, null)),
                        onError
                    );
                current.setupHandlerSetter(handlers);
                foreach (var voice in current.voiceAssetLoaderList)
                    LotteryMovieStage.Join(join, voice, (done, failed) => voice.Load(_ => done(), failed), onError);
                LotteryMovieStage.LoadView<LotteryMovieVekUIView>(join, onError);
            },
            loading => seeThroughLoadingUIView = loading
        );
    }

    /// <summary>Every load is in: the movie.</summary>
    public void OnToNext() =>
        LotteryAnimationVEKMainStateTransition.Transite(new LotteryAnimationVEKMainStateParameter(parameter));

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }
}

/// <summary>Shows the weapon and character movie over the hidden footer until it ends, then the result.</summary>
public partial class LotteryAnimationVEKMainState
{
    private const string CardObjectName = "card_loader";

    public UIView.Handler<LotteryMovieVekUIView> lotteryMovieVekUIView;
    public readonly List<SceneObject> cardInstanceList = [];

    // The movie's view is missing when it was not loaded; the result was then taken at once and nothing is shown.
    private LotteryMovieVekUIView View => lotteryMovieVekUIView?.view;

    public override void OnStateEnter(LotteryAnimationVEKMainStateParameter parameter)
    {
        this.parameter = parameter;
        lotteryMovieVekUIView = LotteryMovieStage.Enter<LotteryMovieVekUIView, ViewModel.LotteryMovieVek>(
            parameter,
            static (model, finished) => model.actFinished = finished,
            OnFinished,
            Initialize
        );
    }

    public override void OnStateExit()
    {
        if (View is { } view)
            view.viewModel.actFinished = null;
        // The cards go first; the voice banks are cleared only after them.
        foreach (var card in cardInstanceList)
            if (card)
                EngineObject.Destroy(card);
        cardInstanceList.Clear();
        // A movie that never showed holds no voice banks to clear.
        View?.ClearVoiceBanks();
        UIUtils.DestroyUIView(ref lotteryMovieVekUIView);
        parameter = null;
    }

    public void OnFinished()
    {
        var current = parameter;
        LotteryMovieStage.Finish(View, () => ReferenceEquals(parameter, current), current);
    }

    private void Initialize(LotteryMovieVekUIView view)
    {
        var carrier = parameter.lotteryMoviewVEK;
        var model = view.viewModel;
        model.cutInType = carrier.cutInType;
        model.sparkEffectType = carrier.sparkEffectType;
        model.resultItems = carrier.resultItems;
        model.heightStatus = StatusBarUIView.TopMargin;
        var (cards, dummies, players, winCams) = StageResults(
            model.resultItems,
            parameter.uiMotionPlayerList,
            MakeCard
        );
        foreach (var voice in parameter.voiceAssetLoaderList)
            if (voice.asset is { } bank)
                view.AddVoiceBank(bank);
        view.vekCardArray = cards;
        view.dummyCardArray = dummies;
        view.uiMotionPlayerArray = players;
        view.characterWinCamCurveArray = winCams;
        // The rarity-5 appearance's camera is authored beside the reveal camera, in the characters' menu motions.
        var manager = view.vekLotteryAnimationManager;
        if (manager && !manager.m_appearHighRarityCameraCurve)
            foreach (var player in players)
                if (player && player.GetCameraCurveObject(AppearCamera) is { } appear)
                {
                    manager.m_appearHighRarityCameraCurve = appear;
                    break;
                }
    }

    public const string WinCamera = "win_cam";
    public const string AppearCamera = "appear_cam";
    public const string WinCameraMissing = "win_cam not found: ";

    /// <summary>
    /// One walk over the results in draw order with a cursor over the cards and one over the viewers: a weapon takes
    /// the next card, and a promoted weapon the rarity-3 card after it; a character takes the next viewer, made one per
    /// drawn character, with its win camera. A viewer whose motions carry no win camera is staged without one.
    /// </summary>
    public static (
        SceneObject[] cards,
        SceneObject[] dummies,
        UIMotionPlayer[] players,
        CameraCurveObject[] winCams
    ) StageResults(
        IReadOnlyList<ViewModel.LotteryResult.ResultItem> items,
        IReadOnlyList<UIMotionPlayer> viewers,
        System.Func<int, SceneObject> makeCard
    )
    {
        var cards = new SceneObject[items.Count];
        var dummies = new SceneObject[items.Count];
        var players = new UIMotionPlayer[items.Count];
        var winCams = new CameraCurveObject[items.Count];
        var c = 0;
        var m = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].iconButtonType != ViewModel.ViewModel.IconButtonType.Chara)
            {
                cards[i] = makeCard(c++);
                if (items[i].vek.isPromotion)
                    dummies[i] = makeCard(c++);
                continue;
            }
            if (m >= viewers.Count)
                continue;
            var player = viewers[m++];
            players[i] = player;
            winCams[i] = player ? player.GetCameraCurveObject(WinCamera) : null;
            if (winCams[i] == null)
                Log.Error(WinCameraMissing + items[i].character.name);
        }
        return (cards, dummies, players, winCams);
    }

    private SceneObject MakeCard(int index)
    {
        var holder = new SceneObject(CardObjectName);
        if (
            index < parameter.vekCardAssetLoaderList.Count
            && parameter.vekCardAssetLoaderList[index].asset is { } entry
        )
            entry.Instantiate(holder.transform, false);
        cardInstanceList.Add(holder);
        return holder;
    }
}
