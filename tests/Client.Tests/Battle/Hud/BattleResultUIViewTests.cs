using Client.Tests.UI;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using DropItem = Nemor.ViewModel.DropItem;
using QuestMission = Nemor.ViewModel.QuestMission;

namespace Client.Tests.Battle.Hud;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class BattleResultUIViewTests : UIScene
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_drop_panel_says_so_when_nothing_dropped(int drops, bool said)
    {
        var view = Template<BattleResultUIView>();
        view.noDropText = new SceneObject("None", typeof(RectTransform));
        view.noDropText.transform.SetParent(view.sceneObject.transform, worldPositionStays: false);
        view.noDropText.SetActive(!said);
        view.viewModel.dropItems = [.. Enumerable.Range(0, drops).Select(_ => new DropItem())];

        view.InitializeData();

        Assert.Equal(said, view.noDropText.activeSelf);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Skipping_the_drops_moves_the_drop_list_to_the_bar_s_zero(bool skipped, float position)
    {
        var view = new SceneObject("Result", typeof(RectTransform)).AddComponent<BattleResultUIView>();
        var scroll = new SceneObject("Scroll", typeof(RectTransform));
        scroll.transform.SetParent(view.transform, false);
        var viewport = (RectTransform)scroll.transform;
        viewport.sizeDelta = new Vector2(600f, 120f);
        var content = new SceneObject("Row", typeof(RectTransform)).GetComponent<RectTransform>();
        content.transform.SetParent(scroll.transform, false);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(600f, 400f);
        view.itemScrollView = scroll.AddComponent<ScrollArea>();
        view.itemScrollView.content = content;
        view.itemScrollView.horizontal = false;
        view.itemScrollContent = content;
        view.itemScrollView.verticalNormalizedPosition = 1f;
        var row = new SceneObject("Drop").AddComponent<BattleResultGroupItem>();
        row.isAppraisalItem = true;
        row.effect = new SceneObject("Effect");
        row.effect.SetActive(false);
        view.itemList.Add(row);

        view.StartOpenItem();
        if (skipped)
            view.OnSkipAnimation();
        Frames(30);

        Assert.Equal(skipped, row.effect.activeSelf);
        Assert.Equal(position, view.itemScrollView.verticalNormalizedPosition, 3);
    }

    // A mission mark holds the page until its clip sends "Next"; a row with no clip lets the page go on at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mission_mark_holds_the_page_until_its_clip_sends_next(bool withClip)
    {
        var view = Template<BattleResultUIView>();
        var row = new SceneObject("M0", typeof(RectTransform));
        row.transform.SetParent(view.sceneObject.transform, worldPositionStays: false);
        var mission = row.AddComponent<BattleResultGroupMission>();
        var mark = new SceneObject("Mark", typeof(RectTransform));
        mark.transform.SetParent(row.transform, worldPositionStays: false);
        if (withClip)
        {
            var animator = row.AddComponent<Animator>();
            mission.keyEvent = row.AddComponent<AnimationKeyEvent>();
            mission.keyEvent.selfAnimator = animator;
            var poses = row.AddComponent<TriggerPoses>();
            poses.animator = animator;
            poses.keyEvent = mission.keyEvent;
            poses.poses.Add(
                new TriggerPoses.Pose
                {
                    trigger = "Achieve",
                    show = "Mark",
                    seconds = 0.45f,
                    keyEventName = "Next",
                }
            );
        }
        view.missionList.Add(mission);
        view.viewModel.scene.missions = [new QuestMission { isCleared = true }];
        view.viewModel.missionComplete = new QuestMission();
        var scene = new SceneObject("Scene", typeof(RectTransform));
        view.sceneObject.transform.SetParent(scene.transform, worldPositionStays: false);

        view.OnContaintsInFinished();
        Frames(6);
        var heldEarly = view.AnimationState == BattleResultUIView.ResultAnimationState.Mission;
        Frames(60);

        Assert.Equal(withClip, heldEarly);
        Assert.NotEqual(BattleResultUIView.ResultAnimationState.Mission, view.AnimationState);
        Assert.True(view.viewModel.scene.missions[0].isAchieved);
        Assert.True(mark.activeSelf);
    }
}
