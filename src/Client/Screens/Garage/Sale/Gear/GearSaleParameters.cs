namespace Nemor;

/// <summary>What the gear sale's warm-up needs of its host: the selection modal the machine made.</summary>
public interface GearSaleWarmupBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

/// <summary>What the gear sale's top needs: both modals, and whether it is entered on the way in.</summary>
public interface GearSaleTopBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView { get; }
    bool isEntry { get; }
}

/// <summary>What the gear sale's confirmation needs: both modals, and whether it is entered from the top.</summary>
public interface GearSaleConfirmBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView { get; }
    bool isEntry { get; }
}

public interface GearSaleHighRarityConfirmBaseStateParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

public interface GearSaleOverCrennConfirmBaseStateParameter : CHFSM.Parameter;

/// <summary>What the gear sale's request needs: the selection modal and the gear and amounts sent.</summary>
public interface GearSaleExecuteBaseStateParameter
    : CHFSM.Parameter,
        ITitleStateTransitionRetainParameter,
        IRootStateMachineParameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    GearAmountStruct[] sellGearAmounts { get; }
}
