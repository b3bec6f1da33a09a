using Nemor.ViewModel;

namespace Nemor;

/// <summary>What a character flow's result reads of its parameter: the character before and after.</summary>
public interface CharacterTrainingResultParameter
{
    Character before { get; }
    Character after { get; }
}

/// <summary>What the character flows share about the screen they draw on.</summary>
public static class CharacterTrainingScreens
{
    /// <summary>A new dress from the book: the screen's character read again, as <paramref name="shown"/> reads it.</summary>
    public static void ShowDress<TView, TModel>(
        UIView.Handler<TView> screen,
        uint characterId,
        System.Func<uint, Character> shown
    )
        where TView : CharacterTrainingUIView<TModel>
        where TModel : Nemor.ViewModel.ViewModel, ICharacterTrainingModel, new()
    {
        // The screen is missing when its template did not load; there is then no character to show.
        if (screen?.view is not { } view)
            return;
        view.viewModel.before = shown(characterId);
        view.UpdateCharacterModel();
    }
}

/// <summary>
/// The character enhancement's or limit break's screen at rest, a launcher state: the set-up by kind, info opens the
/// character's book, reset its reset, return the training top, and the menu and the way out to another screen. The
/// kind binds its own buttons and fills its model; the flow gives the edges.
/// </summary>
public abstract class CharacterTrainingMainState<P, TView, TModel> : LauncherState<P>
    where P : class, CHFSM.Parameter, LauncherStateParameter
    where TView : CharacterTrainingUIView<TModel>, ITrainingScreenView
    where TModel : Nemor.ViewModel.ViewModel, ICharacterTrainingModel, new()
{
    // A state already left has no screen to reach, and a screen whose template did not load is missing.
    protected TView View => parameter is null ? null : ScreenOf(parameter)?.view;

    protected abstract TutorialId tips { get; }

    /// <summary>The flow's screen, as the parameter carries it.</summary>
    protected abstract UIView.Handler<TView> ScreenOf(P parameter);

    /// <summary>Whether this entry is the first (fill and play in) or follows a change on the server (fill again).</summary>
    protected abstract (bool initialize, bool update) SetupOf(P parameter);

    protected abstract uint TargetId(P parameter);

    /// <summary>Fills the model for the character.</summary>
    protected abstract void FillModel(TModel model, uint characterId);

    /// <summary>Binds (or, with false, unbinds) the buttons that only the kind's screen has.</summary>
    protected abstract void BindOwn(TModel model, bool bound);

    /// <summary>Binds every button of the screen, in the order the kind's own flow gives.</summary>
    protected abstract void Bind(TModel model);

    protected abstract void ToTips(P parameter, TutorialId tips);

    protected abstract void ToBook(P parameter, uint masterCharacterId);

    protected abstract void ToReset(P parameter);

    protected abstract void ToTop(P parameter);

    public override void OnStateEnterOverride(P parameter)
    {
        var view = View;
        // Without the screen there is nothing to bind or fill, and filling it would throw into the fatal-error state;
        // the footer, on already, still leads away.
        if (!view)
            return;
        var model = view.viewModel;
        Bind(model);
        TrainingScreenSetup.Apply(
            view,
            SetupOf(parameter),
            () => FillModel(model, TargetId(parameter)),
            view.SetData,
            (tips, () => ToTips(parameter, tips))
        );
    }

    public override void OnStateExitOverride()
    {
        if (View is not { } view)
            return;
        BindOwn(view.viewModel, false);
        view.viewModel.Unbind();
    }

    public void OnInfo() => ToBook(parameter, View.viewModel.before.masterId);

    public void OnReset() => ToReset(parameter);

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<TView, TModel>(ScreenOf(parameter), () => ToTop(parameter));

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        UIUtils.SafeContaintsOutUIView<TView, TModel>(parameter is null ? null : ScreenOf(parameter), onFinish);
    }
}

