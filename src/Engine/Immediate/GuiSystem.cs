using Engine.UI;

namespace Engine.Immediate;

/// <summary>Joins the GUI pass to the running host's frame, once per host, and its drawing to the UI's.</summary>
internal static class GuiSystem
{
    static EngineHost? installedOn;
    static readonly Action pass = Gui.RunPass;

    [KeptAcrossHosts("the GUI's drawer joins the UI's drawing once for the process")]
    static bool drawing;

    internal static void Reset() => installedOn = null;

    public static void EnsureInstalled()
    {
        var host = EngineHost.current;
        if (host is null || ReferenceEquals(host, installedOn))
            return;
        installedOn = host;
        // The pass runs after the late updates and the UI's layout, so it reads the frame's final state.
        UISystem.EnsureInstalled();
        EngineHost.AddFrameHook(FrameStage.LateUpdate, pass);
        if (drawing)
            return;
        drawing = true;
        UIRenderer.Register(Gui.meshDrawer);
    }
}
