/*
 * Checks how SetupUIOperator.EnemyImageNames reduces a list of enemies to the distinct pictures of
 * their models. Before each case the constructor opens a four-row model table and keeps it in a
 * field; the theory then turns plain ids into enemies that point at those rows. Id 0 yields an
 * enemy without a model, so missing rows and missing pictures are both covered.
 */
using Client.Tests.Data;
using Corvel.StageBuilder;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>Models 1 to 4 with the pictures "en002", "en001", "en003" and none.</summary>
[Collection("Kernel")]
public sealed class SetupUIOperatorTests
{
    private readonly MasterModel models;

    public SetupUIOperatorTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterModelRow.CreateMasterModelRow(b, id: 1, image_nameOffset: b.CreateString("en002")),
                    MasterModelRow.CreateMasterModelRow(b, id: 2, image_nameOffset: b.CreateString("en001")),
                    MasterModelRow.CreateMasterModelRow(b, id: 3, image_nameOffset: b.CreateString("en003")),
                    MasterModelRow.CreateMasterModelRow(b, id: 4),
                ],
            MasterModel.GetRootAsMasterModel
        );
        // The table has to be fetched before the cache is cleared, because the theory looks its
        // rows up later through this field.
        models = MasterAssetLoader<MasterModel>.GetInstanceFromCache(MasterModel.GetRootAsMasterModel).asset;
        MasterTables.Clear();
    }

    // 0 stands for an enemy whose model row was not found.
    [Theory]
    [InlineData(new uint[] { }, new string[] { })]
    [InlineData(new uint[] { 2, 2 }, new[] { "en001" })]
    [InlineData(new uint[] { 1, 2, 1, 3, 2 }, new[] { "en002", "en001", "en003" })]
    [InlineData(new uint[] { 0, 4, 3, 0, 1, 4 }, new[] { "en003", "en002" })]
    public void EnemyPicturesAreTheModelsImageNamesOnceInFirstSeenOrder(uint[] modelIds, string[] expected)
    {
        // With { 0, 4, 3, 0, 1, 4 }, both zeros have no model and row 4 has no picture, so only 3
        // and 1 contribute, giving "en003" then "en002".
        var enemies = modelIds
            .Select(id => new Environment.EnemyParams { ModelInfo = id == 0 ? null : models.Find(id) })
            .ToList();

        Assert.Equal(expected, SetupUIOperator.EnemyImageNames(enemies));
    }
}
