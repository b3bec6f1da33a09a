/*
 * Checks the asset paths of sound banks, plain loading and unloading, and the loader that merges
 * one bank over another. The loading tests publish fake bundles into a BundleWorld's built-in
 * folder, open the world with the key FakeBundleBytes then holds, start a load and step the world
 * until a callback has set a local. Merging must work on a copy, because a bank already loaded is
 * shared with other loaders.
 */
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Engine;
using Xunit;

namespace Client.Tests.Sound;

public sealed class SoundBankLoaderTests
{
    /// <summary>
    /// For VOICE, name and suffix are joined with an underscore and used twice: c01 and battle give
    /// the folder c01_battle and the file c01_battle_voicebank. VOICE_TITLE ignores the name, CHARA
    /// repeats it, and a kind without a path of its own gives an empty path instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SoundBankType.VOICE, "c01", "battle", "voice_bank/c01_battle/c01_battle_voicebank")]
    [InlineData(SoundBankType.VOICE_TITLE, "ignored", "", "voice_title_bank/voice_title_bank")]
    [InlineData(SoundBankType.CHARA, "ch01", "", "chara_bank/ch01/ch01_charabank")]
    [InlineData((SoundBankType)2, "x", "", "")]
    public void Bank_kinds_have_their_paths(SoundBankType type, string name, string suffix, string path) =>
        Assert.Equal(path, SoundBankAssetLoader.PathOf(type, name, suffix));

    [Fact]
    public void An_overwriting_load_merges_into_a_copy_and_leaves_the_shared_bank_as_it_was()
    {
        using var world = new BundleWorld();
        SoundAssetDecoders.Register();
        // Each bank line is a key, its clip and optional settings. Both banks define tap, so that
        // key shows which values win; boom and new show what happens to keys found in one bank
        // only.
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            SoundFixtures.Bank("system_bank/base", "base_bank", "tap a priority=3\nboom b", "a", "b"),
            SoundFixtures.Bank("system_bank/over", "over_bank", "tap a2\nnew c", "a2", "c")
        );
        world.Open(0, FakeBundleBytes.lastKey);

        var merged = SoundBankOverwriteAssetLoader.Instantiate(SoundBankType.SYSTEM, "base", "over", "", "");
        var done = false;
        Exception failure = null;
        merged.Load(_ => done = true, error => failure = error);
        // Waiting for the failure as well lets a broken load end here and be reported by the next
        // assertion.
        world.RunUntil(() => done || failure is not null);
        Assert.Null(failure);
        // The main bank's keys keep their order, and keys known only to the overwriting bank
        // follow.
        Assert.Equal(["tap", "boom", "new"], merged.asset.GetKeys());
        // The clip comes from the overwriting bank, while priority 3 survives from the main one,
        // whose line alone sets it.
        Assert.Equal("a2", merged.asset.GetEntry("tap").Clips[0].Clip.name);
        Assert.Equal(3, merged.asset.GetEntry("tap").Prioirity);
        Assert.True(merged.asset.useReferenceCount);

        // Loads the same main bank by itself after the merge; had the merge written into the
        // shared object, tap would now play a2 and new would be listed.
        var plain = SoundBankAssetLoader.Instantiate(SoundBankType.SYSTEM, "base", "");
        // Without this reset the next wait would end at once on the merge's result.
        done = false;
        plain.Load(_ => done = true, error => failure = error);
        world.RunUntil(() => done || failure is not null);
        Assert.Null(failure);
        Assert.NotSame(plain.asset, merged.asset);
        Assert.Equal(["tap", "boom"], plain.asset.GetKeys());
        Assert.Equal("a", plain.asset.GetEntry("tap").Clips[0].Clip.name);
        // A loader stays busy after its load has finished, until Unload drops the asset and sets
        // the progress back to 0.
        Assert.True(plain.isBusy);

