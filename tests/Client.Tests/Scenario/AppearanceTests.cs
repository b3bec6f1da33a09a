/*
 * Runs the stage's script commands one tick at a time against a story fixture and checks colours,
 * drawing order, faces, moves, waits and the background mesh. The constructor puts one character,
 * Rio, on stage and fixes the script's delta time at a quarter of a second, so a one-second effect
 * takes four yields. A command that yields is ticked again with the same arguments to carry it on.
 * Tests that need more characters, faces or clips add them first, and DebugSeekMode switches
 * commands to their immediate form.
 */
using Engine;
using Engine.UI;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>How the stage draws its pictures: gradations of portraits and the background's mirrored sides.</summary>
public class AppearanceTests
{
    readonly StoryFixture story = new(stage: true);
    readonly DicingMeshRenderer portrait;
    readonly PortraitLayerImage body;

    public AppearanceTests()
    {
        story.Env.character_master = new CachedMasterScenarioCharacter([
            new CachedMasterScenarioCharacterRow
            {
                Id = 1,
                Name = "リオ",
                PictureName = "ch_rio",
                Alias = "rio",
                FukidashiKey = "rio",
            },
        ]);
        // The holder is named after the character's id and carries the actor. Its child "model"
        // carries the portrait, and the layer below that is the image whose gradation the tests
        // read.
        var holder = new SceneObject("1");
        holder.AddComponent<RectTransform>();
        var model = new SceneObject("model");
        model.AddComponent<RectTransform>();
        model.transform.SetParent(holder.transform, false);
        portrait = model.AddComponent<DicingMeshRenderer>();
        var layer = new SceneObject("Body");
        layer.AddComponent<RectTransform>();
        layer.transform.SetParent(model.transform, false);
        body = layer.AddComponent<PortraitLayerImage>();
        var actor = holder.AddComponent<ScenarioActor>();
        actor.dicing = portrait;
        // Rio is registered twice: in the view under id 1, and in the script state under the alias
        // "rio". The tests use the second entry to reach the actor directly.
        story.Env.mainView.AddCharacter(1, holder, model, "Center", true, 0);
        story.State.characters["rio"] = actor;
        story.State.deltaTime = 0.25f;
    }

    // The characters of the scene's table, numbered from 1 in the order given, each keyed by its alias.
    static CachedMasterScenarioCharacter Cast(params string[] aliases) =>
        new([
            .. aliases.Select(
                (alias, i) =>
                    new CachedMasterScenarioCharacterRow
                    {
                        Id = (uint)i + 1,
                        Alias = alias,
                        FukidashiKey = alias,
                    }
            ),
        ]);

    static GValue Text(string text) => GValue.String(text);

    [Fact]
    public void A_gradation_blends_both_colours_over_its_time_and_turning_it_off_leaves_white()
    {
        // Counting starts at 1 so that the final call, which does not yield, is included: four
        // yields and one end make 5. The first call shows the blend at 0, so the third stands at
        // 0.5, where the second colour is halfway from white to black.
        var ticks = 1;
        while (
            GValue.IsYieldValue(story.Tick("character_gradation", Text("rio"), Text("#FFFFFFFF"), Text("#000000FF")))
        )
        {
            if (ticks == 3)
                Assert.Equal(0.5f, body.color2.r, 3);
            ticks++;
        }

        Assert.Equal(5, ticks);
        Assert.True(body.UseGradation);
        Assert.Equal(Color.black, body.color2);

        story.Tick("character_gradation_off", Text("rio"));
        Assert.False(body.UseGradation);
        Assert.Equal(Color.white, body.color2);
        Assert.Equal(Color.white, portrait.Color);
    }

    [Theory]
    [InlineData("character_gradation_async", "character_gradation")]
    [InlineData("character_color_async", "character_color")]
    public void A_tint_started_aside_takes_the_character_by_its_id_in_its_own_process(string command, string runs)
    {
        // The command leaves the work to one new process that calls the plain command. The
        // process's call tree holds the command name and then the arguments, and the first
        // argument is still the number 1, not turned into an alias.
        story.Tick(command, GValue.Long(1), Text("#FF0000FF"));

        var started = Assert.Single(story.Env.Processes);
        var call = started.ast;
        Assert.Equal(runs, call.tuple[1].sval);
        Assert.Equal(GValType.LONG, call.tuple[2].list[0].tuple[1].type);
    }

