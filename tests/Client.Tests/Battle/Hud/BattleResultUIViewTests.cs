/*
 * Drives the battle result view step by step without a battle: drop panel, drop list, mission
 * marks, second page, quest-clear text and end buttons. Each test builds a view, fills the fields
 * and view model entries its step needs, calls the view's own entry points and lets time pass with
 * Frames. Where a step must wait for a clip or motion, the state is captured after a few frames
 * and compared once the clip has had time to end. Clip lengths and frame counts therefore belong
 * together and have to be changed together.
 */
using Client.Tests.UI;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using DropItem = Nemor.ViewModel.DropItem;
using QuestMission = Nemor.ViewModel.QuestMission;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, so this class cannot overlap with
/// another that uses the same collection name.
/// </summary>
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
        // Starts in the opposite state, so the assertion holds only if InitializeData really
        // switches the text.
        view.noDropText.SetActive(!said);
        view.viewModel.characterListBefore = [];
        view.viewModel.dropItems = [.. Enumerable.Range(0, drops).Select(_ => new DropItem())];

        view.InitializeData();

        Assert.Equal(said, view.noDropText.activeSelf);
    }

    /// <summary>
    /// Skipping takes the list from 1 to 0 and switches the row's effect on; without a skip, 30
    /// frames must leave both as they were set up.
    /// </summary>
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
        // Content 400 high in a viewport 120 high leaves 280 to scroll; content that fitted would
        // give the normalized position nothing to measure.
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
        // Without the clip the row has neither animator nor key event, so nothing could ever send
        // "Next" and the view has to go on by itself.
        if (withClip)
        {
            var animator = row.AddComponent<Animator>();
            mission.keyEvent = row.AddComponent<AnimationKeyEvent>();
            mission.keyEvent.selfAnimator = animator;
            var poses = row.AddComponent<TriggerPoses>();
            poses.animator = animator;
            poses.keyEvent = mission.keyEvent;
            // The 0.45 seconds must end between the two looks at the state: still running after 6
            // frames, over after 66.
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
        // Captured here because the state moves on during the next 60 frames.
        var heldEarly = view.AnimationState == BattleResultUIView.ResultAnimationState.Mission;
        Frames(60);

        Assert.Equal(withClip, heldEarly);
        Assert.NotEqual(BattleResultUIView.ResultAnimationState.Mission, view.AnimationState);
        // Both cases end alike: the mission is marked achieved and its mark is visible, whether or
        // not a clip played.
        Assert.True(view.viewModel.scene.missions[0].isAchieved);
        Assert.True(mark.activeSelf);
    }

    // The second page is the transition clip's to bring: the rank step waits for the clip's call.
    [Fact]
    public void The_second_page_comes_by_the_next_clip_and_the_rank_step_waits_for_it()
    {
        var view = LiveView();
        var root = view.sceneObject;
        view.transitionAnimator = root.AddComponent<Animator>();
        view.result1 = Child(root, "Page1");
        view.result2 = Child(root, "Page2");
        view.result2.SetActive(false);
        // The clip shares the animator that the view holds as its transition animator, so the NEXT
        // trigger set there starts it.
        var swap = root.AddComponent<MovieClip>();
        swap.animator = view.transitionAnimator;
        swap.trigger = "NEXT";
        swap.cues.Add(new MovieClip.Cue { time = 0.2f, show = "Page2" });
        // The cue calls the method by its name; nameof keeps the two together when the method is
        // renamed.
        swap.cues.Add(new MovieClip.Cue { time = 0.4f, send = nameof(BattleResultUIView.StartRankPt) });

        view.Initialize();
        view.ToNext();
        Frames(6);
        // Six frames must end before the cue at 0.2 seconds: the page is still hidden and the rank
        // step, due at 0.4, has not begun.
        var early = (view.result2.activeSelf, view.AnimationState);
        Frames(30);

        Assert.Equal((false, BattleResultUIView.ResultAnimationState.None), early);
        Assert.True(view.result2.activeSelf);
        Assert.False(view.result1.activeSelf);
        Assert.Equal(BattleResultUIView.ResultAnimationState.EXP, view.AnimationState);
    }

    // The quest-clear text is shown by the cut-in and leaves by its own motion, not when the result comes in.
    [Fact]
    public void The_quest_clear_text_stays_until_its_own_motion_takes_it_away()
    {
        var view = LiveView();
        view.questClearCutIn = Child(view.sceneObject, "QuestClear");
        var motion = view.questClearCutIn.AddComponent<CutinPlateMotion>();
        motion.inSeconds = 0.1f;
        motion.outSeconds = 0.1f;
        // The life of 0.5 seconds has to outlast the six frames before the first look and end
        // within the 60 frames after it.
        motion.lifeSeconds = 0.5f;
        // Hidden first, so that a visible text later on proves BeginCutIn showed it.
        view.questClearCutIn.SetActive(false);

        view.BeginCutIn();
        Frames(3);
        view.OnContaintsInFinished();
        Frames(3);
        var stayed = view.questClearCutIn.activeSelf;
        Frames(60);

        Assert.True(stayed);
        Assert.False(view.questClearCutIn.activeSelf);
    }

    // The end buttons report that they are in when their entry clip ends, each time they are shown.
    [Fact]
    public void The_end_buttons_report_in_from_their_entry_clip()
    {
        var view = LiveView();
        var reports = 0;
        view.viewModel.actCompletedOkButtonInAnimation = () => reports++;
        view.buttonOkContainer = Child(view.sceneObject, "End");
        var entry = view.buttonOkContainer.AddComponent<MovieClip>();
        entry.playOnEnable = true;
        entry.receiver = view.sceneObject;
        entry.cues.Add(
            new MovieClip.Cue { time = 0.25f, send = nameof(BattleResultUIView.OnCompletedOkButtonInAnimation) }
        );

        view.Initialize();
        Frames(30);
        // The container was created active and its clip plays on enable, so a count of 0 after 30
        // frames shows that Initialize kept the entry from reporting.
        var beforeShown = reports;
        view.OpenButtonOk();
        var atOnce = reports;
        Frames(30);
        var once = reports;
        // Switching the container off lets the next opening enable it afresh, which plays the clip
        // again and brings the count from 1 to 2.
        view.buttonOkContainer.SetActive(false);
        view.OpenButtonOk();
        Frames(30);

        Assert.Equal((0, 0, 1, 2), (beforeShown, atOnce, once, reports));
    }

    /// <summary>
    /// Places the templated view under a scene object, for the tests that run the view's own flow.
    /// </summary>
    private static BattleResultUIView LiveView()
    {
        var view = Template<BattleResultUIView>();
        var scene = new SceneObject("Scene", typeof(RectTransform));
        view.sceneObject.transform.SetParent(scene.transform, worldPositionStays: false);
        return view;
    }

    /// <summary>
    /// With worldPositionStays false the child keeps its local placement, now read relative to the
    /// parent.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }
}
