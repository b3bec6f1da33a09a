using Corvel.BehaviourTree;
using Engine;

/// <summary>An action of the game: it keeps the parameter record that the tree builder gives it.</summary>
public abstract class GameAction<TParameter> : ActionNode
    where TParameter : BasicActionParmaeter, new()
{
    protected TParameter m_param = new();

    public override void SetParam(object param) => m_param = (TParameter)param;

    protected static SceneObject Owner(BlackBoard board) => board.GetSceneObject(GameNodes.OwnerKey);

    // None until a controller has made its state: a controller with an action machine of its own hands on the state it
    // was given, which is none at the first scene; the flags of the battle context are then left alone.
    protected static BasicControllerState Battle => Kernel.I.GetControllerState<BasicControllerState>();

    /// <summary>The owner's own delta time, or the game clock's when the owner has no character.</summary>
    protected static float OwnerDelta(BasicActor actor) => actor ? actor.GetDeltaTime() : Kernel.I.Time.GameDeltaTime;
}
