using Corvel.StageBuilder;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>Quest 9 at level 3 plays on layout "lay" with map "map"; the environment starts on quest 1 level 1.</summary>
[Collection("Kernel")]
public sealed class LoadMapDataOperatorTests : StageBattleFixture, IDisposable
{
    public LoadMapDataOperatorTests()
        : base("lay-map")
    {
        // No bundles are served: the map's load is started and fails, which is not what is looked at here.
        AssetBundleComponent.RepositoryCluster.Use(
            new AssetBundleComponent.RepositoryCluster { timeoutCollection = [30] }
        );
        env.QuestId = 1;
        env.QuestLevel = 1;
        env.QuestLevelMaster = Table(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: 9,
                        quest_level: 3,
                        stage_layoutOffset: b.CreateString("lay"),
                        stage_mapOffset: b.CreateString("map")
                    ),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
    }

    public new void Dispose()
    {
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void A_quest_without_its_level_row_stops_the_build()
    {
        env.Mode = Environment.EMode.Game;
        env.QuestId = 9;
        env.QuestLevel = 2;

        var error = Assert.ThrowsAny<Exception>(() => new LoadMapDataOperator().Enter(env));

        Assert.Equal("QuestLevel not found: id=9, level=2", error.Message);
        Assert.Empty(env.Loaders);
    }

    [Theory]
    [InlineData("lay-map", 9u, 3u)]
    [InlineData("laymap", 1u, 1u)]
    [InlineData("lay-map-x", 1u, 1u)]
    [InlineData("map-lay", 1u, 1u)]
    public void A_developer_map_name_of_layout_and_map_takes_that_rows_quest(string mapName, uint id, uint level)
    {
        env.Mode = Environment.EMode.Test;
        env.MapName = mapName;

        new LoadMapDataOperator().Enter(env);

        Assert.Equal((id, level), (env.QuestId, env.QuestLevel));
        // Without a win map the loader's own key ends in the separator.
        Assert.Contains(env.Loaders.Keys, key => key.EndsWith(":" + mapName + ":", StringComparison.Ordinal));
    }
}
