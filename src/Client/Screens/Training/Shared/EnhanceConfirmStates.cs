namespace Nemor;

/// <summary>What the confirmation's list states read of their parameter: the list made by the container.</summary>
public interface EnhanceConfirmListParameter
{
    UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView { get; }

    /// <summary>True on the machine's first entry, which fills the list and plays it in; false on a way back.</summary>
    bool initialized { get; }
}

/// <summary>
/// The container of the consumed list: the list modal made on entry and dropped when the chain goes on, so that the
/// list's main state and its detail share one list.
/// </summary>
public abstract class EnhanceConfirmListState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The pool gives no list when its template did not load; the list's main state then takes the error edge.
        modalSellConfirmListUIView = OutGamePooledView.Add<ModalSellConfirmListUIView>(UIViewPriority.Modal);
    }

    public override void OnStateExit() => UIUtils.DestroyUIView(ref modalSellConfirmListUIView);
}

/// <summary>
/// What is consumed, the tips it brings and its price; a long press opens a material's detail, OK asks the next
/// question (the rarity, or straight on to the price), return goes back to the screen. The flow gives the list's
/// contents, its questions and its edges.
/// </summary>
public abstract class EnhanceConfirmListMainState<P, TIcon> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter, EnhanceConfirmListParameter
    where TIcon : IconButton
{
    public P parameter;

    // The list is missing when its template did not load; entering then takes the error edge.
    private ModalSellConfirmListUIView list => parameter.modalSellConfirmListUIView?.view;

    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    /// <summary>Sets (or, with false, clears) the long press of the kind's icons in the list, which opens the detail.</summary>
    protected abstract void BindLongPress(ViewModel.ModalSellConfirmList list, bool bound);

    /// <summary>Fills the list from the screen's model.</summary>
    protected abstract void Fill(ViewModel.ModalSellConfirmList list, P parameter);

    protected abstract void ToDetail(P parameter, TIcon icon);

    /// <summary>Whether the chosen materials hold one rare enough to be asked about.</summary>
    protected abstract bool AsksRarity(P current);

    protected abstract void ToRarity(P current);

    /// <summary>What follows the rarity (or its absence): the request, or the question about the gems.</summary>
    protected abstract void AfterRarity(P current);

    protected abstract void ToMain(P current);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // A list the pool could not make leaves nothing to confirm on and no way back: the chain ends in the fatal
        // error, as a missing dialog further on does.
        if (list is not { } view)
        {
            TrainingResultOverlay.Fail<ModalSellConfirmListUIView>(FatalErrorEdge, parameter);
            return;
        }
        BindLongPress(view.viewModel, true);
        view.viewModel.actOk = OnOk;
        view.viewModel.actReturn = OnReturn;
        if (!parameter.initialized)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        Fill(view.viewModel, parameter);
        view.Initialize();
        view.ContaintsIn();
    }

    // The weapon flow's list gives up its three answers when it is left, and the gear and evolution flows share this
    // state with it, so theirs do the same; each entry binds them again.
    public override void OnStateExit()
    {
        if (list is { } view)
        {
            BindLongPress(view.viewModel, false);
            view.viewModel.actOk = view.viewModel.actReturn = null;
        }
    }

    private void OnOk()
    {
        var current = parameter;
        list.ContaintsOut(() =>
        {
            if (AsksRarity(current))
                ToRarity(current);
            else
                AfterRarity(current);
        });
    }

    private void OnReturn()
    {
        var current = parameter;
        list.ContaintsOut(() => ToMain(current));
    }
}

/// <summary>
/// Too little Crenn: all of it and the gems for the rest, if the player agrees and holds them; too few gems lead to
/// the shortage. The flow gives the price, the question's wording and its edges.
/// </summary>
public abstract class EnhanceGemReplaceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public UIView.Handler<ModalUseItemConfirmUIView> modalUseItemConfirmUIView;

    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    /// <summary>The Crenn the step costs, as the screen priced it.</summary>
    protected abstract int NeedCrenn(P parameter);

    /// <summary>The question's text for the given gems.</summary>
    protected abstract string GemMessage(int gems);

    protected abstract void ToEnforce(P current);

    protected abstract void ToShortage(P current);

    protected abstract void ToMain(P current);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalUseItemConfirmUIView = EnhanceConfirmModals.OpenGemReplace(
            NeedCrenn(parameter),
            GemMessage,
            () => ToEnforce(current),
            () => ToShortage(current),
            () => ToMain(current)
        );
        // No dialog (its template not loaded): the fatal-error edge, rather than a screen with nothing to answer.
        if (modalUseItemConfirmUIView?.view is null)
            TrainingResultOverlay.Fail<ModalUseItemConfirmUIView>(FatalErrorEdge, parameter);
    }

    public override void OnStateExit() => EnhanceConfirmModals.CloseGemReplace(ref modalUseItemConfirmUIView);
}

/// <summary>Too few gems as well: the gem shop, or back to the screen with the selection kept.</summary>
public abstract class EnhanceGemShortageState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    protected abstract void ToShop(P current);

    protected abstract void ToMain(P current);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalBoostGemShortageUIView = EnhanceConfirmModals.OpenShortage(() => ToShop(current), () => ToMain(current));
        // As for the gem dialog: without it, the fatal-error edge.
        if (modalBoostGemShortageUIView?.view is null)
            TrainingResultOverlay.Fail<ModalBoostGemShortageUIView>(FatalErrorEdge, parameter);
    }

    public override void OnStateExit() => EnhanceConfirmModals.CloseShortage(ref modalBoostGemShortageUIView);
}
