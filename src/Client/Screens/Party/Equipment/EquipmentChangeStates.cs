using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The owner of a weapon or gear change: opens the list for the character with its stored sort, owns it while the
/// change runs and drops it when the flow is left. Its callbacks act on the list for the states inside. The kind's
/// own type names which list, model and sort it holds.
/// </summary>
public abstract class EquipmentChangeState<P, TView, TModel, TItem, TIcon, TSort> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, EquipmentChangeTarget
    where TView : ModelBasedUIView<TModel>, IEquipmentEditList
    where TModel : ViewModel.ViewModel, IEquipmentEdit<TItem, TIcon>, new()
    where TItem : ViewModel.ViewModel
    where TSort : ISortChoice<TSort>
{
    public P parameter;

    /// <summary>The handle of the list this state made, kept in the kind's own field.</summary>
    protected abstract UIView.Handler<TView> listView { get; set; }

    /// <summary>The key under which the list's sort is stored.</summary>
    protected abstract string sortPreferenceKey { get; }

    protected abstract UIViewPriority listPriority { get; }

    protected abstract TSort SortOf(TModel model);

    /// <summary>Fills the model with the character's items and slots, the given slot focused.</summary>
    protected abstract void Fill(TModel model, uint characterId, int focus);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        listView = InitializeUIView();
        // A list whose template is not loaded (its load failed, and the fatal edge is on its way) is not shown.
        if (listView?.view is { } view)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride(parameter);
        var list = listView;
        UIUtils.DestroyUIView(ref list);
        listView = list;
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride(P parameter) { }

    public virtual UIView.Handler<TView> CreateUIView() => PooledViews.AddCopy<TView>(listPriority);

    /// <summary>Makes the list and fills its model for the character, the given slot focused.</summary>
    public virtual UIView.Handler<TView> InitializeUIView()
    {
        var handle = CreateUIView();
        // The pool gives no copy while the list's template is not loaded; the states then run without it.
        if (handle?.view is { } view)
        {
            SortOf(view.viewModel).LoadFromPlayerPrefs(sortPreferenceKey);
            Fill(view.viewModel, parameter.targetCharacterId, parameter.index);
        }
        return handle;
    }

    /// <summary>A new sort or filter: the list re-ordered, the pending slots and focus kept.</summary>
    public void SetSortAndFilter(TSort model)
    {
        var view = listView.view;
        SortOf(view.viewModel).Clone(model);
        Fill(view.viewModel, parameter.targetCharacterId, view.viewModel.indexFocus);
        view.SetSort();
    }

    public void SetPreChangeFix() => listView.view.SetPreChangeFix();
}

/// <summary>
/// The list of a change at rest: its buttons lead into the flow; every return here makes it usable again.
/// </summary>
public abstract class EquipmentChangeTopState<P, TView, TModel, TItem, TIcon> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TView : ModelBasedUIView<TModel>, IEquipmentEditList
    where TModel : ViewModel.ViewModel, IEquipmentEdit<TItem, TIcon>, new()
    where TItem : ViewModel.ViewModel
{
    public P parameter;

    /// <summary>The owner's list, as the parameter carries it.</summary>
    protected abstract UIView.Handler<TView> ListOf(P parameter);

    /// <summary>Binds (or, with false, unbinds) the callbacks that only the kind's list raises.</summary>
    protected virtual void BindOwnCallbacks(TModel model, bool bound) { }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // Without the owner's list (its template not loaded) there is nothing to bind; the inner states still run.
        if (ListOf(parameter)?.view is { } view)
        {
            var model = view.viewModel;
            model.actOnPreChange = OnPreChange;
            BindOwnCallbacks(model, true);
            model.actSort = OnSort;
            model.actReturn = OnReturn;
            model.actOk = OnOk;
            model.actLongPressIcon = OnLongPressIcon;
            model.actRecommned = OnRecommend;
            view.SetContaintsTouchEnable(true);
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        // As on entry: without the owner's list there is nothing to unbind.
        if (ListOf(parameter)?.view is { } view)
        {
            var model = view.viewModel;
            model.actOnPreChange = null;
            BindOwnCallbacks(model, false);
            model.actSort = null;
            model.actReturn = null;
            model.actOk = null;
            model.actLongPressIcon = null;
            model.actRecommned = null;
        }
        OnStateExitOverride();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>The player picked an item another character wears.</summary>
    public abstract void OnPreChange(TIcon icon);

    public abstract void OnSort();

    /// <summary>Leaves the flow without saving.</summary>
    public abstract void OnBack();

    public abstract void OnOk();

    public abstract void OnLongPressIcon(TIcon icon);

    public abstract void OnRecommend();

    /// <summary>The list plays out, then the flow is left.</summary>
    public void OnReturn() => UIUtils.SafeContaintsOutUIView<TView, TModel>(ListOf(parameter), OnBack);
}

/// <summary>
/// Saves the list's arrangement as the character's three slots of the kind, the chosen ones moved up, then refreshes
/// the opening screen and leaves the flow once the list has played out.
/// </summary>
public abstract class EquipmentChangeEnforceState<P, TView, TModel, TItem, TIcon, TRequest, TResponse>
    : SaveUnderCoverState<P, TRequest, TResponse>
    where P : class, CHFSM.Parameter, EquipmentChangeSave
    where TView : ModelBasedUIView<TModel>, IEquipmentEditList
    where TModel : ViewModel.ViewModel, IEquipmentEdit<TItem, TIcon>, new()
    where TItem : ViewModel.ViewModel
    where TRequest : class, IPayload
    where TResponse : SuccessResponsePayload
{
    protected abstract string route { get; }

    protected abstract UIView.Handler<TView> ListOf(P parameter);

    /// <summary>The request that stores the slots of the list's arrangement.</summary>
    protected abstract TRequest SlotsRequest(uint characterId, TModel model);

    /// <summary>Stores the answer; the error that stopped it, or null.</summary>
    protected abstract System.Exception Store(TResponse response);

    protected override string SaveRoute => route;

    protected override TRequest Saving(P parameter) =>
        SlotsRequest(parameter.targetCharacterId, ListOf(parameter).view.viewModel);

    protected override System.Exception Store(TRequest sent, TResponse response) => Store(response);

    protected override void OnStored()
    {
        parameter.equipmentSetter();
        OnReturn();
    }

    public abstract void OnBack();

    /// <summary>The list plays out, then the flow is left.</summary>
    public void OnReturn() => UIUtils.SafeContaintsOutUIView<TView, TModel>(ListOf(parameter), OnBack);
}
