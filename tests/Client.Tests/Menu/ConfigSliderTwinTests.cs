/*
 * Builds a settings view by hand and drives it through slider values, its own handlers and single
 * frames. View() ties each slider's change event to the view's handler and gives the view a new
 * model. Initialize then draws that model into the sliders, so values set before it are the
 * starting state, and callbacks set after it hear only later changes. Other tests follow the
 * slider tick, which PlaySliderSe shuts off for numSliderSeWait frames.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu;

/// <summary>The settings' sliders and their reverse twins: drawn opposite, and either one moves the other.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ConfigSliderTwinTests : UIScene
{
    /// <summary>
    /// The listener is added last, so setting the limits cannot reach a view that has no model yet.
    /// </summary>
    private static Slider Slider(string name, float max, bool whole, System.Action<float> onChange)
    {
        var slider = new SceneObject(name).AddComponent<Slider>();
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.onValueChanged.AddListener(onChange);
        return slider;
    }

    // The settings view, counting the redraws that its model's changes call for.
    private sealed class Counted : ModalConfigUIView
    {
        public int redraws;

        /// <summary>
        /// Does not call the base, so a redraw is only counted and leaves the controls alone.
        /// </summary>
        protected override void RefreshView() => redraws++;
    }

    /// <summary>
    /// A twin shows the maximum minus its slider's value: 1 - volume for the volume, and 2 - level
    /// for the whole camera levels 0 to 2.
    /// </summary>
    private static Counted View()
    {
        var view = new SceneObject("Config").AddComponent<Counted>();
        view.sliderVolume = Slider("volume", 1f, false, view.OnChangeVolume);
        view.sliderVolumeReverse = Slider("volume twin", 1f, false, view.OnChangeVolumeReverse);
        view.sliderCameraLookAt = Slider("look", 2f, true, view.OnChangeCameraLookAt);
        view.sliderCameraLookAtReverse = Slider("look twin", 2f, true, view.OnChangeCameraLookAtReverse);
        view.viewModel = new Nemor.ViewModel.ModalConfig();
        return view;
    }

    [Fact]
    public void A_level_drawn_at_the_sliders_own_value_still_sets_its_twin_opposite()
    {
        var view = View();
        view.viewModel.systemData.volume = 0.25f;
        // A new slider already stands at 0, so drawing level 0 raises no change event; the twin
        // reaches 2 only if Initialize sets it itself.
        view.viewModel.battleData.levelCameraLookAt = 0;

        view.Initialize();

        Assert.Equal(0.75f, view.sliderVolumeReverse.value, 3);
        Assert.Equal(2f, view.sliderCameraLookAtReverse.value);
    }

    [Fact]
    public void Moving_a_twin_moves_its_slider_and_the_stored_value()
    {
        var view = View();
        view.Initialize();
        var changes = 0;
        view.viewModel.actChangeVolume = () => changes++;

        // Twin 0 puts the camera level at 2 - 0 = 2, and twin 0.2 puts the volume at 1 - 0.2 =
        // 0.8.
        view.sliderCameraLookAtReverse.value = 0f;
        view.sliderVolumeReverse.value = 0.2f;

        Assert.Equal((2f, 2), (view.sliderCameraLookAt.value, view.viewModel.battleData.levelCameraLookAt));
        Assert.Equal(0.8f, view.viewModel.systemData.volume, 3);
        // Two volume sliders have moved, but the owner is told once.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_change_of_its_model_is_taken_on_the_next_frame_beside_the_tick_wait()
    {
        var view = View();
        // A wait of 3 outlasts the two frames run below, so the redraw has to come while the tick
        // is still shut. The second frame shows that one change is not drawn twice.
        view.numSliderSeWait = 3;
        view.PlaySliderSe();

        Frames(1);
        Frames(1);

        Assert.Equal(1, view.redraws);
        Assert.False(view.isSliderSeEnabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_tick_is_free_again_once_its_wait_in_frames_has_passed(int wait)
    {
        var view = View();
        view.numSliderSeWait = wait;
        view.PlaySliderSe();

        // A wait of 0 leaves the tick free at once, with no frame before it to check. For 3, it is
        // still shut after two frames and free after the third.
        if (wait > 0)
        {
            Frames(wait - 1);
            Assert.False(view.isSliderSeEnabled);
            Frames(1);
        }

        Assert.True(view.isSliderSeEnabled);
    }

    [Fact]
    public void A_view_put_away_during_the_tick_wait_ticks_again_when_shown_anew()
    {
        var view = View();
        // No frame is run in this test, so only hiding and showing the view can free the tick.
        view.numSliderSeWait = 30;
        view.PlaySliderSe();

        view.sceneObject.SetActive(false);
        view.sceneObject.SetActive(true);

        Assert.True(view.isSliderSeEnabled);
    }

    [Fact]
    public void The_volume_at_its_stored_value_neither_ticks_nor_calls_the_owner()
    {
        var view = View();
        view.viewModel.systemData.volume = 0.4f;
        view.Initialize();
        var changes = 0;
        view.viewModel.actChangeVolume = () => changes++;

        // Calls the handler directly, since giving a slider the value it already has would not
        // raise its event.
        view.OnChangeVolume(0.4f);

        Assert.Equal((0, true), (changes, view.isSliderSeEnabled));
    }

    // The resets draw the defaults and read them back: the system one tells the owner of each sound change, and
    // neither stores anything.
    [Fact]
    public void The_resets_draw_the_defaults_back_into_the_model_and_tell_the_owner_of_the_sound()
    {
        var view = View();
        view.radioBgm = new SceneObject("bgm").AddComponent<ZUIScripts.RadioButtonController>();
        view.radioBgm.btnList =
        [
            new SceneObject("off").AddComponent<ZUIScripts.ButtonExtends>(),
            new SceneObject("on").AddComponent<ZUIScripts.ButtonExtends>(),
        ];
        // The defaults must be loaded before the resets can draw them. The values below then
        // differ from them (volume 0.2 against 0.5, camera level 2 against 1), so a reset that did
        // nothing would fail.
        view.viewModel.LoadDefaultConfig();
        view.viewModel.systemData.volume = 0.2f;
        view.viewModel.systemData.bgm = Nemor.ViewModel.ModalConfig.SwichType.Off;
        view.viewModel.battleData.levelCameraLookAt = 2;
        view.Initialize();
        var told = new List<string>();
        view.viewModel.actChangeVolume = () => told.Add("volume");
        view.viewModel.actChangeBgm = () => told.Add("bgm");
        view.viewModel.actChangeSe = () => told.Add("se");

        view.OnClickResetSystem();
        view.OnClickResetBattle();

        // The order counts too, and "se" is told although this test never changed that setting.
        Assert.Equal(["volume", "bgm", "se"], told);
        Assert.Equal(
            (0.5f, Nemor.ViewModel.ModalConfig.SwichType.On),
            (view.viewModel.systemData.volume, view.viewModel.systemData.bgm)
        );
        // Level 1 is the middle of 0 to 2, so slider and twin both stand at 1.
        Assert.Equal((1, 1f), (view.viewModel.battleData.levelCameraLookAt, view.sliderCameraLookAtReverse.value));
        // The defaults are checked as well, because a model sharing one object with them would let
        // later changes overwrite them.
        Assert.Equal(
            (0.5f, 1),
            (view.viewModel.systemDataDefault.volume, view.viewModel.battleDataDefault.levelCameraLookAt)
        );
    }
}
