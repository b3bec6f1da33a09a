namespace Corvel.AssetLink;

/// <summary>What observers and handler nodes share: the kind they watch, once-only, and their condition.</summary>
public interface ILinker
{
    ActorType TargetType { get; set; }

    bool Once { get; set; }

    IConditionNode condition { get; set; }
}
