namespace Engine.UI;

/// <summary>
/// Sizes a root canvas so that a reference resolution fits the screen: matching its width (0), its height (1) or
/// a blend between them.
/// </summary>
public sealed class SurfaceScaler : Behaviour
{
    public Vector2 referenceResolution = new(750f, 1334f);

    /// <summary>0 fits the width, 1 the height; values between blend the two in log space.</summary>
    public float matchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit for the given screen size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (referenceResolution.x <= 0f || referenceResolution.y <= 0f || screen.x <= 0f || screen.y <= 0f)
            return 1f;
        var width = MathF.Log2(screen.x / referenceResolution.x);
        var height = MathF.Log2(screen.y / referenceResolution.y);
        return MathF.Pow(2f, width + (height - width) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }
}
