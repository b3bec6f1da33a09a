namespace Engine.Immediate;

/// <summary>A behaviour that draws in the GUI pass while it is enabled: override <see cref="OnGuiPass"/>.</summary>
public abstract class GuiBehaviour : Behaviour, IGuiClient
{
    public abstract void OnGuiPass();

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);
}
