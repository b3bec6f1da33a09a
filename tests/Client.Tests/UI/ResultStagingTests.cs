/*
 * Plays the result pages frame by frame and checks which triggers, texts and scales have appeared
 * at each stage. The page tests build the page inactive, fill in the manager's fields, then
 * activate it so that the sequence starts with everything in place. Frames moves time on, while
 * Send plays the part of a clip reporting a key event, which the first page waits for. The last
 * test covers TriggerPoses, which turns an animator trigger into a visible child and can send such
 * a key event itself. Frame counts carry a small margin, so changing a duration in a manager means
 * changing them here.
 */
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using static Corvel.Tessaly.Animation.UI.Result1AnimationManager;

namespace Client.Tests.UI;

/// <summary>The two quest result pages played as staged sequences on their clips' triggers and key events.</summary>
public sealed class ResultStagingTests : UIScene
{
    /// <summary>
    /// Gives back the animator, on which triggers are read, and the key event source, through which
    /// the test answers for the clip. A null parent leaves the object at the scene root.
    /// </summary>
    private static (Animator animator, AnimationKeyEvent keys) Staged(string name, Transform parent)
    {
        var staged = new SceneObject(name, typeof(RectTransform));
        if (parent)
            staged.transform.SetParent(parent, false);
        var keys = staged.AddComponent<AnimationKeyEvent>();
        return (staged.AddComponent<Animator>(), keys);
    }

    private static CountNum Counter(string name)
    {
        // CountNum writes into a Text, so one is added to the same object and can be read back as
        // TargetText.
        var counter = new SceneObject(name, typeof(RectTransform)).AddComponent<CountNum>();
        counter.TargetText = counter.sceneObject.AddComponent<Text>();
        return counter;
    }

    private static void Send(AnimationKeyEvent keys, string name) =>
        keys.Send(new AnimationEvent { stringParameter = name });

