using Client.Tests.UI;
using Engine;

namespace Client.Tests.Core;

/// <summary>An engine host with a first scene named "Game" and a kernel on one of its objects.</summary>
public sealed class KernelScene : IDisposable
{
    public KernelScene(
        string controllerName = "",
        CHFSM.Config config = null,
        bool managerLoaded = false,
        string sceneName = "Game"
    )
    {
        Host = new EngineHost(virtualTime: true);
        UIScene.ForgetViewStatics();
        if (managerLoaded)
        {
            Scenes.CreateScene("Manager");
        }
        Game = Scenes.CreateScene(sceneName);
        Scenes.SetActiveScene(Game);
        // The settings are in place before the kernel wakes, as a scene template would leave them.
        Object = new SceneObject("Kernel");
        Object.SetActive(false);
        Kernel = Object.AddComponent<Kernel>();
        Kernel.ControllerName = controllerName;
        Kernel.config = config;
        Object.SetActive(true);
    }

    public EngineHost Host { get; }

    public Scene Game { get; }

    public SceneObject Object { get; }

    public Kernel Kernel { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>The game's flow puts its idle background on the default canvas: it goes with this host.</summary>
    public void Dispose()
    {
        UIScene.ForgetViewStatics();
        Host.Dispose();
    }
}
