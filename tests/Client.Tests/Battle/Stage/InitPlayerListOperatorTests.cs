/*
 * Checks how InitPlayerListOperator completes the player list: it attaches master rows, model and
 * status to each member, adds transformed forms, and supplies fixed members for some modes when
 * the party is short. The constructor puts small master tables straight into an Environment, and
 * each test fills Players with Member, runs Enter and reads the same list again. Dispose unloads
 * the environment, so nothing it holds is carried into the next test.
 */
using Client.Tests.Data;
using Corvel.StageBuilder;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// Characters 100 (model 200; its first force ability turns it into 150), 101 (model 201), 102 (model 200),
/// 150 (model 202) and 160 (model 299, which is missing); dress 300 (model 201).
/// </summary>
[Collection("Kernel")]
public sealed class InitPlayerListOperatorTests : IDisposable
{
    private readonly Environment env;

    public InitPlayerListOperatorTests()
    {
        env = new Environment("a-b", "", Environment.EMode.Game);
        // Characters 100 and 102 share model 200, while 160 points at model 299, which has no row.
        // That makes 160 a character that is found and then fails at the model lookup.
        env.CharacterMaster = Table(
            b =>
                [
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 100, master_model_id: 200),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 101, master_model_id: 201),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 102, master_model_id: 200),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 150, master_model_id: 202),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 160, master_model_id: 299),
                ],
            MasterCharacter.GetRootAsMasterCharacter
        );
        env.ModelMaster = Table(
            b =>
                [
                    MasterModelRow.CreateMasterModelRow(b, id: 200),
                    MasterModelRow.CreateMasterModelRow(b, id: 201),
                    MasterModelRow.CreateMasterModelRow(b, id: 202),
                ],
            MasterModel.GetRootAsMasterModel
        );
        env.CharacterValiationMaster = Table(
            b => [MasterCharacterVariationRow.CreateMasterCharacterVariationRow(b, id: 300, master_model_id: 201)],
            MasterCharacterVariation.GetRootAsMasterCharacterVariation
        );
        // Character 100 has rows for levels 1 and 10 with very different HP. Members are level 1,
        // so a lookup that ignored the level could give a status near 1000 instead of near 100.
        env.CharacterParameterMaster = Table(
            b =>
                [
                    .. new uint[] { 101, 102, 150, 160 }.Select(id =>
                        MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                            b,
                            master_character_id: id,
                            character_level: 1,
                            hp: 50,
                            hp_base: 50
                        )
                    ),
                    MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                        b,
                        master_character_id: 100,
                        character_level: 1,
                        hp: 100,
                        hp_base: 100
                    ),
                    MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                        b,
                        master_character_id: 100,
                        character_level: 10,
                        hp: 1000,
                        hp_base: 1000
                    ),
                ],
            MasterCharacterParameter.GetRootAsMasterCharacterParameter
        );
        // Characters 100 and 101 both have a force ability, so having one is not enough to
        // transform; the type of its skill option decides. Characters 102, 150 and 160 have none.
        env.ForceAbilityMaster = Table(
            b =>
                [
                    MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(
                        b,
                        master_character_id: 100,
                        level: 1,
                        master_skill_option_id: 60
                    ),
                    MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(
                        b,
                        master_character_id: 101,
                        level: 1,
                        master_skill_option_id: 61
                    ),
                ],
            MasterCharacterForceAbility.GetRootAsMasterCharacterForceAbility
        );
        // Option 61 has a type other than Metamorphose, so character 101 stays as it is. Option 60
        // gives the target character as the text "150", which has to be read as a character id.
        // The rows are not in id order, so the first row is not the one character 100 needs.
        env.BuffMaster = Table(
            b =>
                [
                    MasterSkillOptionRow.CreateMasterSkillOptionRow(
                        b,
                        id: 61,
                        skill_option_type: SkillOptionType.Metamorphose + 1
                    ),
                    MasterSkillOptionRow.CreateMasterSkillOptionRow(
                        b,
                        id: 60,
                        skill_option_type: SkillOptionType.Metamorphose,
                        metamorphose_nameOffset: b.CreateString("150")
                    ),
                ],
            MasterSkillOption.GetRootAsMasterSkillOption
        );
    }

    public void Dispose() => env.Unload(false);

    /// <summary>
    /// Puts the rows into the shared MasterTables just long enough for the loader to open them,
    /// then clears them so that the next table starts from an empty store. The table has to be
    /// fetched before Clear.
    /// </summary>
    private static T Table<T>(Func<FlatBufferBuilder, int[]> rows, Func<ByteBuffer, T> open)
        where T : class
    {
        MasterTables.Put(rows, open);
        var table = MasterAssetLoader<T>.GetInstanceFromCache(open).asset;
        MasterTables.Clear();
        return table;
    }

    /// <summary>
    /// The variation struct is always present, even when no variation is wanted. Id 0 then means
    /// none: no variation row has that id, yet members built with it pass, whereas 999 stops the
    /// build.
    /// </summary>
    private static Environment.PlayerParams Member(ulong playerId, uint masterCharacterId, uint variationId = 0) =>
        new()
        {
            PartySlotInfo = new PartySlotStruct { player_id = playerId },
            CharacterInfo = new CharacterStruct
            {
                id = masterCharacterId,
                player_id = playerId,
                master_character_id = masterCharacterId,
                level = 1,
                plus = 2,
                exp = 9,
            },
            CharacterVariationStruct = new CharacterVariationStruct { master_character_variation_id = variationId },
        };

    [Fact]
    public void MembersGetTheirRowsAndStatusAndOnlyAMemberGetsATransformedFormAfterTheSupporter()
    {
        // The third member is the same character 100 but with player id 0, which marks it as the
        // supporter. It has the same force ability as the first, so only the player id can explain
        // why it gets no form.
        env.Players.AddRange([Member(7, 100), Member(7, 101, 300), Member(0, 100)]);
        env.Players[0].VekInfo[new VEKSlotStruct()] = new VEKStruct { id = 1 };

        new InitPlayerListOperator().Enter(env);

        // Three members become four entries. The form of the first is appended at index 3, behind
        // the supporter, so the indexes of the existing members don't move.
        Assert.Equal([100u, 101u, 100u, 150u], env.Players.Select(p => p.CharacterMaster.Id));
        Assert.Equal([200u, 201u, 200u, 202u], env.Players.Select(p => p.ModelInfo.Id));
        var member = env.Players[0];
        var form = env.Players[3];
        Assert.Same(form, member.MetamorphoseCharacter);
        Assert.Same(member, form.MetamorphoseCharacter);
        Assert.True(form.IsAfterMetamorphose);
        Assert.Null(env.Players[2].MetamorphoseCharacter);
        // The form holds the very same vek map and party slot as its member, so a later change to
        // either is seen by both.
        Assert.Same(member.VekInfo, form.VekInfo);
        Assert.Same(member.PartySlotInfo, form.PartySlotInfo);
        // Level, plus and exp are carried over from the member, while the character id becomes 150
        // and the variation is reset to 0. A dress belongs to the original character and is not
        // kept by the form.
        Assert.Equal(
            (150u, 0u, 1, 2, 9),
            (
                form.CharacterInfo.master_character_id,
                form.CharacterInfo.character_variation_id,
                form.CharacterInfo.level,
                form.CharacterInfo.plus,
                form.CharacterInfo.exp
            )
        );
        Assert.Null(form.CharacterVariationStruct);
        // Level 1 base 100, raised by the two plus points.
        Assert.Equal(101, member.CharacterStatus.HP);
    }

    /// <summary>
    /// Game mode adds nobody. Online fills an empty party with 101 and 102, and Training fills one
    /// with 101 but leaves a given member alone. AgingDebug adds 101 behind the given 102. None of
    /// these characters transforms, so no forms appear in the expected lists.
    /// </summary>
    [Theory]
    [InlineData(Environment.EMode.Game, 0, new uint[0])]
    [InlineData(Environment.EMode.Online, 0, new uint[] { 101, 102 })]
    [InlineData(Environment.EMode.Training, 0, new uint[] { 101 })]
    [InlineData(Environment.EMode.Training, 1, new uint[] { 102 })]
    [InlineData(Environment.EMode.AgingDebug, 1, new uint[] { 102, 101 })]
    public void DeveloperBattlesWithoutAPartyGetAFixedOne(Environment.EMode mode, int given, uint[] expected)
    {
        env.Mode = mode;
        if (given > 0)
            env.Players.Add(Member(1, 102));

        new InitPlayerListOperator().Enter(env);

        Assert.Equal(expected, env.Players.Select(p => p.CharacterInfo.master_character_id));
    }

    /// <summary>
    /// The first message names the missing variation id, but the second names the character: 160 is
    /// the character id, not the missing model 299.
    /// </summary>
    [Theory]
    [InlineData(100u, 999u, "CharacterVariation not found: 999")]
    [InlineData(160u, 0u, "Model not found: 160")]
    public void AMissingVariationOrModelStopsTheBuild(uint character, uint variation, string message)
    {
        env.Players.Add(Member(7, character, variation));

        var error = Assert.Throws<InvalidOperationException>(() => new InitPlayerListOperator().Enter(env));

        Assert.Equal(message, error.Message);
    }
}
