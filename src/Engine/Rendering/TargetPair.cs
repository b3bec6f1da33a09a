namespace Engine;

/// <summary>The rule for drawing colour into one render texture and depth into another.</summary>
public static class TargetPair
{
    /// <summary>Throws unless <paramref name="depth"/> has depth and both textures are the same size.</summary>
    public static void Check(RenderTexture color, RenderTexture depth)
    {
        if (!depth.hasDepth)
            throw new ArgumentException($"'{depth.name}' has no depth buffer to draw depth into.", nameof(depth));
        if (color.width != depth.width || color.height != depth.height)
            throw new ArgumentException(
                $"Colour {color.width} x {color.height} and depth {depth.width} x {depth.height} differ in size.",
                nameof(depth)
            );
    }
}
