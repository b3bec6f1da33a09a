namespace Nemor;

/// <summary>What the weapon sale's warm-up needs of its host: the selection modal the machine made.</summary>
public interface VEKSaleWarmupBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

/// <summary>What the weapon sale's top needs: both modals, and whether it is entered on the way in.</summary>
public interface VEKSaleTopBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView { get; }
    bool isEntry { get; }
}

/// <summary>What the weapon sale's confirmation needs: both modals, and whether it is entered from the top.</summary>
public interface VEKSaleConfirmBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView { get; }
    bool isEntry { get; }
}

public interface VEKSaleHighRarityConfirmBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

public interface VEKSaleOverCrennConfirmBaseStateParameter : CHFSM.Parameter;

/// <summary>What the weapon sale's request needs: the selection modal and the weapons and amounts sent.</summary>
public interface VEKSaleExecuteBaseStateParameter
    : CHFSM.Parameter,
        ITitleStateTransitionRetainParameter,
        IRootStateMachineParameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    VEKAmountStruct[] sellVEKAmounts { get; }
}
