/*
 * Tests the step from a folder of CSV sources to enciphered tables, on the repository's own tables
 * and on sources that a test alters. Tests append, delete or overwrite files through TableSources,
 * run the compiler on that folder, and look at either the errors or the tables of the returned
 * build. Open turns a built table back into its typed root so that rows can be read.
 */
using ContentCompiler.Tables;
using Contracts.MasterData;
using Google.FlatBuffers;
using Nemor;

namespace ContentCompiler.Tests.Tables;

public sealed class MasterTableCompilerTests : IDisposable
{
    private readonly TableSources sources = new();

    [Fact]
    public void The_repository_tables_compile_and_open()
    {
        TableBuild build = MasterTableCompiler.Compile(TableSources.RepositoryTables, TableSources.KeyMaterial);

        Assert.Empty(build.Errors);
        // The comparison covers order as well as names: tables come out in the order of the
        // catalog.
        Assert.Equal(TableCatalog.All.Select(t => t.Name), build.Tables.Keys);
        var parameters = Open(build, "MasterPlayerParameter", MasterPlayerParameter.GetRootAsMasterPlayerParameter);
        Assert.Equal(1, parameters.DataLength);
        var rewards = Open(build, "MasterReward", MasterReward.GetRootAsMasterReward);
        // The rewards must hold one row for each RewardType after the first, in the order of their
        // values, so a new enum member needs a new row.
        Assert.Equal(
            Enum.GetValues<RewardType>().Skip(1),
            Enumerable.Range(0, rewards.DataLength).Select(i => rewards.GetData(i).Type)
        );
        // A table without rows is still built and opens with a length of zero.
        var empty = Open(build, "MasterTrackvanePackage", MasterTrackvanePackage.GetRootAsMasterTrackvanePackage);
        Assert.Equal(0, empty.DataLength);
    }

    [Fact]
    public void The_same_sources_pack_to_the_same_bytes()
    {
        TableSchema schema = TableCatalog.All.Single(t => t.Name == "MasterItem");
        var errors = new List<TableError>();

        // Each pack reads the file afresh, and the bytes are compared before any encryption, so
        // this concerns reading and packing alone.
        byte[] first = TablePacker.Pack(TableSourceReader.Read(schema, sources.PathOf("Item"), "Item.csv", errors));
        byte[] second = TablePacker.Pack(TableSourceReader.Read(schema, sources.PathOf("Item"), "Item.csv", errors));

        Assert.Empty(errors);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Rows_that_share_a_key_keep_their_file_order()
    {
        // Keys 7, 3, 7 must come out as 3, 7, 7. The path text tells the two equal keys apart, so
        // an unstable sort that swapped them would show. The blank path of row 3 reads back as
        // null.
        sources.Append(
            "Campaign",
            "7,,10000,10000,,10000,first,,,",
            "3,,10000,10000,,10000,,,,",
            "7,,10000,10000,,10000,second,,,"
        );

        var campaigns = Open(
            MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial),
            "MasterCampaign",
            MasterCampaign.GetRootAsMasterCampaign
        );

        Assert.Equal(
            [(3u, null), (7u, "first"), (7u, "second")],
            Enumerable.Range(0, 3).Select(i => (campaigns.GetData(i).Id, campaigns.GetData(i).FooterIconImagePath))
        );
    }

    /// <summary>
    /// Each line spoils one thing in an otherwise readable row. The row for the cell count has 10
    /// cells, where the other Item rows have 11.
    /// </summary>
    [Theory]
    [InlineData("GemCost", "1,,,", "is not a GemCostType")]
    [InlineData("Item", "99,11,x,1,0,0,,,,,", "is not a ItemCategory")]
    [InlineData("Item", "-1,CONTINUE,x,1,0,0,,,,,", "is not an unsigned number")]
    [InlineData("Item", "99,CONTINUE,x,1,0,0,,,,2026/01/01,", "is not a date")]
    [InlineData("Item", "99,CONTINUE,x,1,0,0,,,,", "cells where the header names")]
    [InlineData("Gimmick", "9,CRASH_OBJECT,0,,1.5x,1,1,0,0,0,0,false,1,1,10", "is not a number")]
    [InlineData("Gimmick", "9,CRASH_OBJECT,0,,1,1,1,0,0,0,0,yes,1,1,10", "is neither true nor false")]
    public void A_cell_that_does_not_read_is_reported_with_file_and_line(string table, string line, string fault)
    {
        int number = sources.Append(table, line);

        TableBuild build = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial);

        // One bad cell must give exactly one error, without follow-up faults from later checks,
        // and a build with an error delivers no tables.
        TableError error = Assert.Single(build.Errors);
        Assert.Equal((sources.FileOf(table), number), (error.File, error.Line));
        Assert.Contains(fault, error.Message);
        Assert.Empty(build.Tables);
    }

    [Fact]
    public void A_missing_source_an_unknown_source_and_an_unknown_column_are_faults()
    {
        File.Delete(sources.PathOf("Effect"));
        File.WriteAllText(Path.Combine(sources.Folder, "Effects.csv"), "id\n");
        File.WriteAllText(sources.PathOf("Knockback"), "id,knock_back_speed,push\n");

        var messages = MasterTableCompiler
            .Compile(sources.Folder, TableSources.KeyMaterial)
            .Errors.Select(e => e.ToString())
            .ToArray();

        Assert.Contains(messages, m =>
            m.StartsWith("Effect.csv: the source of MasterEffect is missing", StringComparison.Ordinal)
        );
        Assert.Contains(messages, m =>
            m.StartsWith("Effects.csv: no table is named Effects", StringComparison.Ordinal)
        );
        Assert.Contains(messages, m =>
            m.Contains("(1): MasterKnockback has no column 'push'", StringComparison.Ordinal)
        );
    }

    public void Dispose() => sources.Dispose();

    /// <summary>
    /// Errors are checked first because a failed build has no tables, and the lookup would then
    /// fail without saying why. Decrypt must call back before it returns, or the buffer would be
    /// given null.
    /// </summary>
    private static T Open<T>(TableBuild build, string table, Func<ByteBuffer, T> open)
    {
        Assert.Empty(build.Errors);
        byte[] plain = null;
        Cryptograph.Decrypt(build.Tables[table], b => plain = b, e => throw e);
        return open(new ByteBuffer(plain));
    }
}
