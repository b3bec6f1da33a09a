/*
 * Follows animation clips from their YAML source to what the game plays. The tests compile a clip,
 * either alone through ClipCompiler or with a whole content folder through ContentBuilder, then
 * decode the result or read the errors. One test goes further and loads a written bundle to fire
 * the clip's event at a listener. Tests of real content read the repository's content folder;
 * made-up clips go into a temporary folder that is deleted afterwards.
 */
using ContentCompiler.Animation;
using ContentCompiler.Build;
using ContentCompiler.Scripts;
using ContentCompiler.Tests.Tables;
using Engine;

namespace ContentCompiler.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    /// <summary>
    /// The repository's own content, which the tests only read, so renaming or reshaping the clips
    /// named below breaks them.
    /// </summary>
    private readonly string content = Path.Combine(TableSources.RepositoryRoot, "content");
    /// <summary>
    /// A new folder for each test, so files of the same name, such as bad.clip, do not meet.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("clips-").FullName;

    public void Dispose() => Directory.Delete(scratch, true);

    [Fact]
    public void A_story_clip_compiles_to_the_clip_the_game_reads()
    {
        Engine.UI.UIComponents.Register();
        var errors = new List<ContentError>();
        // Takes the content root, the clip's path under it, its bundle, its name and the list that
        // collects errors. Decoding the bytes with the game's own decoder then shows that writer
        // and reader agree.
        var compiled = ClipCompiler.Compile(
            content,
            "scenario/effects/ef_lantern_still/still_open.clip",
            "scenario/effects/ef_lantern_still",
            "still_open",
            errors
        );
        Assert.Empty(errors);
        Assert.Equal(AnimationClipDecoder.Kind, compiled.kind);
        var clip = AnimationClipDecoder.Decode("still_open", compiled.data);
        Assert.Equal(3, clip.curves.Count);
        Assert.Equal("pause", Assert.Single(clip.events).stringParameter);
    }

    /// <summary>
    /// Compile returns null and adds one error instead of throwing, and names the file relative to
    /// the content root. The first case expects an empty text, which any message contains, so the
    /// YAML parser's own wording is not pinned.
    /// </summary>
    [Theory]
    [InlineData("length: [1\n", "")]
    [InlineData("- a list\n", "a clip is a record")]
    [InlineData("curves:\n  - { property: alpha, component: Nowhere, keys: [[0, 1]] }\n", "Nowhere")]
    public void A_broken_clip_fails_the_build_at_its_file(string source, string expected)
    {
        File.WriteAllText(Path.Combine(scratch, "bad.clip"), source);
        var errors = new List<ContentError>();
        Assert.Null(ClipCompiler.Compile(scratch, "bad.clip", "", "bad", errors));
        var error = Assert.Single(errors);
        Assert.Equal("bad.clip", error.file);
        Assert.Contains(expected, error.message, StringComparison.Ordinal);
    }

    // An event's object is named in the clip's source, written by the build, bound among the bundle's objects when
    // the game reads the bundle, and handed to the receiver when the clip passes the event.
    [Fact]
    public void An_event_hands_on_the_object_of_its_bundle_that_the_clip_names()
    {
        Engine.UI.UIComponents.Register();
        // The folder is the bundle: burst and glow share fx/spark, so the name resolves, while
        // fade in fx/dim names the same glow and finds none beside it.
        Write("fx/spark/burst.clip", "length: 1\nevents:\n  - { time: 0.5, function: OnObjectEvent, object: glow }\n");
        Write("fx/spark/glow.txt", "lit");
        Write("fx/dim/fade.clip", "length: 1\nevents:\n  - { time: 0.5, function: OnObjectEvent, object: glow }\n");
        var builder = new ContentBuilder(scratch, Path.Combine(scratch, ".cache"));
        // The mistake in fx/dim does not stop the build, so the objects of fx/spark are still
        // there to be written below.
        var objects = builder.CompileAll();
        var error = Assert.Single(builder.errors);
        Assert.Equal(
            ("fx/dim/fade.clip", "an event of fade hands over glow, which is not in the bundle fx/dim"),
            (error.file, error.message)
        );

        var bytes = BundleArchive.Write(
            objects.Where(o => o.bundle == "fx/spark").Select(o => new BundleEntry(o.name, o.kind, o.data))
        );
        var loaded = ContentBundle.FromBytes("fx/spark", bytes)!.LoadAllAssetsAsync().allAssets!;
        var clip = loaded.OfType<AnimationClip>().Single();
        var glow = loaded.OfType<TextAsset>().Single();
        var stage = new SceneObject("Spark");
        var listener = stage.AddComponent<Corvel.Tessaly.Animation.UI.AnimationEventListener>();
        // The event must exist before AddListener is called on it.
        listener.onObjectEvent = new();
        EngineObject? handed = null;
        listener.onObjectEvent.AddListener(given => handed = given);
        // The event sits at 0.5, so the step from 0 to 0.4 does not reach it and the step from 0.4
        // to 0.6 passes it.
        clip.FireEvents(stage, 0f, 0.4f);
        Assert.Null(handed);
        clip.FireEvents(stage, 0.4f, 0.6f);
        // Compares by reference: the receiver gets the very asset loaded from the bundle, not an
        // equal copy.
        Assert.Same(glow, handed);
    }

    /// <summary>
    /// An object key with an empty name is refused by Compile itself, before any bundle is there to
    /// search.
    /// </summary>
    [Fact]
    public void An_event_object_with_no_name_fails_the_build()
    {
        File.WriteAllText(
            Path.Combine(scratch, "bad.clip"),
            "events:\n  - { time: 0, function: Send, object: \"\" }\n"
        );
        var errors = new List<ContentError>();
        Assert.Null(ClipCompiler.Compile(scratch, "bad.clip", "", "bad", errors));
        Assert.Contains("names its object by no name", Assert.Single(errors).message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Creates the missing folders first, since the path of a file decides its bundle.
    /// </summary>
    private void Write(string file, string text)
    {
        var path = Path.Combine(scratch, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    // Scripts name their motions; the check finds each in its clip file, so a motion no file has fails the build.
    [Theory]
    [InlineData(ScriptAssetKind.CharacterAnimation, "in_left", null, true)]
    [InlineData(ScriptAssetKind.CharacterAnimation, "spin", null, false)]
    [InlineData(ScriptAssetKind.CameraAnimation, "quake", null, true)]
    [InlineData(ScriptAssetKind.CameraAnimation, "in_left", null, false)]
    [InlineData(ScriptAssetKind.EffectAnimation, "burst", "sparkle", true)]
    [InlineData(ScriptAssetKind.EffectAnimation, "burst", "fireflies", false)]
    public void The_content_check_finds_story_motions_in_their_clip_files(
        ScriptAssetKind kind,
        string name,
        string? owner,
        bool found
    ) => Assert.Equal(found, new ContentScriptCatalog(content).Exists(new ScriptAsset(kind, name, owner)));
}
