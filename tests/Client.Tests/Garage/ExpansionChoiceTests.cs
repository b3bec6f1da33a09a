using Client.Tests.UI;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;
using UseType = Nemor.ViewModel.ModalGarageExtension.UseType;

namespace Client.Tests.Garage;

/// <summary>The expansion modal's choice of whole units: 5 slots a unit, 30 gems or one item a unit.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ExpansionChoiceTests : UIScene, IDisposable
{
    private readonly ModalGarageExtensionUIView view;

    public ExpansionChoiceTests()
    {
        var template = Template<ModalGarageExtensionUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        template.labelMax = new Engine.SceneObject("Max");
        ModalGarageExtensionUIView.original = template;
        view = ModalGarageExtensionUIView.AddView(UIViewPriority.Overlay).view;
    }

    void IDisposable.Dispose()
    {
        ModalGarageExtensionUIView.original = null;
        Dispose();
    }

    private void Open(UseType use, int limit, int held)
    {
        view.viewModel = new ModalGarageExtension
        {
            useType = use,
            numPlus = 5,
            numUse = use == UseType.Gem ? 30 : 1,
            numPlusLimit = limit,
            numPossession = held,
        };
        view.Initialize();
    }

    [Theory]
    [InlineData(7, 1, 5, 30, 7, 60)]
    [InlineData(3, 0, 3, 30, 3, 30)]
    [InlineData(20, 9, 5, 30, 20, 120)]
    public void Gem_units_stop_at_the_room_left_with_the_last_one_cut_and_paid_whole(
        int limit,
        int presses,
        int shownAtStart,
        int priceAtStart,
        int shown,
        int price
    )
    {
        Open(UseType.Gem, limit, 1000);
        Assert.Equal((shownAtStart, priceAtStart), (view.viewModel.numPlusResult, view.viewModel.numUseResult));

        for (var i = 0; i < presses; i++)
            view.OnClickPlus();

        Assert.Equal((shown, price), (view.viewModel.numPlusResult, view.viewModel.numUseResult));
        Assert.Equal(price / 30, view.units);
        Assert.True(view.labelMax.activeSelf);
        Assert.False(view.btnPlus?.IsEnabled ?? false);
    }

    [Fact]
    public void Items_stop_at_what_is_held_and_minus_stops_at_one_unit()
    {
        Open(UseType.Item, 100, 2);

        view.OnClickPlus();
        view.OnClickPlus();

        Assert.Equal((10, 2), (view.viewModel.numPlusResult, view.viewModel.numUseResult));
        Assert.False(view.labelMax.activeSelf);
        view.OnClickMinus();
        view.OnClickMinus();
        Assert.Equal((5, 1), (view.viewModel.numPlusResult, view.viewModel.numUseResult));
    }
}
