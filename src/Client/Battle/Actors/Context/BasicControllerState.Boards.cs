using Corvel.BehaviourTree;

public partial class BasicControllerState
{
    /// <summary>The battle-wide board that trees of every side read and write.</summary>
    public BlackboardComponent GlobalBlackboard;

    /// <summary>The battle's effect manager, which effects report their screen effects to.</summary>
    public Corvel.Effect.EffectManager effectManager;
}
