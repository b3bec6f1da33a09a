/*
 * Checks how a shadow object is sized, parented and placed for its character. Init attaches the
 * shadow and sets its scale at once, while its position is only checked after a frame of the live
 * character has run. The second test walks one shadow through three states in turn: no hips
 * locator, a registered one, and hidden.
 */
using Client.Tests.Battle.Combat.Effects;
using Engine;

namespace Client.Tests.Fx;

[Collection("Kernel")]
public sealed class ShadowmanComponentTests
{
    [Fact]
    public void The_shadow_keeps_its_size_under_any_scale_of_its_character_but_an_axis_of_none()
    {
        var character = new SceneObject("Character");
        // One scale per case: Init's sizes 1, 1 and 3 are divided by the character's, giving 1 / 2
        // = 0.5 and 1 / 0.000001 = 1000000, while the zero axis keeps its 3.
        character.transform.localScale = new Vector3(2f, 0.000001f, 0f);
        var component = character.AddComponent<ShadowmanComponent>();
        var shadow = new SceneObject("Shadow");
        shadow.AddComponent<MeshDrawable>();

        component.Init(shadow, 1f, 1f, 3f);

        var scale = shadow.transform.localScale;
        Assert.Equal(0.5f, scale.x, 4);
        // A tiny scale is still a scale: only an axis of none is left undivided.
        Assert.Equal(1000000f, scale.y, 0);
        Assert.Equal(3f, scale.z);
        Assert.Same(character.transform, shadow.transform.parent);
        Assert.Equal(ShadowmanComponent.IgnoreEffectTag, component.Renderer.tag);
    }

    [Fact]
    public void The_shadow_lies_on_the_ground_under_itself_or_under_the_hips_while_attached_to_them()
    {
        using var live = new LiveCharacter();
        var character = live.Combat.sceneObject;
        character.transform.position = new Vector3(1f, 2f, 1f);
        var component = character.AddComponent<ShadowmanComponent>();
        var shadow = new SceneObject("Shadow");
        shadow.AddComponent<MeshDrawable>();
        component.Init(shadow, 1f, 1f, 1f);
        shadow.transform.position = new Vector3(4f, 3f, 6f);

        // Without a hips locator the attachment leaves the shadow where it is, only put on the ground.
        component.IsHipsAttach = true;
        live.Frames(1);
        At(new Vector3(4f, 0.01f, 6f), shadow);

        var hips = new SceneObject("Hips");
        hips.transform.SetParent(character.transform, worldPositionStays: false);
        hips.transform.position = new Vector3(-2f, 1.5f, 8f);
        // The hips were added after the character was set up, so the locators are registered again
        // before the shadow can find them.
        live.Combat.Basic.RegisterCharacterLocator(character.transform);
        live.Frames(1);
        // x and z come from the hips, but their height of 1.5 is ignored and the shadow stays at
        // 0.01.
        At(new Vector3(-2f, 0.01f, 8f), shadow);

        // A hidden shadow stays where it was.
        component.Active = false;
        hips.transform.position = new Vector3(9f, 0f, 9f);
        live.Frames(1);
        At(new Vector3(-2f, 0.01f, 8f), shadow);
        Assert.False(component.Active);
    }

    private static void At(Vector3 expected, SceneObject shadow) =>
        Assert.True(
            Vector3.Distance(expected, shadow.transform.position) < 1e-4f,
            $"{expected} != {shadow.transform.position}"
        );
}
