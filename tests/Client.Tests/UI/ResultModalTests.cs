/*
 * Covers the path from rewards to the popups that show them. ResultModelTests loads small master
 * tables, feeds gifts or mission rewards to ModalGetResult and compares the resulting rows as
 * text. ResultModalTests skips the tables, builds the views by hand, sets their models directly
 * and checks what Initialize and a key event do to the scene. The master tables are shared state,
 * so the first class clears them before and after each test.
 */
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.UI;

/// <summary>The get-result modal's rewards from gifts and missions: reward kinds, item 30 and character 5.</summary>
public sealed class ResultModelTests : StoreFixture
{
    /// <summary>
    /// Runs before each test and loads every table that the model needs, even for kinds that the
    /// test does not hand out. Clearing first drops rows left by other tests.
    /// </summary>
    public ResultModelTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.GEM,
                        nameOffset: b.CreateString("ジェム")
                    ),
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.CRENN,
                        nameOffset: b.CreateString("クレン")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: 30, nameOffset: b.CreateString("灯火石"))],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRow.CreateMasterCharacterRow(
                        b,
                        id: 5,
                        short_nameOffset: b.CreateString("リオ"),
                        second_nameOffset: b.CreateString("灯守")
                    ),
                ],
            MasterCharacter.GetRootAsMasterCharacter
        );
        // The tables from here on hold just a row with id 1. They have to be present for the
        // update to run, and title 99, used below, is deliberately not among them.
        MasterTables.Put(b => [MasterVEKRow.CreateMasterVEKRow(b, id: 1)], MasterVEK.GetRootAsMasterVEK);
        MasterTables.Put(b => [MasterGearRow.CreateMasterGearRow(b, id: 1)], MasterGear.GetRootAsMasterGear);
        MasterTables.Put(b => [MasterTitleRow.CreateMasterTitleRow(b, id: 1)], MasterTitle.GetRootAsMasterTitle);
        MasterTables.Put(b => [MasterEmblemRow.CreateMasterEmblemRow(b, id: 1)], MasterEmblem.GetRootAsMasterEmblem);
        MasterTables.Put(
            b => [MasterCharacterVariationRow.CreateMasterCharacterVariationRow(b, id: 1)],
            MasterCharacterVariation.GetRootAsMasterCharacterVariation
        );
    }

    public override void Dispose()
    {
        // The tables outlive the instance, so they are emptied here before the base fixture is
        // torn down.
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Status defaults to 1, which the model counts as received; a gift with status 0 is left out
    /// of the rows.
    /// </summary>
    private static GameData.GiftResult Gift(RewardType type, uint value, int amount, int status = 1) =>
        GameData.GiftResult.CreateInstance(
            new GiftResultStruct
            {
                type = (int)type,
                value = value,
                amount = amount,
                status = status,
            }
        );

    /// <summary>
    /// Flattens each row to name:amount, so one comparison checks names, amounts and order. A
    /// reward without a name shows as a bare colon and its amount.
    /// </summary>
    private static string[] Rows(ModalGetResult model) => [.. model.rewards.Select(r => $"{r.name}:{r.amount}")];

    [Fact]
    public void Gifts_list_gems_then_crenn_then_the_rest_and_skip_unreceived_ones()
    {
        var model = new ModalGetResult();
        model.UpdateByGiftResults([
            Gift(RewardType.ITEM, 30, 2, status: 0),
            Gift(RewardType.CHARACTER, 5, 1),
            Gift(RewardType.CRENN, 0, 500),
            Gift(RewardType.GEM, 0, 50),
            Gift(RewardType.TITLE, 99, 1),
            Gift(RewardType.GEM, 0, 30),
            Gift(RewardType.ITEM, 30, 3),
        ]);
        // The gems add up, 50 + 30 = 80, and lead although they were given late. Crenn follows,
        // and the rest keep their given order. The item shows 3, not 5, because the gift of 2 has
        // status 0. Title 99 has no row in its table, so its name is empty but its row stays.
        Assert.Equal(["ジェム:80", "クレン:500", "リオ[灯守]:1", ":1", "灯火石:3"], Rows(model));
    }

    [Fact]
    public void Mission_rewards_all_count_an_unnamed_kind_warns_and_a_missing_table_is_an_error()
    {
        MasterTables.Put(
            b =>
                [
                    MasterMissionRewardRow.CreateMasterMissionRewardRow(
                        b,
                        id: 1,
                        type: RewardType.ITEM,
                        value: 30,
                        amount: 4
                    ),
                    MasterMissionRewardRow.CreateMasterMissionRewardRow(
                        b,
                        id: 2,
                        type: RewardType.QUEST,
                        value: 3,
                        amount: 1
                    ),
                    MasterMissionRewardRow.CreateMasterMissionRewardRow(b, id: 3, type: RewardType.CRENN, amount: 100),
                ],
            MasterMissionReward.GetRootAsMasterMissionReward
        );
        // The predicate accepts each row, so all three mission rewards reach the model.
        var rows = MasterMissionRewardExtension.GetInstance().FindAll(_ => true);
        var model = new ModalGetResult();
        model.UpdateByMasterMissionRewards(rows);
        // Crenn moves to the front while the item and the quest keep their table order. The quest
        // kind has no name lookup, so it gives an empty name and a logged warning instead of being
        // dropped.
        Assert.Equal(["クレン:100", "灯火石:4", ":1"], Rows(model));
        Assert.Contains(logged, message => message.text == "unsupported gift reward type :QUEST");

        // None of the three rewards is gear, yet the update throws once the gear table is gone.
        // The tables are thus required up front, not when a reward first needs one.
        MasterTables.Unload<MasterGear>();
        var failure = Assert.Throws<InvalidOperationException>(() => model.UpdateByMasterMissionRewards(rows));
        Assert.Equal("MasterGear not exist.", failure.Message);
    }
}

