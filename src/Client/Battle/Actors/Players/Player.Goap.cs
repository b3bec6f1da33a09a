using Corvel.GOAP;

// The goal planner that plays the character in auto mode.
public partial class Player
{
    private GOAPComponent mGOAP;

    /// <summary>Adds the planner to the character's object and keeps it.</summary>
    public GOAPComponent AddGOAPComponent() => mGOAP = sceneObject.AddComponent<GOAPComponent>();

    /// <summary>The player's goal planner for auto play, or none.</summary>
    public GOAPComponent GOAP => mGOAP ??= GetComponent<GOAPComponent>();
}
