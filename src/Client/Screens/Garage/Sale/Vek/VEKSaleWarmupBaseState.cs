using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Fills the weapon sale's selection modal (the stored sort, the held weapons) and moves on at once.</summary>
public abstract class VEKSaleWarmupBaseState<P> : CHFSM.State<P>
    where P : class, VEKSaleWarmupBaseStateParameter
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
            view.viewModel.vekSortModel.LoadFromPlayerPrefs(prefsKeySort);
            view.viewModel.Initialize(IconButtonType.Vek);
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
