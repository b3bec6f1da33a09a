using System;
using Corvel.MotionEngine;
using Engine;

/// <summary>
/// Builds a home stage's scenery from its recipe: a sky dome shaded from the zenith to the horizon, mountains, the
/// ground tiles with the path, and the props, each a mesh under one template object.
/// </summary>
public static class HomeSceneryBuilder
{
    private const float SkyRadius = 150f;

    // Opaque scenery is drawn near to far, and the ground's bounds come nearest the eye, so by distance it would come
    // first and be shaded under every prop and character standing on it. It comes after them instead, the sky last.
    private const int GroundDrawOrder = SkyDome.DrawOrder;
    private const int SkyDrawOrder = SkyDome.DrawOrder + 1;

    // The dusk sits low: the middle colour a few degrees up, the night colour from halfway to the zenith.
    private const float MiddleHeight = 0.1f;
    private const float TopHeight = 0.4f;

    public static SceneObject Build(string name, HomeSceneryRecipe recipe)
    {
        var root = SceneObject.CreateTemplate(name);
        Draw(root, "Sky", Sky(recipe), "world_unlit").drawOrder = SkyDrawOrder;
        var mountains = new MeshBuilder();
        foreach (var mountain in recipe.mountains)
            Mountain(mountains, mountain);
        Draw(root, "Mountains", mountains.Build(name + "_mountains"), "toon");
        Draw(root, "Ground", Ground(recipe, name), "toon").drawOrder = GroundDrawOrder;
        var props = new MeshBuilder();
        foreach (var prop in recipe.props)
            AddProp(props, prop);
        Draw(root, "Props", props.Build(name + "_props"), "toon");
        return root;
    }

    private static void AddProp(MeshBuilder mesh, HomeSceneryRecipe.Prop prop)
    {
        if (prop.at is not { Length: 2 })
            throw new FormatException($"the prop {prop.kind} stands at [x, z]");
        var at = new Vector3(prop.at[0], 0f, prop.at[1]);
        if (HomeProps.IsKnown(prop.kind))
        {
            HomeProps.Add(mesh, prop.kind, at, prop.yaw, prop.scale, prop.color);
            return;
        }
        if (!MapProps.IsKnown(prop.kind))
            throw new FormatException($"no prop {prop.kind}");
        MapProps.Add(mesh, prop.kind, at, prop.yaw, prop.scale);
    }

    private static void Mountain(MeshBuilder mesh, HomeSceneryRecipe.Mountain mountain)
    {
        if (mountain.at is not { Length: 2 } || mountain.size is not { Length: 2 })
            throw new FormatException("a mountain has at [x, z] and size [width, height]");
        var (w, h) = (mountain.size[0], mountain.size[1]);
        var centre = new Vector3(mountain.at[0], h * 0.5f - 0.5f, mountain.at[1]);
        var color = RecipeValues.Color(mountain.color);
        mesh.Box(centre, new Vector3(w, h, w * 0.6f), color, 0, 0.08f, Quaternion.Euler(0f, 45f, 0f));
        var snow = new Color32(
            (byte)Math.Min(255, color.r + 60),
            (byte)Math.Min(255, color.g + 50),
            (byte)Math.Min(255, color.b + 60),
            255
        );
        mesh.Box(
            centre + new Vector3(0f, h * 0.36f, 0f),
            new Vector3(w * 0.24f, h * 0.28f, w * 0.15f),
            snow,
            0,
            0.1f,
            Quaternion.Euler(0f, 45f, 0f)
        );
    }

    private static Mesh Ground(HomeSceneryRecipe recipe, string name)
    {
        var path = new System.Collections.Generic.HashSet<(int, int)>();
        foreach (var r in recipe.path)
        {
            if (r is not { Length: 4 })
                throw new FormatException("a path rectangle is [x0, z0, x1, z1]");
            for (var x = r[0]; x < r[2]; x++)
            for (var z = r[1]; z < r[3]; z++)
                path.Add((x, z));
        }
        var tiles = new FloorTiles(
            RecipeValues.Color(recipe.ground),
            RecipeValues.Color(recipe.ground2),
            RecipeValues.Color(recipe.pathColor)
        );
        var radius = recipe.radius;
        for (var x = -radius; x < radius; x++)
        for (var z = -radius; z < radius * 3; z++)
        {
            // An oval reaching further back than forward, so the ground meets the mountains behind.
            var dz = z < 0 ? z / (float)radius : z / (radius * 3f);
            var dx = x / (float)radius;
            if (dx * dx + dz * dz <= 1f)
                tiles.Add(x, z, path.Contains((x, z)));
        }
        return tiles.Build(name + "_ground");
    }

    private static Mesh Sky(HomeSceneryRecipe recipe) =>
        SkyDome.Build(
            "sky",
            RecipeValues.Color(recipe.skyTop),
            RecipeValues.Color(recipe.skyMiddle),
            RecipeValues.Color(recipe.skyHorizon),
            SkyRadius,
            MiddleHeight,
            TopHeight
        );

    private static MeshDrawable Draw(SceneObject root, string name, Mesh mesh, string shader)
    {
        var holder = new SceneObject(name);
        holder.transform.SetParent(root.transform, false);
        var drawable = holder.AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        var material = ModelAssembler.Toon(false);
        if (shader != "toon")
        {
            material.shader = Shader.Find(shader);
            material.SetFloat("_IgnoreAmbient", 1f);
        }
        drawable.firstMaterial = material;
        return drawable;
    }
}
