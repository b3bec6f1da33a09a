using Corvel.BehaviourTree;
using Engine;

/// <summary>Finds the scene's emotion canvas and succeeds; it shows nothing of its own.</summary>
public class EmotionAction : GameAction<EmotionActionParameter>
{
    private const string EmotionsPath = "Root/Surface/Canvas/Emotions";

    private SceneObject mOwner;
    private SceneObject mOrg;

#pragma warning disable CS0169 // Nothing sets it: the node shows nothing (see the class summary).
    /// <summary>The animator that would play the record's trigger; never set.</summary>
    private Animator mAnim;
#pragma warning restore CS0169

    public override void Init(BlackBoard board)
    {
        mOwner = Owner(board);
        mOrg = SceneObject.Find(EmotionsPath);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
