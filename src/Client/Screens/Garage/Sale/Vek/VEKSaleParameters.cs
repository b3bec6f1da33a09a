namespace Nemor;

/// <summary>What the weapon sale's warm-up needs of its host: the selection modal the machine made.</summary>
public interface VEKSaleWarmupBaseStateParameter : SaleWarmupParameter;

/// <summary>What the weapon sale's top needs: both modals, and whether it is entered on the way in.</summary>
public interface VEKSaleTopBaseStateParameter : SaleListsParameter;

/// <summary>What the weapon sale's confirmation needs: both modals, and whether it is entered from the top.</summary>
public interface VEKSaleConfirmBaseStateParameter : SaleListsParameter;

public interface VEKSaleHighRarityConfirmBaseStateParameter : SaleHighRarityConfirmParameter;

public interface VEKSaleOverCrennConfirmBaseStateParameter : CHFSM.Parameter;

/// <summary>What the weapon sale's request needs: the selection modal and the weapons and amounts sent.</summary>
public interface VEKSaleExecuteBaseStateParameter : SaleExecuteParameter
{
    VEKAmountStruct[] sellVEKAmounts { get; }
}
