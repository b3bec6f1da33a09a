using Client.Tests.UI;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// The material count modal under its caller's limit, on a modal of 12 held that waits 0.2 s and then steps by one
/// every 0.1 s; the caller allows at most 4.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ConsumeCounterTests : UIScene
{
    private const int Limit = 4;

    private readonly ModalConsumeMaterialUIView counter;
    private readonly List<int> counts = [];

    public ConsumeCounterTests()
    {
        var template = Template<ModalConsumeMaterialUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        template.timeLongTapWait = 0.2f;
        template.timeSpanLoop = 0.1f;
        template.countTimesLoop = 1;
        counter = ModalConsumeMaterialUIView
            .AddView(UICanvasManager.DefaultCanvasName, template, UIViewPriority.Modal)
            .view;
        counter.btnPlus = counter.sceneObject.AddComponent<ZUIScripts.ButtonExtends>();
        counter.btnMinus = counter.sceneObject.AddComponent<ZUIScripts.ButtonExtends>();
        counter.viewModel = new ModalConsumeMaterial { numPossession = 12 };
        counter.viewModel.actCalculation = () =>
        {
            counts.Add(counter.viewModel.numUse);
            counter.SetIsLimited(counter.viewModel.numUse >= Limit);
        };
        counter.Initialize();
    }

    [Fact]
    public void A_held_plus_that_reaches_the_callers_limit_ends_after_that_step_and_plus_stays_off()
    {
        counter.OnPressPlus();
        Frames(90);

        Assert.Equal([1, 2, 3, 4], counts);
        Assert.False(counter.btnPlus.IsEnabled);
        counter.OnReleasePlus();
        counter.OnClickMinus();
        Assert.Equal(3, counter.viewModel.numUse);
        Assert.True(counter.btnPlus.IsEnabled);
    }

    // A material held once: the count can only be 0 or 1, and each bound turns its button off.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    public void Each_bound_turns_its_button_off(int use, bool minus, bool plus)
    {
        counter.viewModel.numPossession = 1;
        counter.viewModel.numUse = use;

        counter.Initialize();

        Assert.Equal((minus, plus), (counter.btnMinus.IsEnabled, counter.btnPlus.IsEnabled));
        counter.OnClickPlus();
        counter.OnClickPlus();
        Assert.Equal(1, counter.viewModel.numUse);
        counter.OnClickMinus();
        counter.OnClickMinus();
        Assert.Equal(0, counter.viewModel.numUse);
    }

    [Fact]
    public void A_press_released_before_the_wait_repeats_nothing()
    {
        counter.OnPressPlus();
        Frames(5);
        counter.OnReleasePlus();
        Frames(90);

        Assert.Empty(counts);
        Assert.Equal(0, counter.viewModel.numUse);
    }

    // The caller's limit, already reached as the modal opens, turns plus off below what is held.
    [Fact]
    public void A_limit_reached_on_opening_turns_plus_off()
    {
        counter.viewModel.numUse = Limit;
        counter.Initialize();
        Assert.True(counter.btnPlus.IsEnabled);

        counter.SetIsLimited(true);

        Assert.False(counter.btnPlus.IsEnabled);
        Assert.True(counter.btnMinus.IsEnabled);
        counter.SetIsLimited(false);
        Assert.False(counter.btnPlus.IsEnabled);
    }
}