    [Fact]
    public void A_tint_without_a_time_takes_one_second()
    {
        var yields = 0;
        while (GValue.IsYieldValue(story.Tick("character_color", Text("rio"), Text("#FFFFFFFF"), Text("#000000FF"))))
            yields++;

        // No duration is passed. Four yields at 0.25 each give the one second that is used
        // instead.
        Assert.Equal(4, yields);
        Assert.Equal(Color.black, portrait.material.color);
        // The tint is the material's: the picture colour, which an entrance whitens, is left as it was.
        Assert.Equal(Color.white, portrait.Color);
    }

    // Two more characters behind Rio on the stage, each with a portrait of its own.
    DicingMeshRenderer[] StageOfThree()
    {
        var portraits = new List<DicingMeshRenderer> { portrait };
        foreach (var (id, alias) in new[] { (2u, "mia"), (3u, "gald") })
        {
            var holder = new SceneObject(alias);
            holder.AddComponent<RectTransform>();
            var model = new SceneObject("model");
            model.AddComponent<RectTransform>();
            model.transform.SetParent(holder.transform, false);
            var actor = holder.AddComponent<ScenarioActor>();
            actor.dicing = model.AddComponent<DicingMeshRenderer>();
            story.Env.mainView.AddCharacter(id, holder, model, "Center", false, (int)id);
            portraits.Add(actor.dicing);
        }
        // Sera is in the table but gets no actor, which gives the tests a known character who is
        // missing from the stage. Mia and Gald have actors in the view but are not entered in
        // State.characters.
        story.Env.character_master = Cast("rio", "mia", "gald", "sera");
        return [.. portraits];
    }

    [Theory]
    [InlineData("top", new[] { 0, 2, 1 })]
    [InlineData("back", new[] { 1, 0, 2 })]
    [InlineData("default", new[] { 0, 1, 2 })]
    public void An_entrance_shows_the_character_places_it_and_draws_the_stage_in_sibling_order(
        string onTop,
        int[] order
    )
    {
        // The order column gives, for each sibling position, the index of the portrait expected
        // there. For "top" it is 0, 2, 1: Rio, Gald, then Mia, who comes last and so gets the
        // highest render queue, 3001 + 2 = 3003.
        var portraits = StageOfThree();

        story.Tick("character_in", Text("mia"), Text(""), Text(onTop));

        var characters = story.Env.mainView.CharacterList;
        Assert.True(portraits[1].sceneObject.activeInHierarchy);
        for (var i = 0; i < order.Length; i++)
        {
            var dicing = portraits[order[i]];
            Assert.Same(characters.GetChild(i), dicing.transform.parent);
            Assert.Equal(3001 + i, dicing.material.renderQueue);
        }
        // Without an entrance clip the picture keeps its colour.
        Assert.Equal(Color.white, portraits[1].Color);
    }

