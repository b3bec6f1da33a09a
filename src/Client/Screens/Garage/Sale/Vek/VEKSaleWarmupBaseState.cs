using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Fills the weapon sale's selection modal (the stored sort, the held weapons) and moves on at once.</summary>
public abstract class VEKSaleWarmupBaseState<P> : SaleWarmupState<P>
    where P : class, VEKSaleWarmupBaseStateParameter
{
    protected override void Fill(ModalSell model)
    {
        model.vekSortModel.LoadFromPlayerPrefs(prefsKeySort);
        model.Initialize(IconButtonType.Vek);
    }
}