    [Fact]
    public void The_first_page_waits_for_the_rank_and_the_mission_achieved_now_and_identifies_before_the_button()
    {
        var page = new SceneObject("Result1", typeof(RectTransform));
        page.SetActive(false);
        var manager = page.AddComponent<Result1AnimationManager>();
        manager.ClearTimeText = Counter("Time");
        manager.ClearTimeSeconds = 95;
        (manager.ClearRankAnimator, var rankKeys) = Staged("Rank", null);
        manager.ClearRank = ClearRankType.RankA;
        // One state for each row: achieved earlier, achieved in this battle, and not achieved.
        // Only the middle one has an animation to play during the sequence.
        manager.MissionStateList = [MissionState.Achieved, MissionState.Achieve, MissionState.NotAchieved];
        manager.MissionPrefabric = new SceneObject("Missions", typeof(RectTransform));
        var container = new SceneObject("BattleMissionContainer", typeof(RectTransform));
        container.transform.SetParent(manager.MissionPrefabric.transform, false);
        // The manager is handed only MissionPrefabric and has to find these rows beneath it, so
        // the container and row names belong to the setup.
        var rows = Enumerable.Range(1, 3).Select(n => Staged("mission_" + n, container.transform)).ToArray();
        manager.MissionCompleteState = MissionState.Achieved;
        (manager.missionCompleteAnimator, _) = Staged("Complete", null);
        manager.GetCoinText = Counter("Coin");
        manager.GetCoin = 1200f;
        manager.GetDropContent = new SceneObject("Drops", typeof(RectTransform));
        // One template serves all three drop prefabs; its Animator is what the triggers are read
        // from.
        var icon = SceneObject.CreateTemplate("DropIcon");
        icon.AddComponent<RectTransform>();
        icon.AddComponent<Animator>();
        (manager.ItemPrefab, manager.VekPrefab, manager.GearPrefab) = (icon, icon, icon);
        manager.DropDataList = [new() { Type = DropType.Item }, new() { Type = DropType.Vek, IsUnknown = true }];
        manager.BoostDropIcon = new SceneObject("BoostDrop");
        manager.IsBoostDrop = false;
        manager.BoostCrennIcon = new SceneObject("BoostCoin");
        manager.IsBoostCrenn = true;
        manager.NextButton = new SceneObject("Next", typeof(RectTransform));
        manager.NextButton.AddComponent<Animator>();
        page.SetActive(true);
        Frames(1);

        Assert.Equal(
            [true, false, false],
            rows.Select(row => row.animator.IsTriggerSet(nameof(MissionState.Achieved))).ToArray()
        );
        // The row achieved just now starts in the NotAchieved pose too, so that its change can be
        // played later.
        Assert.All(rows[1..], row => Assert.True(row.animator.IsTriggerSet(nameof(MissionState.NotAchieved))));
        Assert.True(manager.missionCompleteAnimator.IsTriggerSet(nameof(MissionState.Achieved)));
        var drops = Enumerable
            .Range(0, manager.GetDropContent.transform.childCount)
            .Select(i => manager.GetDropContent.transform.GetChild(i).sceneObject)
            .ToArray();
        Assert.Equal(2, drops.Length);
        Assert.True(drops[0].GetComponent<Animator>().IsTriggerSet(TriggerIdentified));
        Assert.True(drops[1].GetComponent<Animator>().IsTriggerSet(TriggerUnknown));
        // Only the unknown drop is remembered, as it alone has to be identified later in the
        // sequence.
        Assert.Equal([drops[1]], manager.unknownIconList);
        Assert.Equal((false, true), (manager.BoostDropIcon.activeSelf, manager.BoostCrennIcon.activeSelf));
        // The button is scaled to nothing until the sequence reaches its end.
        Assert.Equal(Vector3.zero, manager.NextButton.transform.localScale);

        Frames(30 + 60 + 2);
        Assert.Equal("95", manager.ClearTimeText.TargetText.text);
        Assert.True(manager.ClearRankAnimator.IsTriggerSet("RankA"));
        // A further 60 frames without a key event must change nothing: the mission waits for the
        // rank clip, not for a time limit.
        Frames(60);
        Assert.False(rows[1].animator.IsTriggerSet(TriggerAchieve));

        // Any key from the rank clip releases the wait; its name is not compared.
        Send(rankKeys, "anything");
        Frames(2);
        Assert.True(rows[1].animator.IsTriggerSet(TriggerAchieve));
        Assert.False(rows[0].animator.IsTriggerSet(TriggerAchieve) || rows[2].animator.IsTriggerSet(TriggerAchieve));
        // The second wait ends with a key from the mission row that was played. The coins and the
        // unknown drop are checked after it.
        Send(rows[1].keys, "finished");
        Frames(30 + 2);
        Assert.Equal("1200", manager.GetCoinText.TargetText.text);
        Assert.True(drops[1].GetComponent<Animator>().IsTriggerSet(TriggerIdentify));
        // The drop has its identify trigger by now but the sequence is still open, which shows
        // that the button comes last.
        Assert.False(manager.sequenceEnded);
        Frames(30 + 1);
        Assert.True(manager.sequenceEnded);
        Assert.Equal(Vector3.one, manager.NextButton.transform.localScale);
        Assert.True(manager.NextButton.GetComponent<Animator>().IsTriggerSet(TriggerScaleIn));
    }

