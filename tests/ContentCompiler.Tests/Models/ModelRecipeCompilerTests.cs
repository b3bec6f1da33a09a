/*
 * Checks how a character model recipe in YAML turns into a compiled recipe of bones, parts,
 * colours, chains and shaders. Each test hands its text to Compile, which writes it to the same
 * ch900 path in a temporary folder and runs the compiler there. The body, hat and poses come from
 * RecipeFolder, so expected numbers here depend on the values written there. Faults are expected
 * as RecipeException, carrying the file, the line and the missing name.
 */
using ContentCompiler.Models;
using Corvel.MotionEngine;

namespace ContentCompiler.Tests.Models;

public sealed class ModelRecipeCompilerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests do not see each other's
    /// files, and Dispose removes the folder after each one.
    /// </summary>
    private readonly RecipeFolder folder = new();

    public void Dispose() => folder.Dispose();

    private ModelRecipe Compile(string text)
    {
        folder.Write("characters/models/ch900/ch900.model", text);
        return new ModelRecipeCompiler(folder.yaml).Compile("characters/models/ch900/ch900.model", "ch900");
    }

    /// <summary>
    /// The parts come out body first, then the model's list in order. The chest's cloth takes the
    /// model's #ff6b5e instead of the body's colour, while the eyes, which the model leaves alone,
    /// keep the body's.
    /// </summary>
    [Fact]
    public void A_character_is_the_shared_body_with_its_own_colours_and_shared_parts()
    {
        var recipe = Compile(
            """
            colors: { cloth: "#ff6b5e", trim: "#ffb547" }
            parts:
              - use: hat
              - { shape: ball, bone: ArmR, at: [0.3, 0.6, 0], size: [0.1, 0.1, 0.1], color: "#3fd0c0" }
            """
        );
        Assert.Equal(["Hips", "Chest", "Head", "ArmR"], recipe.bones.Select(b => b.name));
        Assert.Equal(["#ff6b5e", "#ffb547", "#3fd0c0"], recipe.parts.Select(p => p.color));
        Assert.Equal("ball", recipe.parts[2].shape);
        Assert.Equal("#221a2e", recipe.face.eyes);
    }

    [Fact]
    public void Proportions_scale_the_whole_the_head_about_the_neck_and_the_trunk_across()
    {
        var recipe = Compile(
            """
            colors: { trim: "#ffb547" }
            proportions: { height: 2, head: 1.5, width: 1.25 }
            parts: [ { use: hat } ]
            """
        );
        var chest = recipe.parts[0];
        // The body's chest is 0.4 by 0.46 by 0.28. Width 1.25 touches x and z, height 2 touches
        // all three: 0.4 × 1.25 × 2 = 1, 0.46 × 2 = 0.92, 0.28 × 1.25 × 2 = 0.7.
        Assert.Equal([1f, 0.92f, 0.7f], chest.size, new Close());
        Assert.Equal(1.5f, recipe.bones[1].at[1], 4);
        var hat = recipe.parts[1];
        // 0.5 above the neck at 1.0, made 0.75 by the head, then doubled with the rest.
        Assert.Equal(3.5f, hat.at[1], 4);
        // Head parts take the head factor but not the trunk's width: 0.4 × 1.5 × 2 = 1.2. The face
        // follows the same rule, 0.2 × 1.5 × 2 = 0.6.
        Assert.Equal(1.2f, hat.size[0], 4);
        Assert.Equal(0.6f, recipe.face.width, 4);
    }

    [Fact]
    public void A_shared_part_brings_its_swinging_chain_once_and_the_model_gets_its_bone_physics()
    {
        folder.Write(
            "kit/characters/parts/tail.yaml",
            """
            chains: [ { root: Head } ]
            parts: [ { bone: Head, at: [0, 1.3, 0.3], size: [0.1, 0.1, 0.1], color: cloth } ]
            """
        );
        var recipe = Compile("parts: [ { use: tail }, { use: tail } ]");
        Assert.Equal("Head", Assert.Single(recipe.chains).root);
        var chain = Assert.Single(RecipeDecoders.Chains(recipe).bonevane);
        Assert.Equal("Hips/Chest/Head", chain.rootPath);
        // The tail sets no gravity, so -2 is the value filled in when a chain leaves it out.
        Assert.Equal(-2f, chain.gravity.y);
    }

    [Fact]
    public void A_transformed_form_names_its_body_shader_and_the_look_that_spreads_over_it()
    {
        var recipe = Compile(
            """
            colors: { trim: "#5ff0dc" }
            shader: Custom/Character
            transformation: { color: trim }
            """
        );
        Assert.Equal("Custom/Character", recipe.shader);
        Assert.Equal("#5ff0dc", recipe.transformation);
        // No edge colour is written in the recipe, so this one is supplied by the compiler,
        // whereas the main colour is the palette name trim resolved to its value.
        Assert.Equal("#ffb547", recipe.transformationEdge);
        var plain = Compile("colors: { trim: \"#5ff0dc\" }");
        Assert.Equal(("", ""), (plain.shader, plain.transformation));
    }

    [Theory]
    [InlineData("shader: Custom/Glass", 1, "Custom/Glass")]
    [InlineData("transformation: { color: sea }", 1, "sea")]
    [InlineData("parts: [ { bone: Tail, at: [0, 0, 0], size: [1, 1, 1], color: cloth } ]", 1, "Tail")]
    [InlineData("parts: [ { bone: Head, at: [0, 0, 0], size: [1, 1, 1], color: gold } ]", 1, "gold")]
    [InlineData("parts:\n  - { bone: Head, at: [0, 0, 0], size: [1, 1, 1], color: \"#12\" }", 2, "#12")]
    public void A_fault_names_its_file_line_and_what_is_missing(string text, int line, string named)
    {
        // Lines count from 1, and the last case puts its bad colour on the second line to prove
        // the line is tracked. The file is named relative to the content root, not by its
        // temporary path.
        var fault = Assert.Throws<RecipeException>(() => Compile(text));
        Assert.Equal("characters/models/ch900/ch900.model", fault.file);
        Assert.Equal(line, fault.line);
        Assert.Contains(named, fault.Message, StringComparison.Ordinal);
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.0001f;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the one choice that holds for any pair.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
