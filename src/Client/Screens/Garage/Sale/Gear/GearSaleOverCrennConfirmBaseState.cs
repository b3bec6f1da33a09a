namespace Nemor;

/// <summary>The gear sale's warning that the Crenn past the cap will be lost.</summary>
public abstract class GearSaleOverCrennConfirmBaseState<P> : SaleOverCrennConfirmState<P>
    where P : class, GearSaleOverCrennConfirmBaseStateParameter;
