using Engine;

namespace Nemor;

/// <summary>Start-up hook, run once before the first scene: the game is played with one finger at a time.</summary>
public static class SystemInitializer
{
    public static void Initialize() => Input.multiTouchEnabled = false;
}
