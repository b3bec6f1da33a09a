/*
 * Stages the battle result pages, the event point and reward pages, and the costume and join
 * overlays, then checks what they show and which sounds play as frames pass. Ranking, EventPoint
 * and PartyIn wire a view by hand and leave it started; the first two also stage clips whose cues
 * call the view's methods at times derived from its count length. A test then moves time on with
 * Seconds or Until, touches the view and reads back texts, active flags and playing clips. xUnit
 * makes a new instance for each test case, so cases share no world, bank or root.
 */
using Client.Tests.Sound;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Battle.Hud;

/// <summary>The result pages and overlays run frame by frame with their sounds: ranking steps, reward lines, voices.</summary>
public sealed class EventResultViewsTests : IDisposable
{
    /// <summary>
    /// Tells the tests whether a number is being counted: they expect this clip among the playing
    /// ones during a count and absent once the count has ended or was skipped.
    /// </summary>
    private const string CountSe = "anim_count_time";
    private readonly SoundWorld world = new();
    private readonly SoundBank bank = Asset.Create<SoundBank>();
    private readonly SceneObject root = new("Root");

    /// <summary>
    /// Each clip is made under the same key it is registered with, which lets a test compare the
    /// clip names from Playing with the bank's keys directly.
    /// </summary>
    public EventResultViewsTests()
    {
        bank.bankName = "common";
        foreach (
            var key in new[]
            {
                CountSe,
                "anim_rank_up",
                "anim_disp_reword",
                "anim_clearrank_s_decoration",
                "tap_btn_decision",
            }
        )
            bank.Register(
                new SoundBankEntry { Key = key, Clips = [new SoundClip { Clip = SoundWorld.Level(key, 0.1f) }] }
            );
    }

    /// <summary>
    /// Whatever Object made hangs below root, directly or through its parent, so destroying root
    /// takes the views along while the sound world still stands; the world goes last.
    /// </summary>
    public void Dispose()
    {
        EngineObject.Destroy(root);
        world.Dispose();
    }

    /// <summary>
    /// Without a parent the object goes straight under root, which is what gets it destroyed in
    /// Dispose. Passing false to SetParent keeps the local position and scale, so sizes and scales
    /// asserted later are not changed by the parenting.
    /// </summary>
    private SceneObject Object(string name, SceneObject parent = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        obj.transform.SetParent((parent ?? root).transform, false);
        return obj;
    }

    /// <summary>
    /// The text and the counter that writes to it sit on one object. Shown depends on this, as it
    /// finds the text through the counter's own object.
    /// </summary>
    private T Counter<T, TValue>(string name, SceneObject parent)
        where T : CountNumBase<TValue>, new()
        where TValue : struct
    {
        var obj = Object(name, parent);
        var text = obj.AddComponent<Text>();
        var counter = obj.AddComponent<T>();
        counter.TargetText = text;
        return counter;
    }

    private static string Shown(Component counter) => counter.GetComponent<Text>().text;

    /// <summary>
    /// A track counts only while it has a state and its source is really playing, so a track kept
    /// after its sound ended does not appear here.
    /// </summary>
    private string[] Playing() =>
        [
            .. world
                .Player.GetTrackManager<SETrackManager>("se")
                .Tracks.Where(t => t.state is not null && t.Source is { isPlaying: true })
                .Select(t => t.ClipName),
        ];

