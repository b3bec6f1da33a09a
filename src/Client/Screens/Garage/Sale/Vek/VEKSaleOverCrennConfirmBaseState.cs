namespace Nemor;

/// <summary>The weapon sale's warning that the Crenn past the cap will be lost.</summary>
public abstract class VEKSaleOverCrennConfirmBaseState<P> : SaleOverCrennConfirmState<P>
    where P : class, VEKSaleOverCrennConfirmBaseStateParameter;
