/*
 * Runs the movie clips, managers and views of the draw movies in a small scene and checks what
 * they stage, call and skip. A test builds its objects with the helpers at the end of the class,
 * hands results to a manager's Initialize or sets a trigger on a clip's animator, and then moves
 * virtual time on with Frames, sixty frames to the second. Outcomes are read from the scene, from
 * the managers' fields, from a Receiver that records the calls it gets, or from the log.
 * Initialize comes before StartAnimation or the scene events, since it builds the holders and
 * copies that these act on.
 */
using Client.Tests.Data;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.Lottery;
using Engine;
using Engine.UI;
using Nemor;
using ViewModelBase = Nemor.ViewModel.ViewModel;

namespace Client.Tests.Lottery;

/// <summary>The draw movies: which results they stage, their clip's cues and jump, and the gates and skips of a manager.</summary>
[Collection("Kernel")]
public sealed class LotteryMovieTests : LotteryMovieFixture
{
    [Fact]
    public void The_weapon_movie_stages_only_weapons_and_characters_so_later_results_keep_their_places()
    {
        // All three rows share group 1, the group that Drawn refers to, and the plain item sits
        // between two weapons so that leaving it out has an effect on what follows.
        MasterTables.Put(
            b =>
                [
                    MasterLotteryItemRow.CreateMasterLotteryItemRow(
                        b,
                        group_id: 1,
                        id: 1,
                        type: RewardType.VEK,
                        value: 10,
                        amount: 1,
                        level: 1
                    ),
                    MasterLotteryItemRow.CreateMasterLotteryItemRow(
                        b,
                        group_id: 1,
                        id: 2,
                        type: RewardType.ITEM,
                        value: 30,
                        amount: 2
                    ),
                    MasterLotteryItemRow.CreateMasterLotteryItemRow(
                        b,
                        group_id: 1,
                        id: 3,
                        type: RewardType.VEK,
                        value: 10,
                        amount: 1,
                        level: 1
                    ),
                ],
            MasterLotteryItem.GetRootAsMasterLotteryItem
        );
        var draw = new LotteryDrawDataStruct { lottery_items = [Drawn(1), Drawn(2), Drawn(3, isNew: true)] };

        var staged = LotteryAnimationVEKState.CreateResultItems(draw, store.characters);

        // Three results are drawn and two are staged: the item is dropped with a log line and the
        // list closes up, so the third draw becomes index 1. It is recognised by isNew, which is
        // set on that draw alone.
        Assert.Equal(
            [ViewModelBase.IconButtonType.Vek, ViewModelBase.IconButtonType.Vek],
            staged.Select(r => r.iconButtonType)
        );
        Assert.True(staged[1].vek.isNew);
        Assert.Contains(logged, message => message.text == "unsupport icon button type : Item");
    }

    [Fact]
    public void A_clip_calls_its_cues_in_time_order_and_a_jump_sets_the_scene_without_calling_what_it_passes()
    {
        // Clip has cues at 0, 1 and 2 seconds. The first frame after the trigger reaches just the
        // one at 0, which shows the lamp and sends Begin.
        var (clip, receiver) = Clip();
        clip.animator.SetTrigger("Start");
        Frames(1);
        Assert.Equal(["Begin"], receiver.calls);
        Assert.True(clip.transform.Find("Lamp").sceneObject.activeSelf);

        // The jump lands between the cues at 1 and 2 seconds. The cue at 1 has its hide and show
        // applied, so the lamp goes and the beam comes, but its Charge is not sent.
        clip.Jump(1.5f);
        Frames(1);
        Assert.Equal(["Begin"], receiver.calls);
        Assert.False(clip.transform.Find("Lamp").sceneObject.activeSelf);
        Assert.True(clip.transform.Find("Beam").sceneObject.activeSelf);
        // Time has moved on from 1.5 by 41 frames to about 2.18 seconds, so the cue at 2 is passed
        // in normal play and sends Reveal with its number 7. Charge stays absent from the list,
        // which shows that the jump did not merely put it off.
        Frames(40);
        Assert.Equal(["Begin", "Reveal:7"], receiver.calls);
        Assert.Empty(clip.Mistakes());
    }

    // An end trigger leaves the clip at its last pose, playing or not yet started, and nothing it passes is called.
    [Fact]
    public void An_end_trigger_sets_the_clips_last_pose_and_calls_none_of_the_cues_it_passes()
    {
        var (clip, receiver) = Clip();
        // The second clip gets no start trigger, so it covers an end that arrives before the clip
        // has begun.
        var (waiting, unheard) = Clip();
        foreach (var c in new[] { clip, waiting })
            c.endOn = ["END"];
        clip.animator.SetTrigger("Start");
        Frames(1);
        clip.animator.SetTrigger("END");
        // An update by zero time makes the animator deal with END now. The pose is read into a
        // tuple before more frames run, so it can come from the trigger alone and not from the
        // cues at 1 and 2 seconds being played.
        clip.animator.Update(0f);
        var ended = (
            clip.transform.Find("Lamp").sceneObject.activeSelf,
            clip.transform.Find("Beam").sceneObject.activeSelf
        );
        waiting.animator.SetTrigger("END");
        // 150 frames are 2.5 seconds, longer than the last cue at 2 seconds. A clip still running
        // after its end trigger would have sent Charge and Reveal by then, and the waiting clip
        // would have sent all three.
        Frames(150);

        Assert.Equal((false, true), ended);
        Assert.False(clip.animator.IsTriggerSet("END"));
        Assert.Equal(["Begin"], receiver.calls);
        Assert.Empty(unheard.calls);
        Assert.True(waiting.transform.Find("Beam").sceneObject.activeSelf);
        Assert.False(waiting.isPlaying);
    }

    // The animator updated by zero time starts its clip now, its first cues called; a disabled clip waits.
    [Fact]
    public void A_clip_starts_at_its_animators_update_by_zero_time_and_the_gear_intro_starts_so()
    {
        var (clip, receiver) = Clip();
        clip.animator.SetTrigger("Start");
        clip.animator.Update(0f);
        Assert.Equal(["Begin"], receiver.calls);
        Assert.Equal(0f, clip.currentTime);
        Assert.True(clip.transform.Find("Lamp").sceneObject.activeSelf);
        Assert.False(clip.animator.IsTriggerSet("Start"));
        // While the clip is disabled the trigger is left set instead of being used up, so the
        // start is kept and not lost. It also keeps this clip from adding calls to the receiver
        // during the manager's part of the test.
        clip.enabled = false;
        clip.animator.SetTrigger("Start");
        clip.animator.Update(0f);
        Assert.True(clip.animator.IsTriggerSet("Start"));

        var manager = clip.receiver.AddComponent<GearLotteryAnimationManager>();
        var intro = new SceneObject("GearIntro").AddComponent<MovieClip>();
        intro.transform.SetParent(clip.receiver.transform, false);
        // The manager and the clip share one animator, so the trigger that the manager sets in
        // StartAnimation is the one that starts this clip. Its cue has no time set and so stands
        // at 0.
        intro.animator = manager.m_animator = intro.sceneObject.AddComponent<Animator>();
        intro.receiver = clip.receiver;
        intro.cues = [new MovieClip.Cue { send = nameof(Receiver.Charge) }];
        var atStart = new List<string>();
        // Copies the calls made so far at the moment the manager writes its start line. A look
        // after the frames had run could not tell whether the cue came before that line or after
        // it.
        void Hear(LogMessage message)
        {
            if (message.text == "start animation")
                atStart.AddRange(receiver.calls);
        }
        manager.Initialize(default, default, [], null, null);
        Log.messageLogged += Hear;
        try
        {
            manager.StartAnimation();
            Frames(10);
        }
        finally
        {
            // The log event is static and outlives the test, so the handler is taken off even when
            // the start throws.
            Log.messageLogged -= Hear;
        }
        // Begin is left from the first clip; Charge is the intro's cue at 0. Its presence in the
        // copy shows that the intro had already started when the start line was written.
        Assert.Equal(["Begin", "Charge"], atStart);
    }

