using Engine;

/// <summary>
/// The material that draws an interface picture grey, for what is shut or out of reach. It is the built-in
/// resource at <see cref="ResourcePath"/> when the program ships one; otherwise one material of the grey interface
/// shader, made once and shared by every picture that asks.
/// </summary>
public static class GrayscaleMaterial
{
    public const string ResourcePath = "Materials/Grayscaleable";
    public const string ShaderName = "Custom/Grayscaleable";

    private static Material shared;

    public static Material Get() =>
        shared ??= Resources.Load<Material>(ResourcePath)
            // This game ships no such material among its built-in resources, so one made from the shader stands in.
            ?? new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
            {
                name = "Grayscaleable",
                color = Color.white,
                renderQueue = Shader.TransparentQueue,
            };
}
