using System.Globalization;
using ContentCompiler.Tests.Tables;

namespace ContentCompiler.Tests.World;

/// <summary>
/// Every row of the sample world that names a picture has it in the image set the game loads it from: a VEK, gear,
/// item or emblem whose icon is missing would show an empty frame in lists and rewards. A reward's picture also
/// carries an object named after its image set, which the stage build preloads for a dropped reward; without it the
/// build of a stage with drops fails.
/// </summary>
public sealed class SampleWorldPictureTests
{
    [Theory]
    [InlineData("Vek/VEK.csv", "ImgVek", 24, true)]
    [InlineData("Gear/Gear.csv", "ImgGear", 18, true)]
    [InlineData("Items/Item.csv", "ImgItem", 15, true)]
    [InlineData("Items/Reward.csv", "ImgItem", 13, true)]
    [InlineData("Profile/Emblem.csv", "ImgEmblem", 3, false)]
    public void Every_named_picture_is_in_its_image_set(string table, string imageSet, int atLeast, bool dropped)
    {
        var names = ImageNames(Path.Combine(TableSources.RepositoryTables, table));
        Assert.True(names.Count >= atLeast, $"{table} names {names.Count} pictures, fewer than {atLeast}");
        var missing = names
            .Where(name =>
                !File.Exists(Path.Combine(ImageFolder(imageSet, name), name + ".svg"))
                || !File.Exists(Path.Combine(ImageFolder(imageSet, name), "icon.yaml"))
                || dropped && NameOf(Path.Combine(ImageFolder(imageSet, name), imageSet + ".yaml")) != imageSet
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

    // A costume shows its portrait through its model's row: the battle's supporter slot and the quest's own
    // supporter in lists read it there, and a row without one leaves an empty frame.
    [Fact]
    public void Every_character_and_costume_model_names_its_portrait()
    {
        var tables = TableSources.RepositoryTables;
        var used = Rows(Path.Combine(tables, "Characters", "Character.csv"))
            .Concat(Rows(Path.Combine(tables, "Characters", "CharacterVariation.csv")))
            .Select(row => row["master_model_id"])
            .ToHashSet();
        var models = Rows(Path.Combine(tables, "Models", "Model.csv")).Where(row => used.Contains(row["id"])).ToList();
        Assert.Equal(used.Count, models.Count);
        var missing = models
            .Where(row =>
                row["image_name"] == ""
                || !File.Exists(
                    Path.Combine(ImageFolder("ImgChara", row["image_name"]), row["image_name"] + ".picture")
                )
            )
            .Select(row => row["model_name"])
            .ToList();
        Assert.Empty(missing);
    }

    // The cockpit's panel of a locked enemy shows the icon of the enemy's model and its class; an enemy without a
    // class is logged as an error at every lock-on.
    [Fact]
    public void Every_enemy_has_the_icon_and_class_its_lock_on_panel_shows()
    {
        var tables = TableSources.RepositoryTables;
        var models = Rows(Path.Combine(tables, "Models", "Model.csv")).ToDictionary(row => row["id"]);
        var enemies = Rows(Path.Combine(tables, "Enemies", "Enemy.csv"));
        Assert.NotEmpty(enemies);
        var missing = enemies
            .Where(row =>
                row["character_class"] is "" or "INVALID"
                || models[row["master_model_id"]]["image_name"] is not { Length: > 0 } image
                || !File.Exists(Path.Combine(ImageFolder("ImgChara", image), "icon.yaml"))
            )
            .Select(row => row["name"])
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_dropped_item_has_its_drop_pictures()
    {
        var items = Rows(Path.Combine(TableSources.RepositoryTables, "Items", "Item.csv"))
            .ToDictionary(row => row["id"]);
        var drops = Rows(Path.Combine(TableSources.RepositoryTables, "Enemies", "DropReward.csv"))
            .Where(row => row["type"] == "ITEM")
            .Select(row => items[row["value"]]["drop_image_name"])
            .ToList();
        Assert.NotEmpty(drops);
        var content = Path.Combine(TableSources.RepositoryRoot, "content");
        var missing = drops
            .Where(name =>
                NameOf(Path.Combine(content, "Img", "ImgDrop", name, "ImgDrop.yaml")) != "ImgDrop"
                || NameOf(Path.Combine(content, "battle", "drop", name, "drop.yaml")) != "drop"
            )
            .ToList();
        Assert.Empty(missing);
    }

    // The object name a template file gives its root, or none without the file.
    // The draw movies load a result's large picture and its rarity's background (a lone weapon also its frame); a
    // picture that is not there stops the movie's loading with an error.
    [Theory]
    [InlineData("Vek/VEK.csv", "ImgVek2", new[] { "ImgVek2Bg", "ImgVek2Frame" })]
    [InlineData("Gear/Gear.csv", "ImgGear2", new[] { "ImgGear2Bg" })]
    [InlineData("Items/Item.csv", "ImgItem2", new[] { "ImgGear2Bg" })]
    [InlineData("Items/Reward.csv", "ImgItem2", new[] { "ImgGear2Bg" })]
    [InlineData("Items/Item.csv", "ImgItem3", new string[0])]
    [InlineData("Items/Reward.csv", "ImgItem3", new string[0])]
    public void Every_drawn_result_has_its_large_picture_and_every_rarity_its_background(
        string table,
        string imageSet,
        string[] rarityImageSets
    )
    {
        var names = ImageNames(Path.Combine(TableSources.RepositoryTables, table));
        Assert.NotEmpty(names);
        var missing = names
            .Where(name => NameOf(Path.Combine(ImageFolder(imageSet, name), imageSet + ".yaml")) != imageSet)
            .Concat(
                from set in rarityImageSets
                from rarity in Enumerable.Range(1, 5)
                let folder = rarity.ToString(CultureInfo.InvariantCulture)
                where NameOf(Path.Combine(ImageFolder(set, folder), set + ".yaml")) != set
                select $"{set}/{folder}"
            )
            .ToList();
        Assert.Empty(missing);
    }

    private static string? NameOf(string file) =>
        File.Exists(file)
            ? File.ReadLines(file).FirstOrDefault(line => line.StartsWith("name: ", StringComparison.Ordinal))?[6..]
            : null;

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
