using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Fills the gear sale's selection modal (the stored sort, the held gear) and moves on at once.</summary>
public abstract class GearSaleWarmupBaseState<P> : SaleWarmupState<P>
    where P : class, GearSaleWarmupBaseStateParameter
{
    protected override void Fill(ModalSell model)
    {
        model.gearSortModel.LoadFromPlayerPrefs(prefsKeySort);
        model.Initialize(IconButtonType.Gear);
    }
}