    [Fact]
    public void A_character_with_no_actor_on_the_stage_is_left_alone()
    {
        StageOfThree();
        var logged = new List<LogMessage>();
        // The log event is static, so the handler is removed in a finally block; otherwise it
        // would stay attached for later tests. Both uses of logged.Add make equal delegates, so
        // the removal finds the one added here.
        Log.messageLogged += logged.Add;
        try
        {
            foreach (var command in new[] { "character_in", "character_out", "character_flip", "character_color" })
                Assert.False(GValue.IsYieldValue(story.Tick(command, Text("sera"), Text("not a colour"))));
        }
        finally
        {
            Log.messageLogged -= logged.Add;
        }

        // The command does nothing further, so not even the tint's colour texts are read.
        Assert.DoesNotContain(logged, m => m.text.EndsWith("parse failed", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exit_plays_on_while_the_script_goes_on()
    {
        var rio = story.State.characters["rio"];
        rio.AddAnimation("exit", new AnimationClip { name = "exit", length = 1f });

        var result = story.Tick("character_out", Text("rio"), Text("exit"));

        // The result is not a yield, so the script is not held back although the one-second clip
        // has just begun.
        Assert.True(result is null or { type: GValType.NIL });
        Assert.False(rio.IsDone());
        Assert.True(rio.sceneObject.activeSelf);
    }

    // Everyone leaves: a character whose actor has the named exit plays it and stays up meanwhile; one without it,
    // or without an actor at all, goes at once; in a seek everyone goes at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Everyone_leaves_with_the_exit_they_have_or_at_once(bool seek)
    {
        var rio = story.State.characters["rio"];
        rio.AddAnimation("exit", new AnimationClip { name = "exit", length = 1f });
        var mute = new SceneObject("2");
        mute.AddComponent<RectTransform>();
        var muteModel = new SceneObject("model");
        muteModel.AddComponent<RectTransform>();
        muteModel.transform.SetParent(mute.transform, false);
        var muteActor = story.Env.mainView.AddCharacter(2, mute, muteModel, "Left", true, 0);
        // The prop is placed straight into the character list without AddCharacter and has no
        // actor. It is hidden only if the command goes through the list's children and not just
        // the registered actors.
        var prop = new SceneObject("3");
        prop.AddComponent<RectTransform>();
        prop.transform.SetParent(story.Env.mainView.GetCharacterList(), false);
        story.Env.DebugSeekMode = seek;

        var result = story.Tick("all_character_out", Text("exit"));

        Assert.True(result is null or { type: GValType.NIL });
        Assert.Equal(!seek, rio.sceneObject.activeSelf);
        Assert.Equal(seek, rio.IsDone());
        Assert.False(mute.activeSelf);
        Assert.True(muteActor.IsDone());
        Assert.False(prop.activeSelf);
    }

    [Fact]
    public void Everyone_leaves_at_once_when_no_exit_is_named()
    {
        // Rio does have an exit clip here, so the test shows that the command does not choose one
        // by itself when the script names none.
        var rio = story.State.characters["rio"];
        rio.AddAnimation("exit", new AnimationClip { name = "exit", length = 1f });

        story.Tick("all_character_out");

        Assert.False(rio.sceneObject.activeSelf);
        Assert.True(rio.IsDone());
    }

    [Fact]
    public void Leaving_during_a_seek_hides_the_character_at_once_and_ends_with_0()
    {
        story.Env.DebugSeekMode = true;

        var result = story.Tick("character_out", Text("rio"), Text("exit"));

        // The seek path returns the number 0, unlike the normal exit, which returns nil or
        // nothing. Rio has no "exit" clip in this test, and the seek hides him all the same.
        Assert.Equal(GValType.LONG, result.type);
        Assert.Equal(0, result.lval);
        Assert.False(story.State.characters["rio"].sceneObject.activeSelf);
    }

    // On the stage a face cross-fades (the old face stays up until the new one is whole); in a seek or off the stage
    // it changes at once. An unknown face is reported by the portrait and leaves the picture as it was.
    // The portrait's face sheets, one child of "Faces" each.
    private void GiveFaces(params string[] names)
    {
        // Sheets are found by their object name below portrait.faces, so that field must be set
        // before a face is changed. New sheets start out active.
        var faces = new SceneObject("Faces");
        portrait.faces = faces.AddComponent<RectTransform>();
        faces.transform.SetParent(portrait.transform, false);
        foreach (var name in names)
            new SceneObject(name, typeof(RectTransform)).transform.SetParent(faces.transform, false);
    }

    [Theory]
    [InlineData(false, true, "smile", "smile", true, "")]
    [InlineData(true, true, "smile", "smile", false, "")]
    [InlineData(false, false, "smile", "smile", false, "")]
    [InlineData(false, true, "angry", "normal", true, "pose angry does not find")]
    [InlineData(true, true, "angry", "normal", true, "angry pose doesn't find.")]
    public void A_face_change_fades_on_the_stage_and_is_immediate_in_a_seek_or_off_it(
        bool seek,
        bool onStage,
        string face,
        string sheet,
        bool normalShown,
        string warning
    )
    {
        GiveFaces("normal", "smile");
        story.Env.DebugSeekMode = seek;
        story.State.characters["rio"].sceneObject.SetActive(onStage);
        var logged = new List<LogMessage>();
        Log.messageLogged += logged.Add;
        try
        {
            // Just one tick is run, so a fade is still under way when the checks follow: Sheet
            // already names the new face while "normal" is still shown. The two rows with an
            // unknown face expect different texts because the fading and the immediate change each
            // report it in their own words.
            story.Tick("character_emotion", Text("rio"), Text(face), GValue.Float(0.5f));
        }
        finally
        {
            Log.messageLogged -= logged.Add;
        }

        Assert.Equal(sheet, portrait.Sheet);
        Assert.Equal(normalShown, portrait.faces.Find("normal").sceneObject.activeSelf);
        if (warning.Length == 0)
            Assert.DoesNotContain(logged, m => m.level == LogLevel.Warning);
        else
            Assert.Contains(logged, m => m.text == warning);
    }

    [Theory]
    [InlineData("smile", "smile", true)]
    [InlineData("angry", "normal", false)]
    public void Change_fades_to_the_pose_it_names_and_an_unknown_one_changes_nothing(
        string pose,
        string sheet,
        bool fading
    )
    {
        GiveFaces("normal", "smile");
        // Choosing "normal" first hides "smile". Without this step "smile" would still be active
        // from its creation, and the check for the unknown pose would fail.
        portrait.SetSheetName("normal");
        // Change takes no argument; it reads the name of the wanted pose from this field.
        portrait.hoge = pose;

        portrait.Change();

        Assert.Equal(sheet, portrait.Sheet);
        // A fade keeps the pose that goes on screen under the one that comes in.
        Assert.True(portrait.faces.Find("normal").sceneObject.activeSelf);
        Assert.Equal(fading, portrait.faces.Find("smile").sceneObject.activeSelf);
    }

    [Theory]
    [InlineData("character_move", -190f, 250f)]
    [InlineData("character_move_async", -190f, 250f)]
    [InlineData("character_move_y", 0f, 40f)]
    [InlineData("character_move_y_async", 0f, 40f)]
    public void A_seek_places_a_character_at_once_and_leaves_no_move_behind(string command, float x, float y)
    {
        var rio = story.State.characters["rio"];
        story.Env.DebugSeekMode = true;
        // The vertical commands take a height as a number, the others the name of a locator. The
        // prefix test covers both vertical forms, async included. A vertical move keeps x, so Rio
        // goes from (0, 250) at Center to (0, 40).
        var place = command.StartsWith("character_move_y") ? GValue.Float(40f) : Text("Left");

        var result = story.Tick(command, Text("rio"), place, GValue.Float(1f));

        Assert.False(GValue.IsYieldValue(result));
        Assert.Equal(new Vector2(x, y), rio.RectTransform.anchoredPosition);
        // Nothing is left for the next frame to finish, so a later placement in the same seek holds.
        Assert.False(rio.IsMoving() || rio.IsMoovingy());
        story.Tick("character_position", Text("rio"), Text("Center"));
        Assert.Equal(new Vector2(0f, 250f), rio.RectTransform.anchoredPosition);
    }

    [Fact]
    public void A_vertical_move_asks_for_a_shown_character_and_its_async_form_does_not()
    {
        var rio = story.State.characters["rio"];
        rio.sceneObject.SetActive(false);

        var error = Assert.Throws<Exception>(() => story.Tick("character_move_y", Text("rio"), GValue.Float(40f)));
        // The message names the character by its id, 1, although the script passed the alias.
        Assert.Equal("target 1 がActiveではありません。", error.Message);

        // The async form accepts the hidden character and really starts the move, as the pending
        // vertical tween shows.
        Assert.False(GValue.IsYieldValue(story.Tick("character_move_y_async", Text("rio"), GValue.Float(40f))));
        Assert.True(rio.IsMoovingy());
    }

    [Fact]
    public void Waiting_for_a_character_that_was_never_placed_waits_for_everyone_on_stage()
    {
        // Mia is in the table but not on stage, so her wait falls back to everyone and is held by
        // Rio's move. "nobody" is not in the table at all, and that throws.
        story.Env.character_master = Cast("rio", "mia");
        var rio = story.State.characters["rio"];
        rio.Move(story.Env.mainView.GetLocatorTransform("Left"), "linear", 1f);

        Assert.Throws<Exception>(() => story.Tick("wait_character_move", Text("nobody")));
        Assert.True(GValue.IsYieldValue(story.Tick("wait_character_move", Text("mia"))));
    }

    [Fact]
    public void A_move_wait_holds_for_a_move_to_a_locator_only()
    {
        var rio = story.State.characters["rio"];
        rio.MoveY(40f, "linear", 1f);
        rio.Scale(2f, "linear", 1f);
        // A vertical move and a scaling are both running here, yet the wait ends at once. It holds
        // only after Move has started a tween towards a locator.
        Assert.False(GValue.IsYieldValue(story.Tick("wait_character_move", Text("rio"))));

        rio.Move(story.Env.mainView.GetLocatorTransform("Left"), "linear", 1f);
        Assert.True(GValue.IsYieldValue(story.Tick("wait_character_move", Text("rio"))));
    }

    [Fact]
    public void A_key_ends_one_wait_and_is_used_up_by_it()
    {
        Assert.True(GValue.IsYieldValue(story.Tick("wait_until_effect_key")));
        story.Env.EffectKey = true;

        // The wait resets the flag as it ends, so a following wait needs a new key.
        Assert.False(GValue.IsYieldValue(story.Tick("wait_until_effect_key")));
        Assert.False(story.Env.EffectKey);
    }

    [Fact]
    public void A_background_draws_its_picture_and_a_mirror_image_on_each_side()
    {
        var layer = new SceneObject("Background");
        var rect = layer.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(100f, 50f);
        var image = layer.AddComponent<ScenarioBackgroundImage>();
        image.sprite = Sprite.Create(new Texture2D(8, 4), new Rect(0f, 0f, 8f, 4f), new Vector2(0.5f, 0.5f));
        var builder = new UIMeshBuilder();

        image.GenerateTiledSprite(builder);

        // Twelve vertices are three quads of four: the picture first, then the left panel, then
        // the right one.
        Assert.Equal(12, builder.currentVertCount);
        // Positions are measured from the rect's left edge. The picture spans 0 to 100, and the
        // panels, each as wide as the picture, reach from -100 to 200.
        var xs = Enumerable.Range(0, 12).Select(i => builder.vertices[i].position.x - rect.rect.xMin).ToList();
        Assert.Equal(-100f, xs.Min());
        Assert.Equal(200f, xs.Max());
        // The side panels are mirrored: where they meet the picture they repeat its edge.
        Assert.Equal(builder.vertices[0].uv0.x, builder.vertices[7].uv0.x);
        // Vertices 3 and 8 lie on the seam between the picture and the right panel. Vertex 11 is
        // on that panel's outer edge, so its differing coordinate shows that the panel is really
        // textured across its width.
        Assert.Equal(builder.vertices[3].uv0.x, builder.vertices[8].uv0.x);
        Assert.NotEqual(builder.vertices[8].uv0.x, builder.vertices[11].uv0.x);
    }

    [Theory]
    [InlineData(true, 12, 18)]
    [InlineData(false, 4, 6)]
    public void A_background_fills_a_mesh_of_its_own_as_it_fills_the_canvas(bool picture, int vertices, int indices)
    {
        var layer = new SceneObject("Background");
        layer.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 50f);
        var image = layer.AddComponent<ScenarioBackgroundImage>();
        if (picture)
            image.sprite = Sprite.Create(new Texture2D(8, 4), new Rect(0f, 0f, 8f, 4f), new Vector2(0.5f, 0.5f));
        image.color = new Color(1f, 0.5f, 0f, 1f);
        // The mesh starts with 30 vertices, more than either case needs, so the count also shows
        // that old content is replaced.
        var mesh = new Mesh { vertices = new Vector3[30] };

        image.OnPopulateMesh2(mesh);

        Assert.Equal(vertices, mesh.vertexCount);
        // Each quad takes two triangles, or 6 indices: three quads give 18, and the single quad
        // drawn without a picture gives 6.
        Assert.Equal(indices, mesh.triangles.Length);
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.triangles.Take(6));
        Assert.All(mesh.colors32, c => Assert.Equal((Color32)image.color, c));
        Assert.Equal(new Vector2(0f, 1f), mesh.uv[1]);
    }
}
