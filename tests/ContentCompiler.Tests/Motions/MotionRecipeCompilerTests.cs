/*
 * Checks how a motion recipe is compiled against a character's skeleton and then assembled into
 * engine clips and camera curves. Compile writes the text, builds a model compiler for the bones
 * and a motion compiler on top of it, and returns the set, which some tests pass on to
 * MotionAssembler.Build. Shared poses and the common motions come from RecipeFolder. Bad recipes
 * must end in a RecipeException.
 */
using ContentCompiler.Models;
using ContentCompiler.Motions;
using ContentCompiler.Tests.Models;
using Corvel.MotionEngine;

namespace ContentCompiler.Tests.Motions;

public sealed class MotionRecipeCompilerTests : IDisposable
{
    private readonly RecipeFolder folder = new();

    /// <summary>
    /// The motion compiler needs a model for ch900 to exist. An empty palette is enough, leaving
    /// the shared body's four bones as the skeleton.
    /// </summary>
    public MotionRecipeCompilerTests() => folder.Write("characters/models/ch900/ch900.model", "colors: {}\n");

    public void Dispose() => folder.Dispose();

    private MotionSetRecipe Compile(string text)
    {
        folder.Write("characters/motions/ch900/ch900.motion", text);
        // Held in a local so both compilers work from one reader; reading the property twice would
        // give two.
        var yaml = folder.yaml;
        return new MotionRecipeCompiler(yaml, new ModelRecipeCompiler(yaml)).Compile(
            "characters/motions/ch900/ch900.motion",
            "ch900"
        );
    }

    [Fact]
    public void Own_motions_replace_shared_ones_and_every_key_holds_each_moved_bone()
    {
        var set = Compile(
            """
            use: [common]
            motions:
              - name: attack1
                length: 0.6
                root: true
                keys: [[0, stand], [0.2, reach, -0.1], [0.6, stand]]
                travel: [[0, 0], [0.3, 1.2]]
                faces: [[0, ANGER, ANGER_SAD]]
            """
        );
        // The recipe's attack1 takes the place of the shared one instead of being added, so the
        // set still has two motions, and its length is 0.6 rather than the shared 0.5.
        Assert.Equal(["idle", "attack1"], set.motions.Select(m => m.name));
        Assert.Equal(["Hips", "Chest", "Head", "ArmR"], set.bones.Select(b => b.name));
        var attack = set.motions[1];
        Assert.Equal(0.6f, attack.length);
        Assert.True(attack.root);
        // The poses move Chest and ArmR, so each key carries both, even where its pose inherits
        // one of them. Hips and Head appear in no pose used and are left out.
        Assert.All(attack.keys, key => Assert.Equal(["Chest", "ArmR"], key.bones.Select(b => b.bone)));
        var reach = attack.keys[1];
        // Chest is not written in reach itself; -20 comes from its base, lean. The key's third
        // entry, -0.1, becomes the lift.
        Assert.Equal([-20f, 0f, 0f], reach.bones[0].angles);
        Assert.Equal([170f, 0f, 0f], reach.bones[1].angles);
        Assert.Equal(-0.1f, reach.lift);
        Assert.Equal(FacialComponent.EEyeType.ANGER, Assert.Single(attack.faces).eyes);
    }

    [Fact]
    public void A_compiled_set_becomes_clips_that_bind_to_the_skeleton()
    {
        var set = MotionAssembler.Build(Compile("use: [common]\n"));
        var attack = set.AnimationParameters.Single(p => p.Name == "attack1");
        Assert.False(attack.IsLoop);
        Assert.Equal(0.5f, attack.Clip.duration);
        // ArmR stays at 8 degrees in both stand and lean, yet it still gets a curve. The path
        // joins the bone names from the root down, as the skeleton is nested.
        Assert.Contains(attack.Clip.curves, c => c.binding.path == "Hips/Chest/ArmR");
        Assert.True(set.AnimationParameters.Single(p => p.Name == "idle").Clip.loop);
    }

    /// <summary>
    /// In turn: a pose missing from the book, a key at 1.5 in a motion of length 1, no keys at all,
    /// and two events of which Stop is accepted and Shout is not.
    /// </summary>
    [Theory]
    [InlineData("motions:\n  - { name: wave, length: 1, keys: [[0, salute]] }", "salute")]
    [InlineData("motions:\n  - { name: wave, length: 1, keys: [[1.5, stand]] }", "past its length")]
    [InlineData("motions:\n  - { name: wave, length: 1 }", "at least one key")]
    [InlineData(
        "motions:\n  - name: wave\n    length: 1\n    keys: [[0, stand]]\n    events: [[0.5, Stop], [0.5, Shout]]",
        "'Shout' has no receiver"
    )]
    public void A_fault_names_the_motion_file_and_what_is_wrong(string text, string said)
    {
        var fault = Assert.Throws<RecipeException>(() => Compile(text));
        Assert.Equal("characters/motions/ch900/ch900.motion", fault.file);
        Assert.True(fault.line > 0);
        Assert.Contains(said, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_event_a_model_behaviour_receives_becomes_part_of_its_motion()
    {
        var set = Compile("motions:\n  - { name: wave, length: 1, keys: [[0, stand]], events: [[0.5, Stop]] }");
        Assert.Equal("Stop", Assert.Single(set.motions[0].events).function);
    }

    /// <summary>
    /// A camera key is time, place, look-at point. The keys run to 2 although the motion lasts 1,
    /// so camera times are not bound by a motion's length.
    /// </summary>
    [Fact]
    public void A_camera_move_becomes_offset_and_look_curves_in_the_characters_frame()
    {
        var set = Compile(
            """
            motions:
              - { name: idle, length: 1, keys: [[0, stand]] }
            cameras:
              - { name: win_cam, fov: 30, keys: [[0, [0, 1, 4], [0, 1, 0]], [2, [2, 1, 2], [0, 1, 0]]] }
            """
        );
        var move = Assert.Single(set.cameras);
        Assert.Equal(30f, move.fov);
        var curve = Assert.Single(MotionAssembler.Build(set).CameraParameters, c => c.Name == "win_cam").Curve;
        Assert.Equal(new Engine.Vector3(2f, 1f, 2f), curve.EvaluatePosition(2f));
        // The first key looks back along -z at the character.
        var forward = curve.EvaluateRotation(0f) * Engine.Vector3.forward;
        // From (0, 1, 4) to (0, 1, 0) the direction is (0, 0, -1), so z must come out close to -1;
        // the margin allows for rounding in the rotation.
        Assert.True(forward.z < -0.99f, $"looks back at the character ({forward})");
    }

    /// <summary>
    /// Each key leaves the view direction undefined: a place with two numbers, a look-at equal to
    /// the place, which gives a zero-length direction, and no look-at at all.
    /// </summary>
    [Theory]
    [InlineData("[[0, [0, 1], [0, 1, 0]]]", "three numbers")]
    [InlineData("[[0, [0, 1, 0], [0, 1, 0]]]", "its own place")]
    [InlineData("[[0, [0, 1, 4]]]", "place, look-at")]
    public void A_camera_key_that_cannot_aim_the_camera_is_refused(string keys, string why)
    {
        var fault = Assert.Throws<RecipeException>(() =>
            Compile(
                $"motions:\n  - {{ name: idle, length: 1, keys: [[0, stand]] }}\ncameras:\n  - {{ name: c, keys: {keys} }}"
            )
        );
        Assert.Contains(why, fault.Message);
    }
}
