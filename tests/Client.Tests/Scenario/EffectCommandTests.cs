/*
 * Runs scenario commands through StoryFixture.Tick and checks what they did to actors on a stage.
 * The constructor fills the effect, animation and item tables and places one actor per layout, so
 * a command finds a row by the script's name and then the actor by that row's layout. A result
 * that IsYieldValue accepts means the command wants another tick, and any other result means the
 * story goes on. Seek mode is switched through Env.DebugSeekMode between ticks to compare skipped
 * and played behaviour. The cut-in tests replace some tables and add a picture and clips through
 * CutinFrame before they open anything.
 */
using Engine;
using Engine.UI;
using Nemor;
using Tests.Fixtures;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>Stills, effects, cut-ins and items on a stage built in code, with the scenario tables they name.</summary>
public class EffectCommandTests
{
    readonly StoryFixture story = new(stage: true);
    readonly List<LogMessage> logged = [];

    public EffectCommandTests()
    {
        // The tests lean on what these rows leave out: rain alone is an environment effect, and
        // rain and frame have no animations. The ids matter as well, because animation rows point
        // at them. xUnit makes a new instance for each test, so a test may replace a table without
        // touching the others.
        story.Env.effect_master = TableFixture.Table(
            MasterScenarioEffect.GetRootAsMasterScenarioEffect,
            b => Effect(b, 1, "still", "ef_still", false),
            b => Effect(b, 2, "spark", "ef_spark", false),
            b => Effect(b, 3, "rain", "ef_rain", true),
            b => Effect(b, 4, "frame", "ef_frame", false)
        );
        story.Env.effect_animation_master = TableFixture.Table(
            MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation,
            b => Animation(b, 1, 1, "open", "still_open"),
            b => Animation(b, 2, 2, "burst", "sparkle_burst")
        );
        story.Env.item_master = TableFixture.Table(MasterScenarioItem.GetRootAsMasterScenarioItem, b =>
            MasterScenarioItemRow.CreateMasterScenarioItemRow(b, id: 7, nameOffset: b.CreateString("it_gem"))
        );
        // Actors are keyed by layout, not by the effect name a script uses: "spark" leads to the
        // row, and the row's "ef_spark" leads to the actor.
        foreach (var layout in new[] { "ef_still", "ef_spark", "ef_rain", "ef_frame" })
            story.State.effects[layout] = story.PlaceEffect(layout);
        Log.messageLogged += logged.Add;
    }

    internal static int Effect(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        string name,
        string layout,
        bool environment
    )
    {
        // Strings are written before the row, since FlatBuffers allows no string to be created
        // while a table is open. The returned int is the row's offset in the builder.
        var nameOffset = b.CreateString(name);
        var layoutOffset = b.CreateString(layout);
        return MasterScenarioEffectRow.CreateMasterScenarioEffectRow(
            b,
            id: id,
            nameOffset: nameOffset,
            layoutOffset: layoutOffset,
            is_environment_effect: environment
        );
    }

    internal static int Animation(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        uint effect,
        string name,
        string file
    )
    {
        // An animation is found by its effect's id together with its name, and the file is the key
        // of the clip on the actor. Effect 4 with "start" gives "frame_start" in CutinFrame, for
        // example.
        var nameOffset = b.CreateString(name);
        var fileOffset = b.CreateString(file);
        return MasterScenarioEffectAnimationRow.CreateMasterScenarioEffectAnimationRow(
            b,
            id: id,
            master_effect_id: effect,
            nameOffset: nameOffset,
            animation_fileOffset: fileOffset
        );
    }

    SceneObject Of(string layout) => story.State.effects[layout].sceneObject;

    static GValue Name(string text) => GValue.String(text);

    [Fact]
    public void A_still_with_a_negative_scale_is_mirrored_at_full_size_and_becomes_the_scene_still()
    {
        // The arguments are effect, animation and scale. For a still the minus sign goes to x
        // alone, giving (-1, 1, 1), while effect_in spreads a scale of 2 over all three axes.
        story.Tick("still_in", Name("still"), Name("open"), GValue.Float(-1f));

        Assert.True(Of("ef_still").activeSelf);
        Assert.Equal(new Vector3(-1f, 1f, 1f), Of("ef_still").transform.localScale);
        Assert.Same(story.State.effects["ef_still"], story.Env.Still);

        story.Tick("still_out", Name("still"));
        Assert.False(Of("ef_still").activeSelf);
        Assert.Null(story.Env.Still);
    }

    [Fact]
    public void An_effect_goes_to_a_locator_and_a_seek_takes_it_off_even_with_an_animation()
    {
        // The fourth argument names the locator, and Left stands at (-190, 250) on this stage.
        story.Tick("effect_in", Name("spark"), Name("burst"), GValue.Float(2f), Name("Left"));
        var actor = story.State.effects["ef_spark"];
        Assert.Equal(new Vector2(-190f, 250f), actor.RectTransform.anchoredPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), actor.transform.localScale);

