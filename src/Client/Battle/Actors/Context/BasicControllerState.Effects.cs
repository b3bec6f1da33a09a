using Corvel.Effect;

public partial class BasicControllerState
{
    /// <summary>Whether effects are made at all; on from the context's creation.</summary>
    public bool EnableEffect = true;

    /// <summary>The battle's ambient colour, written to the scene once per battle update.</summary>
    public AmbientColorManager AmbientColorManager = new();
}
