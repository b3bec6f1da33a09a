using Corvel.BehaviourTree;
using Corvel.Effect;
using Engine;

/// <summary>The battle scene's root component: the nodes and scene services that the battle reaches by reference.</summary>
public class BattleRootHandler : Behaviour
{
    public Transform World;
    public Transform Stage;
    public UICanvas CutinCanvas;
    public FakeScreen FakeScreen;
    public VirtualBossCamera MainCamera;
    public CameraRenderingPipeline CameraRenderingPipeline;
    public EffectManager EffectManager;
    public SoundBankComponent CommonSoundBank;
    public BlackboardComponent GlobalBlackboard;
    public EnemyDirectionManager EnemyDirectionManager;
}
