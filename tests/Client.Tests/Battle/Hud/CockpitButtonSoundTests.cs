using Client.Tests.Core;

namespace Client.Tests.Battle.Hud;

// The buttons look up the running battle through the kernel, which a battle always has.
[Collection("Kernel")]
public sealed class CockpitButtonSoundTests : IDisposable
{
    private readonly KernelScene kernel = new();
    private readonly HudWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        kernel.Dispose();
    }

    // A cockpit that notes the sounds its buttons ask for instead of playing them.
    private sealed class ListeningCockpit : BattleUIView
    {
        public readonly List<string> Played = [];

        public override void PlaySe(string key) => Played.Add(key);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reserve_tap_plays_the_change_sound_whether_the_change_is_accepted_or_refused(bool accepted)
    {
        var view = world.Add<ListeningCockpit>("Cockpit");
        var asked = 0;
        view.viewModel.actReservePlayer1 = () =>
        {
            asked++;
            return accepted;
        };
        view.OnClickReservePlayer1();
        // The second member's callback is unset: its button does nothing, not even a sound.
        view.OnClickReservePlayer2();
        Assert.Equal(1, asked);
        Assert.Equal(["tap_btn_chara_change"], view.Played);
    }

    [Fact]
    public void The_force_ability_button_is_refused_aloud_unless_the_battle_accepts_it_with_a_full_gauge()
    {
        var view = world.Add<ListeningCockpit>("Cockpit");
        view.battleForceAbility = world.Add<BattleCockpitForceAbility>("Force");
        view.battleForceAbility.SetMaxLevel();
        view.OnClickFAButton();
        Assert.Empty(view.Played);

        var accept = false;
        view.viewModel.actFAButton = () => accept;
        view.OnClickFAButton();
        accept = true;
        view.battleForceAbility.SetChargeLevel(2);
        view.OnClickFAButton();
        view.battleForceAbility.SetMaxLevel();
        view.OnClickFAButton();
        Assert.Equal(["error_tap_btn_fa", "error_tap_btn_fa"], view.Played);
    }
}
