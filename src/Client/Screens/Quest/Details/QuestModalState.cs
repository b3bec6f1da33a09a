namespace Nemor;

/// <summary>
/// A quest modal over a screen: it adds the modal from the out-game pool, fills it, brings it in, and on return
/// brings it out before the instance says where to go.
/// </summary>
public abstract class QuestModalState<P, TView, TModel> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TView : ModelBasedUIView<TModel>
    where TModel : ViewModel.ViewModel, new()
{
    public P parameter;
    protected UIView.Handler<TView> modalView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        var view = modalView?.view;
        if (view)
            Bind(view.viewModel, null);
        UIUtils.DestroyUIView(ref modalView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        var view = modalView?.view;
        // Without its view (the asset not loaded) the modal cannot be filled; filling it anyway would throw and end
        // in the fatal-error state, so the state goes straight back to its screen, as a closed modal would.
        if (!view)
        {
            OnReturn();
            return;
        }
        // The pool keeps its view between uses, and with it the last quest's model: each entry fills a new one.
        view.viewModel = new TModel();
        Bind(view.viewModel, OnClickReturn);
        OnStateEnterOverride(parameter);
        Initialize();
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void CreateUIView();

    public abstract void OnReturn();

    public abstract void Initialize();

    protected abstract void Bind(TModel model, System.Action onReturn);

    public void OnClickReturn() => UIUtils.SafeContaintsOutUIView<TView, TModel>(modalView, OnReturn);
}
