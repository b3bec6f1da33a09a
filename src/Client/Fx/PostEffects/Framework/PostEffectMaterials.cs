using Engine;

/// <summary>
/// The standard material bundle: one bag per post effect, each holding materials of the effect's own shader, so any
/// camera can carry any effect of the catalogue.
/// </summary>
public static class PostEffectMaterials
{
    private const string GaussBlur = "post_gauss_blur";
    private const int TableSteps = 16;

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
        ("fxaa", "post_fxaa"),
        ("screen_gradation", "post_screen_gradation"),
        ("downsampling", "post_downsampling"),
        ("nearest_depth_upsampling", "post_nearest_depth_upsampling"),
        ("composite", "post_composite"),
    ];

    /// <summary>Bags of several materials: each key with the shader whose passes it uses.</summary>
    private static readonly (string bag, (string key, string shader)[] materials)[] MultiBags =
    [
        ("blur", [("blur1x", GaussBlur), ("blur1y", GaussBlur), ("composite", GaussBlur), ("downsampling", GaussBlur)]),
        (
            "diffusion",
            [("combine", "post_diffusion"), ("blur1x", GaussBlur), ("blur1y", GaussBlur), ("downsample", GaussBlur)]
        ),
        (
            "bloom",
            [
                ("combine", "post_bloom"),
                ("blur1x", GaussBlur),
                ("blur1y", GaussBlur),
                ("blur2x", GaussBlur),
                ("blur2y", GaussBlur),
                ("blur3x", GaussBlur),
                ("blur3y", GaussBlur),
                ("downsample", GaussBlur),
                ("threshold", "post_bloom"),
            ]
        ),
        (
            "scenario_glow",
            [
                ("combine", "post_glow"),
                ("blur1x", GaussBlur),
                ("blur1y", GaussBlur),
                ("level", "post_lut_grade"),
                ("color_balance", "post_lut_grade"),
                ("downsample", GaussBlur),
            ]
        ),
        ("depth_of_field", [("depth_of_field", "post_depth_of_field")]),
    ];

    /// <summary>The diffusion's extraction keeps what is brighter than this; its effect does not write it.</summary>
    private const float DiffusionThreshold = 0.55f;

    public static PostEffectBundle Bundle()
    {
        var bundle = Asset.Create<PostEffectBundle>();
        foreach (var (key, shader) in Bags)
            bundle.Parameters.Add(Bag(key, [(key, shader)]));
        foreach (var (key, materials) in MultiBags)
            bundle.Parameters.Add(Bag(key, materials));
        Stored(bundle, "diffusion", "combine").SetFloat("_Threshold", DiffusionThreshold);
        Stored(bundle, "scenario_glow", "level").SetTexture("_LutTex", Table("Glow level", Level));
        Stored(bundle, "scenario_glow", "color_balance").SetTexture("_LutTex", Table("Glow balance", Balance));
        return bundle;
    }

    // The material the bag holds itself: what it hands out are copies of it.
    private static Material Stored(PostEffectBundle bundle, string bag, string key) =>
        bundle.Resolve(bag).materials.Find(entry => entry.Key == key).material;

    private static PostEffectParameterBag Bag(string key, (string key, string shader)[] materials)
    {
        var bag = Asset.Create<PostEffectParameterBag>();
        bag.name = key;
        foreach (var (name, shader) in materials)
            bag.materials.Add(
                new PostEffectMaterial
                {
                    Key = name,
                    material = new Material(Shader.Find(shader)) { name = name },
                }
            );
        return bag;
    }

    // The glow's level stage keeps only the light part of the picture, eased in, so mid tones do not haze over.
    private static Color Level(Color c)
    {
        var luma = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        var keep = Mathf.Clamp01((luma - 0.45f) / 0.5f);
        keep *= keep;
        return new Color(c.r * keep, c.g * keep, c.b * keep, 1f);
    }

    // The colour balance warms the glow toward candlelight.
    private static Color Balance(Color c) =>
        new(Mathf.Clamp01(c.r * 1.1f + 0.03f), Mathf.Clamp01(c.g * 0.95f + 0.015f), Mathf.Clamp01(c.b * 0.75f), 1f);

    /// <summary>A strip table of 16 squares of 16 x 16, one per blue step, each cell graded by <paramref name="grade"/>.</summary>
    public static Texture2D Table(string name, Func<Color, Color> grade)
    {
        const int n = TableSteps;
        var table = new Texture2D(n * n, n) { name = name, filterMode = FilterMode.Bilinear };
        var pixels = new Color32[n * n * n];
        for (var b = 0; b < n; b++)
        for (var g = 0; g < n; g++)
        for (var r = 0; r < n; r++)
            pixels[g * n * n + b * n + r] = grade(new Color(r / (n - 1f), g / (n - 1f), b / (n - 1f), 1f));
        table.SetPixels32(pixels);
        table.Apply();
        return table;
    }
}
