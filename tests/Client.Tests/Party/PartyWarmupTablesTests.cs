using Client.Tests.MasterData;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.PartyScreen;

[Collection(MasterStatics.Name)]
public sealed class PartyWarmupTablesTests : MasterTestBase
{
    // A start that resumes the guide at the party opens it before any screen that loads the events: its warm-up
    // loads the events and their times itself, since the party top reads both for each member's special attack.
    [Fact]
    public void The_party_warm_up_loads_the_event_tables_its_top_reads()
    {
        // Every table gets a loader that only counts its loads.
        foreach (
            var table in typeof(MasterEvent)
                .Assembly.GetTypes()
                .Where(type => type.IsClass && typeof(IFlatbufferObject).IsAssignableFrom(type))
        )
            MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[table] = (MasterAssetLoader)
                Activator.CreateInstance(typeof(ScriptedLoader<>).MakeGenericType(table))!;

        PartyWarmupState.LoadMasterTables(new SynchronizingObject(() => { }), _ => { });

        Assert.Equal(1, Loads<MasterEvent>());
        Assert.Equal(1, Loads<MasterEventTime>());
        Assert.Equal(1, Loads<MasterCharacter>());
    }

    private static int Loads<T>()
        where T : class =>
        ((ScriptedLoader<T>)MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(T)]).Loads;
}
