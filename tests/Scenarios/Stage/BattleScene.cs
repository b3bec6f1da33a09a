using Corvel.Effect;
using Engine;
using SmashEngine;

namespace Scenarios.Stage;

/// <summary>The battle scene's root as the warm-up finds it: the world and stage nodes and the scene's services.</summary>
public static class BattleScene
{
    public static BasicControllerState Open()
    {
        var state = Combat.Arena.Open();
        Corvel.AStarPathfinder.NavigationMesh.FloorVertices = UpperFaces;

        var root = new SceneObject("Root");
        var surface = Child(root, "Surface");
        var world = Child(surface, "World");
        var stage = Child(root, "Stage");
        state.Root = new Root(root);
        var handler = root.AddComponent<BattleRootHandler>();
        handler.World = world.transform;
        handler.Stage = stage.transform;
        handler.CameraRenderingPipeline = Child(root, "Cameras").AddComponent<CameraRenderingPipeline>();
        handler.CameraRenderingPipeline.enabled = false;
        handler.CutinCanvas = UICanvasManager.CreateCutinCanvas("CutinCanvas", root.transform);
        handler.FakeScreen = Child(root, "FakeScreen").AddComponent<FakeScreen>();
        handler.MainCamera = Child(root, "MainCamera").AddComponent<VirtualBossCamera>();
        OnlineScene.Orbit(handler.MainCamera);
        handler.EffectManager = Child(root, "Effects").AddComponent<EffectManager>();
        state.RootHandler = handler;
        WorldLighting.fog = true;
        WorldLighting.fogColor = World.Meadow.FogColor;
        WorldLighting.fogStartDistance = 8f;
        WorldLighting.fogEndDistance = 40f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        return state;
    }

    /// <summary>Puts the battle camera behind the leader, looking past it at the enemies.</summary>
    public static void LookFromBehind(BasicControllerState state)
    {
        var camera = state.RootHandler.MainCamera.camera;
        var leader = state.Player.transform.position;
        camera.transform.position = leader + new Vector3(0f, 4.5f, -7f);
        camera.transform.LookAt(leader + new Vector3(0f, 0.8f, 8f));
    }

    /// <summary>Puts the battle camera at a point, looking at another, in the battle camera's fog.</summary>
    public static void LookAt(BasicControllerState state, Vector3 from, Vector3 at)
    {
        var camera = state.RootHandler.MainCamera.camera;
        camera.transform.position = from;
        camera.transform.LookAt(at);
        WorldLighting.fogStartDistance = 8f;
        WorldLighting.fogEndDistance = 40f;
    }

    /// <summary>Looks straight down on the stage from high above its middle.</summary>
    public static void LookFromAbove(BasicControllerState state)
    {
        var camera = state.RootHandler.MainCamera.camera;
        camera.transform.position = new Vector3(0f, 26f, 9f);
        camera.transform.LookAt(new Vector3(0f, 0f, 9.01f));
        // The dusk fog is tuned for the battle camera's distances; seen from this high it would cover the ground.
        WorldLighting.fogStartDistance = 24f;
        WorldLighting.fogEndDistance = 70f;
    }

    // The walkable surface of a floor: the world positions of its upward-facing vertices.
    private static IEnumerable<Vector3> UpperFaces(SceneObject floor)
    {
        foreach (var drawable in floor.GetComponentsInChildren<MeshDrawable>())
        {
            var mesh = drawable.mesh;
            var toWorld = drawable.transform.localToWorldMatrix;
            for (var i = 0; i < mesh.vertices.Length; i++)
                if (mesh.normals[i].y > 0.5f)
                    yield return toWorld.MultiplyPoint3x4(mesh.vertices[i]);
        }
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
