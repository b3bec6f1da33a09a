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
        MasterTables.Clear();
        fixture.Dispose();
    }

    [Fact]
    public void A_character_whose_model_row_is_missing_keeps_the_player_and_raises_nothing()
    {
        var player = fixture.Player("Hero");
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
        debugger.mIsLoaded = true;

        debugger.ChangeCharacter();
        list.value = 0;
        debugger.mCharacterMaster = null;
        debugger.ChangeCharacter();

        Assert.Same(player, fixture.Context.Player);
        Assert.True(player);
    }
}
