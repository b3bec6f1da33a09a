namespace Nemor;

/// <summary>
/// A dialog state that owns one menu modal from its entry to its exit: entry makes the view, fills its model, then
/// shows it; exit unbinds the model's way back and lets the view go, so an action that moves on leaves no modal behind.
/// </summary>
public abstract class PooledModalState<P, TView, TModel> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TView : MenuModalUIView<TModel>
    where TModel : ViewModel.ViewModel, new()
{
    public P parameter;
    protected UIView.Handler<TView> modalView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        Initialize();
        var view = modalView?.view;
        if (view)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalView?.view)
            ClearReturnAction(modalView.view.viewModel);
        UIUtils.DestroyUIView(ref modalView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Makes the modal and keeps its handle.</summary>
    public abstract void CreateUIView();

    /// <summary>Fills the modal's model and binds its actions.</summary>
    public abstract void Initialize();

    protected abstract void ClearReturnAction(TModel model);

    /// <summary>Plays the modal's close, then calls <paramref name="onFinish"/>.</summary>
    protected void Close(System.Action onFinish) => UIUtils.SafeContaintsOutUIView<TView, TModel>(modalView, onFinish);
}
