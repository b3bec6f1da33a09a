/*
 * Makes two drawables of each kind, destroys the object of one, and checks that its mesh goes
 * while the other's stays. Make turns a kind's name into a drawable paired with its mesh.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>Drawables that build their own mesh give it up, with its device copy, when they are destroyed.</summary>
public sealed class OwnMeshTests : EngineFixture
{
    /// <summary>
    /// Each name needs its own arm in Make: one without an arm falls through to the sprite and
    /// would test that again.
    /// </summary>
    public static TheoryData<string> Kinds => ["particles", "ribbon line", "ribbon trail", "sprite"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_destroyed_drawable_destroys_the_mesh_it_built_and_a_live_one_keeps_it(string kind)
    {
        // The meshes are fetched up front, while both drawables are still alive to be asked for
        // them.
        var (gone, goneMesh) = Make(kind);
        var (kept, keptMesh) = Make(kind);
        Frames(1);

        EngineObject.Destroy(gone.sceneObject);
        Frames(1);

        // The variable still holds a reference; it is the engine object's conversion to bool that
        // turns false on destruction.
        Assert.False(goneMesh);
        Assert.True(keptMesh);
        Assert.True(kept);
    }

    private static (Drawable drawable, Mesh mesh) Make(string kind)
    {
        var owner = new SceneObject(kind);
        return kind switch
        {
            "particles" => With(owner.AddComponent<ParticleEmitter>(), static d => d.mesh),
            "ribbon line" => With(owner.AddComponent<RibbonLine>(), static d => d.mesh),
            "ribbon trail" => With(owner.AddComponent<RibbonTrail>(), static d => d.mesh),
            _ => With(owner.AddComponent<SpriteDrawable>(), static d => d.mesh),
        };
    }

    /// <summary>
    /// The type parameter lets each lambda read the mesh from the concrete drawable, while the
    /// result is returned as a plain Drawable.
    /// </summary>
    private static (Drawable, Mesh) With<T>(T drawable, Func<T, Mesh> mesh)
        where T : Drawable => (drawable, mesh(drawable));
}
