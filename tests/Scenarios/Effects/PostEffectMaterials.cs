/*
 * Builds in code the bundle that PostEffectsScenario gives its processor while the camera is still
 * inactive. Two static tables drive it: Bags yields bags with one material each, and MultiBags
 * yields bags whose materials share a shader and differ only in key. Bundle walks both tables in
 * order and creates new bags and materials on each call, so two calls share nothing but the
 * tables.
 */
using Engine;

namespace Scenarios.Effects;

/// <summary>A bundle with one bag per post effect, each holding a material of the effect's own shader.</summary>
public static class PostEffectMaterials
{
    /// <summary>
    /// The first string becomes the bag's name, the material's key and the material's name alike;
    /// the second goes to Shader.Find, so it must match the shader's own name exactly.
    /// </summary>
    private static readonly (string bag, string shader)[] Bags =
    [
        ("final_pass", "post_final"),
        ("radial_blur", "post_radial_blur"),
        ("screen", "post_screen"),
        ("contrast", "post_contrast"),
        ("tap_blur", "post_tap_blur"),
        ("inverse", "post_inverse"),
        ("night", "post_night"),
        ("sepia", "post_sepia"),
        ("luminance", "post_luminance"),
        ("lut", "post_lut"),
        ("vignette", "post_vignette_fx"),
        ("pixelate", "post_pixelate"),
        ("twist", "post_twist"),
        ("wiggle", "post_wiggle"),
        ("color_blindness", "post_color_blindness"),
        ("chromatic_aberration", "post_chromatic_aberration"),
    ];

    /// <summary>Bags of several materials, each of one shader whose passes they share.</summary>
    private static readonly (string bag, string shader, string[] keys)[] MultiBags =
    [
        ("blur", "post_gauss_blur", ["blur1x", "blur1y", "composite", "downsampling"]),
    ];

    public static PostEffectBundle Bundle()
    {
        var bundle = Asset.Create<PostEffectBundle>();
        foreach (var (key, shader) in Bags)
        {
            var bag = Asset.Create<PostEffectParameterBag>();
            bag.name = key;
            bag.materials.Add(
                new PostEffectMaterial
                {
                    Key = key,
                    material = new Material(Shader.Find(shader)) { name = key },
                }
            );
            bundle.Parameters.Add(bag);
        }
        // The blur row gives one bag with four separate Material instances of post_gauss_blur, so
        // a property set on blur1x does not reach blur1y.
        foreach (var (key, shader, keys) in MultiBags)
        {
            var bag = Asset.Create<PostEffectParameterBag>();
            bag.name = key;
            foreach (var material in keys)
                bag.materials.Add(
                    new PostEffectMaterial
                    {
                        Key = material,
                        material = new Material(Shader.Find(shader)) { name = material },
                    }
                );
            bundle.Parameters.Add(bag);
        }
        return bundle;
    }
}
