using AssetBundleComponent;

namespace Nemor;

public partial class RootStateMachine
{
    private const int BuildinRepository = 0;

    public override void OnStateMachineEnter(RootStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit()
    {
        MasterAssetLoader.CleanBuildinCache();
        RepositoryCluster.current?.Clear(BuildinRepository);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        public override IdleStateParameter OnTransite(RootStateMachine from) => new(new RootStateMachineParameter());
    }
}
