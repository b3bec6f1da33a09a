/// <summary>The battle context handed out as a scene controller's state.</summary>
public partial class BasicControllerState : IControllerState
{
    /// <summary>The battle's pool of effect instances, made with the context.</summary>
    public ParticlePool ParticlePool = new();

    /// <summary>The battle scene's root object.</summary>
    public Root Root { get; set; }
}
