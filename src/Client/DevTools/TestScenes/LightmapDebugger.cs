using Engine;

/// <summary>
/// Turns the lightmap branches of the shaders on for every mesh below its object that has a baked lightmap, once
/// when it starts, on the meshes' own material copies; meshes without a lightmap are left alone. For preview scenes.
/// </summary>
public class LightmapDebugger : Behaviour
{
    private static readonly string[] Keywords = ["_USE_LIGHTMAP", "_USE_BUILTIN_LIGHTMAP"];

    protected override void Start()
    {
        foreach (var mesh in GetComponentsInChildren<MeshDrawable>(true))
        {
            // The index is read before the materials: taking a mesh's own copies would already change a mesh that
            // has no lightmap, which is to be left as it is.
            if (mesh.lightmapIndex < 0)
                continue;
            // A mesh's empty material slot comes as none and has nothing to switch.
            foreach (var material in mesh.OwnMaterials())
            foreach (var keyword in Keywords)
                material?.EnableKeyword(keyword);
        }
    }
}
