using Engine;

namespace Client.Tests.Fx;

public sealed class ShadowmanComponentTests
{
    [Fact]
    public void The_shadow_keeps_its_size_under_any_scale_of_its_character_but_an_axis_of_none()
    {
        var character = new SceneObject("Character");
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
}
