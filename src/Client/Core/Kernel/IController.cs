/// <summary>A scene controller, stepped by the kernel once per frame after the state tree.</summary>
public interface IController
{
    IControllerState Init(IControllerState state);

    void Enter(IControllerState state);

    void Execute(IControllerState state);

    void Exit(IControllerState state);

    void SetKernel(Kernel kernel);

    void LoadResourcesAsync();

    void Loading();

    bool IsResourceLoadFinished();

    void LoadFinished();

    void MaybeResume();

    void Sleep();

    void Quit();

    void Task();

    bool TaskFinished();
}
