using Engine;

namespace Nemor;

/// <summary>
/// The drawing resolution. A phone taller than <see cref="HEIGHT"/> pixels draws at a reduced height to keep its frame
/// rate. The desktop surface is the layout's own size, which the window scales to fit, so reducing it there would
/// only blur and crop the game: on this platform the surface keeps its size and <see cref="scale"/> stays 1. For the
/// same reason the start skips the lower height and lowest drawing quality kept for one slow phone model.
/// </summary>
public static class Resolution
{
    public const int HEIGHT = 1280;
    public const int FAST_HEIGHT = 1024;
    private const int TargetFrameRate = 60;

    /// <summary>Drawn height over the screen's height; 1 when drawing at the screen's size.</summary>
    public static float scale { get; private set; } = 1f;

    public static float deviceWidth { get; private set; }

    public static float deviceHeight { get; private set; }

    /// <summary>Start-up hook, run once before the first scene: records the screen and sets the frame rate.</summary>
    public static void Initialize()
    {
        Record(Screen.width, Screen.height);
        scale = 1f;
        if (deviceHeight > HEIGHT)
            Application.targetFrameRate = TargetFrameRate;
    }

    /// <summary>
    /// The size to draw at for a reduced <paramref name="height"/>, keeping the screen's shape: the width is rounded
    /// up, then made even. Sets <see cref="scale"/> to match.
    /// </summary>
    public static (int width, int height) SetResolution(int height)
    {
        scale = height / deviceHeight;
        var width = (int)MathF.Ceiling(height * deviceWidth / deviceHeight);
        if (width % 2 == 1)
            width++;
        return (width, height);
    }

    internal static void Record(float width, float height)
    {
        deviceWidth = width;
        deviceHeight = height;
    }
}
