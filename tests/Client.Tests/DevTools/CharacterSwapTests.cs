/*
 * Puts a CharacterDebugger on a small hand-built scene tree and checks that it leaves the battle
 * alone when a table row, a table or the player is missing. The child objects bear the names of
 * the debugger's controls, and the component is added after them. One test swaps the character
 * with incomplete tables; the other moves the sliders first without a player and then with one.
 */
using Client.Tests.Battle.Actors;
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.DevTools;

[Collection("Kernel")]
public sealed class CharacterSwapTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose()
    {
        // The tables are reached statically, so rows left behind would still be there for the next
        // test.
        MasterTables.Clear();
        fixture.Dispose();
    }

    [Fact]
    public void A_character_whose_model_row_is_missing_keeps_the_player_and_raises_nothing()
    {
        var player = fixture.Player("Hero");
        // Character 1 exists but points at model 99, while the model table holds just model 2, so
        // the swap gets past the character and fails on the model.
        MasterTables.Put(
            b => [MasterCharacterRow.CreateMasterCharacterRow(b, id: 1, master_model_id: 99)],
            MasterCharacter.GetRootAsMasterCharacter
        );
        MasterTables.Put(b => [MasterModelRow.CreateMasterModelRow(b, id: 2)], MasterModel.GetRootAsMasterModel);
        var page = new SceneObject("CharacterDebugger", typeof(RectTransform));
        var row = new SceneObject("CharacterChange", typeof(RectTransform));
        row.transform.SetParent(page.transform, false);
        var list = row.AddComponent<Dropdown>();
        list.AddOptions(["1: Hero"]);
        var debugger = page.AddComponent<CharacterDebugger>();
        debugger.mCharacterMaster = MasterCharacterExtension.GetLoader().asset;
        debugger.mModelMaster = MasterModelExtension.GetLoader().asset;
        // The tables are handed over directly and the flag is set along with them, so the test
        // runs no loading.
        debugger.mIsLoaded = true;

        debugger.ChangeCharacter();
        list.value = 0;
        // The second round takes the whole character table away, a different gap from the missing
        // model row.
        debugger.mCharacterMaster = null;
        debugger.ChangeCharacter();

        Assert.Same(player, fixture.Context.Player);
        // The same reference would also pass for a player in another state, so its conversion to
        // bool is checked too.
        Assert.True(player);
    }

    [Fact]
    public void The_sliders_change_nothing_and_keep_their_labels_without_a_player()
    {
        var page = new SceneObject("CharacterDebugger", typeof(RectTransform));
        var labels = new Dictionary<string, Text>();
        foreach (var name in (string[])["EvasionSpeed", "EvasionDecel", "PlaySpeed"])
        {
            var row = new SceneObject(name, typeof(RectTransform));
            row.transform.SetParent(page.transform, false);
            labels[name] = row.AddComponent<Text>();
            labels[name].text = "as laid out";
        }
        var debugger = page.AddComponent<CharacterDebugger>();

        debugger.UpdateEvasionSpeed(3f);
        debugger.UpdateEvasionDecel(2f);
        debugger.UpdatePlaySpeed(1.5f);

        Assert.All(labels.Values, label => Assert.Equal("as laid out", label.text));

        // The player arrives after the debugger was made, and the same call that did nothing
        // before now sets the speed and the label.
        var player = fixture.Player("Hero");
        debugger.UpdatePlaySpeed(1.5f);
        Assert.Equal(1.5f, player.PlaySpeed);
        Assert.Equal("PlaySpeed: 1.5", labels["PlaySpeed"].text);
    }
}
