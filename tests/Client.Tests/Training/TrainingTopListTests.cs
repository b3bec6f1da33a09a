using Client.Tests.Data;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Client.Tests.Training;

/// <summary>
/// What the training top lists and which icons take a tap. Weapon 10 is normal (maximum level 3) and evolves into
/// 11; 14 is an enhancement material and 15 an evolution material. Gear 20 is normal with a skill of maximum level
/// 3, 21 normal without a skill, 22 not normal.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TrainingTopListTests : UnitsFixture
{
    public TrainingTopListTests()
    {
        MasterTables.Put(
            b =>
                [
                    Weapon(b, 10, VEKCategory.NORMAL, evolvesInto: 11),
                    Weapon(b, 11, VEKCategory.NORMAL),
                    Weapon(b, 14, VEKCategory.REINFORCE),
                    Weapon(b, 15, VEKCategory.EVOLUTION),
                ],
            MasterVEK.GetRootAsMasterVEK
        );
    }

    // A short-range fire weapon of blows, which the default filter lets through.
    private static int Weapon(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        VEKCategory category,
        uint evolvesInto = 0
    ) =>
        MasterVEKRow.CreateMasterVEKRow(
            b,
            id: id,
            category: category,
            evolution_target_vek_id: evolvesInto,
            master_vek_rarity_id: 1,
            master_vek_level_id: 5,
            attack_category: AttackCategory.BLOW,
            skill_attack_range: AttackRange.SHORT,
            attributes: Attributes.FIRE
        );

    private void OwnVek(uint id, uint master, int level = 1) => store.veks[id] = CreateVek(Vek(id, master, level));

    private GameData.Gear OwnGear(uint id, uint master, int level = 1, int addLevel = 0)
    {
        var gear = CreateGear(GearOf(id, master, level, addLevel));
        store.gears[id] = gear;
        return gear;
    }

    // Each sub-menu shows the normal weapons and its own materials only; the materials are never tapped and show
    // their count. A normal weapon is tapped to enhance below its maximum level, to evolve at it.
    [Theory]
    [InlineData(SubMenuType.Reinforce, "1:Lv:True 2:Lv:False 3:Get:False")]
    [InlineData(SubMenuType.Evolution, "1:Lv:False 2:Lv:True 4:Get:False")]
    public void Each_sub_menu_lists_its_own_materials_greyed_and_taps_the_weapons_it_can_work_on(
        SubMenuType subMenu,
        string expected
    )
    {
        OwnVek(1, 10, level: 1);
        OwnVek(2, 10, level: 3);
        OwnVek(3, 14);
        OwnVek(4, 15);

        var listed = TrainingTopLists.Veks(new VEKSortModel(), subMenu);

        Assert.Equal(
            expected,
            string.Join(" ", listed.OrderBy(v => v.id).Select(v => $"{v.id}:{v.vekNumType}:{v.isUseEnabled}"))
        );
    }

    [Fact]
    public void A_weapon_at_its_maximum_level_without_an_evolution_target_is_tapped_under_neither_sub_menu()
    {
        OwnVek(1, 11, level: 3);
        Assert.False(TrainingTopLists.Veks(new VEKSortModel(), SubMenuType.Reinforce).Single().isUseEnabled);
        Assert.False(TrainingTopLists.Veks(new VEKSortModel(), SubMenuType.Evolution).Single().isUseEnabled);
    }

    // A normal gear is worked on while its level or its personal skill can still rise.
    [Theory]
    [InlineData(20u, 1, 0, true)] // below the maximum level
    [InlineData(20u, 3, 0, true)] // at the maximum level, the skill can rise
    [InlineData(20u, 3, 1, true)]
    [InlineData(20u, 3, 2, false)] // both at their maximum
    [InlineData(21u, 3, 0, false)] // no skill to raise
    [InlineData(22u, 1, 0, false)] // not a normal gear
    public void A_gear_is_tapped_while_its_level_or_its_skill_can_rise(uint master, int level, int add, bool usable)
    {
        var gear = OwnGear(1, master, level, add);
        Assert.Equal(
            usable,
            TrainingTopLists.IsGearUsable(gear, SubMenuType.Reinforce, PersonalSkillExtension.GetLoader().asset)
        );
        Assert.Equal(usable, TrainingTopLists.Gears(new GearSortModel(), SubMenuType.Reinforce).Single().isUseEnabled);
    }

    [Fact]
    public void Without_the_skill_table_only_the_level_decides_and_the_gap_is_logged()
    {
        var below = OwnGear(1, 20, level: 1);
        var full = OwnGear(2, 20, level: 3);

        Assert.True(TrainingTopLists.IsGearUsable(below, SubMenuType.Reinforce, null));
        Assert.False(TrainingTopLists.IsGearUsable(full, SubMenuType.Reinforce, null));
        Assert.Contains(logged, m => m.text == TrainingTopLists.PersonalSkillNotLoaded);
    }

    [Fact]
    public void A_gears_lock_and_a_weapons_lock_show_on_their_icons()
    {
        store.veks[1] = CreateVek(Vek(1, 10, favorite: 1));
        var gear = GearOf(2, 20);
        gear.is_favorite = 1;
        store.gears[2] = CreateGear(gear);

        Assert.True(TrainingTopLists.Veks(new VEKSortModel(), SubMenuType.Reinforce).Single().isLocked);
        Assert.True(TrainingTopLists.Gears(new GearSortModel(), SubMenuType.Reinforce).Single().isLocked);
    }
}
