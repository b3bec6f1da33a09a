/*
 * Checks what a debug change of the player's model relies on: which weapons can be loaded, which
 * stats the new character gets, and where a failed load ends up. The weapon and stat tests fill
 * the shared MasterTables, which are cleared after each test. The load test uses a loader that
 * fails at once, so the error path runs without real assets.
 */
using Client.Tests.Data;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class DebugModelChangeTests : IDisposable
{
    public void Dispose() => MasterTables.Clear();

    [Fact]
    public void Weapons_without_an_asset_or_a_weapon_sequence_are_skipped_with_a_warning_naming_them()
    {
        // Rows 1 and 5 are complete; row 2 has an empty asset name, row 3 an empty sequence name,
        // and row 4 has neither.
        MasterTables.Put(
            b =>
                [
                    Row(b, 1, "vk101", "vk101_skill"),
                    Row(b, 2, "", "vk102_skill"),
                    Row(b, 3, "vk103", ""),
                    Row(b, 4, null, null),
                    Row(b, 5, "vk105", "vk105_skill"),
                ],
            MasterVEK.GetRootAsMasterVEK
        );
        var table = VEKExtension.GetLoader().asset;
        var repo = new Dictionary<int, SkillContainer>();
        // Keys run from 100 in row order, so they differ from the row ids: the row with id 2 is
        // reported as 101.
        for (var i = 0; i < table.DataLength; i++)
            repo[100 + i] = new SkillContainer { VekParam = table.GetData(i) };
        // A container without weapon data is left out of the result and gives no warning.
        repo[200] = new SkillContainer();
        var warnings = new List<(LogLevel, string)>();
        void Note(LogMessage m) => warnings.Add((m.level, m.text));

        Log.messageLogged += Note;
        // ToList() runs the whole enumeration while Note is still subscribed, so warnings raised
        // during it are recorded.
        var loadable = Player.LoadableVeks(repo).Select(entry => entry.Key).ToList();
        Log.messageLogged -= Note;

        Assert.Equal([100, 104], loadable);
        // Row 4 lacks both names but gives one warning, for the asset name, which shows that this
        // check comes first.
        Assert.Equal(
            [
                (LogLevel.Warning, "AssetNameが空です vek_id:101"),
                (LogLevel.Warning, "VekSequencerNameが空です vek_id:102"),
                (LogLevel.Warning, "AssetNameが空です vek_id:103"),
            ],
            warnings
        );
    }

    [Fact]
    public void A_changed_character_fights_with_its_level_one_stats_and_no_gear()
    {
        MasterTables.LoadAll();
        var row = MasterCharacterExtension.GetLoader().asset.Find(100u);

        var stats = Player.PlayerStats.Of(Player.DebugStatus(row), row);

        // The level-1 row: 100 base health raised by its 1% level rate; the level-5 row would give over 500.
        Assert.Equal(101, stats.Status.HP);
        Assert.Equal(0, stats.Status.ATP);
        Assert.Equal(row.MovementSpeed, stats.MovementSpeed);
    }

    [Fact]
    public void The_level_one_stats_need_no_weapon_or_gear_table()
    {
        MasterTables.LoadAll();
        var row = MasterCharacterExtension.GetLoader().asset.Find(100u);
        // The reference result, taken while the weapon and gear tables are still loaded; the same
        // call is repeated without them and must match.
        var loaded = Player.DebugStatus(row);
        MasterTables.Unload<MasterVEK>();
        MasterTables.Unload<MasterGear>();
        var errors = new List<string>();
        void Note(LogMessage m)
        {
            // Messages below Error are let through, so a mere warning does not fail the test.
            if (m.level >= LogLevel.Error)
                errors.Add(m.text);
        }

        Log.messageLogged += Note;
        var without = Player.DebugStatus(row);
        Log.messageLogged -= Note;

        Assert.Empty(errors);
        Assert.Equal(
            (loaded.HP, loaded.MP, loaded.ATP, loaded.DFP, loaded.SOR, loaded.MGR, loaded.VIT, loaded.LCK),
            (without.HP, without.MP, without.ATP, without.DFP, without.SOR, without.MGR, without.VIT, without.LCK)
        );
    }

    /// <summary>
    /// A null name leaves the field out of the row, while an empty one is stored as an empty
    /// string, so both cases can be tested. The strings are created as arguments, before the row's
    /// table is begun, because FlatBuffers does not allow nested building.
    /// </summary>
    private static int Row(Google.FlatBuffers.FlatBufferBuilder b, uint id, string asset, string sequence) =>
        MasterVEKRow.CreateMasterVEKRow(
            b,
            id: id,
            asset_nameOffset: asset == null ? default : b.CreateString(asset),
            vek_sequencer_nameOffset: sequence == null ? default : b.CreateString(sequence)
        );
}

[Collection("Kernel")]
public sealed class DebugModelLoadTests
{
    private sealed class FailingLoader : IAssetLoader<string>
    {
        public bool isBusy => false;
        public float progress => 0f;
        public string asset => null;

        /// <summary>
        /// Reports the failure before Load returns, which lets an exception raised again reach the
        /// caller's Assert.Throws.
        /// </summary>
        public void Load(Action<IAssetLoader<string>> onSuccess, Action<Exception> onFailed) =>
            onFailed(new InvalidOperationException("model not found"));

        public void Unload() { }
    }

    [Fact]
    public void A_failed_load_goes_to_the_error_handler_or_is_raised_again_without_one()
    {
        var character = new SceneObject("Hero").AddComponent<Player>();
        Exception handled = null;
        var applied = false;

        new DebugModelLoad(character, () => applied = true, e => handled = e).Load(new FailingLoader(), _ => { });
        // Without a handler the same exception comes out of Load itself; in neither case may the
        // apply callback run.
        var raised = Assert.Throws<InvalidOperationException>(() =>
            new DebugModelLoad(character, () => applied = true, null).Load(new FailingLoader(), _ => { })
        );

        Assert.Equal("model not found", handled?.Message);
        Assert.Equal("model not found", raised.Message);
        Assert.False(applied);
    }
}
