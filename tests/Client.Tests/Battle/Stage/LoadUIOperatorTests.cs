/*
 * Checks which voice bank settings LoadUIOperator collects from the party, and that it reuses a
 * battle UI container the environment already holds. Member appends entries to the fixture's
 * environment, and VoiceBanks reads that list to produce one setting for each distinct pair of
 * names. The retry test goes through Enter and Execute instead, and compares the container by
 * reference.
 */
using Corvel.StageBuilder;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

[Collection("Kernel")]
public sealed class LoadUIOperatorTests : StageBattleFixture
{
    public LoadUIOperatorTests()
        : base("a-b") { }

    private void Member(string voice, string overwrite, bool npc)
    {
        // Each member gets a buffer of its own with the row as its root, so the row can be read
        // back without building a whole table. Finish has to run before DataBuffer is read.
        var builder = new FlatBufferBuilder(64);
        var row = MasterCharacterRow.CreateMasterCharacterRow(
            builder,
            voice_bank_nameOffset: builder.CreateString(voice),
            voice_bank_name_overwriteOffset: builder.CreateString(overwrite)
        );
        builder.Finish(row);
        var player = new SceneObject("member").AddComponent<Player>();
        player.is_npc = npc;
        env.Players.Add(
            new Environment.PlayerParams
            {
                CharacterMaster = MasterCharacterRow.GetRootAsMasterCharacterRow(builder.DataBuffer),
                Player = player,
            }
        );
    }

    [Fact]
    public void OneVoiceBankSettingServesMembersWhoShareItAndTheSupporterHasNone()
    {
        Member("rell", "rell_b", false);
        Member("rell", "rell_b", false);
        Member("rell", "", false);
        Member("mina", "", true);

        // The first two members collapse into one setting. The third shares the bank but not the
        // overwrite name, so it adds a second, and mina is left out because she is an NPC.
        var settings = LoadUIOperator.VoiceBanks(env);

        Assert.Equal(
            [("rell", "rell_b"), ("rell", "")],
            settings.Select(s => (s.VoiceBankName, s.VoiceBankOverwriteName))
        );
    }

    [Fact]
    public void ARetryHandsOverTheKeptContainerWithoutMakingANewOne()
    {
        var kept = new BattleUIContainer(false, false, []);
        // Has to be in place before Enter, which would otherwise find no container to keep.
        env.BattleUIContainer = kept;

        var op = new LoadUIOperator();
        op.Enter(env);

        Assert.Same(kept, state.UI);
        Assert.Same(kept, env.BattleUIContainer);
        Assert.Equal(TaskState.SUCCESS, op.Execute(env));
    }

    [Fact]
    public void VoiceBankSettingsMatchOnBothNames()
    {
        var list = new List<VoiceBankSetting>
        {
            new() { VoiceBankName = "a", VoiceBankOverwriteName = "b" },
        };

        Assert.True(
            LoadUIOperator.IsVoiceBankContains(new() { VoiceBankName = "a", VoiceBankOverwriteName = "b" }, list)
        );
        // The bank name alone is not enough: a different overwrite name makes it another setting.
        Assert.False(
            LoadUIOperator.IsVoiceBankContains(new() { VoiceBankName = "a", VoiceBankOverwriteName = "" }, list)
        );
    }
}
