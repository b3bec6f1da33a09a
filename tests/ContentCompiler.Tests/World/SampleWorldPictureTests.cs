using System.Globalization;
using ContentCompiler.Tests.Tables;

namespace ContentCompiler.Tests.World;

/// <summary>
/// Every row of the sample world that names a picture has it in the image set the game loads it from: a VEK, gear,
/// item or emblem whose icon is missing would show an empty frame in lists and rewards.
/// </summary>
public sealed class SampleWorldPictureTests
{
    [Theory]
    [InlineData("Vek/VEK.csv", "ImgVek", 24)]
    [InlineData("Gear/Gear.csv", "ImgGear", 18)]
    [InlineData("Items/Item.csv", "ImgItem", 15)]
    [InlineData("Profile/Emblem.csv", "ImgEmblem", 3)]
    public void Every_named_picture_is_in_its_image_set(string table, string imageSet, int atLeast)
    {
        var names = ImageNames(Path.Combine(TableSources.RepositoryTables, table));
        Assert.True(names.Count >= atLeast, $"{table} names {names.Count} pictures, fewer than {atLeast}");
        var missing = names
            .Where(name =>
                !File.Exists(Path.Combine(ImageFolder(imageSet, name), name + ".svg"))
                || !File.Exists(Path.Combine(ImageFolder(imageSet, name), "icon.yaml"))
            )
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_evolution_leads_to_a_higher_rarity()
    {
        var rows = Rows(Path.Combine(TableSources.RepositoryTables, "Vek", "VEK.csv"));
        var byId = rows.ToDictionary(row => row["id"]);
        foreach (var row in rows.Where(row => row["evolution_target_vek_id"] != ""))
        {
            var target = byId[row["evolution_target_vek_id"]];
            Assert.True(
                int.Parse(target["master_vek_rarity_id"], CultureInfo.InvariantCulture)
                    > int.Parse(row["master_vek_rarity_id"], CultureInfo.InvariantCulture),
                $"VEK {row["id"]} evolves into {target["id"]} of no higher rarity"
            );
            Assert.Equal(row["group_id"], target["group_id"]);
        }
    }

    private static string ImageFolder(string imageSet, string name) =>
        Path.Combine(TableSources.RepositoryRoot, "content", "Img", imageSet, name);

    private static List<string> ImageNames(string file) =>
        Rows(file).Select(row => row["image_name"]).Where(name => name != "").ToList();

    // The sample tables quote no cells, so a plain split reads them.
    private static List<Dictionary<string, string>> Rows(string file)
    {
        var lines = File.ReadAllLines(file).Where(line => line != "" && !line.StartsWith('#')).ToList();
        var header = lines[0].Split(',');
        return lines
            .Skip(1)
            .Select(line => line.Split(','))
            .Select(cells => header.Select((column, i) => (column, cell: i < cells.Length ? cells[i] : "")))
            .Select(pairs => pairs.ToDictionary(pair => pair.column, pair => pair.cell))
            .ToList();
    }
}
