namespace Corvel.BehaviourTree;

/// <summary>An action that plays a sequence; the path of the last run shows the sequence's id.</summary>
public interface ISequenceNamed
{
    string SequenceId { get; }
}