    /// <summary>
    /// Converts at 60 frames a second, rounds up and adds one frame, so that a cue due exactly at
    /// that time has passed: 0.5 s gives 30 + 1 = 31 frames.
    /// </summary>
    private void Seconds(float seconds) => world.Frames((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>
    /// The condition is tested before each frame, so nothing is stepped if it already holds. The
    /// default limit of 1200 frames is 20 seconds at 60 a second; after that the test fails with
    /// the text in what instead of looping on.
    /// </summary>
    private void Until(Func<bool> done, string what, int frames = 1200)
    {
        for (var i = 0; i < frames && !done(); i++)
            world.Frames(1);
        Assert.True(done(), what);
    }

    // A clip on its own animator whose key events call the view's steps by number; "END" takes it to its end.
    private Animator StepClip(SceneObject view, string name, string function, params (float time, int step)[] steps)
    {
        // The clip lives on a child of its own, but its cues go to the view's object through
        // receiver. The view only gets the animator back, and raising START or END on it is what
        // runs or ends the clip.
        var holder = Object(name, view);
        var clip = holder.AddComponent<MovieClip>();
        clip.animator = holder.AddComponent<Animator>();
        clip.receiver = view;
        clip.trigger = "START";
        clip.endOn = ["END"];
        clip.cues =
        [
            .. steps.Select(s => new MovieClip.Cue
            {
                time = s.time,
                send = function,
                number = s.step,
            }),
        ];
        return clip.animator;
    }

    /// <summary>
    /// The pause in seconds between two steps of the staged ranking clips; the tests wait in
    /// multiples of it, so clip and waits change together.
    /// </summary>
    private const float ScoreStep = 0.35f;

    /// <summary>
    /// The division step / 2 is on integers, so the time of a count is added after steps 1, 3 and
    /// 5. With a count length c the seven steps fall at 0, 0.35, 0.7 + c, 1.05 + c, 1.4 + 2c, 1.75
    /// + 2c and 2.1 + 3c seconds.
    /// </summary>
    private BattleResultRankingUIView Ranking(bool rankIn)
    {
        var view = Object("Ranking").AddComponent<BattleResultRankingUIView>();
        // The steps as the layout's clips call them: a pause after each, a count's length more after a count.
        view.animScore = StepClip(
            view.sceneObject,
            "ScoreClip",
            nameof(BattleResultRankingUIView.CallScoreFunction),
            [.. Enumerable.Range(0, 7).Select(step => (ScoreStep * step + view.secCountUp * (step / 2), step))]
        );
        // Two steps only: step 0 at 0.35 s and step 1 at 0.7 s plus one count length, which leaves
        // the count started by step 0 room to finish.
        view.animRank = StepClip(
            view.sceneObject,
            "RankClip",
            nameof(BattleResultRankingUIView.CallRankFunction),
            (ScoreStep, 0),
            (ScoreStep * 2 + view.secCountUp, 1)
        );
        view.AddBank(bank);
        view.scoreContainer = Object("Score", view.sceneObject);
        view.countTechnicalScore = Counter<CountNumInt, int>("Technical", view.scoreContainer);
        view.countTimeScore = Counter<CountNumInt, int>("Time", view.scoreContainer);
        view.countTotal = Counter<CountNumInt, int>("Total", view.scoreContainer);
        view.rankDataPlayer = Object("Player", view.sceneObject).AddComponent<ModalRankListInfo>();
        var score = Object("Score", view.rankDataPlayer.sceneObject);
        var scoreLabel = score.AddComponent<Text>();
        view.rankDataPlayer.textScore = score.AddComponent<XIUIText>();
        view.rankDataPlayer.textScore.Label = scoreLabel;
        // The numbers differ wherever a test must tell them apart: the player goes from 900 to
        // 1500 points and from rank 12 to rank 9, where the other player stands with 1400.
        view.viewModel = new BattleResultRanking
        {
            numTechnicalScore = 1200,
            numTimeScore = 300,
            numTotal = 1500,
            isHighScore = true,
            isRankIn = rankIn,
            rankDataPlayerBefore = new ModalRankList.RankData { numEventRank = 12, numEventScore = 900 },
            rankDataPlayerAfter = new ModalRankList.RankData { numEventRank = 9, numEventScore = 1500 },
            rankDataOther = new ModalRankList.RankData { numEventRank = 9, numEventScore = 1400 },
        };
        // The data and the references must be in place before Initialize. No entry clip is staged
        // for this page, so the call that would report the contents as in is made by hand, and the
        // score steps then run with the frames.
        view.Initialize();
        view.OnContaintsInFinished();
        return view;
    }

    // The prompt is the staged clip of the touch animator: "IN" brings it in, "WAIT" takes it away, in the order raised.
    [Fact]
    public void The_touch_prompt_comes_with_the_score_s_end_and_goes_with_the_touch_that_starts_the_rank_lines()
    {
        // The prompt is wired after Ranking has started the page but before any frame has passed,
        // so the view finds the animator by the time the score steps end.
        var view = Ranking(rankIn: true);
        var contents = Object("Contents", view.sceneObject);
        var prompt = Object("Prompt", contents);
        view.animTouchScreen = contents.AddComponent<Animator>();
        var poses = contents.AddComponent<TriggerPoses>();
        poses.animator = view.animTouchScreen;
        poses.poses.Add(
            new TriggerPoses.Pose
            {
                trigger = "IN",
                show = "Prompt",
                sendsKeyEvent = false,
            }
        );
        poses.poses.Add(new TriggerPoses.Pose { trigger = "WAIT", sendsKeyEvent = false });
        // Hidden by hand at the start, so that only an IN raised by the view can make it active.
        prompt.SetActive(false);

        Until(() => view.state == BattleResultRankingUIView.State.ScoreSkip, "the score steps to end");
        Assert.True(prompt.activeSelf);
        view.OnTouchScreen();
        Assert.False(prompt.activeSelf);
        // No second touch is given here: the rank lines reach Finished through their own clip, and
        // the prompt must then come in again.
        Until(() => view.state == BattleResultRankingUIView.State.Finished, "the rank lines to end");
        Assert.True(prompt.activeSelf);
    }

    [Fact]
    public void The_scores_count_one_after_another_with_the_counting_sound_and_the_rank_lines_play_as_their_own_step()
    {
        var view = Ranking(rankIn: true);
        // 0.25 s is still before step 1 at 0.35 s, so no count may be heard; the further 0.2 s
        // goes past it and the first count must sound.
        Seconds(ScoreStep - 0.1f);
        Assert.DoesNotContain(CountSe, Playing());
        Seconds(0.2f);
        Assert.Contains(CountSe, Playing());
        Until(() => view.state == BattleResultRankingUIView.State.ScoreSkip, "the score steps to end");
        Assert.Equal(
            ("1200", "300", "1500"),
            (Shown(view.countTechnicalScore), Shown(view.countTimeScore), Shown(view.countTotal))
        );
        Assert.DoesNotContain(CountSe, Playing());

        // The score has already ended, so this touch moves on to the rank lines: the score
        // container goes away and the player's line still shows the earlier 900 points.
        view.OnTouchScreen();
        Assert.Equal(BattleResultRankingUIView.State.RankData, view.state);
        Assert.False(view.scoreContainer.activeSelf);
        Assert.Equal("900", view.rankDataPlayer.textScore.Text);
        // This wait just passes step 0 of the rank clip, which brings the new score. Step 1 is
        // still at least 0.35 s off, so the state has to remain RankData.
        Seconds(ScoreStep);
        Assert.Equal("1500", view.rankDataPlayer.textScore.Text);
        Assert.Equal(BattleResultRankingUIView.State.RankData, view.state);
        Until(() => view.state == BattleResultRankingUIView.State.Finished, "the rank lines to end by themselves");
    }

    [Fact]
    public void A_touch_during_the_rank_lines_finishes_them_with_their_decoration_sound()
    {
        var view = Ranking(rankIn: true);
        // The same call does something different in each state. The first touch, with the scores
        // still running, puts the final numbers up at once and stops at ScoreSkip; the second
        // opens the rank lines and the third finishes them.
        view.OnTouchScreen();
        Assert.Equal((BattleResultRankingUIView.State.ScoreSkip, "1500"), (view.state, Shown(view.countTotal)));
        view.OnTouchScreen();
        view.OnTouchScreen();
        world.Frames(2);
        Assert.Equal(BattleResultRankingUIView.State.Finished, view.state);
        Assert.Equal("1500", view.rankDataPlayer.textScore.Text);
        Assert.Contains("anim_clearrank_s_decoration", Playing());
        Assert.Contains("anim_rank_up", Playing());
        // Set only now, after the three touches that finished the steps, so the counter sees just
        // what happens from Finished on.
        var left = 0;
        view.viewModel.actTouchScreen = () => left++;
        // Waits beyond the rank clip's last cue at 0.7 s plus a count length. A late step of the
        // skipped clip must not move the view out of Finished; only then does a touch leave the
        // page, and once.
        Seconds(view.secCountUp + ScoreStep * 2);
        Assert.Equal(BattleResultRankingUIView.State.Finished, view.state);
        view.OnTouchScreen();
        Assert.Equal(1, left);
    }

    [Fact]
    public void A_rank_line_filled_again_for_a_player_without_an_emblem_shows_none()
    {
        // Ranking rows are reused as the list scrolls: the last player's emblem must not stay on the next one.
        var line = Object("Line").AddComponent<ModalRankListInfo>();
        // Kept out of sight, the picture only takes the name it would load.
        line.sceneObject.SetActive(false);
        line.emblemImage = Object("Emblem", line.sceneObject).AddComponent<LoadImage>();
        line.SetData(new ModalRankList.RankData { emblemAssetString = "emblem3" }, false);
        Assert.Equal("emblem3", line.emblemImage.assetString);
        // The same line object is filled a second time with data that names no emblem, so the name
        // left by the first SetData has to be overwritten and not merely skipped.
        line.SetData(new ModalRankList.RankData(), false);
        Assert.Equal("", line.emblemImage.assetString);
    }

    /// <summary>
    /// For tests that do not look at icons: the view then has no icon setter. Each tuple is one
    /// reward line, with its points before and after and the two ends of its gauge.
    /// </summary>
    private BattleEventPointUIView EventPoint(params (int before, int after, int min, int max)[] lines) =>
        EventPoint(null, lines);

    private BattleEventPointUIView EventPoint(
        ZUIScripts.IconButtonSetter setter,
        params (int before, int after, int min, int max)[] lines
    )
    {
        // The view's own secCountUp is read below for the carousel and the entry clip, so both
        // keep in step with its counts.
        var view = Object("EventPoint").AddComponent<BattleEventPointUIView>();
        view.AddBank(bank);
        view.countGetClear = Counter<CountNum, float>("Clear", view.sceneObject);
        view.countGetDrop = Counter<CountNum, float>("Drop", view.sceneObject);
        view.countGetTotal = Counter<CountNum, float>("Got", view.sceneObject);
        view.countTotal = Counter<CountNum, float>("Total", view.sceneObject);
        // The carousel as the view lays it out: pages a row wide side by side, turning on by itself between lines.
        var carousel = Object("Rewards", view.sceneObject).AddComponent<CarouselRect>();
        carousel.content = Object("Content", carousel.sceneObject).GetComponent<RectTransform>();
        // A page stays for two count lengths, so a line's count of one length fits in before the
        // carousel turns on by itself.
        carousel.m_AutoMoveDuration = view.secCountUp * 2;
        carousel.m_OnChangedPage.AddListener(view.OnChangePage);
        carousel.m_OnScrollEnd.AddListener(view.OnScrollEnd);
        view.scrollView = carousel;
        view.cautionEmpty = Object("Empty", view.sceneObject);
        view.touchArea = Object("Touch", view.sceneObject);
        // The rows in rewardList are made from this template, so each part a row needs, from
        // counter and gauge to emblem and icon container, has to be attached before Initialize.
        var template = Object("Reward", view.sceneObject).AddComponent<BattleEventPointReward>();
        template.rectTransform = template.GetComponent<RectTransform>();
        template.rectTransform.sizeDelta = new Vector2(600f, 200f);
        template.iconButtonContainer = Object("Icon", template.sceneObject).GetComponent<RectTransform>();
        template.emblem = Object("Emblem", template.sceneObject).AddComponent<LoadImage>();
        template.countEp = Counter<CountNum, float>("Points", template.sceneObject);
        template.gauge = Object("Gauge", template.sceneObject).AddComponent<AnimationBar>();
        view.rewardTemplate = template;
        view.iconButtonSetter = setter;
        // The entry clip as the layout has it: the contents in at once, then one count a count's length apart.
        var entry = Object("In", view.sceneObject).AddComponent<MovieClip>();
        view.transitionAnimator = entry.animator = entry.sceneObject.AddComponent<Animator>();
        entry.receiver = view.sceneObject;
        entry.trigger = "IN";
        entry.endOn = ["SKIP"];
        entry.cues =
        [
            .. new[]
            {
                nameof(view.OnContaintsInFinished),
                nameof(view.SetSkipEnabled),
                nameof(view.SetRewardFrom),
                nameof(view.SetCounterGetClear),
                nameof(view.SetCounterGetDrop),
                nameof(view.SetCounterGetTotal),
                nameof(view.SetCounterTotal),
                nameof(view.SetReward),
            }.Select((step, i) => new MovieClip.Cue { time = view.secCountUp * Math.Max(0, i - 3), send = step }),
        ];
        // The clear and drop points add up to the total got, 200 + 50 = 250, and the four numbers
        // all differ, so a counter filled from the wrong field shows up in Totals.
        view.viewModel = new BattleEventPoint
        {
            numGetClear = 200,
            numGetDrop = 50,
            numGetTotal = 250,
            numTotal = 1250,
            rewards =
            [
                .. lines.Select(l => new BattleEventPoint.Reward
                {
                    numEpBefore = l.before,
                    numEpAfter = l.after,
                    numEpMin = l.min,
                    numEpMax = l.max,
                }),
            ],
        };
        // Initialize builds the rows, ContaintsIn starts the entry clip, and the one frame lets
        // the cues at time 0 run. Callers therefore get a view whose first number is already
        // counting.
        view.Initialize();
        view.ContaintsIn();
        world.Frames(1);
        return view;
    }

    private static string[] Totals(BattleEventPointUIView view) =>
        [.. new[] { view.countGetClear, view.countGetDrop, view.countGetTotal, view.countTotal }.Select(Shown)];

    private static string[] Points(BattleEventPointUIView view) =>
        [.. view.rewardList.Select(row => Shown(row.countEp))];

    [Fact]
    public void A_skip_during_a_reward_line_finishes_that_line_only_and_the_next_runs_after_it()
    {
        var view = EventPoint((900, 1000, 500, 1000), (1000, 1250, 1000, 1500));
        // SetReward comes at four count lengths, so 0.2 s more lands inside the first line's
        // count.
        Seconds(view.secCountUp * 4 + 0.2f);
        Assert.True(view.rewardList[0].gauge.IsCounting);
        Assert.Contains(CountSe, Playing());

        view.OnClickSkip();
        world.Frames(2);
        // The two equal texts mean different things: the first row has reached its end value of
        // 1000, while the second still shows the 1000 it starts from. The isCounted flags tell
        // them apart.
        Assert.Equal(["1000", "1000"], Points(view));
        Assert.Equal((true, false), (view.rewardList[0].isCounted, view.rewardList[1].isCounted));
        Assert.Contains("anim_disp_reword", Playing());
        Assert.DoesNotContain(CountSe, Playing());
        // Nothing takes a touch that would leave the page while the lines still count.
        Assert.False(view.touchArea.activeSelf);

        // No call turns the page; the skip must have left the carousel's own turning alive, or the
        // second line would not start.
        Until(() => view.rewardList[1].gauge.IsCounting, "the carousel to turn to the second line by itself");
        Assert.Equal(1, view.scrollView.GetCurrentPageIndex());
        Until(() => view.touchArea.activeSelf, "the last line to end and offer the touch");
        Assert.Equal(["1000", "1250"], Points(view));
        // After the last line the carousel must stop turning by itself, or it would leave the page
        // the player is looking at.
        Assert.False(view.scrollView.AutoMove);
        var left = 0;
        view.viewModel.actTouchScreen = () => left++;
        // The call that finished a line earlier now leaves the page, since no line is left to
        // count.
        view.OnClickSkip();
        Assert.Equal(1, left);
    }

    [Fact]
    public void A_skip_before_any_line_ran_shows_the_points_and_the_first_line_then_the_carousel_moves_on()
    {
        var view = EventPoint((900, 1000, 500, 1000), (1000, 1250, 1000, 1500));
        // Six frames in, counting the one in EventPoint, the entry clip is still at its first
        // number, well before SetReward at four count lengths. Both rows show the points they
        // start from.
        world.Frames(5);
        Assert.Contains(CountSe, Playing());
        Assert.Equal((0, 2), (view.scrollView.GetCurrentPageIndex(), view.scrollView.GetPageCount()));
        Assert.All(view.rewardList, row => Assert.Same(view.scrollView.content, row.transform.parent));
        Assert.Equal(["900", "1000"], Points(view));
        // One skip ends the entry clip, puts up all four totals and completes the first line, but
        // leaves the second at its starting 1000 until the carousel has turned.
        view.OnClickSkip();
        world.Frames(2);
        Assert.Equal(["200", "50", "250", "1250"], Totals(view));
        Assert.Equal(["1000", "1000"], Points(view));
        Assert.DoesNotContain(CountSe, Playing());
        Assert.Contains("anim_disp_reword", Playing());
        Assert.False(view.touchArea.activeSelf);
        Until(() => view.rewardList[1].gauge.IsCounting, "the second line to run by itself");
        Assert.Equal(1, view.scrollView.GetCurrentPageIndex());

        // With a single line the skip completes everything there is, so the touch area must be
        // active at once, before another frame passes. The five waits of a count length then go
        // past the last cue, at four.
        var single = EventPoint((1000, 1250, 1000, 1500));
        single.OnClickSkip();
        Assert.True(single.touchArea.activeSelf);
        Assert.Equal(["1250"], Points(single));
        // The skip ended the entry clip: none of its later steps counts a number again or restarts the line.
        for (var step = 0; step < 5; step++)
        {
            Seconds(single.secCountUp);
            Assert.Equal(["200", "50", "250", "1250"], Totals(single));
            Assert.Equal(["1250"], Points(single));
            Assert.False(single.rewardList[0].gauge.IsCounting);
        }
    }

    [Theory]
    [InlineData(ViewModel.IconButtonType.Vek, typeof(VekIconButton))]
    [InlineData(ViewModel.IconButtonType.Gear, typeof(GearIconButton))]
    [InlineData(ViewModel.IconButtonType.Item, typeof(ItemIconButton))]
    [InlineData(ViewModel.IconButtonType.Emblem, null)]
    [InlineData(ViewModel.IconButtonType.Chara, null)]
    public void A_reward_line_shows_the_icon_of_its_kind_made_by_the_views_icon_setter(
        ViewModel.IconButtonType type,
        Type? icon
    )
    {
        // The three templates carry different button types, so the type of the button found in the
        // row shows which template was copied.
        var setter = Object("Setter").AddComponent<ZUIScripts.IconButtonSetter>();
        setter.vekIconTemplate = Object("Vek", setter.sceneObject).AddComponent<VekIconButton>();
        setter.gearIconTemplate = Object("Gear", setter.sceneObject).AddComponent<GearIconButton>();
        setter.itemIconTemplate = Object("Item", setter.sceneObject).AddComponent<ItemIconButton>();
        // EventPoint has already initialized the view once. The reward is changed afterwards, so
        // the second Initialize has to bring the new kind into the row, with no icon left over
        // from the first.
        var view = EventPoint(setter, (900, 1000, 500, 1000), (1000, 1250, 1000, 1500));
        var line = view.viewModel.rewards[0];
        line.rewardType = type;
        line.rewardEmblem.assetString = "emblem7";
        view.Initialize();

        var row = view.rewardList[0];
        // Passing true also finds inactive buttons, so an extra icon that is merely hidden fails
        // the comparison as well.
        var made = row.iconButtonContainer.sceneObject.GetComponentsInChildren<IconButton>(true);
        Assert.Equal(icon is null ? [] : [icon], made.Select(button => button.GetType()));
        Assert.All(made, button => Assert.Equal(Vector3.one, button.transform.localScale));
        // Emblem and Chara have no button, so both model and bound are null for them and
        // Assert.Same holds; for the other kinds the button must be bound to the very model object
        // of this reward and not to a copy.
        ViewModel model = type switch
        {
            ViewModel.IconButtonType.Vek => line.rewardVek,
            ViewModel.IconButtonType.Gear => line.rewardGear,
            ViewModel.IconButtonType.Item => line.rewardItem,
            _ => null,
        };
        ViewModel bound = made.FirstOrDefault() switch
        {
            VekIconButton vek => vek.viewModel,
            GearIconButton gear => gear.viewModel,
            ItemIconButton item => item.viewModel,
            _ => null,
        };
        Assert.Same(model, bound);
        // Only the Emblem kind shows the emblem picture. Chara gets neither a button nor an
        // emblem, so its row stays without a picture.
        Assert.Equal(type == ViewModel.IconButtonType.Emblem, row.emblem.sceneObject.activeSelf);
        if (type == ViewModel.IconButtonType.Emblem)
            Assert.Equal("emblem7", row.emblem.assetString);
        Assert.False(setter.itemIconTemplate.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(ViewModel.IconButtonType.Vek, typeof(VekIconButton))]
    [InlineData(ViewModel.IconButtonType.Gear, typeof(GearIconButton))]
    [InlineData(ViewModel.IconButtonType.Item, typeof(ItemIconButton))]
    [InlineData(ViewModel.IconButtonType.Emblem, null)]
    public void The_event_reward_shows_one_icon_of_its_kind_at_the_views_scale(
        ViewModel.IconButtonType type,
        Type? icon
    )
    {
        var view = Object("Reward").AddComponent<BattleEventRewardUIView>();
        var setter = view.sceneObject.AddComponent<ZUIScripts.IconButtonSetter>();
        setter.vekIconTemplate = Object("Vek", view.sceneObject).AddComponent<VekIconButton>();
        setter.gearIconTemplate = Object("Gear", view.sceneObject).AddComponent<GearIconButton>();
        setter.itemIconTemplate = Object("Item", view.sceneObject).AddComponent<ItemIconButton>();
        view.iconButtonSetter = setter;
        view.iconButtonContainer = Object("Icon", view.sceneObject).GetComponent<RectTransform>();
        view.iconButtonScale = 2f;
        // Starts with an Item so that every case, Item included, goes through a replacement: the
        // second Initialize must leave one icon and not two, and none at all for an emblem.
        view.viewModel = new BattleEventReward { rewardType = ViewModel.IconButtonType.Item };
        // A second reward in the same view replaces the first one's icon.
        view.Initialize();
        view.viewModel.rewardType = type;
        view.Initialize();
        // The icons are counted one frame later, once the removal of the first one has taken
        // effect.
        world.Frames(1);

        var made = view.iconButtonContainer.sceneObject.GetComponentsInChildren<IconButton>(true);
        Assert.Equal(icon is null ? [] : [icon], made.Select(button => button.GetType()));
        // The view's scale applies to x and y only; z stays 1.
        Assert.All(made, button => Assert.Equal(new Vector3(2f, 2f, 1f), button.transform.localScale));
        // For an emblem made is empty, so this also requires Icon to be null again and not to keep
        // the earlier button.
        Assert.Same(made.FirstOrDefault(), view.Icon);
    }

    [Fact]
    public void Without_reward_lines_the_carousel_hides_behind_the_empty_caution_and_the_touch_is_offered()
    {
        // An empty list hides the carousel as soon as the view is set up, and no line is there to
        // offer the touch at its end. The touch has to come from the end of the totals' counting
        // instead.
        var view = EventPoint();
        Assert.Equal((false, true), (view.scrollView.sceneObject.activeSelf, view.cautionEmpty.activeSelf));
        Until(() => view.touchArea.activeSelf, "the counting to end and offer the touch");
        world.Frames(2);
        Assert.Equal(["200", "50", "250", "1250"], Totals(view));
    }

    /// <summary>
    /// Notes each voice request in a list and does not call the base method, so the test sees key
    /// and bank without any voice being loaded.
    /// </summary>
    public sealed class SpeakingDressGet : BattleOverlayDressGetUIView
    {
        public List<(string key, string bank)> Voices { get; } = [];

        public override void PlayVoice(string key, string bankName) => Voices.Add((key, bankName));
    }

    public sealed class SpeakingPartyIn : BattleOverlayPartyInUIView
    {
        public List<(string key, string bank)> Voices { get; } = [];

        public override void PlayVoice(string key, string bankName) => Voices.Add((key, bankName));
    }

    [Fact]
    public void The_costume_and_party_join_overlays_have_the_character_speak_as_they_come_in()
    {
        // Initialize alone must stay silent: the voice belongs to ContaintsIn. The join overlay
        // takes its bank from the view model's voiceBankName, while the costume overlay is given
        // no view model here.
        var dress = Object("Dress").AddComponent<SpeakingDressGet>();
        dress.Initialize();
        Assert.Empty(dress.Voices);
        dress.ContaintsIn();
        Assert.Equal([("clothes_get", "")], dress.Voices);

        var join = Object("Join").AddComponent<SpeakingPartyIn>();
        join.viewModel = new BattleOverlayPartyIn { voiceBankName = "ch0003" };
        join.Initialize();
        join.ContaintsIn();
        Assert.Equal([("party_in", "ch0003")], join.Voices);
    }

    /// <summary>
    /// Builds and starts a join overlay. classNumber is the class after the join, classNumberGet
    /// how much of it was gained and pieces the amount of memory pieces; showItemDialogWait is
    /// fixed at 0.5 s so the tests can wait just past it.
    /// </summary>
    private SpeakingPartyIn PartyIn(int classNumber, int classNumberGet, int pieces, int tips)
    {
        var join = Object("Join").AddComponent<SpeakingPartyIn>();
        Text Label(string name, SceneObject parent) => Object(name, parent).AddComponent<Text>();
        join.textCharacterName2 = Label("Caption", join.sceneObject);
        join.characterRankup = Object("Rankup", join.sceneObject);
        join.characterRankBeforeText = Label("Before", join.characterRankup);
        join.characterRankAfterText = Label("After", join.characterRankup);
        join.persolanSkillUpText = Label("Skill", join.characterRankup);
        join.getTipInCharaRankup = Label("Tip", join.characterRankup);
        join.memoryPiece = Object("Memory", join.sceneObject);
        join.memoryPieceAnimator = join.memoryPiece.AddComponent<Animator>();
        join.memoryPieceNumText = Label("Count", join.memoryPiece);
        join.getTipInMemoryPiece = Label("Tip", join.memoryPiece);
        join.showItemDialogWait = 0.5f;
        join.viewModel = new BattleOverlayPartyIn
        {
            classNumber = classNumber,
            classNumberGet = classNumberGet,
            classOverItemAmount = pieces,
            hasPersonalSkill = true,
            numGetTip = tips,
        };
        join.Initialize();
        join.ContaintsIn();
        return join;
    }

    /// <summary>
    /// The overlay hides these texts by their scale and leaves their objects active, so activeSelf
    /// would not tell whether one is shown.
    /// </summary>
    private static bool Visible(Text text) => text.transform.localScale == Vector3.one;

    [Fact]
    public void A_join_that_raised_the_class_shows_the_ranks_the_skill_and_the_chips_after_its_wait()
    {
        // Class 5 with 2 gained gives 5 - 2 = 3 as the rank before and 5 as the rank after. The
        // caption is hidden from the start because the class was raised, yet the panel waits its
        // 0.5 s.
        var join = PartyIn(5, 2, 0, 10);
        Assert.False(Visible(join.textCharacterName2));
        Assert.False(join.characterRankup.activeSelf);

        Seconds(0.6f);
        Assert.True(join.characterRankup.activeSelf);
        Assert.Equal(("＋3", "＋5"), (join.characterRankBeforeText.text, join.characterRankAfterText.text));
        Assert.True(Visible(join.persolanSkillUpText));
        Assert.True(Visible(join.getTipInCharaRankup));
        Assert.Equal("10チップを獲得しました", join.getTipInCharaRankup.text);
        // 3.1 s in all, longer than the 2.6 s after which the memory panel is up in the test with
        // pieces, so a panel following late would be caught.
        Seconds(2.5f);
        // Without memory pieces the rank-up panel stays and no memory panel follows.
        Assert.True(join.characterRankup.activeSelf);
        Assert.False(join.memoryPiece.activeSelf);
    }

    [Fact]
    public void With_memory_pieces_as_well_the_chips_move_from_the_rank_up_panel_to_the_memory_panel()
    {
        var join = PartyIn(5, 2, 3, 10);
        // While the rank-up panel is up it must leave the chip text out, because that text is
        // shown on the memory panel that follows; otherwise the same gain would be announced
        // twice.
        Seconds(0.6f);
        Assert.True(join.characterRankup.activeSelf);
        Assert.False(Visible(join.getTipInCharaRankup));
        Assert.False(join.memoryPiece.activeSelf);

        Seconds(2f);
        Assert.False(join.characterRankup.activeSelf);
        Assert.True(join.memoryPiece.activeSelf);
        Assert.Equal("×3", join.memoryPieceNumText.text);
        Assert.True(Visible(join.getTipInMemoryPiece));
        Assert.Equal("10チップを獲得しました", join.getTipInMemoryPiece.text);
    }

    [Fact]
    public void A_plain_join_keeps_its_caption_and_sending_it_out_stops_the_panels_before_they_show()
    {
        // No class gained, no pieces and no chips: the caption stays and no panel opens, even
        // though PartyIn always sets hasPersonalSkill.
        var plain = PartyIn(1, 0, 0, 0);
        Assert.True(Visible(plain.textCharacterName2));
        Seconds(3f);
        Assert.False(plain.characterRankup.activeSelf);
        Assert.False(plain.memoryPiece.activeSelf);

        var leaving = PartyIn(5, 2, 3, 10);
        var left = false;
        // Sent out before the 0.5 s wait is over. The 3 s then cover the times at which both
        // panels would have opened, so a wait that went on after leaving would show here.
        leaving.ContaintsOut(() => left = true);
        Seconds(3f);
        Assert.True(left);
        Assert.False(leaving.characterRankup.activeSelf);
        Assert.False(leaving.memoryPiece.activeSelf);
    }

    [Fact]
    public void A_reward_gauge_set_before_its_line_is_first_shown_keeps_its_full_width()
    {
        var view = EventPoint((900, 1000, 500, 1000), (1000, 1250, 1000, 1500));
        // The second row's line starts at its minimum, 1000 in a range from 1000 to 1500, so
        // SetRewardFrom sets its bar before the row is first shown.
        view.rewardList[1].gauge.rect = null;
        var fill = Object("Fill", view.rewardList[1].gauge.sceneObject).GetComponent<RectTransform>();
        fill.sizeDelta = new Vector2(494f, -6f);
        view.rewardList[1].gauge.rect = fill;
        view.SetRewardFrom();
        view.rewardList[1].sceneObject.SetActive(true);
        view.rewardList[1].gauge.Set(0.5f);
        // Half of the full 494 is 247, and the height of -6 is untouched. Had the full width been
        // read from a bar already shortened, the result would be smaller.
        Assert.Equal(new Vector2(247f, -6f), fill.sizeDelta);
    }

    [Fact]
    public void An_item_drop_shows_the_icon_of_its_own_item()
    {
        var view = Object("Result").AddComponent<BattleResultUIView>();
        var pre = Object("Pre", view.sceneObject);
        view.itemPreContainer = pre.GetComponent<RectTransform>();
        var row = Object("Drop", pre).AddComponent<BattleResultGroupItem>();
        row.parent = Object("Icon", row.sceneObject).AddComponent<CanvasGroup>();
        view.itemTemplate = row;
        view.itemIconTemplate = Object("ItemIcon", view.sceneObject).AddComponent<ItemIconButton>();
        var drop = new DropItem { itemType = DropItem.ItemType.Item };
        drop.item.assetString = "lamp";
        // No characters are needed for this test, so their list is emptied and InitializeData only
        // has the one drop to lay out.
        view.viewModel.characterListBefore = [];
        view.viewModel.dropItems = [drop];
        view.InitializeData();
        // Looks below the new row's own parent group, inactive objects included: exactly one icon,
        // bound to the drop's own item object, while the template it was copied from stays hidden.
        var icon = Assert.Single(view.itemList).parent.GetComponentsInChildren<ItemIconButton>(true).Single();
        Assert.Same(drop.item, icon.viewModel);
        Assert.False(view.itemIconTemplate.sceneObject.activeSelf);
    }
}
