/*
 * Runs the background and character-lookup script commands on a small stage and checks the
 * materials, positions and colours they leave behind. The constructor supplies what the commands
 * look up: a background layer, two locators, a background table, three pictures and one character
 * with a portrait. Each test adds any lookup texture or extra picture it needs, calls story.Tick
 * with a command name and its arguments, and then reads Shown or portrait. xUnit builds a new
 * instance for each test case, so changes to the fixture do not carry over. Commands that take
 * time are ticked again with the same arguments until their result is no longer a yield.
 */
using Engine;
using Engine.UI;
using Google.FlatBuffers;
using Nemor;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>Backgrounds with their colour lookups, blur and mirror, and the characters' colour lookup commands.</summary>
public class BackgroundAndLutTests
{
    readonly StoryFixture story = new(stage: true);
    readonly DicingMeshRenderer portrait;
    /// <summary>
    /// The size matters to the expected _Lut_Params: 256 by 16 gives 1/256, 1/16 and 16 - 1 = 15.
    /// </summary>
    readonly Texture2D night = new(256, 16) { name = "lut_night" };

    public BackgroundAndLutTests()
    {
        var stage = story.Env.mainView;
        stage.BackgroundL1 = Child(stage.mainContainer.sceneObject, "BackgroundL1");
        stage.BackgroundLocator = Child(stage.mainContainer.sceneObject, "BackgroundLocator");
        Child(stage.BackgroundLocator.sceneObject, "Center");
        // The offset differs from the zero position of a new layer, so the move test can tell that
        // the picture really arrived here.
        Child(stage.BackgroundLocator.sceneObject, "Right").anchoredPosition = new Vector2(400f, 0f);
        // Ids follow the order of the rows, so night is 1 and day is 2. The empty lookup of the
        // day row is what switches the characters' lookup off.
        story.Env.background_master = Backgrounds(("bg_night", "night", "lut_night"), ("bg_day", "day", ""));
        story.Env.Backgrounds["night"] = Picture("bg_night");
        story.Env.Backgrounds["day"] = Picture("bg_day");
        // This picture has no row in the table; the move, fade, blur and mirror tests use it so
        // that no lookup plays a part.
        story.Env.Backgrounds["fog"] = Picture("bg_fog");

        var holder = new SceneObject("1");
        holder.AddComponent<RectTransform>();
        var model = Child(holder, "model").sceneObject;
        portrait = model.AddComponent<DicingMeshRenderer>();
        Child(model, "Body").sceneObject.AddComponent<PortraitLayerImage>();
        story.State.characters["rio"] = holder.AddComponent<ScenarioActor>();
        // At a quarter of a second per tick, a one-second move takes four ticks. The fade test
        // sets its own value.
        story.State.deltaTime = 0.25f;
    }

