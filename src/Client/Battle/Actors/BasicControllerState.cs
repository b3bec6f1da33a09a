/// <summary>The battle context handed out as a scene controller's state.</summary>
public partial class BasicControllerState : IControllerState
{
    /// <summary>The battle scene's root object.</summary>
    public Root Root { get; set; }
}
