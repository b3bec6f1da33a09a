/*
 * Compares OnClickReturn on the weapon and gear enhancement screens: both call the model's
 * actReturn, but only the weapon screen stops its gauge loop and clears seGauge. The two
 * subclasses override StopLoopSe to count its calls in place of the inherited behaviour.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Training;

/// <summary>The return button of the two enhancement screens and the looping gauge sound.</summary>
public sealed class EnhanceReturnGaugeTests : UIScene
{
    private sealed class VekScreen : EnhanceReinforceVekUIView
    {
        public int stops;

        public override void StopLoopSe(SoundPlayer.SoundState state) => stops++;
    }

    private sealed class GearScreen : EnhanceReinforceGearUIView
    {
        public int stops;

        public override void StopLoopSe(SoundPlayer.SoundState state) => stops++;
    }

    [Fact]
    public void Only_the_weapon_screens_return_stops_the_gauge_loop_and_both_hand_on()
    {
        var returns = 0;
        var vek = new SceneObject("Vek", typeof(RectTransform)).AddComponent<VekScreen>();
        vek.viewModel = new EnhanceReinforceVek { actReturn = () => returns++ };
        vek.seGauge = new();
        var gear = new SceneObject("Gear", typeof(RectTransform)).AddComponent<GearScreen>();
        gear.viewModel = new EnhanceReinforceGear { actReturn = () => returns++ };
        // Kept in a local so the last check can tell that the gear screen still holds this very
        // state, not just some state.
        var loop = gear.seGauge = new();

        vek.OnClickReturn();
        gear.OnClickReturn();

        Assert.Equal(2, returns);
        Assert.Equal(1, vek.stops);
        Assert.Null(vek.seGauge);
        Assert.Equal(0, gear.stops);
        Assert.Same(loop, gear.seGauge);
    }
}
