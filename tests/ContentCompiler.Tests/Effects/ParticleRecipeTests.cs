/*
 * Tests the way from the text of an .effects file to particle emitters. The first test compiles
 * the repository's own general collection, decodes it and looks up the effects that the client
 * sources name. The others use short inline recipes: bad ones go through ParticleRecipeCompiler to
 * check the reported line, and a good one goes through ParticleRecipeText and ParticleShapes to
 * check the emitters' values.
 */
using System.Text;
using System.Text.RegularExpressions;
using ContentCompiler.Build;
using ContentCompiler.Effects;
using ContentCompiler.Tests.Tables;
using Engine;

namespace ContentCompiler.Tests.Effects;

public sealed partial class ParticleRecipeTests
{
    private const string General = "effects/ef_ge/ef_ge_common.effects";

    /// <summary>
    /// Matches a whole quoted literal and captures the name without its quotes. A name the client
    /// puts together from pieces at run time is not found this way.
    /// </summary>
    [GeneratedRegex("\"(ef_ge_[a-z0-9_]+_params)\"")]
    private static partial Regex NamedEffect();

    [Fact]
    public void Every_general_effect_the_game_names_is_in_the_collection_and_builds_with_a_particle_layer()
    {
        var content = Path.Combine(TableSources.RepositoryRoot, "content");
        var errors = new List<ContentError>();
        var compiled = ParticleRecipeCompiler.Compile(content, General, "effects/ef_ge", "ef_ge_common", errors);
        Assert.Empty(errors);
        Assert.Equal(ParticleRecipeDecoder.Kind, compiled.kind);
        var collection = ParticleRecipeDecoder.Decode("ef_ge_common", compiled.data);
        // The names are read from the client's source text, so a newly written literal is checked
        // without a change to this test.
        var named = new[] { "*.cs", "*.flow" } // a flow's behaviour blocks are C# too
            .SelectMany(pattern =>
                Directory.EnumerateFiles(
                    Path.Combine(TableSources.RepositoryRoot, "src", "Client"),
                    pattern,
                    SearchOption.AllDirectories
                )
            )
            .Where(file => !file.Contains("/obj/") && !file.Contains("/bin/")) // build output changes while tests run
            .SelectMany(file => NamedEffect().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Distinct()
            .ToList();
        // With no names the loop below would check nothing and still pass, for instance if the
        // source folder moved.
        Assert.NotEmpty(named);
        foreach (var name in named)
        {
            var effect = collection.Find(name);
            Assert.True(effect != null, name + " is in the general collection");
            Assert.NotNull(effect.SceneObject.GetComponent<Corvel.Effect.EffectSystem>());
            // Inactive children are included, so a layer counts even when its object is switched
            // off.
            Assert.NotEmpty(effect.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));
        }
    }

    [Theory]
    [InlineData("effect a\n  spark count\n", 2, "count needs a number")]
    [InlineData("  spark\n", 1, "a line before the first effect")]
    [InlineData("effect a\n  glitter\n", 2, "unknown line")]
    [InlineData("effect a\n  ring color red\n", 2, "color needs")]
    [InlineData("effect a\n  ring size 1\neffect a\n  ring\n", 3, "given twice")]
    [InlineData("effect a\n  ring wobble 2\n", 2, "has no value wobble")]
    public void A_bad_line_fails_the_build_at_its_line(string text, int line, string message)
    {
        var folder = Directory.CreateTempSubdirectory("effects");
        File.WriteAllText(Path.Combine(folder.FullName, "bad.effects"), text, Encoding.UTF8);
        var errors = new List<ContentError>();
        // A bad line yields no compiled object at all, besides the entry in errors.
        Assert.Null(ParticleRecipeCompiler.Compile(folder.FullName, "bad.effects", "b", "bad", errors));
        Assert.Contains(errors, error => error.line == line && error.message.Contains(message));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_counted_layer_bursts_once_and_one_with_a_rate_streams_for_as_long_as_its_effect_loops()
    {
        var problems = new List<ParticleRecipeText.Problem>();
        var recipes = ParticleRecipeText.Parse(
            "# two layers\neffect e\n  frames 90\n  loop\n  spark count 5 delay 0.1 color #ff000080\n  aura rate 12\n",
            problems
        );
        Assert.Empty(problems);
        var parameter = ParticleShapes.Build(recipes[0]);
        Assert.True(parameter.Looping);
        Assert.Equal(90, parameter.Duration);
        // The emitters come in the order of the recipe's lines: spark is 0 and aura is 1.
        var emitters = parameter.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        Assert.Equal([new ParticleBurst(0.1f, 5)], emitters[0].bursts);
        // The effect itself loops, but a layer with a count must still burst only once.
        Assert.False(emitters[0].looping);
        // The last two hex digits are the alpha: 80 is 128 of 255.
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)emitters[0].colorFrom);
        // The recipe gives no end colour, and the layer fades to fully transparent.
        Assert.Equal(0f, emitters[0].colorTo.a);
        Assert.Empty(emitters[1].bursts);
        Assert.Equal(12f, emitters[1].perSecond);
        Assert.True(emitters[1].looping);
        // The effect's 90 frames become a cycle of 1.5, at 60 frames to the second.
        Assert.Equal(1.5f, emitters[1].cycleLength);
    }
}