    [Fact]
    public void The_second_page_fills_the_rank_gauge_past_two_turns_with_a_rank_up_for_each()
    {
        var page = new SceneObject("Result2", typeof(RectTransform));
        page.SetActive(false);
        var manager = page.AddComponent<Result2AnimationManager>();
        var fill = new SceneObject("Fill", typeof(RectTransform)).GetComponent<RectTransform>();
        // The bar's full width, which the gauge takes as its 100 percent.
        fill.sizeDelta = new Vector2(400f, 20f);
        // Under the page, so the gauge measures its bar when the page wakes.
        fill.transform.SetParent(page.transform, false);
        manager.RankGauge = fill.sceneObject.AddComponent<AnimationBar>();
        manager.RankGauge.rect = fill;
        manager.RankGauge.Curve = Curve.Linear(0f, 0f, 1f, 1f);
        manager.RankNumText = Counter("Rank");
        manager.GetRankPoint = 340;
        manager.StartValueRankGauge = 0.8f;
        // From 0.8 the gauge travels 1.5 to 2.3. It passes a full turn at 1 and at 2, hence two
        // rank-ups, and comes to rest at 0.3.
        manager.AddValueRankGauge = 1.5f;
        (manager.RankUpAnimator, _) = Staged("RankUp", null);
        manager.ExpNumText = Counter("Exp");
        manager.GetExp = 1250;
        page.SetActive(true);
        Frames(1);
        Assert.Equal("0", manager.RankNumText.TargetText.text);
        Assert.Equal(0.8f, manager.RankGauge.GetCurrentPer(), 3);

        var rankUps = 0;
        // Steps a single frame at a time, because a trigger that stays set would hide a second
        // rank-up behind the first.
        for (var frame = 0; frame < 30 + 60 + 4; frame++)
        {
            Frames(1);
            if (!manager.RankUpAnimator.IsTriggerSet(Result2AnimationManager.TriggerRankUp))
                continue;
            rankUps++;
            // Reset by hand after counting, so the next rank-up can be told from this one.
            manager.RankUpAnimator.ResetTrigger(Result2AnimationManager.TriggerRankUp);
        }
        Assert.Equal(2, rankUps);
        Assert.Equal(0.3f, manager.RankGauge.GetCurrentPer(), 2);
        Assert.Equal("340", manager.RankNumText.TargetText.text);
        // The rank part is done but the experience count is not, so the page may not report its
        // end yet.
        Assert.False(manager.sequenceEnded);
        Frames(62);
        Assert.Equal("1250", manager.ExpNumText.TargetText.text);
        Assert.True(manager.sequenceEnded);
    }

    [Fact]
    public void A_trigger_pose_shows_its_child_alone_and_ends_with_its_key_event()
    {
        var root = new SceneObject("Lamp", typeof(RectTransform));
        root.SetActive(false);
        foreach (var name in new[] { "Off", "On" })
            new SceneObject(name, typeof(RectTransform)).transform.SetParent(root.transform, false);
        var (animator, keys) = (root.AddComponent<Animator>(), root.AddComponent<AnimationKeyEvent>());
        var poses = root.AddComponent<TriggerPoses>();
        poses.animator = animator;
        poses.keyEvent = keys;
        // Achieved and Achieve show the same child. Achieved is a resting pose that reports
        // nothing, while Achieve lasts half a second and then sends its key event.
        poses.poses =
        [
            new()
            {
                trigger = "NotAchieved",
                show = "Off",
                sendsKeyEvent = false,
            },
            new()
            {
                trigger = "Achieved",
                show = "On",
                sendsKeyEvent = false,
            },
            new()
            {
                trigger = "Achieve",
                show = "On",
                seconds = 0.5f,
            },
        ];
        root.SetActive(true);
        bool Shown(string name) => root.transform.Find(name)!.sceneObject.activeSelf;
        // Both children were created active, so it is TriggerPoses that hides them until a trigger
        // arrives.
        Assert.False(Shown("Off") || Shown("On"));

        var sent = new List<string>();
        keys.AddEventListener(key => sent.Add(key.stringParameter));
        animator.SetTrigger("NotAchieved");
        Frames(1);
        Assert.Equal((true, false), (Shown("Off"), Shown("On")));
        animator.SetTrigger("Achieve");
        Frames(1);
        Assert.Equal((false, true), (Shown("Off"), Shown("On")));
        // The trigger is consumed when its pose is taken; otherwise it would start again on the
        // next frame.
        Assert.False(animator.IsTriggerSet("Achieve"));
        Frames(20);
        // After 21 frames the half second is not over, so nothing is sent. By frame 33 the key has
        // gone out once, named after its trigger.
        Assert.Empty(sent);
        Frames(12);
        Assert.Equal(["Achieve"], sent);
    }
}
