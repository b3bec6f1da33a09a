/*
 * Calls the preload methods of ScenarioCommandBase against small hand-made master tables and
 * checks which loaders they start, with which paths, and which errors they report. Run picks the
 * method by a short name, so that the Misses and Hits tables can feed one test each. All loads
 * enter one shared SynchronizingObject, whose Count tells how many are still awaited and whose
 * callback raises finished. Errors are gathered in a list instead of being thrown. The bundle
 * world holds a single effect, so one test can follow a load to its end while the others see
 * theirs fail or never start them.
 */
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Engine;
using Nemor;
using Tests.Fixtures;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>
/// The asset commands' preloads against the scenario tables, in a bundle world that holds none of their assets: what
/// each looks up, the errors it reports, and the loaders it starts and returns.
/// </summary>
[Collection(BundleCollection.Name)]
public sealed class PreloadLoaderTests : IDisposable
{
    /// <summary>
    /// Ties the bundle entry of "ef_bare" to the decoder registered for it in the constructor; the
    /// two must use the same kind.
    /// </summary>
    const string BareKind = "test-bare-effect";
    readonly BundleWorld world = new();
    readonly StoryFixture story = new(stage: true);
    readonly List<Exception> errors = [];
    readonly SynchronizingObject sync;
    readonly ScenarioCommandBase command;
    /// <summary>
    /// Counts how often the join has completed: 0 means something is still awaited, and more than 1
    /// would mean it completed twice.
    /// </summary>
    int finished;

