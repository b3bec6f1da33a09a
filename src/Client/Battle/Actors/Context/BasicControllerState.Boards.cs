using Corvel.BehaviourTree;

public partial class BasicControllerState
{
    /// <summary>The battle-wide board that trees of every side read and write: the root handler's.</summary>
    public BlackboardComponent GlobalBlackboard => RootHandler?.GlobalBlackboard;

    /// <summary>The battle's effect manager, which effects report their screen effects to: the root handler's.</summary>
    public Corvel.Effect.EffectManager effectManager => RootHandler?.EffectManager;
}
