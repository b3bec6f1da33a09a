using Engine;

/// <summary>Lets bundles hold characters' sequences and behaviour trees as compiled text.</summary>
public static class BattleTextDecoders
{
    public static void Register()
    {
        BundleAssetDecoders.Register(SequencerText.Kind, (name, data) => SequencerText.Decode(name, data));
        BundleAssetDecoders.Register(BehaviourText.Kind, (name, data) => BehaviourText.Decode(name, data));
    }
}
