/*
 * Loads weapon cards through the game's card loader from a local file server, lays them out in
 * grids on the default canvas and takes a checkpoint of each grid. Show installs the built
 * content, opens both manifests and then runs three sheets one after another. Weapons reads the
 * rows that decide which cards exist, and Sheet loads, places, captures and removes one grid, so
 * that nothing of it is left for the next.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Scenarios.Runner;
using Scenarios.Views;

namespace Scenarios.World;

/// <summary>
/// The weapon cards as the game builds them: every weapon's layered card (backdrop, picture, rarity frame, weapon-type
/// and element badges) loaded through the card loader from the built repositories, and each rarity's plain,
/// evolution and lottery frames.
/// </summary>
public static class WorldCards
{
    /// <summary>
    /// The limit handed to Until for each single card, not for a whole sheet.
    /// </summary>
    private const int TransferBudget = 6000;
    private const int Columns = 6;
    private const float CardScale = 0.64f;
    /// <summary>
    /// Both steps are the distances between cards at CardScale; Sheet stretches them for any other
    /// scale.
    /// </summary>
    private const float ColumnStep = 122f;
    private const float RowStep = 178f;

    public sealed record Weapon(int id, int rarity, int attackCategory, int element);

    public static async Task Show(ScenarioContext context, string built)
    {
        // The server must outlive every sheet, since cards are still being fetched while the last
        // one is built.
        using var server = new LoopbackFileServer(Path.Combine(built, "server"));
        var cluster = ViewsScenario.Install(built, server.baseUrl);
        await ViewsScenario.Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate());
        await ViewsScenario.Open(context, cluster, 1, new LocalDownloadManifestKeyFactory().CreateManifestKey());
        var weapons = Weapons().ToList();
        ScenarioContext.Assert(weapons.Count == 25, $"25 weapons ({weapons.Count})");
        // In six columns the 25 cards fill four rows and put one card in a fifth.
        await Sheet(context, "cards-vek", weapons.Select(w => (w, w.rarity, LoadVekCardType.NORMAL)).ToList());
        await Sheet(
            context,
            "cards-vek-close",
            weapons.Where(w => w.id is 1 or 12 or 21).Select(w => (w, w.rarity, LoadVekCardType.NORMAL)).ToList(),
            columns: 3,
            scale: 1.3f
        );
        // One weapon is shown with every frame, its own rarity set aside. The query goes type by
        // type through rarities 1 to 6, so the 18 cards fall into three rows of six, one row for
        // each type.
        var shown = weapons.First(w => w.id == 18);
        await Sheet(
            context,
            "cards-vek-frames",
            new[] { LoadVekCardType.NORMAL, LoadVekCardType.EVOLUTION, LoadVekCardType.GACHA }
                .SelectMany(type => Enumerable.Range(1, 6).Select(rarity => (shown, rarity, type)))
                .ToList()
        );
    }

    /// <summary>The weapon rows of the content's table: id, rarity, attack category and element.</summary>
    public static IEnumerable<Weapon> Weapons()
    {
        // As an iterator this runs only when enumerated: table errors are thrown at the caller's
        // ToList, not at the call. The relative path needs the working directory to hold the
        // content folder.
        var errors = new List<Contracts.MasterData.TableError>();
        var tables = Contracts.MasterData.TableSources.ReadAll(
            Path.Combine("content", "tables"),
            errors,
            everyTable: false
        );
        if (errors.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        var vek = tables["VEK"];
        foreach (var row in vek.Rows)
            yield return new Weapon(
                (int)row.Uint(vek.Slot("id")),
                (int)row.Uint(vek.Slot("master_vek_rarity_id")),
                (int)row.Uint(vek.Slot("attack_category")),
                (int)row.Uint(vek.Slot("attributes"))
            );
    }

    /// <summary>
    /// Cards load strictly one at a time, so a failure or a timeout names the weapon it belongs to.
    /// </summary>
    private static async Task Sheet(
        ScenarioContext context,
        string shot,
        List<(Weapon weapon, int rarity, LoadVekCardType type)> cards,
        int columns = Columns,
        float scale = CardScale
    )
    {
        var canvas = UICanvasManager.GetCanvas(UICanvasManager.DefaultCanvasName).transform;
        var loaders = new List<VekCardAssetLoader>();
        var made = new List<SceneObject>();
        // Rounds up, so a part-filled last row counts: 25 cards in 6 columns give 30 / 6 = 5 rows.
        var rows = (cards.Count + columns - 1) / columns;
        for (var i = 0; i < cards.Count; i++)
        {
            var (weapon, rarity, type) = cards[i];
            var loader = VekCardAssetLoader.Instantiate(
                $"vk{weapon.id:0000}",
                rarity,
                weapon.attackCategory,
                weapon.element,
                type,
                fetchNextBackground: false,
                hq: false
            );
            var done = false;
            // The callbacks only set these locals, and the wait ends on either of them. The first
            // error is kept if several arrive.
            Exception failure = null;
            loader.Load(_ => done = true, error => failure ??= error);
            await context.Until(() => done || failure is not null, $"the card of weapon {weapon.id}", TransferBudget);
            ScenarioContext.Assert(failure is null, $"the card of weapon {weapon.id} loads: {failure}");
            var card = loader.asset.Instantiate(canvas, false);
            ScenarioContext.Assert(
                card.transform.Find("weapon") is not null && card.transform.Find("element") is not null,
                $"the card of weapon {weapon.id} has its badges"
            );
            var column = i % columns;
            var row = i / columns;
            // At scale 1.3 the stretch is about 2.03, which moves the columns from 122 to about
            // 248 apart.
            var stretch = scale / CardScale;
            // Centres the grid on the canvas: with 5 rows, row 0 sits 2 steps above the middle and
            // row 4 sits 2 steps below it.
            card.transform.localPosition = new Vector3(
                (column - (columns - 1) * 0.5f) * ColumnStep * stretch,
                ((rows - 1) * 0.5f - row) * RowStep * stretch,
                0f
            );
            card.transform.localScale = new Vector3(scale, scale, 1f);
            loaders.Add(loader);
            made.Add(card);
        }
        await context.Frames(3);
        await context.Checkpoint(shot);
        // The cards go before the loaders unload the assets they were made from.
        foreach (var card in made)
            EngineObject.Destroy(card);
        foreach (var loader in loaders)
            loader.Unload();
        await context.Frames(1);
    }
}
