using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Asks once more before rare weapons are sold; OK goes on to the Crenn warning or the sale.</summary>
public abstract class VEKSaleHighRarityConfirmBaseState<P> : CHFSM.State<P>
    where P : class, VEKSaleHighRarityConfirmBaseStateParameter
{
    public const UIViewPriority Priority = UIViewPriority.Overlay + 1;

    public P parameter;
    public UIView.Handler<ModalSellConfirmHighRarityUIView> modalSellConfirmHighRarityUIView;

    public virtual UIView.Handler<ModalSellConfirmHighRarityUIView> CreateUIView() =>
        OutGamePooledView.Add<ModalSellConfirmHighRarityUIView>(Priority);

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToSaleTopState();

    public abstract void ToOverCrennState();

    public abstract void ToSaleExecuteState();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalSellConfirmHighRarityUIView = CreateUIView();
        if (modalSellConfirmHighRarityUIView?.view is not { } view)
        {
            ToSaleTopState();
            return;
        }
        var model = new ModalSellConfirmHighRarity { iconButtonType = IconButtonType.Vek };
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
        model.actOk = () =>
            Out(() =>
            {
                if (parameter.modalSellUIView?.view is { } sell && sell.viewModel.WillOverCrenn())
                    ToOverCrennState();
                else
                    ToSaleExecuteState();
            });
        model.actReturn = () => Out(ToSaleTopState);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalSellConfirmHighRarityUIView);
        parameter = null;
    }

    private void Out(System.Action next) =>
        UIUtils.SafeContaintsOutUIView<ModalSellConfirmHighRarityUIView, ModalSellConfirmHighRarity>(
            modalSellConfirmHighRarityUIView,
            next
        );
}