/// <summary>The get-result modal's rows and the rank-up popup's staged counts.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ResultModalTests : UIScene
{
    [Fact]
    public void Building_the_rows_twice_leaves_one_set_and_the_limit_notice_follows_the_model()
    {
        var view = Template<ModalGetResultUIView>();
        var root = view.sceneObject;
        view.containtsCanvasGroup = root.AddComponent<CanvasGroup>();
        view.rewardItemsContainer = new SceneObject("Rows", typeof(RectTransform));
        view.rewardItemsContainer.transform.SetParent(root.transform, false);
        var template = new SceneObject("Row", typeof(RectTransform));
        template.transform.SetParent(root.transform, false);
        // The template row stays inactive, so it does not show beside the rows copied from it.
        template.SetActive(false);
        view.rewardItemTemplate = template.AddComponent<ModalGetResultGroupRewardItem>();
        view.textLimit = new SceneObject("Limit");
        // From here on the test uses the view that AddView returns, and its model must be filled
        // before Initialize, which reads it.
        var shown = UIView.AddView(view, UIViewPriority.Overlay).view;
        shown.viewModel.rewards = [new() { name = "灯火石", amount = 3 }, new() { name = "ジェム", amount = 10 }];
        shown.viewModel.isLimit = true;

        shown.Initialize();
        // The second call must replace the rows of the first: two rewards leave two rows, not
        // four.
        shown.Initialize();
        // Lets a frame pass before childCount is read, so rows whose removal waits for the end of
        // the frame are gone.
        Frames(1);

        Assert.Equal(["rewardItem_0", "rewardItem_1"], shown.rewardItemList.Select(row => row.sceneObject.name));
        Assert.Equal(2, shown.rewardItemsContainer.transform.childCount);
        Assert.True(shown.textLimit.activeSelf);
        Assert.False(shown.containtsCanvasGroup.blocksRaycasts);
    }

    /// <summary>
    /// An equal capacity hides the line and starts no count; a rise from 20 to 25 does both.
    /// </summary>
    [Theory]
    [InlineData(20, 20, false)]
    [InlineData(20, 25, true)]
    public void The_follow_line_shows_only_when_the_capacity_rose(int before, int after, bool shown)
    {
        var view = Template<RankUpUIView>();
        var root = view.sceneObject;
        view.followContainer = new SceneObject("Follow");
        view.followContainer.transform.SetParent(root.transform, false);
        view.resultAnimation = root.AddComponent<Corvel.Tessaly.Animation.AnimationKeyEvent>();
        var counter = new SceneObject("Count", typeof(RectTransform));
        counter.transform.SetParent(root.transform, false);
        view.countFollowAfter = counter.AddComponent<Corvel.Tessaly.Animation.UI.CountNum>();
        view.countFollowAfter.TargetText = counter.AddComponent<Text>();
        // Long enough that the count is still running when IsCounting is read, as no frame passes
        // after the key event.
        view.secCountUp = 0.5f;
        var popup = UIView.AddView(view, UIViewPriority.Modal).view;
        // This overload takes the follow capacities along with the ranks, so no player-rank table
        // has to be loaded.
        popup.viewModel.Initialize(3, 4, before, after);

        popup.Initialize();
        // Stands in for the animation clip reaching its follow key, the moment at which the popup
        // decides on the line.
        popup.resultAnimation.Send(new AnimationEvent { stringParameter = RankUpUIView.KeyFollow });

        Assert.Equal(shown, popup.followContainer.activeSelf);
        Assert.Equal(shown, popup.countFollowAfter.IsCounting);
    }
}
