using Corvel.BehaviourTree;

public partial class BasicControllerState
{
    /// <summary>The battle-wide board that trees of every side read and write: the root handler's.</summary>
    // The context is made before the warm-up finds the scene's root handler; until then there is none to ask.
    public BlackboardComponent GlobalBlackboard => RootHandler?.GlobalBlackboard;

    /// <summary>The battle's effect manager, which effects report their screen effects to: the root handler's.</summary>
    // The context is made before the warm-up finds the scene's root handler; until then there is none to ask.
    public Corvel.Effect.EffectManager effectManager => RootHandler?.EffectManager;
}
