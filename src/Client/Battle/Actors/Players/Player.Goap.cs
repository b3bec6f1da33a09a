using Corvel.GOAP;

// The goal planner that plays the character in auto mode.
public partial class Player
{
    /// <summary>Adds the planner to the character's object and keeps it.</summary>
    public GOAPComponent AddGOAPComponent() => mGOAP = sceneObject.AddComponent<GOAPComponent>();
}