    static RectTransform Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        var rect = child.AddComponent<RectTransform>();
        // Passing false keeps the child's local values, so it sits at its parent's origin until a
        // test or command moves it.
        child.transform.SetParent(parent.transform, false);
        return rect;
    }

    static ScenarioBackgroundImage Picture(string name)
    {
        var picture = new SceneObject(name);
        picture.AddComponent<RectTransform>();
        return picture.AddComponent<ScenarioBackgroundImage>();
    }

    static MasterScenarioBackground Backgrounds(params (string name, string alias, string lut)[] rows)
    {
        var builder = new FlatBufferBuilder(256);
        // The string arguments are evaluated before the row is created, as FlatBuffers needs,
        // since a string cannot be written while a table is open. ToArray runs the lazy query
        // here, so the rows are all finished before the data vector is started.
        var offsets = rows.Select(
                (row, i) =>
                    MasterScenarioBackgroundRow.CreateMasterScenarioBackgroundRow(
                        builder,
                        (uint)(i + 1),
                        builder.CreateString("scenario/backgrounds"),
                        builder.CreateString(row.name),
                        builder.CreateString(row.alias),
                        builder.CreateString(row.lut)
                    )
            )
            .ToArray();
        var data = MasterScenarioBackground.CreateDataVector(builder, offsets);
        builder.Finish(MasterScenarioBackground.CreateMasterScenarioBackground(builder, data));
        return MasterScenarioBackground.GetRootAsMasterScenarioBackground(new ByteBuffer(builder.SizedByteArray()));
    }

    static GValue Text(string text) => GValue.String(text);

    /// <summary>
    /// Looked up again at each use, because a background command can put another image on the
    /// layer; a reference kept from before the command may be out of date.
    /// </summary>
    ScenarioBackgroundImage Shown => story.Env.mainView.GetBackgroundLayer1Image();

    [Fact]
    public void A_background_row_switches_the_characters_lookup_on_off_or_leaves_it_when_not_loaded()
    {
        // The night row's lookup is not loaded yet: the portrait keeps the lookup it had.
        portrait.LutOn(new Texture2D(64, 8));
        story.Tick("background", Text("night"));
        Assert.True(portrait.lutEnabled);
        // The first texture is 8 high, and 8 - 1 = 7, so this value shows that the old lookup is
        // still the one in use.
        Assert.Equal(7f, portrait.material.GetVector("_Lut_Params").z);

        story.State.luts["lut_night"] = night;
        story.Tick("background", Text("night"));
        Assert.True(portrait.lutEnabled);
        Assert.Same(night, portrait.material.GetTexture("_LutTex"));
        Assert.Equal(new Vector4(1f / 256f, 1f / 16f, 15f, 1f), portrait.material.GetVector("_Lut_Params"));
        // The layer shows a copy, which lets later commands change its material without touching
        // the preloaded picture.
        Assert.NotSame(story.Env.Backgrounds["night"], Shown);

        story.Tick("background", Text("day"));
        Assert.False(portrait.lutEnabled);
        Assert.Null(portrait.material.GetTexture("_LutTex"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_named_by_its_number_or_by_an_atom_gives_the_characters_its_rows_lookup(bool atom)
    {
        // A number names the row by id, and the preload keeps its picture under the number's text; an atom names
        // it by name, whatever number the atom table gave it (0 included).
        story.State.luts["lut_night"] = night;
        story.Env.Backgrounds["1"] = Picture("bg_night");
        // The two cases find different pictures: the atom uses the one the constructor stored
        // under "night", the number the one stored just above under "1". Both must reach the same
        // row, and so the same lookup.
        var reference = atom ? GValue.Atom(story.Env.atom_table.Register("night", 0)) : GValue.Long(1);
        story.Tick("background", reference);
        Assert.True(portrait.lutEnabled);
        Assert.Same(night, portrait.material.GetTexture("_LutTex"));
    }

    [Fact]
    public void A_background_that_was_not_preloaded_is_logged_and_leaves_the_stage_as_it_was()
    {
        story.Tick("background", Text("day"));
        var before = Shown;
        // There is neither a picture nor a row for this name. The tick must return without
        // throwing, and the layer must keep the very same image.
        story.Tick("background", Text("attic"));
        Assert.Same(before, Shown);
    }

    [Fact]
    public void A_move_blurs_the_picture_most_half_way_and_ends_sharp_at_the_locator()
    {
        story.Tick("background", Text("fog"));
        var distances = new List<float>();
        var ticks = 0;
        // The command keeps its progress between ticks, so it is called again with unchanged
        // arguments. The limit of ten stops a command that never finishes from hanging the test
        // run.
        do
        {
            ticks++;
            var result = story.Tick("background_move", Text("Right"), GValue.Float(1f));
            distances.Add(Shown.material.GetFloat(ScenarioBackgroundImage.DistanceId));
            if (!GValue.IsYieldValue(result))
                break;
        } while (ticks < 10);

        // The blur follows the path through (0, 0), (0.5, 1.5) and (1, 0) at a quarter, a half and three quarters of
        // the time; the last segment's missing neighbour is its own start, so the way down is not the way up.
        Assert.Equal(4, ticks);
        // These are midpoints of a Catmull-Rom curve, (-a + 9b + 9c - d) / 16. At a quarter the
        // heights 0, 0, 1.5, 0 give 13.5 / 16 = 0.84375; at three quarters 0, 1.5, 0, 1.5 give
        // (13.5 - 1.5) / 16 = 0.75.
        Assert.Equal([0.84375f, 1.5f, 0.75f, 0f], distances.Select(d => MathF.Round(d, 5)));
        Assert.Equal(new Vector2(400f, 0f), Shown.sceneObject.GetComponent<RectTransform>().anchoredPosition);
        var move = new ScenarioBackgroundMoveCommand();
        Assert.Equal(0f, move.BlurBump(0f), 4);
        Assert.Equal(0f, move.BlurBump(1f), 4);
    }

    /// <summary>
    /// The fade ends once the added-up time is greater than 1, not when it equals 1. Four frames of
    /// 0.25 make exactly 1, so a fifth is needed; four frames of 0.3 make 1.2, so the fourth is the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 5)]
    [InlineData(0.3f, 4)]
    public void A_colour_fade_ends_in_the_frame_whose_time_goes_past_it(float frame, int ends)
    {
        story.Tick("background", Text("fog"));
        story.State.deltaTime = frame;
        var reds = new List<float>();
        var ticks = 0;
        do
        {
            ticks++;
            var result = story.Tick("background_color", Text("#000000FF"), Text("#FFFFFFFF"), GValue.Float(1f));
            reds.Add(Shown.color.r);
            if (!GValue.IsYieldValue(result))
                break;
        } while (ticks < 10);

        Assert.Equal(ends, ticks);
        // The first frame shows the start colour and the last the end colour.
        Assert.Equal(0f, reds[0]);
        // The colour shown lags one frame behind the time added up: the last but one red is 0.25 *
        // 3 = 0.75 or 0.3 * 2 = 0.6.
        Assert.Equal(frame * (ends - 2), reds[^2], 4);
        Assert.Equal(1f, reds[^1]);
    }

    [Fact]
    public void Blur_and_mirror_live_on_the_background_copy_and_a_second_flip_restores_it()
    {
        story.Tick("background", Text("fog"));
        story.Tick("background_blur", GValue.Float(0.8f));
        Assert.Equal(0.8f, Shown.material.GetFloat(ScenarioBackgroundImage.DistanceId));
        var original = story.Env.Backgrounds["fog"].material;
        Assert.NotSame(original, Shown.material);
        // The preloaded picture may have no material yet; if it has one, its blur must still be 0,
        // or the next showing would start blurred.
        Assert.True(original is null || original.GetFloat(ScenarioBackgroundImage.DistanceId) == 0f);

        story.Tick("background_flip");
        Assert.Equal(1f, Shown.material.GetVector(ScenarioBackgroundImage.FlipId).x);
        story.Tick("background_flip");
        Assert.Equal(0f, Shown.material.GetVector(ScenarioBackgroundImage.FlipId).x);

        // A part-way mirror value is not the right way round: a flip sets it back to 0 and keeps the other three.
        Shown.material.SetVector(ScenarioBackgroundImage.FlipId, new Vector4(0.3f, 2f, 3f, 4f));
        story.Tick("background_flip");
        Assert.Equal(new Vector4(0f, 2f, 3f, 4f), Shown.material.GetVector(ScenarioBackgroundImage.FlipId));
    }

    [Fact]
    public void The_characters_lookup_goes_on_for_every_character_and_off_again()
    {
        story.State.luts["lut_memory"] = night;
        story.Tick("character_lut_on", Text("lut_memory"));
        Assert.True(portrait.lutEnabled);
        Assert.Contains(DicingMeshRenderer.LutKeyword, portrait.material.shaderKeywords);
        // The renderer and the layer image below it share one material, so a lookup set through
        // the renderer reaches the image too.
        Assert.Same(portrait.material, portrait.GetComponentInChildren<PortraitLayerImage>().material);

        story.Tick("character_lut_off");
        Assert.False(portrait.lutEnabled);
        Assert.DoesNotContain(DicingMeshRenderer.LutKeyword, portrait.material.shaderKeywords);
    }

    [Fact]
    public void A_lookup_that_was_not_preloaded_is_an_error_of_the_script()
    {
        // Unlike a background row, which leaves the portrait alone when its lookup is not loaded,
        // the direct command must throw. ThrowsAny accepts any exception type.
        Assert.ThrowsAny<Exception>(() => story.Tick("character_lut_on", Text("lut_missing")));
    }
}
