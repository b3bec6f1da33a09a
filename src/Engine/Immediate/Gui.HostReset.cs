namespace Engine.Immediate;

public static partial class Gui
{
    /// <summary>A new host starts with no client running, the default look and nothing pressed.</summary>
    internal static void ResetForHost()
    {
        current = null;
        nextId = 0;
        phase = GuiPhase.Idle;
        matrix = Matrix4x4.identity;
        color = Color.white;
        skin = defaultSkin;
        target = silentPainter;
        PointerState.Reset();
    }
}
