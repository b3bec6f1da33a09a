/*
 * Covers two ways the mission top is redrawn: SetWeeklyReward fills the week's slots from the
 * model, and a completion report through GameData makes the view rebuild a mission list. The first
 * test draws one slot twice with a changed reward, to show that nothing stays from the first draw.
 * The second uses the static GameData instance and therefore clears it before and after.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static Client.Tests.Support.UiTree;

namespace Client.Tests.Social;

/// <summary>The week's clear-count slots are drawn afresh from the model each time.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class MissionWeeklyRewardTests : IDisposable
{
    private readonly SceneObject root = new("Root", typeof(RectTransform));

    public void Dispose() => EngineObject.Destroy(root);

    [Fact]
    public void A_slot_that_showed_an_emblem_keeps_no_picture_once_its_reward_is_an_item()
    {
        // Kept out of the scene, so that the picture only records its name and loads nothing.
        root.SetActive(false);
        var view = Child(root, "Mission").AddComponent<MissionTopUIView>();
        var slot = Child(view.sceneObject, "WeeklyReward").AddComponent<MissionWeeklyReward>();
        slot.rewardImage = Child(slot.sceneObject, "Emblem").AddComponent<LoadImage>();
        view.weeklyRewardList.Add(slot);
        var reward = new MissionTop.WeeklyReward { rewardType = ViewModel.IconButtonType.Emblem };
        reward.rewardEmblem.assetString = "emblem_week";
        view.viewModel = new MissionTop();
        view.viewModel.weeklyRewardList.Add(reward);

        view.SetWeeklyReward();
        Assert.Equal("emblem_week", slot.rewardImage.assetString);

        // The same reward is changed in place and its rewardEmblem still names emblem_week, so the
        // empty picture below must follow from the type and not from missing data.
        reward.rewardType = ViewModel.IconButtonType.Item;
        view.SetWeeklyReward();

        Assert.Equal("", slot.rewardImage.assetString);
        Assert.False(slot.rewardImage.sceneObject.activeSelf);
    }

    [Fact]
    public void A_completion_report_with_a_kind_and_no_ids_rebuilds_that_kind()
    {
        // The instance is static and outlives a test. Clearing it here and in the finally block
        // keeps a store from passing between tests, even when an assertion fails.
        GameData.instance = null;
        var store = GameData.CreateInstance();
        try
        {
            var view = Child(root, "Mission").AddComponent<MissionTopUIView>();
            view.viewModel = new MissionTop();
            view.viewModel.missionListDaily.Add(new Mission { id = 9 });

            // The null value is a kind reported without ids. Mission 9 must still go, because the
            // Daily list is rebuilt from a new store that was given no missions.
            store.RequestCompleteMissions(new() { [MissionToastManager.MissionType.Daily] = null });

            Assert.Empty(view.viewModel.missionListDaily);
        }
        finally
        {
            GameData.instance = null;
        }
    }
}