/// <summary>
/// Loads a character flow's views behind the full-screen loading view, then the flow opens its screen for the first
/// set-up. The flow names what it loads.
/// </summary>
public abstract class CharacterTrainingWarmupState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    /// <summary>Adds to <paramref name="join"/> what the flow needs before its screen opens.</summary>
    protected abstract void Load(global::SynchronizingObject join, System.Action<System.Exception> onError);

    protected abstract void ToMain(P parameter);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        var handler = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorEdge, parameter);
        var join = new global::SynchronizingObject(() => ToMain(this.parameter));
        Load(join, handler);
        join.Start();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref loadingUIView);
        parameter = null;
    }
}

/// <summary>
/// Sends a character flow's request under the see-through loading view, stores the answer, and hands the character
/// before and after to what follows; a store's error ends in the fatal error. The flow names its route, payload,
/// store and the character as it reads it.
/// </summary>
public abstract class CharacterTrainingEnforceState<P, TRequest, TResponse> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
    where TRequest : class, IPayload
    where TResponse : SuccessResponsePayload
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest request;

    protected abstract string route { get; }

    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    protected abstract TRequest Payload(P parameter);

    /// <summary>Stores the answer; the error that stopped it, or null.</summary>
    protected abstract System.Exception Store(TResponse response);

    /// <summary>The character as the flow shows it, before the answer is stored.</summary>
    protected abstract Character Before(P parameter);

    /// <summary>The character as the flow shows it, once the answer is stored.</summary>
    protected abstract Character After(P parameter, TResponse response);

    protected abstract void ToNext(P parameter, Character before, Character after);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        request = ServerUtils.RequestPostAPI<TRequest, TResponse>(
            route,
            Payload(parameter),
            OnSuccess,
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorEdge, parameter)
        );
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref request);
    }

    private void OnSuccess(TResponse response)
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        var before = Before(parameter);
        if (Store(response) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorEdge, parameter)(error);
            return;
        }
        ToNext(parameter, before, After(parameter, response));
    }
}

/// <summary>
/// The result overlay of a character flow, the character before and after; it comes in as the flow shows it, and a
/// touch plays it out and reads the screen again.
/// </summary>
public abstract class CharacterTrainingResultState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterTrainingResultParameter
{
    public P parameter;
    public UIView.Handler<EnhanceResultUIView> enhanceResultUIView;

    protected abstract EnhanceResult.TitleType titleType { get; }

    protected abstract void ToUpdatedMain(P parameter);

    /// <summary>Binds, before the overlay is made, what the flow's screen calls back when its staging ends.</summary>
    protected virtual void BindScreen() { }

    /// <summary>Brings the filled overlay in; a flow may first play its screen's own staging.</summary>
    protected virtual void Show(EnhanceResultUIView result) => result.ContaintsIn();

    /// <summary>Undoes what <see cref="Show"/> bound on the flow's screen.</summary>
    protected virtual void Unbind() { }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        BindScreen();
        enhanceResultUIView = OutGamePooledView.Add<EnhanceResultUIView>(UIViewPriority.Overlay);
        var result = enhanceResultUIView.view;
        result.viewModel.actTouchScreen = OnTouchScreen;
        result.viewModel.titleType = titleType;
        result.viewModel.objectType = EnhanceResult.ObjectType.Character;
        result.viewModel.before = EnhanceResultViewModelExtension.ToParam(parameter.before);
        result.viewModel.after = EnhanceResultViewModelExtension.ToParam(parameter.after);
        result.Initialize();
        Show(result);
    }

    public override void OnStateExit()
    {
        Unbind();
        // The result is not made when its template did not load; there is then nothing to unbind.
        if (enhanceResultUIView?.view is { } result)
            result.viewModel.actTouchScreen = null;
        UIUtils.DestroyUIView(ref enhanceResultUIView);
    }

    private void OnTouchScreen() => enhanceResultUIView.view.ContaintsOut(() => ToUpdatedMain(parameter));
}