    // A cue drives a setting of a component under the receiver, as a clip's curve would: a number eases to its value,
    // a switch flips, and a jump leaves each setting where the cues before it take it.
    [Fact]
    public void A_clip_drives_settings_over_time_and_a_jump_sets_them_where_the_cues_before_it_leave_them()
    {
        var (clip, _) = Clip();
        var dial = new SceneObject("Dial").AddComponent<Dial>();
        // A drive names a child of the receiver, a component on it and a setting, as in
        // 'Dial/Dial.level', so the dial has to hang under the receiver to be found.
        dial.transform.SetParent(clip.receiver.transform, false);
        // The four cues cover a switch (0 turns it off), a number that eases over a second, a
        // whole number given as 2.6 and a change at once at 3 seconds. The dial is switched off by
        // the first, yet its settings go on being driven.
        clip.cues.AddRange([
            Drive(0f, "Dial/Dial.enabled", 0f),
            Drive(0f, "Dial/Dial.level", 1f, over: 1f),
            Drive(0.25f, "Dial/Dial.steps", 2.6f),
            Drive(3f, "Dial/Dial.level", 0.25f),
        ]);
        // AddRange puts the new cues after the one at 2 seconds, so the list is put back in time
        // order. Sort does not keep the order of equal times, which does no harm here: the cues at
        // 0 act on different targets.
        clip.cues.Sort(static (a, b) => a.time.CompareTo(b.time));
        clip.animator.SetTrigger("Start");
        // One frame to start and thirty to play are half a second, so a level easing from 0 to 1
        // over one second is near 0.5. The steps cue at 0.25 seconds has passed by then, and its
        // 2.6 has been rounded to 3.
        Frames(31);
        var halfway = dial.level;
        var (enabled, steps) = (dial.enabled, dial.steps);
        // At 2 seconds the ease that began at 0 is complete, so the level is 1 although the frames
        // between were not played. The cue at 3 seconds lies ahead and must not show yet.
        clip.Jump(2f);
        Frames(1);
        var jumped = dial.level;
        // These frames take the clip to about 3.18 seconds, past the cue at 3, which has no
        // duration and so sets 0.25 in one step.
        Frames(70);

        Assert.InRange(halfway, 0.35f, 0.65f);
        Assert.Equal((false, 3), (enabled, steps));
        Assert.Equal(1f, jumped);
        Assert.Equal(0.25f, dial.level);
        Assert.Empty(clip.Mistakes());
        // The clip has had no mistakes up to here, so the one message that follows belongs to this
        // cue, whose path finds the dial but no setting of that name.
        clip.cues.Add(Drive(4f, "Dial/Dial.nothing", 1f));
        Assert.Equal(["the cue at 4 s of 'Intro' drives 'Dial/Dial.nothing', which is not there"], clip.Mistakes());
    }

    /// <summary>
    /// Has one setting of each kind that the cues drive: a float, an int to show the rounding, and
    /// the enabled switch that it inherits from Behaviour.
    /// </summary>
    public sealed class Dial : Behaviour
    {
        public float level;
        public int steps;
    }

    // A cue that takes a setting of the dial to a value, over a time or at once.
    static MovieClip.Cue Drive(float time, string drive, float to, float over = 0f) =>
        new()
        {
            time = time,
            drive = drive,
            to = to,
            over = over,
        };

