/*
 * Builds a behaviour tree from its YAML form and ticks it against the character's board. SetConfig
 * passes that board to LoadConfig, which has the builder make the tree and then marks the
 * component ready. UpdateManual does nothing until a build has succeeded, and Enable and Disable
 * pause ticking without discarding the tree.
 */
using System.Globalization;
using Engine;

namespace Corvel.BehaviourTree;

/// <summary>Owns a character's tree and its builder; the character's own step ticks it.</summary>
public class BehaviourComponent : BasicComponent
{
    public bool Enabled = true;
    private bool ready;
    private BehaviourTree m_tree;
    private readonly BehaviourTreeBuilder _builder = new();
    private BlackboardComponent m_blackboard;

    public BehaviourTree BehaviourTree => m_tree;

    /// <summary>
    /// Looked up on first use and then cached, so the scene object needs a BlackboardComponent by
    /// the time this is read.
    /// </summary>
    public BlackboardComponent Blackboard => m_blackboard ??= sceneObject.GetComponent<BlackboardComponent>();

    public void RegisterBuildCallback(BehaviourTreeBuilder.BuildCallbackDelegate callback) =>
        _builder.BuildCallback(callback);

    public void SetConfig(RootNodeYamlRepresentation representation) =>
        LoadConfig(representation, Blackboard.BlackBoard);

    /// <summary>Builds the tree; a failed build is logged and thrown on, and the tree stays unready.</summary>
    public void LoadConfig(RootNodeYamlRepresentation representation, BlackBoard board)
    {
        try
        {
            _builder.LoadFromYamlObject(representation);
            _builder.Build(out m_tree, board);
            // Set only after Build returns, so a first build that throws leaves UpdateManual idle.
            ready = true;
        }
        catch (Exception)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "yaml load error: {0}", sceneObject.name));
            throw;
        }
    }

    public void UpdateManual(float deltaTime)
    {
        // Ticks use the character's own board, whichever board was given to LoadConfig.
        if (Enabled && ready)
            m_tree.Update(Blackboard.BlackBoard, deltaTime);
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    /// <summary>
    /// Needs a built tree, since ready is not checked here.
    /// </summary>
    public void Reset(BlackBoard board) => m_tree.Reset(board);
}
