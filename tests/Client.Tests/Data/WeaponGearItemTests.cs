/*
 * Checks how weapons, gear and items are built from a server struct plus master rows, and how
 * later server updates change them. Creation answers a missing row with null and a logged error,
 * whereas Update returns an error object, or null on success. Most tests work on the created
 * object alone; the sale test also fills the store, because being equipped is a relation to a
 * stored character.
 */
using Engine;
using Nemor;

namespace Client.Tests.Data;

public sealed class WeaponGearItemTests : UnitsFixture
{
    [Fact]
    public void A_weapon_joins_its_rows_and_has_no_next_level_at_the_maximum()
    {
        // Master 10 ends at level 3, so level 2 still has a next row and level 3 has none. The
        // sale price is 100 plus 10 per level: 120 and 130.
        var low = CreateVek(Vek(1, level: 2));
        var top = CreateVek(Vek(2, level: 3));
        Assert.Equal((2u, 3u), (low.masterCurrentVEKLevel.VekLevel, low.masterNextVEKLevel.VekLevel));
        Assert.Null(top.masterNextVEKLevel);
        Assert.Equal((100 + 20, 100 + 30), (low.sellGainCrenn, top.sellGainCrenn));
    }

    /// <summary>
    /// Stats are interpolated over levels 1 to 3. HP goes from 10 to 30 and is 20 midway; ATP goes
    /// from 1 to 4, and its midpoint of 2.5 comes out as 2.
    /// </summary>
    [Theory]
    [InlineData(10u, 1, 10, 1)]
    [InlineData(10u, 2, 20, 2)]
    [InlineData(10u, 3, 30, 4)]
    [InlineData(11u, 1, 10, 0)]
    public void Weapon_stats_run_from_the_minimum_to_the_maximum_level(uint master, int level, int hp, int atp)
    {
        var vek = CreateVek(Vek(1, master, level));
        Assert.Equal((hp, atp), (vek.HP, vek.ATP));
        Assert.Equal(vek.HP + vek.MP + vek.ATP + vek.DFP + vek.SOR + vek.MGR + vek.LCK, vek.TotalPower);
    }

    /// <summary>
    /// The cases fail at successive lookups: no weapon row, a weapon row whose rarity 9 is absent,
    /// and a weapon whose level table 5 has no level 7. The messages are compared whole, so
    /// rewording one breaks its case.
    /// </summary>
    [Theory]
    [InlineData(99u, 1, "[VEK/id]99 not found")]
    [InlineData(13u, 1, "[VEKRarity/id]9 not found")]
    [InlineData(10u, 7, "masterVEKLevelRow not found: masterVEKId=10, masterVEKLevelId=5, level=7")]
    public void A_weapon_with_a_missing_row_is_not_made(uint master, int level, string message)
    {
        Assert.Null(CreateVek(Vek(1, master, level)));
        Assert.Contains(logged, m => m.level == LogLevel.Error && m.text == message);
    }

    [Fact]
    public void Favourite_or_equipped_weapons_are_kept_from_sale()
    {
        store.veks[1] = CreateVek(Vek(1, favorite: 1));
        store.veks[2] = CreateVek(Vek(2));
        store.veks[3] = CreateVek(Vek(3));
        // The weapons were created before this character and are not told of it. They can find
        // their holder only through store.characters, so the character has to be stored before the
        // checks.
        var holder = CreateCharacter(Chara(50));
        holder.vekSlotStructs = [VekSlot(50, 1, 0), VekSlot(50, 2, 2)];
        store.characters[50] = holder;

        // Weapon 1 is a favourite, weapon 2 is equipped and weapon 3 is neither. Being a favourite
        // blocks the sale without counting as equipped.
        Assert.Equal([false, false, true], store.veks.Values.Select(v => v.canSell));
        Assert.Equal([false, true, false], store.veks.Values.Select(v => v.isEquipped));
        Assert.Same(holder, store.veks[2].GetOwner());
    }

    [Fact]
    public void Updates_replace_rows_only_when_every_lookup_succeeds()
    {
        var vek = CreateVek(Vek(1, level: 1));
        // Level 9 has no row, so the update is refused as a whole: the error comes back and the
        // server struct keeps level 1. Replacing the struct before the lookup would leave it out
        // of step with the level rows.
        var error = vek.Update(MasterVEKLevelExtension.GetLoader().asset, Vek(1, level: 9));
        Assert.Equal("masterVEKLevelRow not found:5,level=9", error.Message);
        Assert.Equal(1, vek.server.level);

        // Null means success. Jumping straight to the last level also has to clear the next row,
        // or the weapon would still look improvable.
        Assert.Null(vek.Update(MasterVEKLevelExtension.GetLoader().asset, Vek(1, level: 3)));
        Assert.Equal((3u, null), (vek.masterCurrentVEKLevel.VekLevel, vek.masterNextVEKLevel));

        var evolved = Vek(1, master: 11, level: 1);
        // Evolution changes the master id, so this overload takes the weapon and rarity tables as
        // well; the level-only overload above is given just the level table.
        Assert.Null(
            vek.Update(
                VEKExtension.GetLoader().asset,
                VEKRarityExtension.GetLoader().asset,
                MasterVEKLevelExtension.GetLoader().asset,
                evolved
            )
        );
        Assert.Equal((11u, 2u), (vek.masterVEK.Id, vek.masterVEKRarity.Id));
    }

