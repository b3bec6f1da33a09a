namespace Nemor;

/// <summary>What the gear sale's warm-up needs of its host: the selection modal the machine made.</summary>
public interface GearSaleWarmupBaseStateParameter : SaleWarmupParameter;

/// <summary>What the gear sale's top needs: both modals, and whether it is entered on the way in.</summary>
public interface GearSaleTopBaseStateParameter : SaleListsParameter;

/// <summary>What the gear sale's confirmation needs: both modals, and whether it is entered from the top.</summary>
public interface GearSaleConfirmBaseStateParameter : SaleListsParameter;

public interface GearSaleHighRarityConfirmBaseStateParameter : SaleHighRarityConfirmParameter;

public interface GearSaleOverCrennConfirmBaseStateParameter : CHFSM.Parameter;

/// <summary>What the gear sale's request needs: the selection modal and the gear and amounts sent.</summary>
public interface GearSaleExecuteBaseStateParameter : SaleExecuteParameter
{
    GearAmountStruct[] sellGearAmounts { get; }
}
