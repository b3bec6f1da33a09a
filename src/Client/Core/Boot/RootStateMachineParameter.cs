namespace Nemor;

public partial class RootStateMachineParameter
{
    /// <summary>A parameter without the process-wide loaders, for states entered on their own.</summary>
    public RootStateMachineParameter() { }

    /// <summary>A fresh parameter that shares the root's six loaders with <paramref name="root"/> and nothing else.</summary>
    public static RootStateMachineParameter Of(IRootStateMachineParameter root) =>
        root is null
            ? new()
            : new(
                root.inputEffectUIAssetLoader,
                root.modalGenericUIAssetLoader,
                root.loadTipsUIAssetLoader,
                root.seeThroughLoadingUIAssetLoader,
                root.gatekeeperAssetLoader,
                root.soundPlayerAssetLoader
            );

    /// <summary>A parameter with six loaders of its own, made as the root machine makes its shared ones; nothing is
    /// loaded yet.</summary>
    public static RootStateMachineParameter WithNewLoaders() =>
        new(
            UIAssetLoader<InputEffectUIView>.Instantiate(),
            UIAssetLoader<ModalGenericUIView>.Instantiate(),
            UIAssetLoader<LoadTipsUIView>.Instantiate(),
            UIAssetLoader<SeeThroughLoadingUIView>.Instantiate(),
            GatekeeperAssetLoader.Instantiate(System.Environment.UserName),
            SoundPlayerAssetLoader.Instantiate()
        );
}
