namespace Nemor;

/// <summary>The loaders of what the whole game shares, made once by the root machine and reachable from every state.</summary>
public interface IRootStateMachineParameter
{
    UIAssetLoader<InputEffectUIView> inputEffectUIAssetLoader { get; }
    UIAssetLoader<ModalGenericUIView> modalGenericUIAssetLoader { get; }
    UIAssetLoader<LoadTipsUIView> loadTipsUIAssetLoader { get; }
    UIAssetLoader<SeeThroughLoadingUIView> seeThroughLoadingUIAssetLoader { get; }
    GatekeeperAssetLoader gatekeeperAssetLoader { get; }
    SoundPlayerAssetLoader soundPlayerAssetLoader { get; }
}