        // With seek on, a single effect_out has to hide the effect although an animation is named.
        // If it waited for the animation, the actor would still be active after this one tick.
        story.Env.DebugSeekMode = true;
        story.Tick("effect_out", Name("spark"), Name("burst"));
        Assert.False(Of("ef_spark").activeSelf);
    }

    // A still is the scene's still as soon as it shows, before the animation that may be missing is looked up.
    [Theory]
    [InlineData("effect_in", "nothing", "Effect not found: id=0, name=nothing", null)]
    [InlineData("env_effect_in", "spark", "2 is not environemnt effect", null)]
    [InlineData("still_in", "spark", "EffectAnimation not found: id=0, name=open", "ef_spark")]
    public void Effects_named_wrongly_end_the_tick_with_their_error(
        string command,
        string effect,
        string error,
        string? still
    )
    {
        // The cases fail at different checks: no row is called nothing, spark lacks the
        // environment flag, and open belongs to effect 1 while spark is effect 2. The id=0 in two
        // of the messages comes from the row that was not found, so it says nothing about which
        // effect was asked for.
        var raised = Assert.ThrowsAny<Exception>(() => story.Tick(command, Name(effect), Name("open")));
        Assert.Equal(error, raised.Message);
        Assert.Same(still is null ? null : story.State.effects[still], story.Env.Still);
    }

    [Fact]
    public void An_environment_effect_comes_in_and_goes_without_an_animation()
    {
        // No animation is named and rain has none in the table, so showing and hiding must each be
        // finished within one tick.
        story.Tick("env_effect_in", Name("rain"));
        Assert.True(Of("ef_rain").activeSelf);
        story.Tick("env_effect_out", Name("rain"));
        Assert.False(Of("ef_rain").activeSelf);
    }

    [Fact]
    public void An_item_shows_its_picture_at_full_scale_where_it_was_and_a_seek_only_shows_the_frame()
    {
        var picture = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        picture.name = "gem";
        // Pictures are looked up by the item row's name, here it_gem for item 7, and not by the
        // sprite's own name.
        story.State.items["it_gem"] = picture;
        var frame = Of("ef_frame");
        // The picture goes into the Image on item_pivot, which sits below container in the frame.
        // The objects are built by hand because the placed effect is used here as a bare actor.
        var pivot = new SceneObject("item_pivot");
        var container = new SceneObject("container");
        container.AddComponent<RectTransform>();
        container.transform.SetParent(frame.transform, false);
        pivot.AddComponent<RectTransform>();
        pivot.transform.SetParent(container.transform, false);
        var image = pivot.AddComponent<Image>();
        // Starts at a scale other than 1 so that the reset by item_in can be seen. The place is
        // noted to prove that the frame is not moved along with it.
        frame.transform.localScale = new Vector3(3f, 3f, 3f);
        var place = story.State.effects["ef_frame"].RectTransform.anchoredPosition;

        // The seek comes first, while the sprite is still null, so a picture set by mistake would
        // show up.
        story.Env.DebugSeekMode = true;
        story.Tick("item_in", GValue.Long(7), Name("frame"));
        Assert.True(frame.activeSelf);
        Assert.Null(image.sprite);

        story.Env.DebugSeekMode = false;
        // The name missing is set up nowhere in this test, and it neither stops the tick nor moves
        // the frame.
        story.Tick("item_in", GValue.Long(7), Name("frame"), Name("missing"));
        Assert.Same(picture, image.sprite);
        Assert.Equal(Vector3.one, frame.transform.localScale);
        Assert.Equal(place, story.State.effects["ef_frame"].RectTransform.anchoredPosition);

        story.Tick("item_out", GValue.Long(7), Name("frame"));
        Assert.False(frame.activeSelf);
    }

    [Fact]
    public void The_stage_motion_needs_its_name_and_a_seek_neither_starts_nor_stops_it()
    {
        var stage = story.Env.mainView.mainContainer.sceneObject.AddComponent<ScenarioActor>();
        // The clip lasts 100 seconds so that it cannot run out during the test. A change in IsDone
        // is then due to a command and not to time passing.
        stage.AddAnimation("quake", new AnimationClip { name = "quake", length = 100f });
        Assert.ThrowsAny<Exception>(() => story.Tick("whole_animation"));

        story.Env.DebugSeekMode = true;
        // IsDone is true before anything has played, so it staying true shows that the seek did
        // not start the motion. The later pair of stops works the other way round: false after the
        // seek, true after the normal tick.
        story.Tick("whole_animation", Name("quake"));
        Assert.True(stage.IsDone());
        story.Env.DebugSeekMode = false;
        story.Tick("whole_animation", Name("quake"));
        Assert.False(stage.IsDone());

        story.Env.DebugSeekMode = true;
        story.Tick("whole_animation_stop", Name(""));
        Assert.False(stage.IsDone());
        story.Env.DebugSeekMode = false;
        story.Tick("whole_animation_stop", Name(""));
        Assert.True(stage.IsDone());
    }

    [Fact]
    public void A_cut_in_frame_without_its_opening_ends_the_tick_instead_of_waiting_for_ever()
    {
        // The constructor gives effect 4 no animation rows, so the search for its start fails in
        // the first tick and comes out as an exception.
        var raised = Assert.ThrowsAny<Exception>(() =>
            story.Tick("cutin_in", Name("rio"), Name("smile"), Name("frame"), Name("Left"), GValue.Float(2f))
        );
        Assert.Equal("EffectAnimation not found: id=0, name=start", raised.Message);
    }

    // A frame with its opening and closing, a character with its cut-in picture, and the stage shown or hidden.
    ScenarioActor CutinFrame(bool stageShown)
    {
        // Replaces the whole animation table, so the rows for still and spark are gone in tests
        // that call this. Call it before cutin_in, which needs the start row.
        story.Env.effect_animation_master = TableFixture.Table(
            MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation,
            b => Animation(b, 1, 4, "start", "frame_start"),
            b => Animation(b, 2, 4, "end", "frame_end")
        );
        story.Env.character_master = new CachedMasterScenarioCharacter([
            new CachedMasterScenarioCharacterRow
            {
                Id = 1,
                Alias = "rio",
                FukidashiKey = "rio",
            },
        ]);
        var picture = new SceneObject("1");
        picture.AddComponent<RectTransform>();
        // The key has to equal the character row's Id, as the script names the character by its
        // alias and the picture is held by number.
        story.Env.Cutins[1] = picture;
        var frame = story.State.effects["ef_frame"];
        var slot = frame.transform;
        foreach (var name in new[] { "container", "MaskImage", "image_locator" })
        {
            var child = new SceneObject(name);
            child.AddComponent<RectTransform>();
            child.transform.SetParent(slot, false);
            // Moving slot down to the new child nests the three objects, which gives the path
            // container/MaskImage/image_locator instead of three siblings.
            slot = child.transform;
        }
        // The clips are registered under the file names from the table, frame_start and frame_end,
        // not under start and end.
        frame.AddAnimation("frame_start", new AnimationClip { name = "frame_start", length = 1f });
        frame.AddAnimation("frame_end", new AnimationClip { name = "frame_end", length = 1f });
        story.Env.mainView.ObjectList.sceneObject.SetActive(stageShown);
        return frame;
    }

    /// <summary>
    /// Ticks once and hands back that first result, so callers can tell whether the opening holds
    /// the story.
    /// </summary>
    GValue OpenCutin() =>
        story.Tick("cutin_in", Name("rio"), Name("smile"), Name("frame"), Name("Left"), GValue.Float(2f));

    [Fact]
    public void A_cut_in_holds_for_its_opening_and_closing_on_a_shown_stage()
    {
        var frame = CutinFrame(stageShown: true);

        Assert.True(GValue.IsYieldValue(OpenCutin()));
        Assert.True(frame.sceneObject.activeSelf);
        // The closing holds as well, and the frame has to stay active meanwhile or its closing
        // clip would not be seen.
        Assert.True(GValue.IsYieldValue(story.Tick("cutin_out")));
        Assert.True(frame.sceneObject.activeSelf);
    }

    [Fact]
    public void A_cut_in_under_a_hidden_stage_opens_and_closes_without_holding()
    {
        var frame = CutinFrame(stageShown: false);

        Assert.False(GValue.IsYieldValue(OpenCutin()));
        // The picture must still be put in its slot when the stage is hidden: skipping the wait
        // does not skip the set-up.
        Assert.Single(frame.transform.Find("container/MaskImage/image_locator"));
        Assert.False(GValue.IsYieldValue(story.Tick("cutin_out")));
        Assert.False(frame.sceneObject.activeSelf);
    }

    [Fact]
    public void Closing_a_cut_in_that_never_opened_is_reported_and_goes_on()
    {
        // A missing cut-in is logged and gives no yield, so a script that closes too often does
        // not get stuck.
        Assert.False(GValue.IsYieldValue(story.Tick("cutin_out")));
        Assert.Contains(logged, m => m.text == "cutin is missing");
    }

    [Fact]
    public void A_hop_of_a_text_screen_element_lasts_a_second_and_ends_where_it_started()
    {
        var plate = story.View.textTalkerName.rectTransform;
        plate.anchoredPosition = new Vector2(12f, 30f);
        // Sixty frames of 1/60 make one second, but the float sum can land just short of 1, so one
        // tick more is accepted below.
        story.State.deltaTime = 1f / 60f;
        var highest = 0f;
        var ticks = 0;
        while (GValue.IsYieldValue(story.Tick("_animation", Name("Window/Name"))))
        {
            highest = MathF.Max(highest, plate.anchoredPosition.y - 30f);
            ticks++;
            // Turns a hop that does not finish into a failed test instead of an endless loop.
            Assert.True(ticks < 70, "the hop ends");
        }

        // The tick that ends the hop leaves the loop before it is counted, hence the + 1. The peak
        // is allowed a little under 50 because the height is sampled once a frame.
        Assert.InRange(ticks + 1, 60, 61);
        Assert.InRange(highest, 49f, 50f);
        Assert.Equal(new Vector2(12f, 30f), plate.anchoredPosition);
    }
}
