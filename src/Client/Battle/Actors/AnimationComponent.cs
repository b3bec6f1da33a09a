using Corvel.BehaviourTree;

/// <summary>A character's animation component; the sequencer hands it to animation events.</summary>
public partial class AnimationComponent : BasicComponent { }
