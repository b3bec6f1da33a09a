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
}
