using Corvel.ActionSequencer;
using Engine;

/// <summary>The named sequences that breakable, treasure and looping gimmicks play.</summary>
public static class GimmickSequences
{
    public const string Break = "Break";
    public const string Open = "Open";
    public const string Main = "main";
    public const string MissingSequencer = "SequencerComponent is required for gimmick: ";

    public static SequencerActionComponent SequencerOf(SceneObject owner) =>
        owner.GetComponent<SequencerActionComponent>();

    /// <summary>Switches off the engine shapes of the gimmick's colliders, so the broken object stops taking hits.</summary>
    public static void SwitchOffColliders(SceneObject owner)
    {
        foreach (var collider in owner.GetComponentsInChildren<SmashEngine.SmashCollider>(true))
            if (collider.EngineCollider != null)
                collider.EngineCollider.enabled = false;
    }

    public static bool Succeeded(SequencerStatus status) => status == SequencerStatus.SUCCESS;
}
