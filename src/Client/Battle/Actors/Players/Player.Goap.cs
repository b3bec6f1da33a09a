using Corvel.GOAP;

// The goal planner that plays the character in auto mode.
public partial class Player
{
    public GOAPComponent AddGOAPComponent() => sceneObject.AddComponent<GOAPComponent>();
}
