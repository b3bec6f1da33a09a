using Engine;

/// <summary>
/// The battle's ambient colour: background fades set the colour itself, cut-in world fades a multiplier over it.
/// Once per battle update <see cref="Apply"/> writes their product to the scene's ambient light.
/// </summary>
public class AmbientColorManager
{
    private Color mAmbientColor = Color.white;
    private Color mFadeColor = Color.white;
    private bool mIsReset;

    public void SetColor(Color color) => mAmbientColor = color;

    public Color GetColor() => mAmbientColor;

    public void SetFadeColor(Color color) => mFadeColor = color;

    public Color GetFadeColor() => mFadeColor;

    /// <summary>Both colours become white at the next <see cref="Apply"/>, whatever is set before it.</summary>
    public void Reset() => mIsReset = true;

    public void Apply()
    {
        if (mIsReset)
        {
            mAmbientColor = Color.white;
            mFadeColor = Color.white;
            mIsReset = false;
        }
        WorldLighting.ambientSkyColor = new Color(
            mAmbientColor.r * mFadeColor.r,
            mAmbientColor.g * mFadeColor.g,
            mAmbientColor.b * mFadeColor.b,
            mAmbientColor.a * mFadeColor.a
        );
    }
}
