using ContentCompiler.Animation;
using ContentCompiler.Build;
using ContentCompiler.Scripts;
using ContentCompiler.Tests.Tables;
using Engine;

namespace ContentCompiler.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    private readonly string content = Path.Combine(TableSources.RepositoryRoot, "content");
    private readonly string scratch = Directory.CreateTempSubdirectory("clips-").FullName;

    public void Dispose() => Directory.Delete(scratch, true);

    [Fact]
    public void A_story_clip_compiles_to_the_clip_the_game_reads()
    {
        Engine.UI.UIComponents.Register();
        var errors = new List<ContentError>();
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
