/*
 * Checks the data behind the account take-over confirmation and the view code that prints it.
 * Build passes a device account, its balance, the fixed source account and a player lookup to the
 * state's model builder; the tests then read gameDataEnable, which describes the source account,
 * and gameDataDisable, which describes the device's own. The last test leaves the builder out and
 * calls SetGameData on widgets made by hand.
 */
using CorvelGameLib;
using Engine;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Title;

public sealed class TakeOverConfirmTests
{
    /// <summary>
    /// The id is a string here but a number in PlayerStruct, so a test gives the source account a
    /// name by adding a player with id 100000007.
    /// </summary>
    private static readonly MigrationCodeVerifyResult Source = new(
        """{"migration_token":"T","src_x_uid":"100000007","balance_charge_gem":120,"balance_free_gem":3400}"""
    );

    private static Nemor.ViewModel.ModalTakeOverConfirm Build(
        Xuid xuid,
        Balance balance,
        params PlayerStruct[] players
    ) =>
        TitleSupportMenuTakeOverAccountConfirmAccountState.Build(
            xuid,
            balance,
            Source,
            new PlayersGetSuccessResponsePayload { data = new PlayersGetDataStruct { players = players } }
        );

    [Fact]
    public void A_device_without_an_account_shows_only_the_source_with_its_gems()
    {
        // The name can come from nowhere but the lookup, while the gems 120 and 3400 come from
        // Source.
        var model = Build(null, null, new PlayerStruct { id = 100000007, name = "ミナ" });
        Assert.False(model.useGameDataDisable);
        Assert.Equal(
            ("100000007", "ミナ", 120, 3400),
            (
                model.gameDataEnable.textPlayerId,
                model.gameDataEnable.textPlayerName,
                model.gameDataEnable.numGemCompensation,
                model.gameDataEnable.numGemFree
            )
        );
    }

    [Fact]
    public void A_device_with_an_account_shows_both_and_a_missing_player_leaves_its_block_empty()
    {
        var model = Build(
            new Xuid("100000002", "app"),
            new Balance("""{"balance_charge_gem":5,"balance_free_gem":60}"""),
            new PlayerStruct { id = 100000002, name = "リオ" }
        );
        Assert.True(model.useGameDataDisable);
        Assert.Equal(
            ("100000002", "リオ", 5, 60),
            (
                model.gameDataDisable.textPlayerId,
                model.gameDataDisable.textPlayerName,
                model.gameDataDisable.numGemCompensation,
                model.gameDataDisable.numGemFree
            )
        );
        // Without a matching player even the id and gems that Source carries are left out.
        Assert.Equal(
            ("", "", 0, 0),
            (
                model.gameDataEnable.textPlayerId,
                model.gameDataEnable.textPlayerName,
                model.gameDataEnable.numGemCompensation,
                model.gameDataEnable.numGemFree
            )
        );
    }

    [Fact]
    public void A_device_account_the_lookup_did_not_return_hides_the_device_block()
    {
        // Having an id and a balance is not enough: the device block also needs its player in the
        // lookup.
        var model = Build(
            new Xuid("100000002", "app"),
            new Balance("""{"balance_charge_gem":5,"balance_free_gem":60}"""),
            new PlayerStruct { id = 100000007, name = "ミナ" }
        );
        Assert.False(model.useGameDataDisable);
        Assert.Equal("ミナ", model.gameDataEnable.textPlayerName);
    }

    /// <summary>
    /// The middle row has an id but no name: the name label stays empty and no placeholder is put
    /// in.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("100000007", "", "")]
    [InlineData("100000007", "ミナ", "ミナ")]
    public void A_block_shows_the_found_account_name_as_the_lookup_gave_it(string id, string name, string shown)
    {
        var holder = new SceneObject("Block");
        var widgets = holder.AddComponent<ModalTakeOverConfirmUIView.GameData>();
        widgets.textPlayerId = holder.AddComponent<Text>();
        widgets.textPlayerName = new SceneObject("Name").AddComponent<Text>();
        ModalTakeOverConfirmUIView.SetGameData(
            widgets,
            new Nemor.ViewModel.ModalTakeOverConfirm.GameData { textPlayerId = id, textPlayerName = name }
        );
        Assert.Equal((id, shown), (widgets.textPlayerId.text, widgets.textPlayerName.text));
    }
}
