/*
 * Builds two posts, a glowing flame above the first and a sagging garland between them, from
 * meshes and a texture computed in code. Build places everything from the two base points it is
 * given and hands back the flame and garland, while the poles stay in the scene without being
 * returned.
 */
using Engine;

namespace Scenarios.World;

/// <summary>A beacon post by the road: a pole, a flame sprite on top, and a garland line strung to a second post.</summary>
public static class Beacon
{
    public static (SpriteDrawable flame, RibbonLine garland) Build(Vector3 at, Vector3 other)
    {
        Pole(at);
        Pole(other);
        var flame = new SceneObject("Beacon flame");
        // The sprite is 0.6 units tall (48 pixels at 80 per unit) with its pivot a fifth of the
        // way up, so its lower edge sits at 1.83, just inside the cap that ends at 1.85.
        flame.transform.position = at + new Vector3(0f, 1.95f, 0f);
        var sprite = flame.AddComponent<SpriteDrawable>();
        sprite.sprite = Sprite.Create(FlameTexture(), new Rect(0f, 0f, 32f, 48f), new Vector2(0.5f, 0.2f), 80f);
        var glow = new Material(Shader.Find(WorldMaterials.UnlitShaderName))
        {
            name = "Flame",
            renderQueue = Shader.TransparentQueue,
        };
        glow.SetFloat("_IgnoreAmbient", 1f);
        sprite.firstMaterial = glow;

        var rope = new SceneObject("Garland").AddComponent<RibbonLine>();
        const int Points = 12;
        rope.pointCount = Points;
        var from = at + new Vector3(0f, 1.7f, 0f);
        var to = other + new Vector3(0f, 1.7f, 0f);
        for (var i = 0; i < Points; i++)
        {
            // Dividing by Points - 1 puts the first and last points exactly on the posts.
            var t = i / (Points - 1f);
            // The parabola 4t(1 - t) is 0 at both ends and 1 midway, so the rope would hang 0.45
            // units at its middle.
            var sag = 4f * t * (1f - t) * 0.45f;
            rope.SetPoint(i, Vector3.Lerp(from, to, t) - new Vector3(0f, sag, 0f));
        }
        rope.headWidth = rope.tailWidth = 0.035f;
        rope.headColor = new Color(1f, 0.71f, 0.28f, 1f);
        rope.tailColor = new Color(0.25f, 0.82f, 0.75f, 1f);
        return (sprite, rope);
    }

    /// <summary>
    /// The mesh is modelled with its foot at height 0, so the given point is where the post meets
    /// the ground.
    /// </summary>
    private static void Pole(Vector3 at)
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.1f), new Color32(0x6b, 0x4a, 0x3a, 0xff), 0);
        builder.Box(
            new Vector3(0f, 1.82f, 0f),
            new Vector3(0.24f, 0.06f, 0.24f),
            new Color32(0x4a, 0x5f, 0x9e, 0xff),
            0
        );
        var pole = new SceneObject("Beacon pole");
        pole.transform.position = at;
        pole.AddComponent<MeshDrawable>().mesh = builder.Build("Pole");
        pole.GetComponent<MeshDrawable>()!.firstMaterial = Figure.Toon(ignoreAmbient: false);
    }

    // A teardrop of flame, amber at the edge and pale at the heart.
    private static Texture2D FlameTexture()
    {
        var texture = new Texture2D(32, 48) { name = "Flame" };
        for (var y = 0; y < 48; y++)
        for (var x = 0; x < 32; x++)
        {
            var u = (x + 0.5f) / 32f * 2f - 1f;
            var v = (y + 0.5f) / 48f;
            // Half the flame's width at this height: zero towards both tips, with the last factor
            // narrowing the top so that the widest part falls below the middle.
            var width = MathF.Sqrt(MathF.Max(0f, v * (1f - v))) * 1.9f * (1f - v * 0.5f);
            // Is 1 on the centre line, 0 at the edge and negative outside, where the clamp below
            // makes the pixel transparent.
            var inside = width > 0f ? 1f - MathF.Abs(u) / width : 0f;
            var alpha = Mathf.Clamp01(inside * 3f);
            var heat = Mathf.Clamp01(inside * 1.6f - v * 0.4f);
            var color = Color.Lerp(new Color(1f, 0.42f, 0.2f, alpha), new Color(1f, 0.95f, 0.7f, alpha), heat);
            texture.SetPixel(x, y, color);
        }
        texture.Apply();
        return texture;
    }
}
