/*
 * Checks how a character's behaviour tree, sequences and sound banks are loaded as one set, and
 * how the option picks the parts. The constructor stages three sound banks and publishes them in
 * the built-in repository; no trees or sequences are staged, so tests that load either switch
 * those parts off or expect them to be missing. Loads move on only as the world runs frames, so
 * each test starts a load, runs frames and then looks at the entry. Staged objects are static and
 * are cleared in Dispose.
 */
#nullable enable annotations
using Client.Tests.Assets.Support;
using Engine;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class CharacterConfigAssetLoaderTests : IDisposable
{
    private readonly BundleWorld world = new();
    /// <summary>
    /// Keeps each bank the staging creates, so that a test can tell a loaded bank from a copy of
    /// it.
    /// </summary>
    private readonly List<SoundBank> loaded = [];

    public CharacterConfigAssetLoaderTests()
    {
        StagedObjects.Stage("chara_bank/ch_a/ch_a_charabank", () => Bank("ch_a"));
        StagedObjects.Stage("voice_bank/_battle/_battle_voicebank", () => Bank("voice"));
        // The double slash is part of the path the loader asks for by default: the folder name
        // between the slashes is empty, so the bundle is "fa_bank/" and the asset "_bank".
        StagedObjects.Stage("fa_bank//_bank", () => Bank("fa"));
        world.Open(
            0,
            BundleWorld.Publish(
                world.BuiltInFolder,
                StagedObjects.Bundle("chara_bank/ch_a", "ch_a_charabank"),
                StagedObjects.Bundle("voice_bank/_battle", "_battle_voicebank"),
                StagedObjects.Bundle("fa_bank/", "_bank")
            )
        );
    }

    public void Dispose()
    {
        StagedObjects.Clear();
        world.Dispose();
    }

    private EngineObject Bank(string name)
    {
        var bank = Asset.Create<SoundBank>();
        bank.bankName = name;
        // Set to true so that a false value after loading shows that the loader switched it off.
        bank.useReferenceCount = true;
        loaded.Add(bank);
        return bank;
    }

    /// <summary>
    /// Behaviour and sequences are turned off because nothing is staged for them. With the default
    /// empty name no character bank is loaded either.
    /// </summary>
    private static CharacterConfigAssetLoader.LoaderOption SoundsOnly(string charaBank = "") =>
        new()
        {
            LoadBehavior = false,
            LoadSequencer = false,
            CharaBankFile = charaBank,
        };

    [Fact]
    public void The_default_option_asks_for_the_models_tree_and_sequences_the_battle_voice_bank_and_no_character_bank()
    {
        var loader = CharacterConfigAssetLoader.Instantiate("ch_a", null);

        Assert.Equal("characters/params/ch_a/ch_a.ai", loader.BehaviorLoader.loader.FilePath);
        Assert.Equal("characters/params/ch_a/ch_a.sequencer", loader.SequencerLoader.SequencerDataLoader.FilePath);
        Assert.Null(loader.CharaBankLoader);
        Assert.Equal("voice_bank/_battle/_battle_voicebank", loader.VoiceBankLoader.Loader.loader.FilePath);
        Assert.Equal("fa_bank//_bank", loader.FaBankLoader.loader.FilePath);
        // Nothing has been loaded yet: the loaders and an empty entry exist as soon as the loader
        // is instantiated.
        Assert.Equal(0f, loader.progress);
        Assert.NotNull(loader.asset);
    }

    [Fact]
    public void The_character_bank_is_a_copy_of_its_own_kept_loaded_and_gone_after_unload()
    {
        var loader = CharacterConfigAssetLoader.Instantiate("ch_a", SoundsOnly("ch_a"));
        var done = 0;

        loader.Load(_ => done++, error => Assert.Fail(error.Message));
        world.RunUntil(() => done > 0);

        var entry = loader.asset;
        Assert.Equal("ch_a", entry.CharaBank.bankName);
        // The character bank is not among the staged instances, so it is a copy, while the voice
        // bank below is the loaded object itself.
        Assert.DoesNotContain(entry.CharaBank, loaded);
        Assert.False(entry.CharaBank.useReferenceCount);
        Assert.Contains(entry.VoiceBank, loaded);
        Assert.False(entry.VoiceBank.useReferenceCount);
        Assert.False(entry.FaBank.useReferenceCount);
        Assert.Null(loader.Sync);
        // Held in a local because Unload clears loader.asset. The copy is destroyed only once a
        // frame has run, and a destroyed engine object then tests as false.
        var copy = entry.CharaBank;
        loader.Unload();
        world.Frames(1);
        Assert.False(copy);
        Assert.Null(loader.asset);
    }

    [Fact]
    public void A_load_in_flight_or_one_finished_without_a_callback_refuses_another()
    {
        var loader = CharacterConfigAssetLoader.Instantiate("ch_a", SoundsOnly());
        // Without a success callback the loader still counts as loading after the five frames have
        // finished the work, so a second Load throws.
        loader.Load(null, null);
        world.Frames(5);

        var error = Assert.Throws<InvalidOperationException>(() => loader.Load(_ => { }, null));

        Assert.Equal("duplicate loading", error.Message);
        Assert.Null(loader.asset.CharaBank);
    }

    [Fact]
    public void A_missing_tree_is_an_error_only_when_the_option_says_so()
    {
        var strict = CharacterConfigAssetLoader.Instantiate(
            "ch_none",
            new() { LoadVoiceBank = false, LoadFaBank = false }
        );
        var lenient = CharacterConfigAssetLoader.Instantiate(
            "ch_none",
            new()
            {
                LoadVoiceBank = false,
                LoadFaBank = false,
                ErrorOnNotFoundBehavior = false,
                ErrorOnNotFoundSequencer = false,
            }
        );
        var failures = new List<string>();
        var lenientDone = false;

        strict.Load(_ => Assert.Fail("loaded"), error => failures.Add(error.Message));
        lenient.Load(_ => lenientDone = true, error => Assert.Fail(error.Message));
        world.Frames(5);

        // The tree and the sequences come from the same missing bundle and each reports its own
        // failure, hence the same message twice.
        Assert.Equal(
            ["Bundle not found: characters/params/ch_none", "Bundle not found: characters/params/ch_none"],
            failures
        );
        Assert.True(lenientDone);
        Assert.Null(lenient.asset.Behavior);
    }
}
