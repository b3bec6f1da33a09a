using System;
using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Builds a character model from its compiled recipe: the skeleton, one skinned body of flat-shaded parts with
/// two-tone shading and an outline, the eyes and mouth as atlas-textured parts that <see cref="FacialComponent"/>
/// finds by name, a blob shadow, and an animator for the motion driver. The parts of the weapon are a skinned object
/// of their own (<see cref="WeaponObjectName"/>), which the weapon-model rows name, show and hide. The model faces +z.
/// </summary>
public static class ModelAssembler
{
    /// <summary>
    /// The model as a live object of the active scene, or, with <paramref name="template"/>, as a template of no
    /// scene, which outlives every scene change and is only ever copied.
    /// </summary>
    public static SceneObject Build(ModelRecipe recipe, int layer = 0, bool template = false)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var root = template ? SceneObject.CreateTemplate(recipe.name) : new SceneObject(recipe.name);
        root.layer = layer;
        var bones = Skeleton(recipe, root, layer);
        var index = new Dictionary<string, int>();
        for (var i = 0; i < bones.Length; i++)
            index[bones[i].name] = i;
        var poses = Array.ConvertAll(bones, bone => bone.worldToLocalMatrix * root.transform.localToWorldMatrix);
        var body = Body(recipe, recipe.parts.Where(p => !p.weapon), index);
        body.bindposes = poses;
        Skinned(root, recipe.name + "_body", body, bones, [Body(recipe), Outline(recipe.outline)], layer);
        if (recipe.parts.Any(p => p.weapon))
        {
            var weapon = Body(recipe, recipe.parts.Where(p => p.weapon), index);
            weapon.bindposes = poses;
            Skinned(
                root,
                WeaponObjectName(recipe.name),
                weapon,
                bones,
                [CharacterToon(), Outline(recipe.outline)],
                layer
            );
        }
        if (recipe.face is { } face && index.TryGetValue(face.bone, out var head))
            Face(root, recipe, face, bones, poses, head, layer);
        Shadow(root, recipe.shadow, layer);
        root.AddComponent<StateAnimator>();
        root.AddComponent<FacialComponent>();
        return root;
    }

    /// <summary>
    /// Destroys a model that <see cref="Build"/> made, with what it alone holds: its meshes and face atlases. Copies
    /// of a template share these, so a template is released only once none of its copies is left.
    /// </summary>
    public static void Release(SceneObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (var skinned in model.GetComponentsInChildren<SkinnedDrawable>(includeInactive: true))
        {
            // A slot may be left without a material.
            foreach (var material in skinned.materialSlots)
                if (material?.mainTexture is Texture2D atlas)
                    EngineObject.Destroy(atlas);
            EngineObject.Destroy(skinned.mesh);
        }
        foreach (var drawable in model.GetComponentsInChildren<MeshDrawable>(includeInactive: true))
            EngineObject.Destroy(drawable.mesh);
        EngineObject.Destroy(model);
    }

    private const string ModelEnding = ".model";
    private const string WeaponSuffix = "_weapon";

    /// <summary>The weapon object of a model: "ch101_weapon" for the model ch101 (its asset "ch101.model").</summary>
    public static string WeaponObjectName(string modelName) =>
        (modelName.EndsWith(ModelEnding, StringComparison.Ordinal) ? modelName[..^ModelEnding.Length] : modelName)
        + WeaponSuffix;

    /// <summary>The two-tone shading; characters ignore the ambient light, the world takes it.</summary>
    public static Material Toon(bool ignoreAmbient = true)
    {
        var material = new Material(Shader.Find("toon")) { name = "Toon" };
        material.SetColor("_ShadeColor", new Color(0.6f, 0.55f, 0.8f, 1f));
        material.SetFloat("_ShadeThreshold", 0.52f);
        material.SetVector("_LightDirection", new Vector4(-0.5f, 0.75f, -0.45f, 0f));
        material.SetFloat("_IgnoreAmbient", ignoreAmbient ? 1f : 0f);
        return material;
    }

    // The characters' light is given in the view's space, so it turns with every camera: from the viewer's upper
    // left and mostly from the front. The face stays lit to the chin, whether the battle camera follows from behind
    // or a cut-in faces the hero; the far side and the undersides keep the shade. (Under the world's steep light
    // the head's lower rows turned away just below the eyes and shaded the mouth and chin.)
    private static readonly Vector4 CharacterLight = new(-0.35f, 0.45f, 0.82f, 0f);

    private static Material CharacterToon()
    {
        var material = Toon();
        material.SetVector("_LightDirection", CharacterLight);
        material.SetFloat("_LightFromView", 1f);
        return material;
    }

    // The body's material: the character two-tone look, on the recipe's own shader when it names one.
    private static Material Body(ModelRecipe recipe)
    {
        var material = CharacterToon();
        if (recipe.shader.Length > 0)
        {
            material.shader = Shader.Find(recipe.shader);
            material.name = "Body";
        }
        return material;
    }

    /// <summary>
    /// The material a transformed form's body wears while it appears: its own colour, two-tone shaded, spreading
    /// from the feet with a glowing front; none for a model without a transformation look.
    /// </summary>
    public static Material Transformation(ModelRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (recipe.transformation.Length == 0)
            return null;
        var material = CharacterToon();
        material.shader = Shader.Find("Custom/CharacterInterchange");
        material.name = recipe.name + "_transformation";
        material.SetColor("_Color", RecipeValues.Color(recipe.transformation));
        material.SetColor("_EdgeColor", RecipeValues.Color(recipe.transformationEdge));
        return material;
    }

    public static Material Outline(float width)
    {
        var material = new Material(Shader.Find("outline")) { name = "Outline" };
        material.SetFloat("_OutlineWidth", width);
        material.SetColor("_OutlineColor", new Color(0.09f, 0.07f, 0.14f, 1f));
        return material;
    }

    private static Transform[] Skeleton(ModelRecipe recipe, SceneObject root, int layer)
    {
        var bones = new Transform[recipe.bones.Count];
        var byName = new Dictionary<string, Transform>();
        for (var i = 0; i < bones.Length; i++)
        {
            var spec = recipe.bones[i];
            var bone = new SceneObject(spec.name) { layer = layer }.transform;
            var parent = spec.parent.Length == 0 ? root.transform : byName[spec.parent];
            bone.SetParent(parent, worldPositionStays: false);
            bone.position = RecipeValues.Vector(spec.at);
            bones[i] = byName[spec.name] = bone;
        }
        return bones;
    }

    private static Mesh Body(ModelRecipe recipe, IEnumerable<PartRecipe> parts, Dictionary<string, int> bones)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            if (!bones.TryGetValue(part.bone, out var bone))
                throw new FormatException($"{recipe.name}: a part hangs from '{part.bone}', which the skeleton lacks.");
            var at = RecipeValues.Vector(part.at);
            var size = RecipeValues.Vector(part.size, Vector3.one * 0.1f);
            var color = RecipeValues.Color(part.color);
            var turn = part.turn is { Length: >= 3 } e ? Quaternion.Euler(e[0], e[1], e[2]) : Quaternion.identity;
            if (part.shape == "ball")
                builder.Ball(at, size * 0.5f, color, bone, part.sides, part.rings, turn);
            else
                builder.Box(at, size, color, bone, part.taper, turn);
        }
        return builder.Build(recipe.name);
    }

    private static void Face(
        SceneObject root,
        ModelRecipe recipe,
        FaceRecipe face,
        Transform[] bones,
        Matrix4x4[] poses,
        int head,
        int layer
    )
    {
        var ink = RecipeValues.Color(face.eyes);
        var skin = RecipeValues.Color(face.skin);
        var centre = RecipeValues.Vector(face.at);
        var w = face.width;
        var eyes = Quad(centre, w, w, new Vector2(0.5f, 0.25f), head, poses);
        var mouth = Quad(
            centre - new Vector3(0f, face.mouthDrop, 0f),
            w * 0.75f,
            w * 0.375f,
            new(1f, 0.125f),
            head,
            poses
        );
        Skinned(
            root,
            recipe.name + FacialComponent.EyesSuffix,
            eyes,
            bones,
            [Textured(FaceAtlas.Eyes(ink, skin))],
            layer
        );
        var lips = RecipeValues.Color(face.mouth);
        Skinned(
            root,
            recipe.name + FacialComponent.MouthSuffix,
            mouth,
            bones,
            [Textured(FaceAtlas.Mouth(lips, skin))],
            layer
        );
    }

    private static Material Textured(Texture2D atlas)
    {
        var material = CharacterToon();
        material.name = atlas.name;
        material.mainTexture = atlas;
        material.SetFloat("_AlphaClip", 0.5f);
        return material;
    }

    // A quad facing +z on one bone; its texture coordinates span one atlas cell, unmirrored seen from the front.
    private static Mesh Quad(Vector3 centre, float width, float height, Vector2 cell, int bone, Matrix4x4[] poses)
    {
        var w = width * 0.5f;
        var h = height * 0.5f;
        var mesh = new Mesh
        {
            name = "Face",
            vertices =
            [
                centre + new Vector3(w, -h, 0f),
                centre + new Vector3(-w, -h, 0f),
                centre + new Vector3(w, h, 0f),
                centre + new Vector3(-w, h, 0f),
            ],
        };
        mesh.uv = [new(0f, 0f), new(cell.x, 0f), new(0f, cell.y), new(cell.x, cell.y)];
        mesh.normals = [Vector3.forward, Vector3.forward, Vector3.forward, Vector3.forward];
        mesh.boneWeights = [.. Enumerable.Repeat(new BoneWeight { boneIndex0 = bone, weight0 = 1f }, 4)];
        mesh.bindposes = poses;
        mesh.triangles = [0, 1, 2, 1, 3, 2];
        return mesh;
    }

    private static void Skinned(
        SceneObject root,
        string name,
        Mesh mesh,
        Transform[] bones,
        Material[] materials,
        int layer
    )
    {
        var part = new SceneObject(name) { layer = layer };
        part.transform.SetParent(root.transform, worldPositionStays: false);
        var skinned = part.AddComponent<SkinnedDrawable>();
        skinned.mesh = mesh;
        skinned.bones = bones;
        skinned.rootBone = bones.Length > 0 ? bones[0] : null;
        skinned.materialSlots = materials;
    }

    /// <summary>The shader of the ground shadow that <see cref="Shadow"/> lays under a model.</summary>
    public const string ShadowShader = "blob_shadow";

    /// <summary>Whether <paramref name="drawable"/> is a model's ground shadow rather than a part of its body.</summary>
    // A slot left without a material is no shadow's.
    public static bool IsShadow(Drawable drawable) =>
        drawable.materialSlots.Length > 0
        && Array.TrueForAll(drawable.materialSlots, material => material?.shader.name == ShadowShader);

    /// <summary>A soft round shadow on the ground under the model.</summary>
    public static void Shadow(SceneObject root, float size, int layer)
    {
        var shadow = new SceneObject("Shadow") { layer = layer };
        shadow.transform.SetParent(root.transform, worldPositionStays: false);
        shadow.transform.localPosition = new Vector3(0f, 0.01f, 0f);
        shadow.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var h = size * 0.5f;
        var quad = new Mesh
        {
            name = "Shadow",
            vertices = [new(-h, -h, 0f), new(h, -h, 0f), new(-h, h, 0f), new(h, h, 0f)],
        };
        quad.uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        quad.normals = [Vector3.back, Vector3.back, Vector3.back, Vector3.back];
        quad.triangles = [0, 2, 1, 1, 2, 3];
        var drawable = shadow.AddComponent<MeshDrawable>();
        drawable.mesh = quad;
        drawable.firstMaterial = new Material(Shader.Find(ShadowShader, Shader.TransparentQueue - 100))
        {
            name = "Blob shadow",
        };
    }
}