        plain.Unload();
        Assert.Equal((false, 0f), (plain.isBusy, plain.progress));
        Assert.Null(plain.asset);
    }

    // Characters whose rows name no voice bank of their own merge theirs over the shared unnamed one; each merge
    // must answer to its own name, or every voice asked for by name comes from whichever bank was added first.
    [Fact]
    public void Merges_over_the_shared_unnamed_bank_answer_to_their_own_names()
    {
        using var world = new BundleWorld();
        SoundAssetDecoders.Register();
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            SoundFixtures.Bank("voice_bank/_system", "_system_voicebank", "tap a", "a"),
            SoundFixtures.Bank("voice_bank/ch1_system", "ch1_system_voicebank", "greet g1", "g1"),
            SoundFixtures.Bank("voice_bank/ch2_system", "ch2_system_voicebank", "greet g2", "g2")
        );
        world.Open(0, FakeBundleBytes.lastKey);
        // With VOICE and the suffix system, the main name leads to voice_bank/_system and the
        // overwriting name to voice_bank/ch1_system.
        var first = SoundBankOverwriteAssetLoader.Instantiate(SoundBankType.VOICE, "", "ch1", "", "system");
        var second = SoundBankOverwriteAssetLoader.Instantiate(SoundBankType.VOICE, "", "ch2", "", "system");
        var done = 0;
        Exception failure = null;
        first.Load(_ => done++, error => failure = error);
        // Started before the first load has been stepped, so both merges are under way over the
        // same shared bank.
        second.Load(_ => done++, error => failure = error);
        world.RunUntil(() => done == 2 || failure is not null);
        Assert.Null(failure);
        Assert.Equal(("ch1", "ch2"), (first.asset.bankName, second.asset.bankName));
        Assert.Equal("g2", second.asset.GetEntry("greet").Clips[0].Clip.name);
        // A main name that is given wins, as named does over ch1; a null one yields to the
        // overwriting name.
        Assert.Equal(
            ("ch1", "named", "ch1"),
            (
                SoundBankOverwriteAssetLoader.BankNameOf("", "ch1"),
                SoundBankOverwriteAssetLoader.BankNameOf("named", "ch1"),
                SoundBankOverwriteAssetLoader.BankNameOf(null, "ch1")
            )
        );
        // Loaded after both merges to show that neither put its own name on the shared bank.
        var shared = SoundBankAssetLoader.Instantiate(SoundBankType.VOICE, "", "system");
        done = 0;
        shared.Load(_ => done++, error => failure = error);
        world.RunUntil(() => done == 1 || failure is not null);
        Assert.Equal("", shared.asset.bankName);
    }

    [Fact]
    public void A_failed_overwrite_bank_reaches_on_failed_and_leaves_the_main_bank_as_the_asset()
    {
        using var world = new BundleWorld();
        SoundAssetDecoders.Register();
        FakeBundleBytes.Publish(world.BuiltInFolder, SoundFixtures.Bank("system_bank/base", "base_bank", "tap a", "a"));
        world.Open(0, FakeBundleBytes.lastKey);
        var merged = SoundBankOverwriteAssetLoader.Instantiate(SoundBankType.SYSTEM, "base", "absent", "", "");
        Exception failure = null;
        // Success must not be reported for half a merge, so the first callback fails the test.
        merged.Load(_ => Assert.Fail(), error => failure = error);
        // Waits for both the error and the main bank, so the test depends on neither coming first.
        world.RunUntil(() => failure is not null && merged.asset is not null);
        Assert.Equal(["tap"], merged.asset.GetKeys());
    }

    [Fact]
    public void A_missing_bank_reaches_on_failed()
    {
        using var world = new BundleWorld();
        FakeBundleBytes.Publish(world.BuiltInFolder, SoundFixtures.Bank("system_bank/base", "base_bank", "tap a", "a"));
        world.Open(0, FakeBundleBytes.lastKey);
        Exception failure = null;
        // No bundle is published for this name, so the error callback is the only accepted
        // outcome.
        SoundBankAssetLoader.Instantiate(SoundBankType.SYSTEM, "absent", "").Load(_ => Assert.Fail(), e => failure = e);
        world.RunUntil(() => failure is not null);
    }
}
