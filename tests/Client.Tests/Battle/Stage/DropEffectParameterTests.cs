/*
 * Checks how LoadDropEffectOperator.GetEffectParame turns one drop row into an effect, an icon, a
 * sound and a picture name. Each test builds its drop row in Choose, which passes four
 * recognisable defaults by reference and returns what they hold afterwards. LoadTables must run
 * before Choose for the lookups to succeed; the last test leaves it out on purpose. The logged
 * messages are read from Errors, so both the chosen names and the reported miss are compared.
 */
using Client.Tests.MasterData;
using Corvel.StageBuilder;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// The drop effect, icons and sound chosen for a drop row: item 30, gear 40 of rarity 2 and gear 41 of the missing
/// rarity 9, over reward kinds ITEM, GEAR and GEM; VEK has no kind row.
/// </summary>
[Collection(MasterStatics.Name)]
public sealed class DropEffectParameterTests : MasterTestBase
{
    /// <summary>
    /// The string arguments are evaluated before the row is created, as FlatBuffers requires: a
    /// string can't be written while a table is open. The four names share a stem but differ in
    /// suffix, so a value taken from the wrong column or kind shows up in the assertion.
    /// </summary>
    private static int Kind(FlatBufferBuilder b, RewardType type, string stem) =>
        MasterRewardRow.CreateMasterRewardRow(
            b,
            type: type,
            image_nameOffset: b.CreateString(stem + "_image"),
            drop_image_nameOffset: b.CreateString(stem + "_icon"),
            drop_effect_nameOffset: b.CreateString(stem + "_effect"),
            drop_effect_seOffset: b.CreateString(stem + "_se")
        );

    private void LoadTables()
    {
        Loaded(
            TableFixture.Table(
                MasterReward.GetRootAsMasterReward,
                b => Kind(b, RewardType.ITEM, "item"),
                b => Kind(b, RewardType.GEAR, "gear"),
                b => Kind(b, RewardType.GEM, "gem")
            )
        );
        Loaded(
            TableFixture.Table(MasterItem.GetRootAsMasterItem, b =>
                MasterItemRow.CreateMasterItemRow(
                    b,
                    id: 30,
                    image_nameOffset: b.CreateString("item_030"),
                    drop_image_nameOffset: b.CreateString("drop_030")
                )
            )
        );
        // Gear 41 has a row and a picture of its own but points at rarity 9, so it gets past the
        // gear lookup and fails only at the rarity lookup.
        Loaded(
            TableFixture.Table(
                MasterGear.GetRootAsMasterGear,
                b =>
                    MasterGearRow.CreateMasterGearRow(
                        b,
                        id: 40,
                        master_gear_rarity_id: 2,
                        image_nameOffset: b.CreateString("gear_040")
                    ),
                b =>
                    MasterGearRow.CreateMasterGearRow(
                        b,
                        id: 41,
                        master_gear_rarity_id: 9,
                        image_nameOffset: b.CreateString("gear_041")
                    )
            )
        );
        // Rarity 2 names an icon and an effect but no sound, and both differ from gear_icon and
        // gear_effect of the kind row. The gear case can therefore tell which of the two tables
        // each value came from.
        Loaded(
            TableFixture.Table(MasterGearRarity.GetRootAsMasterGearRarity, b =>
                MasterGearRarityRow.CreateMasterGearRarityRow(
                    b,
                    id: 2,
                    drop_image_nameOffset: b.CreateString("rare_icon"),
                    drop_effect_nameOffset: b.CreateString("drop_rare")
                )
            )
        );
    }

    private static (string effect, string icon, string se, string image) Choose(RewardType type, uint value)
    {
        var row = TableFixture
            .Table(MasterDropReward.GetRootAsMasterDropReward, b =>
                MasterDropRewardRow.CreateMasterDropRewardRow(b, id: 1, number: 1, type: type, value: value)
            )
            .GetData(0);
        // These start values match no name in the tables, so one that comes back unchanged shows
        // that the operator did not assign it.
        string effect = "drop_item_rare",
            icon = "vek_1",
            se = "item_drop",
            image = "";
        LoadDropEffectOperator.GetEffectParame(ref effect, ref icon, ref se, ref image, row);
        return (effect, icon, se, image);
    }

    /// <summary>
    /// The columns are the reward type and value, the expected effect, icon, sound and picture,
    /// then the expected message, where null means nothing is logged. Gear 41 is the partial miss:
    /// its picture gear_041 is found, yet the result must still be empty, so nothing may be
    /// assigned until the rarity is known too.
    /// </summary>
    public static TheoryData<RewardType, uint, string, string, string, string, string> Cases =>
        new()
        {
            // An item takes its kind's effect and sound with its own icon and picture.
            { RewardType.ITEM, 30, "item_effect", "drop_030", "item_se", "item_030", null },
            // A gear takes its rarity's effect and icon, its own picture and its kind's sound.
            { RewardType.GEAR, 40, "drop_rare", "rare_icon", "gear_se", "gear_040", null },
            // Any other kind takes all four from its kind row.
            { RewardType.GEM, 0, "gem_effect", "gem_icon", "gem_se", "gem_image", null },
            // Every miss keeps all four defaults.
            { RewardType.ITEM, 99, "drop_item_rare", "vek_1", "item_drop", "", "マスタ不整合です value:99" },
            { RewardType.GEAR, 98, "drop_item_rare", "vek_1", "item_drop", "", "マスタ不整合です value:98" },
            { RewardType.GEAR, 41, "drop_item_rare", "vek_1", "item_drop", "", "マスタ不整合です rarityId:9" },
            { RewardType.VEK, 10, "drop_item_rare", "vek_1", "item_drop", "", "マスタ不整合です reward_type:VEK" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_drop_row_chooses_its_effect_icons_and_sound_or_keeps_the_defaults_with_the_miss_logged(
        RewardType type,
        uint value,
        string effect,
        string icon,
        string se,
        string image,
        string logged
    )
    {
        LoadTables();

        Assert.Equal((effect, icon, se, image), Choose(type, value));
        // The whole list is compared, so a hit must log nothing and a miss must log exactly one
        // message.
        Assert.Equal(logged is null ? [] : [logged], Errors);
    }

    [Fact]
    public void Without_the_tables_only_the_inconsistency_is_logged()
    {
        // Item 30 would be a hit with the tables loaded. The message names the reward type and not
        // value:30, so the missing kind row is what gets reported, with no second message for the
        // item.
        Assert.Equal(("drop_item_rare", "vek_1", "item_drop", ""), Choose(RewardType.ITEM, 30));
        Assert.Equal(["マスタ不整合です reward_type:ITEM"], Errors);
    }
}
