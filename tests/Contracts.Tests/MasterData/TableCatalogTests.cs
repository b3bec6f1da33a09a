/*
 * Compares the table catalogue with the generated FlatBuffers types by reflection, so that a name,
 * accessor or key that differs between the two fails here. One test walks the whole catalogue, the
 * other pins the key of chosen tables.
 */
using Contracts.MasterData;

namespace Contracts.Tests.MasterData;

public sealed class TableCatalogTests
{
    [Fact]
    public void The_catalogue_names_every_table_once_with_its_accessors()
    {
        Assert.Equal(130, TableCatalog.All.Count);
        Assert.Equal(TableCatalog.All.Count, TableCatalog.All.Select(t => t.Name).Distinct().Count());
        foreach (TableSchema table in TableCatalog.All)
        {
            Assert.Equal(table.Name, table.RootType.Name);
            Assert.Equal(table.Name + "Row", table.RowType.Name);
            foreach (FieldSchema field in table.Fields)
            {
                // A uint vector is read element by element through a Get method, so its accessor
                // name needs the prefix; GetMember returns an empty array when nothing matches.
                string member = field.Kind == FieldKind.UintVector ? "Get" + field.Accessor : field.Accessor;
                Assert.True(table.RowType.GetMember(member).Length > 0, $"{table.RowType.Name}.{member}");
            }
        }
    }

    [Theory]
    [InlineData("MasterCharacterForceAbility", "master_character_id")]
    [InlineData("MasterEventRankingScore", "master_quest_id")]
    [InlineData("MasterQuest", "id")]
    [InlineData("MasterStageEnemy", "id")]
    [InlineData("MasterStageGimmick", "id")]
    [InlineData("MasterGemCost", "type")]
    [InlineData("MasterScenarioScene", "script_file")]
    [InlineData("MasterSystemMessage", null)]
    [InlineData("MasterSupporterTalk", null)]
    public void Keys_stand_where_the_tables_put_them(string table, string? key)
    {
        TableSchema schema = TableCatalog.All.Single(t => t.Name == table);

        Assert.Equal(key, schema.Key?.Name);
        // A table without a key must have no DataByKey method either, so both sides are compared
        // as booleans.
        Assert.Equal(key != null, schema.RootType.GetMethod("DataByKey") != null);
    }
}
