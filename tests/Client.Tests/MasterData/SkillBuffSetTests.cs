using Client.Tests.Battle.Actors;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

/// <summary>
/// A skill option group made into effects: named from the skill option types of the current battle, and refused
/// whole when a row names a type without an effect class.
/// </summary>
[Collection("Kernel")]
public sealed class SkillBuffSetTests
{
    private static MasterSkillOption Options(params SkillOptionType[] types) =>
        TableFixture.Table(
            MasterSkillOption.GetRootAsMasterSkillOption,
            [
                .. types.Select(
                    (type, i) =>
                        (Func<Google.FlatBuffers.FlatBufferBuilder, int>)(
                            b =>
                                MasterSkillOptionRow.CreateMasterSkillOptionRow(
                                    b,
                                    id: 9,
                                    number: (uint)i + 1,
                                    skill_option_type: type,
                                    duration_frame: 119,
                                    effective_percentage: 10,
                                    effective_value: 50,
                                    probability: 10000
                                )
                        )
                ),
            ]
        );

    [Fact]
    public void Effects_take_their_names_from_the_battles_type_table_and_follow_the_group_order()
    {
        using var actors = new ActorFixture();
        actors.Context.SkillOptionTypeMaster = TableFixture.Table(
            MasterSkillOptionType.GetRootAsMasterSkillOptionType,
            b =>
                MasterSkillOptionTypeRow.CreateMasterSkillOptionTypeRow(
                    b,
                    SkillOptionType.HealUp,
                    b.CreateString("Mending")
                ),
            b => MasterSkillOptionTypeRow.CreateMasterSkillOptionTypeRow(b, SkillOptionType.DefenseUp)
        );

        SkillBuffMaster set = SkillOptionExtension.CreateSkillBuffMaster(
            Options(
                SkillOptionType.HealUp,
                SkillOptionType.AttackUp,
                SkillOptionType.AttackUp,
                SkillOptionType.DefenseUp
            ),
            9,
            null
        );

        // A type without a row gives an empty name; a row without a name gives none.
        Assert.Equal(9, set.Id);
        Assert.Equal(
            [("HealUpEffect", "Mending"), ("AttackUpEffect", ""), ("AttackUpEffect", ""), ("DefenseUpEffect", null)],
            set.Buffs.Select(effect => (effect.GetType().Name, effect.Name))
        );
        Assert.NotSame(set.Buffs[1], set.Buffs[2]);
    }

    [Fact]
    public void A_type_without_an_effect_class_fails_the_group_and_no_battle_fails_every_group()
    {
        MasterSkillOption invalid = Options(SkillOptionType.AttackUp, SkillOptionType.INVALID);
        using (new ActorFixture())
        {
            Assert.Throws<InvalidOperationException>(() =>
                SkillOptionExtension.CreateSkillBuffMaster(invalid, 9, null)
            );
        }

        Assert.Throws<InvalidOperationException>(() =>
            SkillOptionExtension.CreateSkillBuffMaster(Options(SkillOptionType.AttackUp), 9, null)
        );
    }

    // A battle without the type table, or a group id with no rows, still makes a set; a row without a log text
    // logs an empty line.
    [Fact]
    public void A_battle_without_type_names_and_an_empty_group_still_make_sets()
    {
        using var actors = new ActorFixture();
        actors.Context.SkillOptionTypeMaster = null;
        MasterSkillOption options = Options(SkillOptionType.HealUp);

        Assert.Equal([""], SkillOptionExtension.CreateSkillBuffMaster(options, 9, null).Buffs.Select(e => e.Name));
        SkillBuffMaster empty = SkillOptionExtension.CreateSkillBuffMaster(options, 4, null);
        Assert.Equal((4, 0), (empty.Id, empty.Buffs.Count));
        Assert.Equal("", SkillOptionExtension.GenerateLogText(options.FindAll(9)[0]));
    }
}
