/*
 * Opens an amount picker from a template and plays presses, releases and clicks on it while Frames
 * moves the scene on. A press waits and then changes numSell by countTimesLoop at each interval
 * until the bound is reached or the button released; a click changes it by one. The amounts
 * reached are collected through actCalculation, the step sounds through an overridden PlaySe.
 */
using Client.Tests.UI;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Garage;

/// <summary>The amount picker's held buttons, on a picker of 12 held that waits 0.2 s and then steps every 0.1 s.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SellPickerTests : UIScene, IDisposable
{
    /// <summary>
    /// Notes the amount at each step sound and ignores other keys. The amount names the step
    /// because numSell has already changed when the sound is asked for: the first step from 0 is
    /// noted as 1.
    /// </summary>
    private sealed class ListeningPicker : ModalSellItemUIView
    {
        public readonly List<int> soundedAt = [];

        public override void PlaySe(string key)
        {
            if (key == SeStep)
                soundedAt.Add(viewModel.numSell);
        }
    }

    private readonly ListeningPicker picker;
    private readonly List<int> amounts = [];

    public SellPickerTests()
    {
        var template = Template<ListeningPicker>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        template.timeLongTapWait = 0.2f;
        template.timeSpanLoop = 0.1f;
        // Each repeat moves five pieces, so a picker of 12 goes to 5, then 10, and then only two
        // further to its bound.
        template.countTimesLoop = 5;
        // AddView takes its template from this static field, so it must be set first. The cast
        // below holds because the template is itself a ListeningPicker.
        ModalSellItemUIView.original = template;
        picker = (ListeningPicker)ModalSellItemUIView.AddView(UIViewPriority.Modal).view;
        picker.viewModel = new ModalSellItem { numPossession = 12 };
        picker.viewModel.actCalculation = () => amounts.Add(picker.viewModel.numSell);
        picker.Initialize();
    }

    /// <summary>
    /// An explicit implementation, so xUnit, which disposes through the interface, runs this one.
    /// The plain Dispose call inside reaches the base scene's method and does not come back here.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalSellItemUIView.original = null;
        Dispose();
    }

    [Fact]
    public void A_held_plus_waits_then_steps_to_the_bound_and_stops_by_itself()
    {
        picker.OnPressPlus();
        // Six frames still fall within the wait, so no step may have been taken.
        Frames(6);
        Assert.Empty(amounts);

        Frames(60);

        // The last step is cut to the bound, 12 and not 15, and no further calculation follows
        // although the button is still held.
        Assert.Equal([5, 10, 12], amounts);
        picker.OnReleasePlus();
        picker.OnClickMinus();
        Assert.Equal(11, picker.viewModel.numSell);
    }

    [Fact]
    public void Releasing_stops_the_repeat_and_a_tap_steps_by_one()
    {
        picker.OnPressPlus();
        // Long enough for the wait and one repeat of five, too short for a second.
        Frames(16);
        picker.OnReleasePlus();
        var reached = picker.viewModel.numSell;
        Frames(30);

        Assert.Equal(5, reached);
        Assert.Equal(reached, picker.viewModel.numSell);
        picker.OnClickPlus();
        Assert.Equal(6, picker.viewModel.numSell);
    }

    // Steps of one from 0, so the amount reached names the step: the sound marks one step in every so many of a
    // press, only the first after the press for 0, and every step for -1.
    [Theory]
    [InlineData(3, new[] { 1, 4, 7 })]
    [InlineData(0, new[] { 1 })]
    [InlineData(-1, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void A_held_button_sounds_on_one_step_in_every_so_many_of_its_press(int blankSeMax, int[] sounded)
    {
        picker.countTimesLoop = 1;
        picker.countBlankSeMax = blankSeMax;

        picker.OnPressPlus();
        // The frame limit ends the loop if the repeat stalls, so a failure shows in the comparison
        // instead of hanging the run.
        for (var frame = 0; frame < 300 && picker.viewModel.numSell < 7; frame++)
            Frames(1);
        picker.OnReleasePlus();

        Assert.Equal(sounded, picker.soundedAt);
    }

    // A button is usable only while its bound is not reached; with none held both stay off.
    [Theory]
    [InlineData(12, 12, true, false)]
    [InlineData(12, 0, false, true)]
    [InlineData(12, 5, true, true)]
    [InlineData(0, 0, false, false)]
    public void Each_button_is_usable_only_short_of_its_bound(int held, int chosen, bool minus, bool plus)
    {
        picker.btnMinus = new Engine.SceneObject(
            "Minus",
            typeof(RectTransform)
        ).AddComponent<ZUIScripts.ButtonExtends>();
        picker.btnPlus = new Engine.SceneObject("Plus", typeof(RectTransform)).AddComponent<ZUIScripts.ButtonExtends>();
        picker.viewModel.numPossession = held;
        picker.viewModel.numSell = chosen;

        // The constructor's Initialize ran before the buttons and these amounts were set, so it
        // has to run again for the buttons to take their state.
        picker.Initialize();

        Assert.Equal((minus, plus), (picker.btnMinus.IsEnabled, picker.btnPlus.IsEnabled));
        // Rows with minus off have no step down to try. In the others one step down leaves the
        // amount short of the held number, so plus must be usable, even in the row of 12 out of 12
        // where it was off.
        if (!minus)
            return;
        picker.OnClickMinus();
        Assert.Equal((chosen - 1, true), (picker.viewModel.numSell, picker.btnPlus.IsEnabled));
    }
}
