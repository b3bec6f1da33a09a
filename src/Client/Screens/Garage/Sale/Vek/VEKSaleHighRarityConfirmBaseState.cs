/*
 * Puts weapon icons in the shared rarity question and leads its OK to the weapon sale's own
 * warning or request.
 */
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The weapon sale's question before rare ones are sold.</summary>
public abstract class VEKSaleHighRarityConfirmBaseState<P> : SaleHighRarityConfirmState<P>
    where P : class, VEKSaleHighRarityConfirmBaseStateParameter
{
    protected override IconButtonType soldKind => IconButtonType.Vek;

    public abstract void ToOverCrennState();

    public abstract void ToSaleExecuteState();

    protected override void ToOverCapWarning() => ToOverCrennState();

    /// <summary>
    /// Runs after OK when `WillOverCrenn()` is false, skipping the warning.
    /// </summary>
    protected override void ToSale() => ToSaleExecuteState();
}
