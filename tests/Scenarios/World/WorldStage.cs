using Corvel.MotionEngine;
using Engine;

namespace Scenarios.World;

/// <summary>
/// Where the world pictures are taken: the dusk meadow for line-ups, and a panel-coloured backdrop with a step under
/// each figure for motion strips. Shown models are cleared between pictures.
/// </summary>
public sealed class WorldStage
{
    private static readonly Color Panel = new(0.122f, 0.165f, 0.302f, 1f);
    private readonly List<SceneObject> shown = [];
    private readonly Camera camera;
    private readonly SceneObject ground;
    private readonly SceneObject trees;

    public WorldStage()
    {
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 9f;
        WorldLighting.fogEndDistance = 32f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        (ground, trees) = Meadow.Build(new RandomSource(11));
        camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
    }

    public (SceneObject model, MotionComponent motion) Show(
        CompiledCharacters characters,
        string name,
        Vector3 at,
        float turn,
        bool held = false,
        bool plinth = true
    )
    {
        // The models face +z and the stage's cameras stand on the -z side, so a turn of 0 faces the camera.
        var (model, motion) = characters.Spawn(name, at, 180f + turn);
        var stepper = model.AddComponent<MotionStepper>();
        stepper.motion = motion;
        stepper.face = model.GetComponent<FacialComponent>();
        stepper.held = held;
        shown.Add(model);
        if (held && plinth)
            shown.Add(Step(at, characters, name));
        return (model, motion);
    }

    /// <summary>A picture standing upright, facing the -z side where the stage's cameras stand.</summary>
    public void Picture(Texture2D picture, Vector3 at, float width)
    {
        var board = new SceneObject(picture.name);
        board.transform.position = at;
        var w = width * 0.5f;
        var h = w * picture.height / picture.width;
        var quad = new Mesh
        {
            name = picture.name,
            vertices = [new(-w, -h, 0f), new(w, -h, 0f), new(-w, h, 0f), new(w, h, 0f)],
        };
        quad.uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        quad.normals = [Vector3.back, Vector3.back, Vector3.back, Vector3.back];
        quad.triangles = [0, 2, 1, 1, 2, 3];
        var drawable = board.AddComponent<MeshDrawable>();
        drawable.mesh = quad;
        var material = new Material(Shader.Find("world_unlit", Shader.TransparentQueue))
        {
            name = picture.name,
            mainTexture = picture,
        };
        material.SetFloat("_IgnoreAmbient", 1f);
        drawable.firstMaterial = material;
        shown.Add(board);
    }

    public void Look(Vector3 from, Vector3 at, float fieldOfView, bool strip = false)
    {
        camera.transform.position = from;
        camera.transform.LookAt(at);
        camera.fieldOfView = fieldOfView;
        camera.backgroundColor = strip ? Panel : Meadow.FogColor;
        WorldLighting.fog = !strip;
        SetMeadow(!strip);
    }

    /// <summary>The stage's camera, for pictures of other scenes (the maps) with the meadow put away.</summary>
    public Camera Away()
    {
        Clear();
        SetMeadow(false);
        WorldLighting.fog = true;
        return camera;
    }

    public void Clear()
    {
        foreach (var model in shown)
            EngineObject.Destroy(model);
        shown.Clear();
    }

    /// <summary>The top of a model's skeleton and flesh above its feet.</summary>
    public static float Height(SceneObject model)
    {
        var top = 0f;
        foreach (var drawable in model.GetComponentsInChildren<SkinnedDrawable>())
            if (drawable.mesh is { } mesh)
                top = MathF.Max(top, mesh.bounds.max.y);
        return top;
    }

    private void SetMeadow(bool on)
    {
        ground.SetActive(on);
        trees.SetActive(on);
    }

    // A low plinth in the panel colours, so a held pose reads against the backdrop.
    private static SceneObject Step(Vector3 at, CompiledCharacters characters, string name)
    {
        var scale = name.StartsWith("en1", StringComparison.Ordinal) ? 2.3f : 1f;
        var builder = new MeshBuilder();
        builder.Box(
            at + new Vector3(0f, -0.06f, 0f),
            new Vector3(1.3f, 0.12f, 1.1f) * scale,
            new Color32(0x14, 0x1a, 0x33, 0xff),
            0
        );
        builder.Box(
            at + new Vector3(0f, -0.005f, 0f),
            new Vector3(1.2f, 0.01f, 1.0f) * scale,
            new Color32(0x4a, 0x5f, 0x9e, 0xff),
            0
        );
        var plinth = new SceneObject("Plinth");
        var drawable = plinth.AddComponent<MeshDrawable>();
        drawable.mesh = builder.Build("Plinth");
        drawable.firstMaterial = ModelAssembler.Toon();
        return plinth;
    }
}
