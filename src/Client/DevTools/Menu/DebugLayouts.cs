using Engine.Immediate;

/// <summary>
/// A vertical group of the immediate-mode GUI for a <c>using</c> block: made, it opens the group; disposed, it closes it
/// once. One dropped while still open is left to the GUI pass's own clean-up: a finaliser runs on another thread,
/// where the GUI's group stack must not be touched.
/// </summary>
public sealed class VerticalLayout : IDisposable
{
    public bool isSetting { get; private set; }

    public VerticalLayout(params GuiSize[] options)
    {
        Gui.BeginVertical(options);
        isSetting = true;
    }

    public void Dispose()
    {
        if (!isSetting)
            return;
        isSetting = false;
        Gui.EndVertical();
    }
}

/// <summary>A horizontal group of the immediate-mode GUI for a <c>using</c> block, like <see cref="VerticalLayout"/>.</summary>
public sealed class HorizontalLayout : IDisposable
{
    public bool isSetting { get; private set; }

    public HorizontalLayout(params GuiSize[] options)
    {
        Gui.BeginHorizontal(options);
        isSetting = true;
    }

    public void Dispose()
    {
        if (!isSetting)
            return;
        isSetting = false;
        Gui.EndHorizontal();
    }
}
