using System.Runtime.CompilerServices;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Client.Tests.Garage;

/// <summary>
/// A lock changed in a piece's detail during a sale redraws the selection modal beneath it. The modal had turned its
/// touch off for the hold that opened the detail, and keeps it off until the sale's top is current again, so that a
/// tap through the closing detail cannot change the choice behind the totals' back.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SaleDetailTouchTests : UIScene, IDisposable
{
    private readonly UIView.Handler<ModalSellUIView> sell;

    public SaleDetailTouchTests()
    {
        GameData.instance = null;
        GameData.CreateInstance();
        var template = Template<ModalSellUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        ModalSellUIView.original = template;
        sell = ModalSellUIView.AddView(UIViewPriority.Overlay);
    }

    void IDisposable.Dispose()
    {
        ModalSellUIView.original = null;
        GameData.instance = null;
        Dispose();
    }

    [Fact]
    public void A_lock_changed_in_either_sale_detail_leaves_the_selection_modal_untouchable()
    {
        var weapons = Bare<GarageVEKSaleTopVEKDetailStateParameter>();
        weapons.modalSellUIView = sell;
        var gears = Bare<GarageGearSaleTopGearDetailStateParameter>();
        gears.modalSellUIView = sell;

        foreach (
            var (kind, change) in new (IconButtonType, System.Action)[]
            {
                (IconButtonType.Vek, () =>
                    new GarageVEKSaleTopVEKDetailState { parameter = weapons }.OnChangeFavorite(true)
                ),
                (IconButtonType.Gear, () =>
                    new GarageGearSaleTopGearDetailState { parameter = gears }.OnChangeFavorite(true)
                ),
            }
        )
        {
            sell.view.viewModel = new ModalSell();
            sell.view.viewModel.Initialize(kind);
            sell.view.SetContaintsTouchEnable(false);

            change();

            Assert.False(sell.view.containtsCanvasGroup.blocksRaycasts, kind.ToString());
        }
    }

    [Fact]
    public void Without_a_popup_in_the_layout_a_sale_still_comes_to_its_end()
    {
        var finished = 0;
        sell.view.viewModel = new ModalSell { actPopupFinished = () => finished++ };
        sell.view.viewModel.Initialize(IconButtonType.Vek);

        sell.view.StartPopup();

        Assert.Equal(1, finished);
        Assert.False(sell.view.isPopupShowing);
    }

    // Only the handle the redraw reads; the garage list behind is absent here.
    private static T Bare<T>() => (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
}
