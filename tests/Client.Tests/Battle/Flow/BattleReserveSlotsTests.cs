/*
 * Enters BattleOnlineState with a party of one fighter and one reserve, then checks which of the
 * two reserve cards in the cockpit is blank. The cockpit view is put together by hand and placed
 * in a BattleUIContainer, which goes to both the context and the state's parameter. Everything has
 * to be set before OnStateEnter, since the cards are filled during that call.
 */
using Client.Tests.Battle.Actors;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Flow;

[Collection("Kernel")]
public sealed class BattleReserveSlotsTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Data.SettingsFolder settings = new();

    public BattleReserveSlotsTests() => XUID.xuid = null;

    public void Dispose()
    {
        settings.Dispose();
        fixture.Dispose();
    }

    // A party of two leaves the second reserve slot empty: it shows the blank card, not a blacked-out member.
    [Fact]
    public void Entering_a_battle_fills_the_reserve_slot_that_has_a_member_and_leaves_the_empty_one_blank()
    {
        var context = fixture.Context;
        context.Player = fixture.Player("Hero");
        var reserve = fixture.Player("Reserve", controlled: false);
        // The reserve exists but is inactive while it waits, so filling its card must not depend
        // on an active object.
        reserve.sceneObject.SetActive(false);
        // Slot 1 is the one slot set here, so reserveMember1 has somebody to show and
        // reserveMember2 has nobody.
        context.partyManager.SetChangeCharacterSlot(1, reserve.ChangeCharacterId);
        context.CameraConfigParameter = Asset.Create<CameraConfigParams>();
        var cockpit = new SceneObject("Cockpit").AddComponent<BattleUIView>();
        cockpit.reserveMember1 = new SceneObject("Reserve1").AddComponent<BattleCockpitReserveMember>();
        cockpit.reserveMember2 = new SceneObject("Reserve2").AddComponent<BattleCockpitReserveMember>();
        cockpit.supportMember = new SceneObject("Support").AddComponent<BattleCockpitSupportMember>();
        cockpit.reserveContainerLabelRect = new SceneObject("Label").AddComponent<Engine.UI.RectTransform>();
        var ui = new BattleUIContainer(false, false, []);
        // The container's view field is private, so reflection puts the hand-made cockpit in. A
        // renamed field makes GetField return null and fails the test here.
        typeof(BattleUIContainer)
            .GetField(
                "battleUIView",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(ui, new UIView.Handler<BattleUIView>(cockpit));
        context.UI = ui;

        new BattleOnlineState().OnStateEnter(new BattleOnlineStateParameter(BattleParameters.Online()) { UI = ui });

        Assert.False(cockpit.reserveMember1.isBlank);
        Assert.True(cockpit.reserveMember2.isBlank);
    }
}
