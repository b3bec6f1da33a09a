/*
 * Fills item view models from master rows, rewards and owned items, and checks what a missing row
 * leaves behind. The constructor clears the master tables and loads small ones; tests then call an
 * update method and compare the model with the row, or read the logged message when there is no
 * row. The tables outlive a single test, so Dispose clears them again before the base class cleans
 * up.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using Item = Nemor.ViewModel.Item;

namespace Client.Tests.UI.Shared;

/// <summary>Item 30 (a ticket), dress 300, title 7, and reward rows for titles and Crenn.</summary>
public class ItemTests : StoreFixture
{
    public ItemTests()
    {
        MasterTables.Clear();
        // The description holds a backslash followed by the letter n, two characters, not a line
        // break.
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: 30,
                        nameOffset: b.CreateString("券"),
                        descriptionOffset: b.CreateString("一行目\\n二行目"),
                        image_nameOffset: b.CreateString("item_030")
                    ),
                ],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b =>
                [
                    MasterCharacterVariationRow.CreateMasterCharacterVariationRow(
                        b,
                        id: 300,
                        nameOffset: b.CreateString("晴れ着"),
                        image_nameOffset: b.CreateString("dress_300")
                    ),
                ],
            MasterCharacterVariation.GetRootAsMasterCharacterVariation
        );
        MasterTables.Put(
            b => [MasterTitleRow.CreateMasterTitleRow(b, id: 7, nameOffset: b.CreateString("勇者"))],
            MasterTitle.GetRootAsMasterTitle
        );
        // Reward rows are looked up by type alone. There is none for GEM, which the test for
        // missing rows relies on.
        MasterTables.Put(
            b =>
                [
                    Reward(b, RewardType.TITLE, "称号", "title_icon"),
                    Reward(b, RewardType.CRENN, "クレン", "crenn_icon"),
                ],
            MasterReward.GetRootAsMasterReward
        );
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Crenn has no master row of its own: the value 500 is not taken as an id, masterId stays 0,
    /// and both name and icon come from the reward row.
    /// </summary>
    [Theory]
    [InlineData(RewardType.ITEM, 30u, 30u, "券", "item_030")]
    [InlineData(RewardType.CHARACTER_VARIATION, 300u, 300u, "晴れ着", "dress_300")]
    [InlineData(RewardType.TITLE, 7u, 7u, "勇者", "title_icon")] // every title shares the reward's icon
    [InlineData(RewardType.CRENN, 500u, 0u, "クレン", "crenn_icon")]
    public void Rewards_fill_from_the_row_of_their_kind(
        RewardType type,
        uint value,
        uint masterId,
        string name,
        string asset
    )
    {
        // The id and the new mark are set beforehand to show that filling from a reward resets
        // them.
        var model = new Item { id = 9, isNew = true };

        model.UpdateForReward(type, value, 3);

        Assert.Equal((masterId, name, asset), (model.masterId, model.name, model.assetString));
        Assert.Equal((0u, 3, true, false), (model.id, model.number, model.isUseNum, model.isNew));
        Assert.Empty(logged);
    }

    [Fact]
    public void Item_descriptions_turn_escaped_line_breaks_into_real_ones()
    {
        var model = new Item();
        model.UpdateByMasterId(30);
        // The two-character mark becomes the platform's own line break, so the expected text is
        // built with Environment.NewLine.
        Assert.Equal($"一行目{Environment.NewLine}二行目", model.description);
    }

    [Fact]
    public void Missing_rows_are_logged_and_change_nothing_but_the_count()
    {
        var model = new Item { name = "前" };

        // No count is passed, so isUseNum has to be false. The log names the id for an item but
        // the type for a reward without a row.
        model.UpdateForReward(RewardType.ITEM, 31);
        model.UpdateForReward(RewardType.GEM, 0);

        Assert.Equal("前", model.name);
        Assert.False(model.isUseNum);
        Assert.Equal(["masterItemRow not found:31", "masterRewardRow not found:GEM"], logged.Select(l => l.text));
    }

    [Fact]
    public void A_title_without_the_titles_reward_row_keeps_its_name_and_misses_only_the_icon()
    {
        // Replaces the reward table with one that lacks the TITLE row, while the title's own row
        // stays loaded.
        MasterTables.Put(
            b => [Reward(b, RewardType.CRENN, "クレン", "crenn_icon")],
            MasterReward.GetRootAsMasterReward
        );
        var model = new Item { assetString = "前" };

        // Name and icon come from different tables, so the name is still written and only the icon
        // keeps its old value.
        model.UpdateForReward(RewardType.TITLE, 7);

        Assert.Equal((7u, "勇者", "前"), (model.masterId, model.name, model.assetString));
        Assert.Equal("masterRewardRow not found:TITLE", Assert.Single(logged).text);
    }

    [Fact]
    public void Item_detail_shows_an_owned_item_or_a_master_item_with_a_count()
    {
        // The owned item is built on the loaded master table and then stored under its own id, 5,
        // where the dialog looks it up.
        var owned = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = 5,
                master_item_id = 30,
                amount = 1234,
            }
        );
        store.items[5] = owned;
        // Starts with the use button on, so a value that was never written would show in the
        // checks below.
        var detail = new ModalItemDetail { hasUseButton = true };

        detail.Initialize(5);

        Assert.Equal(
            (5u, 1234, "1234", owned.canUse),
            (detail.item.id, detail.item.number, detail.amount, detail.hasUseButton)
        );
        // An owned item is known by its id, and masterId is filled only when the dialog is opened
        // by master id.
        Assert.Equal(0u, detail.item.masterId);

        // A master item is not owned, so it can't be used from here and the button is turned off.
        detail.InitializeByMasterItemId(30, 7);
        Assert.Equal(
            (30u, "券", 7, "7", false),
            (detail.item.masterId, detail.item.name, detail.item.number, detail.amount, detail.hasUseButton)
        );

        var before = detail.item;
        // No item 6 is stored: the dialog keeps the very same item object and logs the miss.
        detail.Initialize(6);
        Assert.Same(before, detail.item);
        Assert.Equal("item data not found:6", Assert.Single(logged).text);
    }

    [Fact]
    public void Clone_copies_all_but_the_rarity()
    {
        // Every value differs from its default, so a field the copy misses would be noticed.
        var model = new Item
        {
            id = 1,
            masterId = 2,
            number = 3,
            rarity = 4,
            numSell = 5,
            name = "n",
            isSelected = true,
        };

        var copy = model.Clone();

        Assert.Equal(
            (1u, 2u, 3, 5, "n", true),
            (copy.id, copy.masterId, copy.number, copy.numSell, copy.name, copy.isSelected)
        );
        Assert.Equal(0, copy.rarity);
    }

    /// <summary>
    /// FlatBuffers does not allow a string to be created while a table is being built. Here the
    /// strings are arguments, so they are finished before the row is started.
    /// </summary>
    private static int Reward(Google.FlatBuffers.FlatBufferBuilder b, RewardType type, string name, string image) =>
        MasterRewardRow.CreateMasterRewardRow(
            b,
            type: type,
            nameOffset: b.CreateString(name),
            image_nameOffset: b.CreateString(image)
        );
}
