/*
 * Calls SetupPersonalSkill directly on a live character and reads the resulting bags from its
 * buffer. The constructor loads the option and add-level tables, and each test supplies the skill
 * table, and a condition table where one is needed, before the call. One test follows a value
 * through the add-level ratio; the other covers lookups that find no row.
 */
using Client.Tests.Battle.Combat.Effects;
using Corvel.StageBuilder;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// Personal skills attached at stage set-up from the tables the stage build loaded: option set 9 holds an attack-up
/// of 20 meant for personal skills and a defence-up that is not; personal skills 7 and 17 read it with add-level set 5.
/// </summary>
[Collection("Kernel")]
public sealed class PersonalSkillSetupTests : IDisposable
{
    private readonly LiveCharacter live = new();
    private readonly Environment env = new("a", "", Environment.EMode.Game);

    public PersonalSkillSetupTests()
    {
        env.BuffMaster = TableFixture.Table(
            MasterSkillOption.GetRootAsMasterSkillOption,
            b => Option(b, 1, SkillOptionType.AttackUp, personal: true),
            b => Option(b, 2, SkillOptionType.DefenseUp, personal: false)
        );
        // Set 5 has rows for levels 1, 2 and 4, with ratios counted in ten-thousandths. Level 3 is
        // left out so that a missing row can be tested.
        env.PersonalSkillAddLevelMaster = TableFixture.Table(
            MasterPersonalSkillAddLevel.GetRootAsMasterPersonalSkillAddLevel,
            b => MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(b, 5, 1, 10000),
            b => MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(b, 5, 2, 2500),
            b => MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(b, 5, 4, 303)
        );
    }

    public void Dispose() => live.Dispose();

    private static int Option(FlatBufferBuilder b, uint number, SkillOptionType type, bool personal) =>
        MasterSkillOptionRow.CreateMasterSkillOptionRow(
            b,
            id: 9,
            number: number,
            skill_option_type: type,
            is_personal_skill: personal,
            effective_percentage: 20,
            probability: 10000
        );

    /// <summary>
    /// Replaces the whole skill table with a single row, so another id cannot be found in it.
    /// </summary>
    private void Skill(uint id, uint executeConditionId = 0) =>
        env.PersonalSkillMaster = TableFixture.Table(MasterPersonalSkill.GetRootAsMasterPersonalSkill, b =>
            MasterPersonalSkillRow.CreateMasterPersonalSkillRow(
                b,
                id: id,
                nameOffset: b.CreateString("Edge"),
                master_personal_skill_execute_condition_id: executeConditionId,
                master_skill_option_id: 9,
                master_personal_skill_add_level_id: 5,
                buffer_effect_textOffset: b.CreateString("ATK up")
            )
        );

    /// <summary>
    /// The value is the base 20 plus 20 times the ratio: 10000 adds 20 and gives 40, 2500 adds 5
    /// and gives 25. Level 0 and level 3 have no row and stay at 20, so a missing level means no
    /// bonus rather than an error.
    /// </summary>
    [Theory]
    [InlineData(0, 20f)]
    [InlineData(1, 40f)]
    [InlineData(2, 25f)]
    [InlineData(3, 20f)]
    // The ratio is scaled down before it multiplies: 20 * 303 / 10000 would end one bit higher, at 20.606001.
    [InlineData(4, 20.605999f)]
    public void Each_personal_option_gets_a_permanent_unique_bag_raised_by_the_added_level(int level, float value)
    {
        Skill(7);

        SetupPlayerPersonalSkillOperator.SetupPersonalSkill(env, live.Player, 7, level);

        // Exactly one bag, although the option set has two rows: the defence-up is not marked as
        // personal and is filtered out.
        var bag = Assert.Single(live.Buffer.GetPersonalSKillList());
        var effect = Assert.IsType<AttackUpEffect>(bag.Effect);
        Assert.Equal(value, effect.EffectiveValue);
        // The log text comes from the skill's name, while the effect's name comes from its buffer
        // effect text.
        Assert.Equal(
            ("Edge", "ATK up", true, true),
            (effect.LogText, effect.Name, effect.IsUnique, effect.IsNotDeleted)
        );
    }

    [Fact]
    public void A_missing_condition_row_or_skill_row_attaches_nothing()
    {
        // The skill asks for condition 3 while the table below holds only 4, so the skill is found
        // but its condition is not.
        Skill(17, executeConditionId: 3);
        env.PersonalSkillExecuteConditionMaster = TableFixture.Table(
            MasterPersonalSkillExecuteCondition.GetRootAsMasterPersonalSkillExecuteCondition,
            b => MasterPersonalSkillExecuteConditionRow.CreateMasterPersonalSkillExecuteConditionRow(b, id: 4)
        );

        SetupPlayerPersonalSkillOperator.SetupPersonalSkill(env, live.Player, 17, 0);
        // Id 18 has no skill row at all. Like the missing condition, it is passed over without an
        // exception.
        SetupPlayerPersonalSkillOperator.SetupPersonalSkill(env, live.Player, 18, 0);

        Assert.Empty(live.Buffer.GetPersonalSKillList());
    }
}
