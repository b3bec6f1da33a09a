/*
 * Fills the two result overlay models from reward data and checks which fields each kind of reward
 * sets. Master rows come from the fixture's small tables, and unsupported types or missing rows
 * are recognised by the error text they log. The models keep their state between Update calls, so
 * several tests update one model repeatedly to see what survives. One test goes on to the view,
 * which turns the model into the displayed number.
 */
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Nemor;
using Tests.Fixtures;
using BattleOverlayClearReward = Nemor.ViewModel.BattleOverlayClearReward;
using BattleOverlayPartyIn = Nemor.ViewModel.BattleOverlayPartyIn;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// The first-clear and party-in overlays filled from their rewards, over the small master tables: weapon 10, item 30,
/// character 100 with model "ch0100".
/// </summary>
public sealed class ResultOverlayBuilderTests : UnitsFixture
{
    /// <summary>
    /// Reads the log collected so far, so errors from earlier steps in a test are included unless
    /// logged is cleared first.
    /// </summary>
    private string[] Errors() => [.. logged.Where(m => m.level == LogLevel.Error).Select(m => m.text)];

    [Fact]
    public void One_overlay_shows_a_weapon_then_an_item_and_keeps_the_last_part_for_a_type_it_cannot_show()
    {
        var model = new BattleOverlayClearReward();

        model.Update(RewardType.VEK, 10, 1, 2);
        Assert.Equal(IconButtonType.Vek, model.rewardType);
        Assert.Equal((10u, 2), (model.getVek.masterId, model.getVek.numGet));

        model.Update(RewardType.ITEM, 30, 0, 5);
        Assert.Equal(IconButtonType.Item, model.rewardType);
        Assert.Equal((30u, 5), (model.getItem.masterId, model.getItem.number));
        Assert.Empty(Errors());

        model.Update(RewardType.QUEST, 900, 0, 7);
        // An unsupported type logs one error and leaves the part from the previous call in place,
        // here the item.
        Assert.Equal(IconButtonType.Item, model.rewardType);
        Assert.Equal(["表示できないRewardTypeが指定されています reward_type:QUEST"], Errors());
        // Whatever the type, the amount goes to the item part.
        Assert.Equal(7, model.getItem.number);
    }

    [Fact]
    public void An_emblem_reward_shows_one_whatever_the_amount_of_its_row()
    {
        var view = new SceneObject("Overlay").AddComponent<BattleOverlayClearRewardUIView>();
        var num = new SceneObject("Num");
        num.transform.SetParent(view.transform, false);
        view.textRewardNum = num.AddComponent<XIUIText>();
        view.textRewardNum.Label = num.AddComponent<Text>();
        view.viewModel = new BattleOverlayClearReward { rewardType = IconButtonType.Emblem };
        // The 9 is a decoy: an emblem is displayed as one, whatever the item part holds.
        view.viewModel.getItem.number = 9;

        view.Initialize();

        Assert.Equal(1, view.textRewardNum.Num);
        // The overlay is destroyed here by the test itself, as it was created outside any helper
        // that would do it.
        EngineObject.Destroy(view.sceneObject);
    }

    [Fact]
    public void The_stored_join_fills_the_class_fields_only_when_its_character_is_found()
    {
        var join = new GameData.PartyInCharacterReward
        {
            masterCharacterId = 100,
            rank = 5,
            addRank = 2,
            dupulicateRewardAmount = 3,
            tip = 10,
        };
        var model = new BattleOverlayPartyIn();

        model.Update(join);
        Assert.Equal("ch0100", model.characterAssetString);
        // The four inputs all differ, so two fields filled from each other's source would show up.
        Assert.Equal(
            (5, 2, 3, 10),
            (model.classNumber, model.classNumberGet, model.classOverItemAmount, model.numGetTip)
        );

        // The skill look-up has no event table to read here; only the second join's own message counts below.
        logged.Clear();
        var missing = new BattleOverlayPartyIn();
        // Only the id changes. Rank 5 and tip 10 are still in the join, so the zeros below show
        // that a failed character look-up stops the update before the class fields are copied.
        join.masterCharacterId = 999;
        missing.Update(join);
        Assert.Equal(["マスタ不整合です value:999"], Errors());
        Assert.Equal((0, 0), (missing.classNumber, missing.numGetTip));
    }

    [Fact]
    public void The_reward_row_join_handles_only_a_character_and_leaves_the_class_fields_alone()
    {
        // Starts at 4 so that an overwrite by the reward row would be visible.
        var model = new BattleOverlayPartyIn { classNumber = 4 };

        model.Update(PartyInRow(RewardType.CHARACTER, 100));
        Assert.Equal(("ch0100", 4), (model.characterAssetString, model.classNumber));

        // Cleared first; otherwise the name left by the character update would hide whether the
        // variation row had set anything.
        model.characterAssetString = null;
        model.Update(PartyInRow(RewardType.CHARACTER_VARIATION, 300));
        Assert.Null(model.characterAssetString);
        Assert.Equal(["表示できないRewardTypeが指定されています reward_type:CHARACTER_VARIATION"], Errors());
    }

    /// <summary>
    /// Builds a table of one row in memory and reads that row back, so the model receives a real
    /// table row without needing a data file.
    /// </summary>
    private static MasterQuestPartyInRewardRow PartyInRow(RewardType type, uint value) =>
        TableFixture
            .Table(MasterQuestPartyInReward.GetRootAsMasterQuestPartyInReward, b =>
                MasterQuestPartyInRewardRow.CreateMasterQuestPartyInRewardRow(b, type: type, value: value)
            )
            .GetData(0)!;
}
