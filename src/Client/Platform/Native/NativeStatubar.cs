using Engine;

/// <summary>The status bar's share of the screen. A desktop window has no status bar over the game.</summary>
public static class NativeStatubar
{
    /// <summary>The height the status bar covers: the gap above the screen's safe area.</summary>
    public static float GetStatusbarHeight() => Screen.height - Screen.safeArea.yMax;

    public static float GetScreenHeight() => Screen.height;

    public static float GetScreenHeightRatio()
    {
        var height = GetScreenHeight();
        return height < 1f ? 0f : GetStatusbarHeight() / height;
    }
}
