/*
 * Checks the comparison and filter functions that the weapon, gear and character sort models hand
 * out. Each test puts the master rows it needs in place, creates owned units from server records,
 * and calls the delegate directly on them. A positive comparison puts the first argument after the
 * second, and the tests pin exact differences such as 100 or -2, not just the sign. Delegates are
 * often made once and the model changed afterwards, which works because they read the model's
 * settings when called.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.UI.Shared;

/// <summary>Weapons 40 (short), 41 (middle) and 42 (long), all slashing and fire, and character 100 of gender OTHER or MALE.</summary>
public sealed class SortingTests : UnitsFixture
{
    /// <summary>
    /// Runs after the fixture's own constructor and puts a weapon table with the three ranges in
    /// place. Apart from id and range the rows are identical, so the range alone can make the
    /// filter treat them differently.
    /// </summary>
    public SortingTests()
    {
        MasterTables.Put(
            b => [Weapon(b, 40, AttackRange.SHORT), Weapon(b, 41, AttackRange.MIDDLE), Weapon(b, 42, AttackRange.LONG)],
            MasterVEK.GetRootAsMasterVEK
        );
    }

    private static int Weapon(Google.FlatBuffers.FlatBufferBuilder b, uint id, AttackRange range) =>
        MasterVEKRow.CreateMasterVEKRow(
            b,
            id: id,
            category: VEKCategory.NORMAL,
            master_vek_rarity_id: 1,
            master_vek_level_id: 5,
            attributes: Attributes.FIRE,
            attack_category: AttackCategory.SLASH,
            skill_attack_range: range
        );

    /// <summary>
    /// The time is set on the server record before the unit is created from it.
    /// </summary>
    private GameData.VEK Owned(uint id, uint master, int gotTime)
    {
        var server = Vek(id, master);
        server.got_time = gotTime;
        return CreateVek(server);
    }

    /// <summary>
    /// Call this before creating the character, so that its master row already has the wanted
    /// gender.
    /// </summary>
    private void PutCharacter(Gender gender) =>
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRow.CreateMasterCharacterRow(
                        b,
                        id: 100,
                        master_character_rarity_id: 7,
                        master_model_id: 200,
                        gender: gender,
                        install_vek_type_1: VEKType.KI,
                        attack_category: AttackCategory.BLOW,
                        character_class: CharacterClass.RIKI
                    ),
                ],
            MasterCharacter.GetRootAsMasterCharacter
        );

    [Fact]
    public void Equal_weapons_order_by_time_newest_first_and_descending_reverses_the_tie_break()
    {
        var older = Owned(1, 40, 100);
        var newer = Owned(2, 40, 200);
        var model = new VEKSortModel { priority = VEKSortModel.Priority.Level, order = VEKSortModel.Order.Ascending };
        // Both weapons share a master row, so the Level key ties and time decides: 200 - 100 = 100
        // puts the older one last. The delegate is created once, so the later results show that it
        // follows changes to the model's order and priority.
        var sort = model.CreateSort();
        Assert.Equal(100, sort(older, newer));
        model.order = VEKSortModel.Order.Descending;
        Assert.Equal(-100, sort(older, newer));
        // The order is still Descending here. With time as the main key that gives newest first,
        // while the tie-break under Level gave the reverse.
        model.priority = VEKSortModel.Priority.EncountTime;
        Assert.Equal(100, sort(older, newer));
    }

    [Fact]
    public void The_weapon_filter_keeps_short_and_long_ranges_only()
    {
        var model = new VEKSortModel();
        var filter = model.CreateFilter();
        // A new model already leaves out the middle range.
        Assert.Equal([true, false, true], new uint[] { 40, 41, 42 }.Select(id => filter(Owned(id, id, 0))));
        // Weapon 40 passed a moment ago, so this rejection comes from the fire switch alone.
        model.attributeTypes[ViewModel.AttributesType.FIRE] = false;
        Assert.False(filter(Owned(1, 40, 0)));
    }

    [Fact]
    public void Gear_orders_by_its_added_skill_level_then_the_tie_break()
    {
        var plain = CreateGear(GearOf(1, addLevel: 0));
        var raised = CreateGear(GearOf(2, addLevel: 2));
        var model = new GearSortModel
        {
            priority = GearSortModel.Priority.PersonalSkill,
            order = GearSortModel.Order.Ascending,
        };
        // The result is the difference in added levels, 0 - 2 = -2, and Descending turns its sign.
        Assert.Equal(-2, model.CreateSort()(plain, raised));
        model.order = GearSortModel.Order.Descending;
        Assert.Equal(2, model.CreateSort()(plain, raised));
    }

    [Fact]
    public void The_vit_key_orders_characters_by_the_tie_break_in_either_order()
    {
        PutCharacter(Gender.MALE);
        var low = CreateCharacter(Chara(1, level: 2));
        var high = CreateCharacter(Chara(2, level: 4));
        var model = new CharacterSortModel
        {
            priority = CharacterSortModel.Priority.Vit,
            order = CharacterSortModel.Order.Ascending,
        };
        // The levels are 2 and 4, and the result is 2 in both orders: the character with the
        // higher level comes first, whatever the order says.
        var ascending = model.CreateSort()(low, high);
        model.order = CharacterSortModel.Order.Descending;
        Assert.Equal(ascending, model.CreateSort()(low, high));
        Assert.Equal(2, ascending);
        // The order is still Descending, so sorting by level also puts the higher level first.
        model.priority = CharacterSortModel.Priority.Level;
        Assert.Equal(2, model.CreateSort()(low, high));
    }

    [Theory]
    [InlineData(Gender.MALE, true)]
    [InlineData(Gender.OTHER, false)]
    public void The_character_filter_tests_gender_weapon_type_class_and_attack(Gender gender, bool passes)
    {
        PutCharacter(gender);
        var character = CreateCharacter(Chara(1));
        var model = new CharacterSortModel();
        var filter = model.CreateFilter();
        Assert.Equal(passes, filter(character));
        // A character of gender OTHER is already refused, so switching further options off would
        // prove nothing.
        if (!passes)
            return;
        // The row's KI weapon type answers to the MACHINE switch, and its RIKI class to POWER.
        // MACHINE is switched on again before POWER goes off, so each refusal has a single cause.
        model.vekTypes[ViewModel.VekType.MACHINE] = false;
        Assert.False(filter(character));
        model.vekTypes[ViewModel.VekType.MACHINE] = true;
        model.classTypes[ViewModel.ClassType.POWER] = false;
        Assert.False(filter(character));
    }
}