    // A cue may address one of the intro's other animators: its text is the trigger, its number the animator.
    [Fact]
    public void A_cue_started_by_a_second_trigger_fires_a_trigger_on_the_other_animator_it_numbers()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<VekLotteryAnimationManager>();
        var other = new SceneObject("Beam").AddComponent<Animator>();
        // One animator is listed, so number 0 is valid and number 3 is beyond the end.
        manager.m_otherAnimatorArray = [other];
        var intro = new SceneObject("Intro");
        intro.transform.SetParent(stage.transform, false);
        var clip = intro.AddComponent<MovieClip>();
        clip.animator = intro.AddComponent<Animator>();
        // The clip's own trigger is left as it is; this adds a second one that starts it too, and
        // the test sets just the second.
        clip.alsoOn = ["Start_2"];
        clip.receiver = stage;
        MovieClip.Cue Other(string trigger, int animator) =>
            new()
            {
                send = nameof(VekLotteryAnimationManager.OtherAnimation),
                text = trigger,
                number = animator,
            };
        // Both cues go to the manager's OtherAnimation, which passes the text on as a trigger to
        // the animator at that number. The second call, with number 3, must be passed over without
        // an exception or a trigger on the wrong animator.
        clip.cues = [Other("Start", 0), Other("Far", 3)];
        Frames(1);
        clip.animator.SetTrigger("Start_2");
        Frames(1);
        // A time of zero or more marks a clip that has started. The empty list of mistakes further
        // down shows that the content check does not look at whether an animator number exists.
        Assert.True(clip.currentTime >= 0f);
        Assert.True(other.IsTriggerSet("Start"));
        Assert.False(other.IsTriggerSet("Far"));
        Assert.Empty(clip.Mistakes());
    }

    // The timeline card reveal: each clip calls its manager once; the spread colours a rarity-4 card's back too.
    [Fact]
    public void A_timeline_card_reveal_calls_each_function_once_and_colours_by_the_spread_thresholds()
    {
        var stage = new SceneObject("Reveal");
        var player = stage.AddComponent<TimelinePlayer>();
        // The player must stay still until Play is called, as the cards, the circles and the
        // timeline are put in place after it has been added.
        player.playOnStart = false;
        var manager = stage.AddComponent<Timeline_Card_11_Manager>();
        manager.LotteryResultData = stage.AddComponent<LotteryResultData>();
        manager.LotteryResultData.CardDataList =
        [
            new LotteryResultData.CardData
            {
                Rarity = 3,
                Name = "灯の剣",
                IsGot = true,
            },
            new LotteryResultData.CardData
            {
                Rarity = 4,
                Name = "潮の杖",
                IsGot = false,
            },
        ];
        manager.CardNameText = new SceneObject("Name").AddComponent<Text>();
        manager.NewText = new SceneObject("New").AddComponent<Text>();
        foreach (var i in new[] { 0, 1 })
        {
            var card = new SceneObject("Card" + i);
            card.SetActive(false);
            // The manager's colour change reaches the animator through a child called CardBack, so
            // each card needs one. The cards begin inactive, which lets the test see that CardOpen
            // switches its card on.
            new SceneObject("CardBack").transform.SetParent(card.transform, false);
            card.transform.Find("CardBack").sceneObject.AddComponent<Animator>();
            manager.CardObjectList.Add(card);
            manager.MagicCircleAnimatorList.Add(new SceneObject("Circle" + i).AddComponent<Animator>());
        }
        // The playable asset holds the text 'manager' and not the object; the player looks the
        // object up in this table when a clip is reached.
        player.references["manager"] = manager;
        // A tenth of a second's clip at its start, calling the manager's function for one card.
        TimelineClip Call(float start, string function, int card) =>
            new()
            {
                start = start,
                duration = 0.1f,
                asset = new LotteryResultPlayableAsset
                {
                    TimelineManager = "manager",
                    FuncName = function,
                    ArgInt = card,
                },
            };
        // Two clips start together at 0 and two at 0.2 seconds, so several calls fall in the same
        // frame. Shuffle names no function of the manager: it must end in a log line and not stop
        // the CardOpen beside it.
        player.timeline = new TimelineAsset
        {
            clips =
            [
                Call(0f, "ChangeColor", 0),
                Call(0f, "ChangeColor", 1),
                Call(0.2f, "CardOpen", 1),
                Call(0.2f, "Shuffle", 1),
            ],
        };
        Frames(1);
        player.Play();
        Frames(30);

        Assert.True(manager.CardObjectList[1].activeSelf);
        Assert.Equal(("RareType1", 0), (manager.MagicCircleAnimatorList[0].lastPlayed.state, 0));
        var back0 = manager.CardObjectList[0].transform.Find("CardBack").GetComponent<Animator>();
        var back1 = manager.CardObjectList[1].transform.Find("CardBack").GetComponent<Animator>();
        // Only the rarity-4 card has its back coloured: card 0, of rarity 3, plays nothing on its
        // back, while card 1 plays RareType2 there once.
        Assert.Equal((0, 1), (back0.playCount, back1.playCount));
        Assert.Equal("RareType2", back1.lastPlayed.state);
        // CardOpen was called for card 1, so the name is that card's, and 'New!' comes from its
        // IsGot being false.
        Assert.Equal(("潮の杖", "New!"), (manager.CardNameText.text, manager.NewText.text));
        Assert.Contains(logged, message => message.text == "not found method : Shuffle");
        // Played again from the start, the clips call nothing more.
        player.Pause();
        // The time goes back to 0 while the player is paused, and the thirty frames after that
        // cover both groups of clips again. The circle's count staying at 1 shows that a clip
        // which has made its call does not repeat it on a replay.
        player.time = 0f;
        player.Play();
        Frames(30);
        Assert.Equal(1, manager.MagicCircleAnimatorList[1].playCount);
    }

    [Fact]
    public void The_content_check_hears_of_a_cue_without_a_receiver_and_of_a_child_the_clip_lacks()
    {
        var (clip, _) = Clip();
        // Receiver has no method called Nowhere, and the clip's object has just the children Lamp
        // and Beam. Both gaps are reported without the clip being played, each with the cue's time
        // and the clip's name.
        clip.cues.Add(new MovieClip.Cue { time = 3f, send = "Nowhere" });
        clip.cues.Add(new MovieClip.Cue { time = 3f, show = "Missing" });
        Assert.Equal(
            [
                "the cue 'Nowhere' at 3 s of 'Intro' has no receiver on 'Stage'",
                "the cue at 3 s of 'Intro' names the child 'Missing', which it lacks",
            ],
            clip.Mistakes()
        );
    }

    [Theory]
    [InlineData(4, true, false, false)]
    [InlineData(5, false, false, true)]
    [InlineData(3, true, false, true)]
    [InlineData(4, false, true, false)]
    public void A_reveal_skip_passes_over_old_results_and_new_ones_up_to_rarity_three(
        int rarity,
        bool isNew,
        bool rarityAlone,
        bool skippable
    )
    {
        // With the flag off, an old result may be skipped at any of the rarities tried (5 here)
        // and a new one at 3 but not at 4. With the flag on, being old no longer helps: an old
        // result of rarity 4 has to be watched.
        var manager = new SceneObject("Stage").AddComponent<GearLotteryAnimationManager>();
        manager.m_isSkipableNew = rarityAlone;
        Assert.Equal(skippable, manager.JudgeSkipable(rarity, isNew));
    }

    [Fact]
    public void A_manager_starts_once_and_its_skips_land_on_the_next_result_to_watch_then_finish()
    {
        var skip = new SceneObject("Skip");
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<GearLotteryAnimationManager>();
        manager.m_skipButton = skip;
        // The managers are given their timings by hand, since no authored scene supplies them.
        // Names ending in TimeList hold seconds, those ending in WaitFrame hold frames.
        manager.m_moveGearTimeList = [0.5f, 0.5f, 0.5f];
        manager.m_gearViewTimeList = [1f, 1f, 1f];
        manager.m_appearHighRarityWaitFrame = 30f;
        manager.m_nextGearWaitFrame = 6f;
        manager.m_unidentifySourceList = new SceneObject[3];
        // One sealed template for each rarity from 3 to 5, at index 0 to 2. The copies are
        // expected to have an animator and a child called sine_container.
        for (var type = 0; type < 3; type++)
        {
            var sealedOne = new SceneObject("sealed_" + type);
            sealedOne.AddComponent<Animator>();
            new SceneObject("sine_container").transform.SetParent(sealedOne.transform, false);
            manager.m_unidentifySourceList[type] = sealedOne;
        }
        var finished = 0;
        manager.OnFinish = () => finished++;
        var lines = new List<string>();
        void Hear(LogMessage message) => lines.Add(message.text);
        manager.Initialize(default, default, [Gear(3, true), Gear(5, true), Gear(3, true)], null, null);
        // A second set-up must be ignored. Were it obeyed, its empty list would replace the three
        // results, and the steps below could not reach index 1 and 2.
        manager.Initialize(default, default, [], null, null);
        manager.StartAnimation();
        manager.StartAnimation();
        Frames(20);
        Assert.True(skip.activeSelf);
        Assert.True(manager.IsAllowGoToResult());

        // Entering the second scene takes the intro's skip away; it is OnStartScene2Result that
        // begins the reveal and offers the skip to the next new result.
        manager.OnStartScene2();
        Assert.False(skip.activeSelf);
        manager.OnStartScene2Result();
        Assert.True(manager.IsAllowGoToNextNew());
        // From the first result the skip lands on the rarity-5 one, which must be watched: no skip offered then. The
        // gear movie withdraws the skip without the line the weapon movie writes for it.
        Log.messageLogged += Hear;
        try
        {
            // The search starts after the result on show. The next one, index 1, is new and of
            // rarity 5, so it cannot be passed over and the skip stops there, as the logged index
            // says.
            manager.GoToNextNew();
        }
        finally
        {
            Log.messageLogged -= Hear;
        }
        Assert.Contains("goto next new:1", lines);
        Assert.DoesNotContain("called go to next new", lines);
        Frames(2);
        Assert.Equal(1, manager.m_openingGearNum);
        Assert.False(manager.IsAllowGoToNextNew());
        Assert.Equal(0, finished);
        // Once the rarity-5 result has been shown the last may be skipped, and nothing after it must be watched.
        Frames(170);
        Assert.Equal(2, manager.m_openingGearNum);
        Assert.True(manager.IsAllowGoToNextNew());
        Assert.Equal(0, finished);
        // Index 2 is the last and nothing behind it needs watching, so this skip has no place to
        // land and ends the movie, with one call of OnFinish and the button hidden.
        manager.GoToNextNew();
        Assert.Equal(1, finished);
        Assert.False(skip.activeSelf);
    }

    // A promoted piece enters with the plainest sealed look and keeps its own, still, hidden at the same slot; at
    // the promotion point the own look takes its place.
    [Fact]
    public void A_promoted_gear_enters_with_the_plainest_look_and_changes_to_its_own_at_the_promotion_point()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<GearLotteryAnimationManager>();
        // The sealed copies are put under this parent, so the test can count them and look at them
        // by index: first the look that enters, then the piece's own.
        manager.m_unidentifyParent = new SceneObject("Sealed");
        manager.m_moveGearTimeList = [0.5f, 0.5f, 0.5f];
        manager.m_gearViewTimeList = [1f, 1f, 1f];
        manager.m_unidentifySourceList = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            var sealedOne = new SceneObject("sealed_" + type);
            sealedOne.AddComponent<Animator>();
            var sine = new SceneObject("sine_container");
            // The floating motion is present here so that the test can see it switched off on the
            // look that waits in hiding.
            sine.AddComponent<SineAnimation>();
            sine.transform.SetParent(sealedOne.transform, false);
            manager.m_unidentifySourceList[type] = sealedOne;
        }
        var promoted = Gear(5, true);
        promoted.isPromotion = true;
        manager.Initialize(default, default, [promoted], null, null);
        manager.StartAnimation();
        Frames(5);
        var parent = manager.m_unidentifyParent.transform;
        Assert.Equal(2, parent.childCount);
        var plain = parent.GetChild(0);
        var own = parent.GetChild(1);
        // A piece of rarity 5 has template 2 as its own, but a promotion makes it enter with
        // template 0, so as not to give the rarity away. One result thus makes two copies, and the
        // equal positions let one take the other's place without a jump.
        Assert.Equal(("sealed_0", "sealed_2"), (plain.sceneObject.name, own.sceneObject.name));
        Assert.Equal(plain.localPosition, own.localPosition);
        Assert.False(own.Find("sine_container").sceneObject.GetComponent<SineAnimation>().enabled);

        // The second scene must bring out the entering look alone; switching on all the copies
        // would show the hidden one before its time.
        manager.OnStartScene2();
        Assert.True(plain.sceneObject.activeSelf);
        Assert.False(own.sceneObject.activeSelf);
        manager.OnStartScene2Result();
        // The move to the promotion point and its wait of three seconds, then the change.
        Frames(60 * 3 + 10);
        // 190 frames are the three seconds of waiting and ten frames over, enough for the change
        // to have happened.
        Assert.False(plain.sceneObject.activeSelf);
        Assert.True(own.sceneObject.activeSelf);
    }

    // The gear and reward views move to the reveal with their intro skip, so a second tap asks for the next result;
    // the weapon view waits to be told, so its second tap asks for the reveal again, which its manager ignores. The
    // end takes the touches before the state hears of it, and a tap after the end changes nothing.
    [Fact]
    public void A_movie_views_skips_follow_its_phase_and_its_end_is_reported_once_with_the_touches_off()
    {
        var view = new SceneObject("Movie").AddComponent<LotteryMovieGearUIView>();
        view.containtsCanvasGroup = new SceneObject("Contents").AddComponent<CanvasGroup>();
        var manager = new SceneObject("Stage").AddComponent<GearLotteryAnimationManager>();
        manager.m_state2FrameArray = [0f, 0f, 0f];
        view.gearLotteryAnimationManager = manager;
        var touchable = new List<bool>();
        view.viewModel = new Nemor.ViewModel.LotteryMovieGear
        {
            actFinished = () => touchable.Add(view.containtsCanvasGroup.blocksRaycasts),
        };
        view.Initialize();
        Assert.Equal(LotteryMovieGearUIView.MovieStatus.State1, view.movieStatus);
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);

        // Stands for the intro reaching the point where it offers its skip; a tap before that
        // would not be passed on.
        manager.AllowGoToResult();
        view.OnSkipMovie();
        Assert.Equal(LotteryMovieGearUIView.MovieStatus.State2, view.movieStatus);
        // The first tap does two things in one go: it tells the manager to leave the intro and
        // moves the view itself to State2, and so the next tap is taken as a wish for the next
        // result.
        Assert.True(manager.m_calledGoToResult);
        // Not yet offered, the reveal skip does nothing; offered with nothing left to watch, it ends the movie.
        view.OnSkipMovie();
        Assert.Empty(touchable);
        manager.AllowGoToNextNew();
        // Initialize left the touches off, so they are turned on by hand; otherwise the recorded
        // false would prove nothing about the end of the movie.
        view.containtsCanvasGroup.blocksRaycasts = true;
        view.OnSkipMovie();
        Assert.Equal(LotteryMovieGearUIView.MovieStatus.Finished, view.movieStatus);
        Assert.Equal([false], touchable);
        // The skip is offered once more after the end, so it is the view's Finished status that
        // has to hold the tap back, not a refusal by the manager.
        manager.AllowGoToNextNew();
        view.OnSkipMovie();
        Assert.Equal(LotteryMovieGearUIView.MovieStatus.Finished, view.movieStatus);
        Assert.Single(touchable);

        var vek = new SceneObject("VekMovie").AddComponent<LotteryMovieVekUIView>();
        var vekManager = new SceneObject("VekStage").AddComponent<VekLotteryAnimationManager>();
        vek.vekLotteryAnimationManager = vekManager;
        vek.viewModel = new Nemor.ViewModel.LotteryMovieVek();
        vek.Initialize();
        vekManager.AllowGoToResult();
        var lines = new List<string>();
        void Hear(LogMessage message) => lines.Add(message.text);
        Log.messageLogged += Hear;
        try
        {
            // Both taps reach the view and each writes its skip line, but the manager acts on the
            // first alone: it has one line for two requests. The view stays in State1, as it waits
            // for the manager to report the change.
            vek.OnSkipMovie();
            vek.OnSkipMovie();
        }
        finally
        {
            Log.messageLogged -= Hear;
        }
        Assert.Equal(LotteryMovieVekUIView.MovieStatus.State1, vek.movieStatus);
        Assert.Equal(2, lines.Count(line => line == LotteryMovieVekUIView.SkipLog));
        Assert.Single(lines, line => line == "called go to result");
    }

    // The intro skip jumps the main animator: the clip of the spark type that it started goes to the skip's frame, not
    // only the clip named as the intro.
    [Fact]
    public void The_weapon_intro_skip_jumps_the_clip_the_main_animator_started_for_its_spark_type()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<VekLotteryAnimationManager>();
        // This clip answers to the ordinary start trigger and is the one listed as the intro, but
        // the main animator belongs to the other clip. A skip that looked just at m_introClip
        // would jump the wrong one.
        var (named, _) = Clip();
        named.transform.SetParent(stage.transform, false);
        named.receiver = stage;
        var spark = new SceneObject("Spark1");
        spark.transform.SetParent(stage.transform, false);
        var clip = spark.AddComponent<MovieClip>();
        clip.animator = manager.m_animator = spark.AddComponent<Animator>();
        clip.receiver = stage;
        // The manager adds the spark type to the trigger's name, so Special1 sets Start_1 and
        // starts this clip and not the named one.
        clip.trigger = "Start_1";
        clip.length = 4f;
        manager.m_introClip = named;
        // The frame is picked by spark type. Special1 reads the middle entry, 60, and its
        // neighbours are 10, so a wrong index would show in the clip's time.
        manager.m_gotoState2FrameArray = [10, 60, 10];
        manager.Initialize(default, Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Special1, [], [], [], [], []);
        manager.StartAnimation();
        Frames(20);
        Assert.True(clip.currentTime >= 0f);
        Assert.True(manager.IsAllowGoToResult());

        manager.GoToResultScene();

        // The frame number becomes seconds through JumpSecondsPerFrame, and the result lies within
        // the clip's length of 4 seconds. The skip is used up by this: it is no longer on offer
        // afterwards.
        Assert.Equal(60 * LotteryAnimationManager.JumpSecondsPerFrame, clip.currentTime, 3);
        Assert.False(manager.IsAllowGoToResult());
    }

    // A piece without a picture name is given no loader: only the pictures that will report are waited for.
    [Fact]
    public void A_gear_movie_waits_only_for_pictures_that_have_a_name()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<GearLotteryAnimationManager>();
        // The two sources are templates made outside the stage, so the search of the stage's
        // children below finds the copies made for the movie and not the templates.
        manager.m_baseImageSource = new SceneObject("Base").AddComponent<LoadImage>();
        manager.m_gearImageSource = new SceneObject("Picture").AddComponent<LoadImage>();
        manager.Initialize(default, default, [Gear(3, true)], null, null);
        manager.StartAnimation();
        Frames(2);
        // The pair holds the loads that are waited for and those that have reported. The piece
        // from Gear has no asset name, so one load is expected and not two; a second, with no one
        // to report it, would hold the movie back for good.
        Assert.Equal((1, 0), manager.loadCounts);
        // The search takes in inactive objects too, because a loader may sit on a copy that is not
        // yet shown. A loader without a listener has a null event and is passed over.
        foreach (var picture in stage.GetComponentsInChildren<LoadImage>(true))
            picture.m_OnLoad?.Invoke();
        Frames(2);
        Assert.Equal((1, 1), manager.loadCounts);
        Assert.True(manager.m_initialized);
    }

    // A card or picture that cannot be had still reports, so the movie starts; the free treasure is its own variant;
    // an item is never new and never has the grand appearance, whatever its rarity.
    [Fact]
    public void A_reward_movie_starts_though_a_load_fails_and_stages_the_free_treasure_and_items_as_their_part_says()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<RewardLotteryAnimationManager>();
        var skip = new SceneObject("Skip");
        manager.m_skipButton = skip;
        manager.m_moveItemFrameList = [6f, 6f, 6f];
        manager.m_viewWaitFrameList = [6f, 6f, 6f];
        manager.m_appearHighRarityFrame = 6f;
        manager.m_nextMarginFrame = 1f;
        manager.m_animator = stage.AddComponent<Animator>();
        manager.m_appearHighRarityAnimator = new SceneObject("HighRarity").AddComponent<Animator>();
        manager.m_nameText = new SceneObject("Name").AddComponent<Text>();
        manager.m_loadVEKCardSource = new SceneObject("Card").AddComponent<LoadVEKCard>();
        manager.m_loadItemSource = new SceneObject("Picture").AddComponent<LoadImage>();
        manager.m_loadItemSource.m_Prefix = manager.m_loadItemSource.m_MainAssetName = "ImgItem2";
        manager.m_unidentifyItemSourceArray = [Holder("sealed"), Holder("sealed"), Holder("sealed")];
        // An authored tilt of a sealed object stays with it at the start point: only its place and size are set there.
        var tilt = Quaternion.Euler(0f, 0f, 30f);
        foreach (var sealedTemplate in manager.m_unidentifyItemSourceArray)
            sealedTemplate.transform.localRotation = tilt;
        manager.m_itemSource = Holder("display", "container");
        manager.m_vekSource = Holder("holder", "card");
        var treasure = new SceneObject("Treasure");
        // Six variants, of which the free draw uses the last, index 5. SwapObject holds them, and
        // the test looks at whether that one is switched on.
        var variants = new SceneObject[6];
        for (var v = 0; v < variants.Length; v++)
        {
            variants[v] = new SceneObject("Chest" + v);
            variants[v].transform.SetParent(treasure.transform, false);
        }
        var swap = treasure.AddComponent<Corvel.Tessaly.Animation.SwapObject>();
        swap.m_swapArray = variants;
        manager.m_swapTreasureObjectArray = [swap];
        var states = new List<LotteryMovieRewardUIView.MovieStatus>();
        var finished = 0;
        manager.OnChangeMovieState = states.Add;
        manager.OnFinish = () => finished++;

        // The three results cover a weapon whose card cannot be found, an item of rarity 5 that
        // would look grand if rarity alone decided, and an ordinary item. The lists passed as null
        // must be accepted.
        manager.Initialize(
            Nemor.ViewModel.LotteryMovieReward.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieReward.SparkEffectType.Special2,
            Nemor.ViewModel.LotteryCommon.LotteryType.Free,
            [RewardVek(3, "missing_card"), RewardItem(5, "missing_picture", "灯油の瓶"), RewardItem(3, "", "ジェム")],
            null,
            null,
            null,
            null,
            null
        );
        manager.StartAnimation();
        Frames(2);
        // Both loads have been asked for and none has answered, so the movie may not count as
        // initialised yet. It does once the two numbers are equal.
        Assert.Equal((2, 0), manager.loadCounts);
        Assert.False(manager.m_initialized);
        // The card's bundle is missing; the picture reports as a picture does, arrived or not.
        foreach (var card in stage.GetComponentsInChildren<LoadVEKCard>(true))
            card.OnError("Bundle not found: missing_card");
        foreach (var picture in stage.GetComponentsInChildren<LoadImage>(true))
            picture.m_OnLoad?.Invoke();
        Frames(10);
        Assert.Equal((2, 2), manager.loadCounts);
        Assert.True(manager.m_initialized);
        var sealedCopies = stage
            .GetComponentsInChildren<Transform>(true)
            .Where(t => t.sceneObject.name.StartsWith("sealed", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, sealedCopies.Count);
        Assert.All(sealedCopies, t => Assert.Equal(30f, t.localRotation.eulerAngles.z, 0.01f));
        Assert.True(manager.IsAllowGoToResult());
        Assert.True(variants[5].activeSelf);
        Assert.False(manager.GetResultItemParam(1).isNew);
        // Index 7 lies beyond the three results. The call gives back a parameter of type Chara
        // instead of throwing, so callers can ask past the end.
        Assert.Equal(ViewModelBase.IconButtonType.Chara, manager.GetResultItemParam(7).type);

        // The two calls together report State2 once, so the view does not change its phase twice.
        manager.GoToState2();
        manager.InitResultAnimationEvent();
        Assert.Equal([LotteryMovieRewardUIView.MovieStatus.State2], states);
        manager.StartResultAnimationEvent();
        // Waits for the event itself and not for a fixed number of frames. The cap of 300 turns a
        // movie that has stalled into a failed assertion below instead of an endless loop.
        for (var i = 0; i < 300 && manager.m_openingItemNum < 1; i++)
            Frames(1);
        for (var i = 0; i < 300 && manager.m_nameText.text.Length == 0; i++)
            Frames(1);
        Assert.Equal("灯油の瓶", manager.m_nameText.text);
        // The item on show has rarity 5, and still neither of the two triggers for the grand
        // appearance is set, since it is neither gear nor a weapon.
        Assert.False(manager.m_appearHighRarityAnimator.IsTriggerSet("StartGear"));
        Assert.False(manager.m_appearHighRarityAnimator.IsTriggerSet("StartVek"));
        for (var i = 0; i < 600 && finished == 0; i++)
            Frames(1);
        Assert.Equal(1, finished);
    }

    // Objects under a scaled stage are set to a world size of one; one drawn at no size is left alone.
    [Fact]
    public void The_weapon_movie_sets_its_listed_objects_to_a_world_size_of_one_and_leaves_a_flat_one()
    {
        var stage = new SceneObject("Stage");
        // The mark's world size is 2 × 3 = 6 along x. To bring it to 1 its local size becomes 1 /
        // 2 = 0.5 on each axis, so its own uneven (3, 1, 1) is replaced and not multiplied.
        stage.transform.localScale = new Vector3(2f, 2f, 2f);
        var manager = stage.AddComponent<VekLotteryAnimationManager>();
        var mark = new SceneObject("Mark");
        mark.transform.SetParent(stage.transform, false);
        mark.transform.localScale = new Vector3(3f, 1f, 1f);
        var flat = new SceneObject("Flat");
        flat.transform.SetParent(stage.transform, false);
        flat.transform.localScale = Vector3.zero;
        // The list may hold an empty slot, and the null here checks that the entries are still
        // handled and nothing is thrown.
        manager.m_modifyScaleTargetList = [mark, flat, null];

        manager.ModifyScaleTargets();

        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), mark.transform.localScale);
        Assert.Equal(1f, mark.transform.lossyScale.x, 5);
        Assert.Equal(Vector3.zero, flat.transform.localScale);
        Assert.Contains(logged, message => message.text == "Mark:0.5");
    }

    // A promoted character's crystal stands for rarity 3 in the layout and keeps its own rarity's crystal aside;
    // a character's tint and outline are set at once or moved from those of its first material.
    [Fact]
    public void The_weapon_movie_makes_crystals_from_their_rarity_variants_and_moves_a_characters_colours()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<VekLotteryAnimationManager>();
        // Builds the template that is copied for each character: the root, then sine_pivot with
        // the floating motion, then anim_pivot with the three containers. The manager finds these
        // by name, so the names have to match.
        var crystal = new SceneObject("Crystal");
        crystal.AddComponent<RectTransform>();
        var sine = new SceneObject("sine_pivot");
        sine.transform.SetParent(crystal.transform, false);
        var floating = sine.AddComponent<SineAnimation>();
        var pivot = new SceneObject("anim_pivot");
        pivot.transform.SetParent(sine.transform, false);
        foreach (var child in new[] { "Container", "ChangedContainer", "open" })
            new SceneObject(child).transform.SetParent(pivot.transform, false);
        // Something left in the template's container must not come through to the layout; the
        // check that Container holds one crystal and nothing else depends on it.
        new SceneObject("left over").transform.SetParent(pivot.transform.Find("Container"), false);
        manager.m_characterCrystalRoot = crystal;
        manager.m_characterCrystalArray =
        [
            new SceneObject("Stone0"),
            new SceneObject("Stone1"),
            new SceneObject("Stone2"),
        ];
        manager.m_resultItemParentObject = new SceneObject("Results");
        Nemor.ViewModel.LotteryResult.ResultItem Chara(int rarity, bool promoted) =>
            new()
            {
                iconButtonType = ViewModelBase.IconButtonType.Chara,
                character = new Nemor.ViewModel.Character
                {
                    rarity = rarity,
                    isPromotion = promoted,
                    name = "c",
                },
            };

        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [Chara(4, false), Chara(5, true)],
            null,
            null,
            null,
            null
        );
        Frames(1);

        // Lists the children of a container by name and by their own active flag, so a missing,
        // extra or switched-off crystal shows in one comparison.
        string Stones(int index, string container)
        {
            var parent = manager
                .m_resultItemParentObject.transform.GetChild(index)
                .Find("sine_pivot/anim_pivot/" + container);
            var names = new List<string>();
            for (var c = 0; c < parent.childCount; c++)
                names.Add(parent.GetChild(c).name + ":" + parent.GetChild(c).sceneObject.activeSelf);
            return string.Join(",", names);
        }
        Assert.Equal(2, manager.m_resultItemParentObject.transform.childCount);
        Assert.Equal("crystalstone:True", Stones(0, "Container"));
        Assert.Equal("", Stones(0, "ChangedContainer"));
        Assert.Equal("crystalstone:True", Stones(1, "Container"));
        // activeSelf is the stone's own flag and says nothing of its parents. The stone is on
        // while its container is off, so switching on the container at the promotion is enough to
        // show it.
        Assert.Equal("crystalstone:True", Stones(1, "ChangedContainer"));
        var changed = manager
            .m_resultItemParentObject.transform.GetChild(1)
            .Find("sine_pivot/anim_pivot/ChangedContainer");
        Assert.False(changed.sceneObject.activeSelf);
        // The crystals float only once the layout has come into view.
        var floats = manager.m_resultItemParentObject.GetComponentsInChildren<SineAnimation>(true);
        Assert.Equal(2, floats.Length);
        Assert.All(floats, f => Assert.False(f.enabled));
        manager.OnStartScene2();
        Assert.All(floats, f => Assert.True(f.enabled));

        var shader = Shader.Find("Custom/Character");
        var materials = new List<Material> { new(shader), new(shader) };
        // A duration of 0 sets the colours within the call, with no frame run in between.
        manager.ChangeCharaColor(materials, Color.white, Color.white, 0f);
        Assert.All(materials, m => Assert.Equal(Color.white, m.GetColor("_AddColor")));
        var outline = new Color(0.2f, 0.4f, 0.6f, 1f);
        manager.ChangeCharaColor(materials, Color.black, outline, 1f);
        // The move over one second has begun, but no frame has passed, so the outline is still the
        // white set by the first call.
        Assert.Equal(Color.white, materials[1].GetColor("_OutlineColor"));
        // 120 frames are two seconds, twice the length of the move, so both colours have come to
        // rest at their targets.
        for (var i = 0; i < 120; i++)
            Frames(1);
        Assert.All(materials, m =>
        {
            Assert.Equal(Color.black, m.GetColor("_AddColor"));
            var got = m.GetColor("_OutlineColor");
            Assert.Equal([outline.r, outline.g, outline.b], [got.r, got.g, got.b], (a, b) => Math.Abs(a - b) < 1e-4f);
        });
    }

    // A draw of n results takes layout n: result i stands at "card_(i+1)" of "num_n", with its tilt; the locators
    // go once read.
    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void A_draw_of_n_results_places_its_cards_on_the_locators_of_layout_n(int count)
    {
        var manager = CardManager();
        var locators = new SceneObject("Locators");
        manager.m_locatorObject = locators;
        // Gives each slot of each layout a place of its own: slot 3 of layout 11 is at (1103, -3,
        // 0), slot 1 of layout 1 at (101, -1, 0). A wrong layout or a slot off by one shows at
        // once.
        Vector3 Slot(int n, int j) => new(n * 100f + j, -j, 0f);
        var root = new SceneObject("CardLocator");
        root.transform.SetParent(locators.transform, false);
        // Both layouts are there in both cases, so the manager has to choose by the number of
        // results and cannot just take the first it finds.
        foreach (var n in new[] { 1, 11 })
        {
            var layout = new SceneObject("num_" + n);
            layout.transform.SetParent(root.transform, false);
            for (var j = 1; j <= n; j++)
            {
                var slot = new SceneObject("card_" + j);
                slot.transform.SetParent(layout.transform, false);
                slot.transform.localPosition = Slot(n, j);
                slot.transform.localEulerAngles = new Vector3(0f, 0f, j);
            }
        }

        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [.. Enumerable.Range(0, count).Select(i => RewardVek(3, "w" + i))],
            [.. Enumerable.Range(0, count).Select(_ => CardLoader())],
            null,
            null,
            null
        );

        var holders = manager.m_resultItemParentObject.transform;
        Assert.Equal(count, holders.childCount);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(Slot(count, i + 1), holders.GetChild(i).localPosition);
            Assert.Equal(i + 1f, holders.GetChild(i).localEulerAngles.z, 3);
        }
        // The manager lets go of its locators during the set-up, so they can be read once and the
        // places must be kept in the holders from then on.
        Assert.Null(manager.m_locatorObject);
    }

    // A weapon of rarity 5 recalls its card's picture while its card is edge-on; one of rarity 4 does not.
    [Fact]
    public void A_result_neither_weapon_nor_character_gets_no_holder_and_the_next_keeps_its_place()
    {
        var manager = CardManager();
        // Loaders are matched to results by index, so the item in the middle has a null in its
        // place. Leaving the entry out would give the second weapon no loader.
        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [RewardVek(4, "a"), RewardItem(3, "i", "item"), RewardVek(5, "b")],
            [CardLoader(), null, CardLoader()],
            null,
            null,
            null
        );

        var holders = manager.m_resultItemParentObject.transform;
        // Holders are made for the weapons alone, so the third result stands at child 1. A child's
        // index is therefore not the result's index once something has been left out.
        Assert.Equal(2, holders.childCount);
        manager.OnStartScene2();
        Assert.True(holders.GetChild(0).sceneObject.activeSelf);
        Assert.True(holders.GetChild(1).sceneObject.activeSelf);
    }

    [Fact]
    public void A_weapon_of_the_highest_rarity_recalls_its_cards_picture_during_its_turn()
    {
        var manager = CardManager();
        // The loaders add their sprites in the order they are made, so index 0 belongs to the
        // weapon of rarity 4 and index 1 to the one of rarity 5.
        var sprites = new List<Sprite>();
        var shown = new List<Sprite>();
        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [RewardVek(4, "a"), RewardVek(5, "b")],
            [CardLoader(sprites), CardLoader(sprites)],
            null,
            null,
            null
        );
        Assert.False(manager.m_recalledMemoriesRenderer.enabled);
        manager.StartRoutine(manager.StartOpenResultAnimation(0, null));
        // Plays both results from index 0 and keeps each sprite seen while the recalled picture is
        // on. The checks after the loop ask for at least one, and that all are the second card's,
        // so the weapon of rarity 4 showed none.
        for (var i = 0; i < 600 && manager.m_openingResultNum < 2; i++)
        {
            Frames(1);
            if (manager.m_recalledMemoriesRenderer.enabled)
                shown.Add(manager.m_recalledMemoriesRenderer.sprite);
        }
        Assert.NotEmpty(shown);
        Assert.All(shown, sprite => Assert.Same(sprites[1], sprite));
        Assert.False(manager.m_recalledMemoriesRenderer.enabled);
    }

    [Fact]
    public void A_promoted_weapons_holder_is_bound_afresh_before_its_rarity_up()
    {
        var manager = CardManager();
        // The holders are copied from this source during Initialize, so the animator has to be on
        // it before that call.
        manager.m_cardSource.AddComponent<Animator>();
        var promoted = RewardVek(3, "a");
        promoted.vek.isPromotion = true;
        // The second list of loaders holds the card shown after the promotion, next to the one
        // that the weapon enters with.
        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [promoted],
            [CardLoader()],
            [CardLoader()],
            null,
            null
        );
        var holder = manager.m_resultItemParentObject.transform.GetChild(0).sceneObject.GetComponent<Animator>();
        // A trigger that nothing uses serves as a marker. Binding the animator afresh clears its
        // triggers, so the marker must be gone by the time RarityUp is set; if the order were
        // turned round, RarityUp would be cleared as well.
        holder.SetTrigger("Stale");
        manager.StartRoutine(manager.StartOpenResultAnimation(0, null));
        for (var i = 0; i < 600 && !holder.IsTriggerSet("RarityUp"); i++)
            Frames(1);
        Assert.True(holder.IsTriggerSet("RarityUp"));
        Assert.False(holder.IsTriggerSet("Stale"));
    }

    [Fact]
    public void The_character_scene_stays_up_from_the_layout_and_a_recalled_card_clears_already_facing_front()
    {
        var manager = CardManager();
        // Scene pieces given after the manager woke, and left on, are still put away by the set-up.
        manager.m_characterWorldParent = new SceneObject("Character");
        manager.m_characterSceneBackArray = [new("Back0"), new("Back1"), new("Back2")];
        manager.m_disappearCharacterParticleArray = [new("Leave0"), new("Leave1"), new("Leave2")];
        var scene = manager
            .m_characterSceneBackArray.Concat(manager.m_disappearCharacterParticleArray)
            .Append(manager.m_characterWorldParent)
            .ToArray();
        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [RewardVek(5, "a")],
            [CardLoader()],
            null,
            null,
            null
        );
        Assert.All(scene, piece => Assert.False(piece.activeSelf, piece.name));
        manager.OnStartScene2();
        Assert.True(manager.m_characterWorldParent.activeSelf);
        var holder = manager.m_resultItemParentObject.transform.GetChild(0);
        manager.StartRoutine(manager.StartOpenResultAnimation(0, null));
        var sawPicture = false;
        var afterPicture = new List<float>();
        // Goes on until the manager has no results left, so the angles cover the whole time from
        // the picture's going to the end of the card's turn.
        for (var i = 0; i < 600 && manager.resultCount > 0; i++)
        {
            Frames(1);
            if (manager.m_recalledMemoriesRenderer.enabled)
                sawPicture = true;
            else if (sawPicture)
                afterPicture.Add(Mathf.DeltaAngle(0f, holder.localEulerAngles.y));
        }
        Assert.True(sawPicture);
        Assert.NotEmpty(afterPicture);
        // No second turn once the picture has gone: the card is square to the front at once.
        Assert.All(afterPicture, y => Assert.InRange(y, -1f, 1f));
        Assert.True(manager.m_characterWorldParent.activeSelf);
        Assert.Equal(0, manager.resultCount);
    }

    // A weapon movie's manager with the layout's card (its default, changed and back faces under two pivots), the
    // results' parent and the recalled picture that a rarity-5 card shows during its turn.
    private static VekLotteryAnimationManager CardManager()
    {
        // The fields are set after AddComponent and before Initialize, which reads them. A test
        // that needs more on the card or the manager adds it between this helper and its own call
        // of Initialize.
        var manager = new SceneObject("Stage").AddComponent<VekLotteryAnimationManager>();
        var template = new SceneObject("Card");
        template.AddComponent<RectTransform>();
        var pivot = new SceneObject("anim_pivot");
        // The outer pivot is made within the call and then reached as the inner one's parent. The
        // result is Card, sine_pivot, anim_pivot and under that the three faces, the path by which
        // the manager finds them.
        pivot.transform.SetParent(new SceneObject("sine_pivot").transform, false);
        pivot.transform.parent.SetParent(template.transform, false);
        foreach (var child in new[] { "default", "changed", "back" })
            new SceneObject(child).transform.SetParent(pivot.transform, false);
        manager.m_cardSource = template;
        manager.m_resultItemParentObject = new SceneObject("Results");
        manager.m_recalledMemoriesAnimator = new SceneObject("Memories").AddComponent<Animator>();
        manager.m_recalledMemoriesRenderer = new SceneObject("Picture").AddComponent<Image>();
        manager.m_recalledMemoriesWaitFrame = 30f;
        return manager;
    }

    // A card's loader with its picture, which is added to `pictures` when it is given.
    private static SceneObject CardLoader(List<Sprite> pictures = null)
    {
        var card = new SceneObject("card_loader");
        var art = new SceneObject("Art").AddComponent<Image>();
        // Each call makes a new sprite, so a test can tell by reference which card a picture came
        // from.
        art.sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.zero);
        pictures?.Add(art.sprite);
        art.transform.SetParent(card.transform, false);
        return card;
    }

    [Fact]
    public void The_result_at_the_front_draws_over_the_backdrop_and_the_backdrop_over_the_rest_of_the_layout()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<VekLotteryAnimationManager>();
        var template = new SceneObject("Card");
        template.AddComponent<RectTransform>();
        manager.m_cardSource = template;
        stage.AddComponent<RectTransform>();
        // The order of 200 is what the front result is measured against: it has to sort one above
        // the stage, at 201.
        stage.AddComponent<Canvas>().sortingOrder = 200;
        manager.m_resultItemParentObject = new SceneObject("Results");
        manager.m_resultItemParentObject.transform.SetParent(stage.transform, false);
        var backdrop = new SceneObject("Backdrop").AddComponent<Image>();
        backdrop.transform.SetParent(stage.transform, false);
        manager.m_resultBackBlack = backdrop;
        manager.Initialize(
            Nemor.ViewModel.LotteryMovieVek.CutInType.Normal,
            Nemor.ViewModel.LotteryMovieVek.SparkEffectType.Normal,
            [RewardVek(3, "a"), RewardVek(3, "b"), RewardVek(3, "c")],
            [new SceneObject("card_a"), new SceneObject("card_b"), new SceneObject("card_c")],
            null,
            null,
            null
        );
        var results = manager.m_resultItemParentObject.transform;
        var second = results.GetChild(1);
        // Starts at the middle result. It is neither first nor last among its siblings, so being
        // drawn on top must come from the manager having moved it.
        manager.StartRoutine(manager.StartOpenResultAnimation(1, null));
        Frames(1);

        // Siblings are drawn in order, the last on top. With the backdrop moved in, the parent has
        // four children: the front card at 3, the backdrop at 2 and the other two cards beneath
        // it.
        Assert.Same(results, backdrop.transform.parent);
        Assert.Equal(results.childCount - 1, second.GetSiblingIndex());
        Assert.Equal(results.childCount - 2, backdrop.transform.GetSiblingIndex());
        // It also sorts above what the stage draws after the results, such as the effect behind a revealed card.
        var sorted = second.sceneObject.GetComponent<Canvas>();
        Assert.True(sorted.overrideSorting);
        Assert.Equal(201, sorted.sortingOrder);
        Assert.Null(results.GetChild(0).sceneObject.GetComponent<Canvas>());
    }

    /// <summary>
    /// A template with the animator that the reward movie sets triggers on and the children that it
    /// looks up by name; without names it is a bare sealed object.
    /// </summary>
    private static SceneObject Holder(string name, params string[] children)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<RectTransform>();
        holder.AddComponent<Animator>();
        foreach (var child in children)
            new SceneObject(child).transform.SetParent(holder.transform, false);
        return holder;
    }

    private static Nemor.ViewModel.LotteryResult.ResultItem RewardVek(int rarity, string asset) =>
        new()
        {
            iconButtonType = ViewModelBase.IconButtonType.Vek,
            vek = new Nemor.ViewModel.VEK
            {
                rarity = rarity,
                assetString = asset,
                name = "v",
            },
        };

    private static Nemor.ViewModel.LotteryResult.ResultItem RewardItem(int rarity, string asset, string name) =>
        new()
        {
            iconButtonType = ViewModelBase.IconButtonType.Item,
            item = new Nemor.ViewModel.Item
            {
                rarity = rarity,
                assetString = asset,
                name = name,
            },
        };

    /// <summary>
    /// Makes a separate stage on each call, so two clips in one test have their own receivers and
    /// one's calls cannot be mistaken for the other's.
    /// </summary>
    private (MovieClip clip, Receiver receiver) Clip()
    {
        var stage = new SceneObject("Stage");
        var receiver = stage.AddComponent<Receiver>();
        var intro = new SceneObject("Intro");
        intro.transform.SetParent(stage.transform, false);
        new SceneObject("Lamp").transform.SetParent(intro.transform, false);
        new SceneObject("Beam").transform.SetParent(intro.transform, false);
        var clip = intro.AddComponent<MovieClip>();
        clip.animator = intro.AddComponent<Animator>();
        clip.receiver = stage;
        // Listed in order of time. The cue at 1 second both changes the scene and makes a call,
        // which lets tests tell a jump, which does the first alone, from normal play, which does
        // both.
        clip.cues =
        [
            new MovieClip.Cue
            {
                time = 0f,
                show = "Lamp",
                send = "Begin",
            },
            new MovieClip.Cue
            {
                time = 1f,
                hide = "Lamp",
                show = "Beam",
                send = "Charge",
            },
            new MovieClip.Cue
            {
                time = 2f,
                send = "Reveal",
                number = 7,
            },
        ];
        // Lets the new objects go through one frame before a test sets a trigger. No cue is called
        // by it, as the clip has not been started.
        Frames(1);
        return (clip, receiver);
    }

    /// <summary>
    /// Leaves the asset name unset, which the test of the picture loads relies on.
    /// </summary>
    private static Nemor.ViewModel.Gear Gear(int rarity, bool isNew) =>
        new()
        {
            rarity = rarity,
            isNew = isNew,
            name = "g",
        };

    /// <summary>
    /// Refers to a row by group and id, so a test must first put a row with group 1 and this id
    /// into the table.
    /// </summary>
    private static LotteryItemStruct Drawn(uint id, bool isNew = false) =>
        new()
        {
            master_lottery_item_group_id = 1,
            master_lottery_item_id = id,
            is_new = isNew,
        };

    /// <summary>
    /// Cues find these methods by name on the receiver's components. Reveal takes the cue's number,
    /// while the other two take nothing, so both ways of sending are covered, and the list keeps
    /// the order of the calls.
    /// </summary>
    public sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = [];

        public void Begin() => calls.Add("Begin");

        public void Charge() => calls.Add("Charge");

        public void Reveal(int number) => calls.Add("Reveal:" + number);
    }
}