    public PreloadLoaderTests()
    {
        // The one scene object the world holds: an effect layout that carries no scenario actor.
        BundleAssetDecoders.Register(BareKind, static (name, _) =>
            new SceneObject(name, typeof(Engine.UI.RectTransform))
        );
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            [
                new FakeBundleBytes("unrelated", [new BundleEntry("x", "bytes", [])]),
                new FakeBundleBytes("scenario/effects/ef_bare", [new BundleEntry("ef_bare", BareKind, [])]),
            ]
        );
        // Has to come after Publish, since it opens the world with the key that stands in lastKey
        // at that point.
        world.Open(0, FakeBundleBytes.lastKey);
        sync = new SynchronizingObject(() => finished++);
        var env = story.Env;
        // The loaders are reached through the common base class, so any one registered command
        // will do; this takes the first function registered as "background".
        command = (ScenarioCommandBase)
            env
                .ModuleManager.Get(VelloqModuleManager.GLOBAL)
                .m_Functions["background"][0]
                .builtinFunction.commandObject;
        // The picture name differs from the alias, so a path built from the wrong column would
        // show up in the tests.
        env.character_master = new CachedMasterScenarioCharacter([
            new CachedMasterScenarioCharacterRow
            {
                Id = 3,
                PictureName = "ch_rio",
                Alias = "rio",
                FukidashiKey = "rio",
            },
        ]);
        // One row has a colour lookup and the other has none, which gives the two-loader and the
        // one-loader case.
        env.background_master = TableFixture.Table(
            MasterScenarioBackground.GetRootAsMasterScenarioBackground,
            b => Background(b, 1, "bg_night", "night", "lut_night"),
            b => Background(b, 2, "bg_day", "day", "")
        );
        // Only "ef_bare" has a bundle in the world. The other two rows can be found in the table,
        // but their assets cannot be loaded.
        env.effect_master = TableFixture.Table(
            MasterScenarioEffect.GetRootAsMasterScenarioEffect,
            b => EffectCommandTests.Effect(b, 1, "frame", "ef_frame", false),
            b => EffectCommandTests.Effect(b, 2, "spark", "ef_spark", false),
            b => EffectCommandTests.Effect(b, 3, "bare", "ef_bare", false)
        );
        // Animation 5 belongs to effect 1, the frame. It is looked up as "start" but its file is
        // "frame_start".
        env.effect_animation_master = TableFixture.Table(
            MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation,
            b => EffectCommandTests.Animation(b, 5, 1, "start", "frame_start")
        );
        env.item_master = TableFixture.Table(MasterScenarioItem.GetRootAsMasterScenarioItem, b =>
            MasterScenarioItemRow.CreateMasterScenarioItemRow(b, id: 7, nameOffset: b.CreateString("it_gem"))
        );
    }

    public void Dispose() => world.Dispose();

    static int Background(Google.FlatBuffers.FlatBufferBuilder b, uint id, string name, string alias, string lut)
    {
        // FlatBuffers does not allow a string to be created while a table is being written, so the
        // three offsets are made before the row.
        var offsets = (b.CreateString(name), b.CreateString(alias), b.CreateString(lut));
        return MasterScenarioBackgroundRow.CreateMasterScenarioBackgroundRow(
            b,
            id: id,
            nameOffset: offsets.Item1,
            aliasOffset: offsets.Item2,
            lutOffset: offsets.Item3
        );
    }

    static GValue Text(string text) => GValue.String(text);

    /// <summary>
    /// A null second or third value stands for an argument the script left out. Each case passes
    /// the same join and error list; the null before errors.Add is the completion callback, which
    /// these tests do not need.
    /// </summary>
    IAssetLoader[] Run(string loader, GValue first, GValue second = null, GValue third = null)
    {
        var vm = story.Vm;
        var state = story.State;
        return loader switch
        {
            "background" => command.BackgroundLoader(sync, first, vm, state, null, errors.Add),
            "character" => command.CharacterLoader(sync, first, second, vm, state, 0, null, errors.Add),
            "cutin" => command.CutinCharacterLoader(sync, first, second, vm, state, null, errors.Add),
            "effect" => command.EffectLoader(sync, first, second, vm, state, null, errors.Add),
            "item" => command.ItemLoader(sync, (uint)first.Int(), second, third, vm, state, null, errors.Add),
            _ => throw new ArgumentOutOfRangeException(nameof(loader)),
        };
    }

    /// <summary>
    /// The message shows how a value was read: a number is looked up as an id and leaves the name
    /// blank, while a text or atom is looked up as a name and leaves the id at 0. For an item the
    /// order is item, effect, animation, and the first miss is the one reported, as the last three
    /// rows show.
    /// </summary>
    public static TheoryData<string, GValue, GValue, GValue, string> Misses =>
        new()
        {
            { "background", GValue.Long(9), null, null, "Background not found: id=9, name=" },
            { "background", Text(""), null, null, "Background not found: id=0, name=" },
            { "background", Text("attic"), null, null, "Background not found: id=0, name=attic" },
            { "character", Text("nobody"), null, null, "ScenarioCharacter not found: id=0, alias=nobody" },
            { "character", GValue.Long(42), null, null, "ScenarioCharacter not found: id=42, alias=" },
            { "cutin", GValue.Atom("mia"), null, null, "ScenarioCharacter not found: id=0, alias=mia" },
            { "effect", Text("smoke"), null, null, "Effect not found: id=0, name=smoke" },
            { "effect", GValue.Long(12), null, null, "Effect not found: id=12, name=" },
            // The animation belongs to the frame, not to the spark.
            { "effect", Text("spark"), Text("start"), null, "EffectAnimation not found: id=0, name=start" },
            { "effect", Text("frame"), GValue.Long(6), null, "EffectAnimation not found: id=6, name=" },
            { "item", GValue.Long(99), Text("frame"), null, "Item not found: id=99" },
            { "item", GValue.Long(7), Text("smoke"), null, "Effect not found: id=0, name=smoke" },
            { "item", GValue.Long(7), Text("frame"), Text("end"), "EffectAnimation not found: id=0, name=end" },
        };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_value_that_names_no_row_is_reported_once_and_starts_nothing(
        string loader,
        GValue first,
        GValue second,
        GValue third,
        string message
    )
    {
        var started = Run(loader, first, second, third);

        // The result is null, not an empty array, and nothing has entered the join, so a mistyped
        // name cannot leave a scene waiting.
        Assert.Null(started);
        var error = Assert.Single(errors);
        Assert.IsType<AssetNotFoundException>(error);
        Assert.Equal(message, error.Message);
        Assert.Equal(0, sync.Count);
    }

    /// <summary>
    /// Each row lists the expected paths in the order of the returned loaders. Whether the value is
    /// a name, an alias or an id, the path is built from the row that was found, so "day" and 2
    /// both lead to "bg_day".
    /// </summary>
    public static TheoryData<string, GValue, GValue, GValue, string[]> Hits =>
        new()
        {
            // A background by name, alias or id; with a colour lookup that comes second.
            {
                "background",
                Text("bg_night"),
                null,
                null,
                ["scenario/backgrounds/bg_night/bg_night", "scenario/lut/lut_night/lut_night"]
            },
            { "background", Text("day"), null, null, ["scenario/backgrounds/bg_day/bg_day"] },
            { "background", GValue.Long(2), null, null, ["scenario/backgrounds/bg_day/bg_day"] },
            {
                "background",
                GValue.Atom("night"),
                null,
                null,
                ["scenario/backgrounds/bg_night/bg_night", "scenario/lut/lut_night/lut_night"]
            },
            { "character", Text("rio"), Text("nod"), null, ["scenario/characters/ch_rio/ch_rio"] },
            { "character", GValue.Long(3), null, null, ["scenario/characters/ch_rio/ch_rio"] },
            { "cutin", GValue.Atom("rio"), null, null, ["scenario/cutin/ch_rio/ch_rio"] },
            { "effect", Text("frame"), Text("start"), null, ["scenario/effects/ef_frame/ef_frame"] },
            { "effect", GValue.Long(1), GValue.Long(5), null, ["scenario/effects/ef_frame/ef_frame"] },
            { "item", GValue.Long(7), Text("frame"), Text("start"), ["scenario/effects/ef_frame/ef_frame"] },
        };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_row_found_starts_its_loads_in_the_join_and_a_missing_asset_reports_the_loaders_own_error(
        string loader,
        GValue first,
        GValue second,
        GValue third,
        string[] paths
    )
    {
        var started = Run(loader, first, second, third);

        Assert.NotNull(started);
        Assert.Equal(paths, started.Select(PathOf));
        // Nothing loaded: every loader stays in the join, which therefore never finishes.
        Assert.Equal(started.Length, sync.Count);
        // The join is started only after its loaders are in it. Their bundles are missing, so even
        // a started join must not call its callback.
        sync.Start();
        Assert.Equal(0, finished);
        Assert.NotEmpty(errors);
        // The rows were found, so no "not found" error of the tables may appear among these, only
        // those of the bundles.
        Assert.All(errors, error => Assert.StartsWith("Bundle not found: ", error.Message));
    }

    [Fact]
    public void The_paths_of_animations_and_item_pictures_follow_their_kind()
    {
        // The character's animation "nod" is in no table: its text goes straight into the path.
        // The item's "start" passes through the animation table, becomes "frame_start" and is
        // sought in the effect's own folder. The item's picture comes from the name in its row.
        var character = Assert.IsType<ScenarioObjectAnimationAssetLoader>(
            Assert.Single(Run("character", Text("rio"), Text("nod")))
        );
        var item = Assert.IsType<ScenarioObjectAnimationAssetLoader>(
            Assert.Single(Run("item", GValue.Long(7), Text("frame"), Text("start")))
        );

        Assert.Equal("scenario/animations/character/nod", Path(character.AnimationLoader));
        Assert.Equal("scenario/effects/ef_frame/frame_start", Path(item.AnimationLoader));
        Assert.Equal("scenario/items/it_gem/it_gem", Path(item.SpriteLoader));
    }

    [Fact]
    public void An_effect_without_a_scenario_actor_is_reported_placed_nowhere_and_still_leaves_the_join()
    {
        var reported = 0;
        // This is the one effect whose bundle exists, so the load itself succeeds and the failure
        // comes later, when the loaded object turns out to have no ScenarioActor.
        var started = command.EffectLoader(
            sync,
            Text("bare"),
            null,
            story.Vm,
            story.State,
            () => reported++,
            errors.Add
        );

        Assert.Equal(["scenario/effects/ef_bare/ef_bare"], started.Select(PathOf));
        sync.Start();
        // Runs the world until either the callback or an error arrives, so a load that goes wrong
        // in another way also ends the wait and fails on the checks below.
        world.RunUntil(() => reported > 0 || errors.Count > 0);

        Assert.Equal(["ScenarioActor component not found: ef_bare"], errors.Select(error => error.Message));
        Assert.False(story.State.effects.ContainsKey("ef_bare"));
        // The completion callback comes once even though the effect could not be placed, and the
        // loader leaves the join. If it stayed, finished would remain 0 and whatever waits on the
        // join would never go on.
        Assert.Equal(1, reported);
        Assert.Equal(0, sync.Count);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Only the character varies. The frame and its animation are always ones the tables hold, so a
    /// miss can come only from the character; the null is the character's own animation, left out.
    /// </summary>
    IAssetLoader[] Cutscene(string character) =>
        command.CutsceneLoader(
            sync,
            Text(character),
            null,
            Text("frame"),
            Text("start"),
            story.Vm,
            story.State,
            null,
            errors.Add
        );

    [Fact]
    public void A_cut_scene_gives_the_cut_in_loaders_before_the_frames_and_none_when_either_misses()
    {
        var both = Cutscene("rio");
        Assert.Equal(["scenario/cutin/ch_rio/ch_rio", "scenario/effects/ef_frame/ef_frame"], both.Select(PathOf));

        // Cleared so that errors of the first cut scene cannot pass for those of the second.
        errors.Clear();
        // The first call's loaders are still in the join, so the second call is measured by what
        // it adds: one load for the frame and none for the character.
        var joined = sync.Count;
        var missing = Cutscene("mia");
        Assert.Null(missing);
        // The frame's load goes on and is still waited for.
        Assert.Equal(joined + 1, sync.Count);
        // Searches the list instead of expecting a single entry, since the frame's load may report
        // its own missing bundle as well.
        Assert.Contains(errors, error => error.Message == "ScenarioCharacter not found: id=0, alias=mia");
    }

    /// <summary>
    /// These four look nothing up in the tables: the text of the string or atom becomes part of the
    /// path as it is, so an unknown name would show only when its load fails.
    /// </summary>
    [Fact]
    public void Music_and_stage_motions_are_loaded_by_the_values_text()
    {
        var vm = story.Vm;
        var state = story.State;

        var music = Assert.IsType<SoundEntryAssetLoader>(
            Assert.Single(command.BGMLoader(sync, Text("bgm_dawn"), vm, state, null, errors.Add))
        );
        var ambient = Assert.IsType<SoundEntryAssetLoader>(
            Assert.Single(command.AmbientLoader(sync, GValue.Atom("rain"), vm, state, null, errors.Add))
        );
        var motion = Assert.Single(command.AnimationLoader(sync, Text("cam_pan"), vm, state, null, errors.Add));
        var lut = Assert.Single(command.LutLoader(sync, "lut_dusk", vm, state, null, errors.Add));

        // The sound's name appears twice in the path, as folder and as the start of the entry's
        // file name, and is also kept on the loader as soundName.
        Assert.Equal("bgm/bgm_dawn/bgm_dawn_entry", music.loader.FilePath);
        Assert.Equal("bgm_dawn", music.soundName);
        Assert.Equal("ambient/rain/rain_entry", ambient.loader.FilePath);
        Assert.Equal("rain", ambient.soundName);
        Assert.Equal("scenario/animations/camera/cam_pan", PathOf(motion));
        Assert.Equal("scenario/lut/lut_dusk/lut_dusk", PathOf(lut));
        // One place in the join for each of the four calls. The join is not started here, as only
        // the paths and the count matter.
        Assert.Equal(4, sync.Count);
    }

    /// <summary>
    /// Lets loaders of different types be compared by path. A scene object answers with the path of
    /// its prefab, not of its animation or sprite. A type not listed gives its type name, so a
    /// failed comparison says which loader turned up.
    /// </summary>
    static string PathOf(IAssetLoader loader) =>
        loader switch
        {
            ScenarioObjectAnimationAssetLoader scene => Path(scene.PrefabLoader),
            PrimitiveAssetLoader<ScenarioBackgroundImage> image => image.FilePath,
            PrimitiveAssetLoader<Texture2D> table => table.FilePath,
            PrimitiveAssetLoader<AnimationClip> clip => clip.FilePath,
            _ => loader.GetType().Name,
        };

    /// <summary>
    /// A scene object may lack one of its inner loaders; the path is then null, which fails a
    /// comparison instead of throwing.
    /// </summary>
    static string Path<T>(PrimitiveAssetLoader<T> loader)
        where T : class => loader?.FilePath;
}