    [Fact]
    public void Amount_updates_must_name_the_stored_stack()
    {
        var vek = CreateVek(Vek(1, amount: 5));
        var gear = CreateGear(GearOf(2));
        // An amount update carries an id that must match the object's own. On a mismatch the error
        // names the id that was received, 9, and the stored amount of 5 stays.
        Assert.Equal(
            "invalid server data. vek_id=9",
            vek.Update(new VEKAmountStruct { vek_id = 9, amount = 1 }).Message
        );
        Assert.Equal(
            "invalid server data. gear_id=9",
            gear.Update(new GearAmountStruct { gear_id = 9, amount = 1 }).Message
        );
        Assert.Equal(5, vek.server.amount);

        Assert.Null(vek.Update(new VEKAmountStruct { vek_id = 1, amount = 2 }));
        Assert.Equal(2, vek.server.amount);
    }

    [Fact]
    public void Gear_carries_its_personal_skill_when_it_has_one()
    {
        var skilled = CreateGear(GearOf(1, 20, level: 2, addLevel: 1));
        // Master 20 has a personal skill, but at add level 0 there is no add-level row to join, so
        // that property is null while the gear itself is still made.
        Assert.Null(CreateGear(GearOf(9, 20, addLevel: 0)).masterPersonalSkillAddLevel);
        Assert.True(skilled.hasPersonalSkill);
        Assert.Equal((40u, 1u), (skilled.masterPersonalSkill.Id, skilled.masterPersonalSkillAddLevel.AddLevel));
        Assert.Equal([1u, 2u], skilled.masterSkillOption.Select(o => o.Number));
        Assert.Equal(7, skilled.HP);

        var plain = CreateGear(GearOf(2, 21));
        // Without a skill the option list is null, not empty. Callers have to check
        // hasPersonalSkill before walking the options.
        Assert.False(plain.hasPersonalSkill);
        Assert.Null(plain.masterPersonalSkill);
        Assert.Null(plain.masterSkillOption);
    }

    [Fact]
    public void A_missing_add_level_row_is_never_filled_by_reinforcement()
    {
        // Master 22 has a skill but no matching add-level row. Here the options are an empty list,
        // in contrast to the null of a gear without a skill.
        var gear = CreateGear(GearOf(1, 22));
        Assert.NotNull(gear.masterPersonalSkill);
        Assert.Null(gear.masterPersonalSkillAddLevel);
        Assert.Empty(gear.masterSkillOption);

        // The update succeeds even though the add-level row is still absent, so a missing row is
        // not an error here. Level 3 is the last gear level, which leaves no next row.
        Assert.Null(
            gear.Update(
                MasterGearLevelExtension.GetLoader().asset,
                MasterPersonalSkillAddLevelExtension.GetLoader().asset,
                GearOf(1, 22, level: 3, addLevel: 0)
            )
        );
        Assert.Null(gear.masterPersonalSkillAddLevel);
        Assert.Null(gear.masterNextGearLevel);
    }

    [Fact]
    public void Gear_reinforcement_follows_the_add_level()
    {
        var gear = CreateGear(GearOf(1, 20, level: 1, addLevel: 1));
        Assert.Null(
            gear.Update(
                MasterGearLevelExtension.GetLoader().asset,
                MasterPersonalSkillAddLevelExtension.GetLoader().asset,
                GearOf(1, 20, level: 2, addLevel: 2)
            )
        );
        // Level and add level move together in one update: level 2 brings current row 2 and next
        // row 3, and the add-level row goes from 1 to 2.
        Assert.Equal(
            (2u, 3u, 2u),
            (
                gear.masterCurrentGearLevel.GearLevel,
                gear.masterNextGearLevel.GearLevel,
                gear.masterPersonalSkillAddLevel.AddLevel
            )
        );
    }

    [Fact]
    public void Items_say_whether_they_can_be_used_and_sold()
    {
        var table = MasterItemExtension.GetLoader().asset;
        var ticket = GameData.Item.CreateInstance(
            table,
            new ItemStruct
            {
                id = 1,
                master_item_id = 30,
                amount = 2,
            }
        );
        var limitBreak = GameData.Item.CreateInstance(
            table,
            new ItemStruct
            {
                id = 2,
                master_item_id = 31,
                amount = 2,
            }
        );
        // An amount of 0 still yields an item, but one that cannot be sold, and a message naming
        // its master id is logged. An unknown master id, such as 77 below, yields null instead.
        var spent = GameData.Item.CreateInstance(
            table,
            new ItemStruct
            {
                id = 3,
                master_item_id = 30,
                amount = 0,
            }
        );

        Assert.Equal((true, true), (ticket.canUse, ticket.canSell));
        Assert.Equal((false, false), (limitBreak.canUse, limitBreak.canSell));
        Assert.False(spent.canSell);
        Assert.Contains(logged, m => m.text == "item amount lower equal than zero. masterItemId:30");
        Assert.Null(GameData.Item.CreateInstance(table, new ItemStruct { master_item_id = 77 }));
        Assert.Contains(logged, m => m.text == "[Item/id]77 not found");
    }
}
