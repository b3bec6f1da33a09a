using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Fills the gear sale's selection modal (the stored sort, the held gear) and moves on at once.</summary>
public abstract class GearSaleWarmupBaseState<P> : CHFSM.State<P>
    where P : class, GearSaleWarmupBaseStateParameter
{
    public P parameter;

    /// <summary>The screen key the sale's sort is stored under.</summary>
    public abstract string prefsKeySort { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToNext();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateEnterOverride(parameter);
        if (parameter.modalSellUIView?.view is { } view)
        {
            view.viewModel.gearSortModel.LoadFromPlayerPrefs(prefsKeySort);
            view.viewModel.Initialize(IconButtonType.Gear);
            view.Initialize();
            view.ContaintsIn();
        }
        ToNext();
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        parameter = null;
    }
}
