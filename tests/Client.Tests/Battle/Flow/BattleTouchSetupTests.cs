/*
 * Enters BattleOnlineState without giving it any UI and checks that touch input is set up all the
 * same. The TouchMachine has to be in the scene before OnStateEnter, which puts it in the context
 * and creates the touch processor.
 */
using Client.Tests.Battle.Actors;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Flow;

[Collection("Kernel")]
public sealed class BattleTouchSetupTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Data.SettingsFolder settings = new();

    public BattleTouchSetupTests() => XUID.xuid = null;

    public void Dispose()
    {
        settings.Dispose();
        fixture.Dispose();
    }

    [Fact]
    public void A_battle_without_the_effect_hud_still_takes_touch_input()
    {
        var context = fixture.Context;
        context.Player = fixture.Player("Hero");
        context.CameraConfigParameter = Asset.Create<CameraConfigParams>();
        var machine = new SceneObject("TouchMachine").AddComponent<TouchMachine>();

        // The UI of the parameter is left unset, so touch setup must not depend on it.
        new BattleOnlineState().OnStateEnter(new BattleOnlineStateParameter(BattleParameters.Online()));

        Assert.Same(machine, context.touchMachine);
        Assert.NotNull(context.touchProcessor);
    }
}
