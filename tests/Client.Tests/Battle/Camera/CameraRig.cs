using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Cameras;

/// <summary>A battle context with a controlled player, an enemy it may target, and a stepped game clock.</summary>
sealed class CameraRig : IDisposable
{
    public const float Step = 1f / 60f;

    public readonly KernelScene scene = new();
    public readonly BasicControllerState state = new();
    public readonly Player player;
    public readonly Enemy enemy;

    public CameraRig()
    {
        scene.Kernel.ControllerState = state;
        player = Character<Player>("Player", Vector3.zero);
        enemy = Character<Enemy>("Enemy", new Vector3(0f, 0f, 8f));
        state.Player = player;
    }

    private static T Character<T>(string name, Vector3 at)
        where T : BasicCharacter, new()
    {
        var obj = new SceneObject(name);
        obj.transform.position = at;
        var character = obj.AddComponent<T>();
        // The combat state reads its target from the list, as on the battle's own characters.
        obj.AddComponent<ListTargetComponent>();
        obj.AddComponent<EnmityComponent>();
        obj.AddComponent<CombatComponent>();
        character.SetupBasicComponent();
        return character;
    }

    /// <summary>The player targets the enemy, by its own choice or not.</summary>
    public void Target(bool byPlayer)
    {
        player.Combat.CurrentTarget = enemy.Combat;
        player.Combat.HoldTarget(byPlayer);
    }

    public T Camera<T>(params VirtualCamera.RigSetting[] rigs)
        where T : VirtualCamera, new()
    {
        var obj = new SceneObject("Main");
        var camera = obj.AddComponent<T>();
        camera.camera = new SceneObject("Render").AddComponent<Camera>();
        camera.settings = rigs.Length > 0 ? rigs : Rigs();
        camera.use_follow = true;
        return camera;
    }

    public static VirtualCamera.RigSetting[] Rigs() =>
        [
            new()
            {
                name = "top",
                hight = 6f,
                radius = 4f,
            },
            new()
            {
                name = "middle",
                hight = 3f,
                radius = 7f,
            },
            new()
            {
                name = "bottom",
                hight = 1f,
                radius = 5f,
            },
        ];

    /// <summary>One frame of the camera with the game clock at one step.</summary>
    public void Run(VirtualCamera camera, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Kernel.I.Time.UpdateDeltaTime(Step);
            scene.Frames(1);
            camera.Execute(Step);
        }
    }

    public void Dispose() => scene.Dispose();
}
