using AssetBundleComponent;

namespace Nemor;

public partial class RootStateMachine
{
    private const int BuildinRepository = 0;

    public override void OnStateMachineEnter(RootStateMachineParameter parameter)
    {
        this.parameter = parameter;
        AndroidBackKey.CreateInstance();
        ApiClientSetup.Setup();
    }

    // The back key goes first, so that the topmost back action runs before the states see the frame.
    public override void Update(float deltaTime) => AndroidBackKey.Execute();

    public override void OnStateMachineExit()
    {
        MasterAssetLoader.CleanBuildinCache();
        RepositoryCluster.current?.Clear(BuildinRepository);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        // Made here, loaded by the asset warm-up.
        public override IdleStateParameter OnTransite(RootStateMachine from) =>
            new(
                new RootStateMachineParameter(
                    UIAssetLoader<ModalGenericUIView>.Instantiate(),
                    SoundPlayerAssetLoader.Instantiate()
                )
            );
    }
}
