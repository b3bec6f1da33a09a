/*
 * Checks two cockpit duties of the online playing state: switching auto battle, and binding its
 * actions to the battle view model. The controller state is assigned by hand and the playing state
 * is never entered, so the calls under test work on that object alone.
 */
using Client.Tests.Data;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PlayingCockpitTests : IDisposable
{
    private readonly SettingsFolder settings = new();
    private readonly BattleOnlinePlayingState playing = new() { state = new BasicControllerState() };

    public PlayingCockpitTests() => XUID.xuid = null;

    public void Dispose() => settings.Dispose();

    [Fact]
    public void Auto_battle_toggles_and_is_stored_only_where_the_battle_allows_it()
    {
        // The stored setting is static, so it starts from a known value.
        GameConfig.Battle.autoEnabled = false;
        Assert.True(playing.ToggleAutoMode());
        Assert.True(playing.state.AutoMode);
        Assert.True(GameConfig.Battle.autoEnabled);

        playing.state.EnableAutoMode = false;
        // A refused toggle returns false and leaves both the controller flag and the stored
        // setting on.
        Assert.False(playing.ToggleAutoMode());
        Assert.True(playing.state.AutoMode);
        Assert.True(GameConfig.Battle.autoEnabled);
    }

    [Fact]
    public void The_cockpit_actions_are_bound_and_cleared_together()
    {
        var model = new Nemor.ViewModel.Battle();
        playing.BindCockpit(model);
        Assert.NotNull(model.actOpenPauseButton);
        Assert.NotNull(model.actReleasedInLongPressVekButtons);
        // Calling the bound actions shows that they reach the controller state, not merely that
        // they are set.
        model.actPressedVekButtons();
        Assert.True(playing.state.IsVekLongPress);
        model.actReleasedInLongPressVekButtons();
        Assert.False(playing.state.IsVekLongPress);

        BattleOnlinePlayingState.UnbindCockpit(model);
        Assert.Null(model.actToggleAutoMode);
        Assert.Null(model.actVekButtons);
        Assert.Null(model.actVekLauncherButton);
    }
}
