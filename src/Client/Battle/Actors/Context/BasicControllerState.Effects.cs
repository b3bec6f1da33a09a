using Corvel.Effect;

public partial class BasicControllerState
{
    /// <summary>Whether effects are made at all; on from the context's creation.</summary>
    public bool EnableEffect = true;

    /// <summary>The battle's runner of screen shakes, flashes and ambient fades; set by the stage builder.</summary>
    public EffectManager EffectManager;

    /// <summary>The battle's HUD view; none until the HUD is shown.</summary>
    public BattleUIView UI;

    /// <summary>The battle's ambient colour, written to the scene once per battle update.</summary>
    public AmbientColorManager AmbientColorManager = new();
}
