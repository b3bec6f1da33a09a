using Client.Tests.Support;

namespace Client.Tests.Training;

/// <summary>
/// The limit-break screen finds a character's seal through the limit-break group of its character group and rarity:
/// every character a draw can give must have one, or the screen logs an error and offers no seal.
/// </summary>
public sealed class LimitBreakGroupContentTests
{
    [Fact]
    public void Every_drawable_character_has_a_limit_break_group()
    {
        var tables = Path.Combine(RepositoryFolder.Root(), "content", "tables");
        var characters = Rows(Path.Combine(tables, "Characters", "Character.csv"))
            .ToDictionary(row => row[0], row => (group: row[1], rarity: row[2]));
        var groups = Rows(Path.Combine(tables, "Characters", "CharacterLimitBreakGroup.csv"))
            .Select(row => (group: row[1], rarity: row[2]))
            .ToHashSet();
        var drawn = Rows(Path.Combine(tables, "Lottery", "LotteryItem.csv"))
            .Where(row => row[2] == "CHARACTER")
            .Select(row => row[3])
            .Distinct()
            .ToList();

        Assert.NotEmpty(drawn);
        foreach (var id in drawn)
            Assert.Contains(characters[id], groups);
    }

    // The data rows of a table source, past its comments and its header, split at commas.
    private static IEnumerable<string[]> Rows(string path) =>
        File.ReadLines(path)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Skip(1)
            .Select(line => line.Split(','));
}
