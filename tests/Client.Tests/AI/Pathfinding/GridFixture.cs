/*
 * Builds small navigation meshes for the pathfinding tests: a floor of grid points, optional
 * layers of push spheres, and a path object on the finished mesh. Tests usually go from Floor and
 * Layer through Mesh to At or PathOn.
 */
using Corvel.AStarPathfinder;
using Engine;
using SmashEngine;
using Path = Corvel.AStarPathfinder.Path;

namespace Client.Tests.AI.Pathfinding;

/// <summary>Floors of whole-unit vertices and push colliders placed on them.</summary>
public static class GridFixture
{
    /// <summary>
    /// Both bounds are inclusive, so a 2 by 1 floor has 3 * 2 = 6 vertices.
    /// </summary>
    public static List<Vector3> Floor(int width, int depth)
    {
        var vertices = new List<Vector3>();
        for (var x = 0; x <= width; x++)
        {
            for (var z = 0; z <= depth; z++)
                vertices.Add(new Vector3(x, 0f, z));
        }
        return vertices;
    }

    /// <summary>A layer object whose children each carry one push sphere.</summary>
    public static SceneObject Layer(string name, params Vector3[] spheres)
    {
        var layer = new SceneObject(name);
        foreach (var at in spheres)
            Sphere(layer, at, 0.4f);
        return layer;
    }

    public static SmashCollider Sphere(SceneObject layer, Vector3 at, float radius)
    {
        var child = new SceneObject("collider");
        child.transform.SetParent(layer.transform);
        // Set after parenting, so it is a world position whatever the layer's own transform.
        child.transform.position = at;
        var collider = child.AddComponent<SmashSphereCollider>();
        collider.attr = SmashColliderInternal.ColliderAttribute.PUSH;
        collider.radius = radius;
        return collider;
    }

    public static NavigationMesh Mesh(List<Vector3> floor, SceneObject walls = null, SceneObject gimmicks = null)
    {
        var mesh = new NavigationMesh();
        // Both layers are registered before Build, and a null layer is passed on as it is.
        mesh.RegisterStaticPushColliderObject(walls);
        mesh.RegisterDynamicPushColliderObject(gimmicks);
        mesh.Build(floor);
        return mesh;
    }

    /// <summary>
    /// Exact float comparison works because floor coordinates are whole numbers. Single throws if
    /// no node or more than one matches.
    /// </summary>
    public static Node At(NavigationMesh mesh, float x, float z) =>
        mesh.NodeList.Single(n => n.Position.x == x && n.Position.z == z);

    public static Path PathOn(NavigationMesh mesh, SceneObject owner = null)
    {
        var finder = new AStarPathfinder { NavMesh = mesh };
        return finder.CreatePath(owner ?? new SceneObject("walker"));
    }
}
