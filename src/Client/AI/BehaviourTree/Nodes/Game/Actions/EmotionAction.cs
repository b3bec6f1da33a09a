using Corvel.BehaviourTree;
using Engine;

/// <summary>Finds the scene's emotion canvas and succeeds; it shows nothing of its own.</summary>
public class EmotionAction : GameAction<EmotionActionParameter>
{
    private const string EmotionsPath = "Root/Surface/Canvas/Emotions";

    private SceneObject mOwner;
    private SceneObject mOrg;

    // The animator that would play the record's trigger is never set, so the node holds no field for one.

    public override void Init(BlackBoard board)
    {
        mOwner = Owner(board);
        mOrg = SceneObject.Find(EmotionsPath);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
