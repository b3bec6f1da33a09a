using Client.Tests.Support;
using ContentCompiler.Tables;
using Contracts.MasterData;
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.Data;

/// <summary>
/// The shipped heroes' stat curves read through the same calculation that the party screens and the battle use:
/// training is worth it, so a hero at its level cap fights with well over twice the stats it starts with, and no
/// level makes a hero weaker than the one before.
/// </summary>
public sealed class SampleGrowthTests
{
    [Fact]
    public void A_hero_at_its_level_cap_fights_with_more_than_twice_its_first_stats()
    {
        var parameters = Open<MasterCharacterParameter>("CharacterParameter");
        var characters = Open<MasterCharacter>("Character");
        Assert.True(characters.DataLength > 0);
        for (var i = 0; i < characters.DataLength; i++)
        {
            var hero = characters.GetData(i);
            var curve = parameters.FindAll(hero.Id);
            Assert.NotEmpty(curve);
            var top = (int)hero.MaxCharacterLevel;
            var first = Stats(curve, 1);
            var cap = Stats(curve, top);
            foreach (var (name, at1, atCap) in Pairs(first, cap))
                Assert.True(atCap >= 2 * at1, $"hero {hero.Id}'s {name} at level {top} is {atCap}, at level 1 {at1}");
            var before = first;
            for (var level = 2; level <= top; level++)
            {
                var now = Stats(curve, level);
                foreach (var (name, was, @is) in Pairs(before, now))
                    Assert.True(@is >= was, $"hero {hero.Id}'s {name} falls from {was} to {@is} at level {level}");
                before = now;
            }
        }
    }

    private static Status Stats(List<MasterCharacterParameterRow> curve, int level)
    {
        var status = new Status();
        status.CalcStatus([], [], curve.FindPrev(level), curve.FindNext(level), level, 0);
        return status;
    }

    private static IEnumerable<(string name, int before, int after)> Pairs(Status before, Status after) =>
        [
            ("HP", before.HP, after.HP),
            ("attack", before.ATP, after.ATP),
            ("sorcery", before.SOR, after.SOR),
            ("defence", before.DFP, after.DFP),
            ("resistance", before.MGR, after.MGR),
        ];

    // The repository's table source packed as the content build packs it.
    internal static T Open<T>(string table)
        where T : class
    {
        var schema = TableCatalog.All.Single(t => t.ShortName == table);
        var source = Directory
            .EnumerateFiles(
                Path.Combine(RepositoryFolder.Root(), "content", "tables"),
                table + ".csv",
                SearchOption.AllDirectories
            )
            .Single();
        var errors = new List<TableError>();
        var rows = TableSourceReader.Read(schema, source, table + ".csv", errors);
        Assert.Empty(errors);
        return (T)schema.Open(new ByteBuffer(TablePacker.Pack(rows)));
    }
}
