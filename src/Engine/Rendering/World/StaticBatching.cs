namespace Engine;

/// <summary>
/// Joins the still meshes under an object into as few draws as their materials allow. Mesh drawables that draw with
/// alike materials (one shader, queue, keywords and values), on one layer and at one draw order, have their meshes
/// copied into one mesh under the object, a sub-mesh each, and from then on draw through it: each keeps its own view
/// test, and the visible ones that lie side by side in the joined mesh go to the device as one draw. Alike materials
/// become one shared material. A drawable with several materials, a property block, a lightmap or a mesh of several
/// parts draws on its own, as does one whose group holds no other. What is joined must not move under the object
/// afterwards; the object itself may.
/// </summary>
public static class StaticBatching
{
    /// <summary>
    /// Joins the mesh drawables under <paramref name="root"/> that are not joined yet, shown or hidden; returns how many
    /// joined draws it made. Calling it again on the same object joins only what was added since.
    /// </summary>
    public static int Combine(SceneObject root)
    {
        if (root is null || !root)
            return 0;
        var groups = new List<List<MeshDrawable>>();
        foreach (var drawable in root.GetComponentsInChildren<MeshDrawable>(true))
        {
            if (!Joinable(drawable))
                continue;
            var group = groups.Find(g => Alike(g[0], drawable));
            if (group is null)
                groups.Add([drawable]);
            else
                group.Add(drawable);
        }
        var made = 0;
        foreach (var group in groups)
            if (group.Count > 1)
            {
                Join(root, group, made);
                made++;
            }
        return made;
    }

    // Whether it is switched on or its tree active does not matter: the joined draw asks that of each piece each frame,
    // so a map joined while it is hidden, as a stage is while it is built, draws as it would have.
    private static bool Joinable(MeshDrawable drawable) =>
        drawable
        && drawable.staticBatch is null
        && drawable.mesh is { } mesh
        && mesh
        && mesh.vertexCount > 0
        && mesh.subMeshCount == 1
        && drawable.materialSlots.Length == 1
        && drawable.firstMaterial is { } material
        && material
        && drawable.overrides is null
        && drawable.lightmapIndex < 0;

    // One joined draw needs one shader variant: the device shades flat-faced meshes per face, others per pixel, so a
    // mesh of both kinds would shade the flat ones differently.
    private static bool Alike(MeshDrawable a, MeshDrawable b) =>
        a.sceneObject.layer == b.sceneObject.layer
        && a.drawOrder == b.drawOrder
        && a.mesh!.data.hasFlatFaces == b.mesh!.data.hasFlatFaces
        && Alike(a.firstMaterial!, b.firstMaterial!);

    /// <summary>Whether two materials draw alike: the same shader, queue, keywords and every value the same.</summary>
    public static bool Alike(Material a, Material b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (!ReferenceEquals(a.shader, b.shader) || a.renderQueue != b.renderQueue)
            return false;
        if (a.shaderKeywords.Count != b.shaderKeywords.Count || !a.shaderKeywords.All(b.IsKeywordEnabled))
            return false;
        var (x, y) = (a.properties, b.properties);
        if (x.count != y.count)
            return false;
        for (var i = 0; i < x.count; i++)
        {
            var id = x.IdAt(i);
            x.TryGet(id, out var one);
            if (!y.TryGet(id, out var other) || !Same(one, other))
                return false;
        }
        return true;
    }

    private static bool Same(in MaterialValue a, in MaterialValue b) =>
        a.kind == b.kind
        && a.vector.Equals(b.vector)
        && a.matrix.Equals(b.matrix)
        && ReferenceEquals(a.texture, b.texture);

    // The member's place in the object's space, from the local placements in between rather than through an inverse,
    // so that a member placed at the object itself is copied as it is, to the last bit.
    private static Matrix4x4 FromTo(Transform from, Transform root)
    {
        var matrix = Matrix4x4.identity;
        for (var at = from; at is not null && !ReferenceEquals(at, root); at = at.parent)
            matrix = Matrix4x4.TRS(at.localPosition, at.localRotation, at.localScale) * matrix;
        return matrix;
    }

    private static void Join(SceneObject root, List<MeshDrawable> members, int number)
    {
        var first = members[0];
        var holder = new SceneObject("Combined" + number) { layer = first.sceneObject.layer, isStatic = true };
        holder.transform.SetParent(root.transform, false);
        var batch = holder.AddComponent<StaticBatch>();
        batch.drawOrder = first.drawOrder;
        var material = first.firstMaterial!;
        batch.firstMaterial = material;
        batch.Fill(members, member => FromTo(member.transform, root.transform), root.name + "_combined" + number);
        foreach (var member in members)
        {
            member.firstMaterial = material;
            member.staticBatch = batch;
        }
    }
}

/// <summary>
/// The joined mesh of a group of still mesh drawables (see <see cref="StaticBatching"/>), drawn at its object's place.
/// Each frame it draws the members that are running and in view, a run of neighbours in the mesh at a time, each run
/// with its members' shared material.
/// </summary>
public sealed class StaticBatch : Drawable
{
    private readonly List<MeshDrawable> members = [];
    private Mesh? joined;

    /// <summary>The drawables whose meshes this one draws, in the order of their sub-meshes.</summary>
    public IReadOnlyList<MeshDrawable> memberList => members;

    /// <summary>The joined mesh: one sub-mesh a member, in the members' order.</summary>
    public Mesh? mesh => joined;

    public override Bounds bounds
    {
        get
        {
            var any = false;
            var all = default(Bounds);
            foreach (var member in members)
            {
                if (!member || !member.isActiveAndEnabled)
                    continue;
                var each = member.bounds;
                if (any)
                    all.Encapsulate(each);
                else
                    all = each;
                any = true;
            }
            return any ? all : new Bounds(transform.position, Vector3.zero);
        }
    }

    internal void Fill(List<MeshDrawable> drawables, Func<MeshDrawable, Matrix4x4> toHere, string name)
    {
        members.Clear();
        members.AddRange(drawables);
        var total = 0;
        foreach (var member in members)
            total += member.mesh!.vertexCount;
        var positions = new Vector3[total];
        var normals = new Vector3[total];
        var uv = new Vector2[total];
        var uv2 = new Vector2[total];
        var colors = new Color32[total];
        // A mesh drawable draws without bones, but its weights go to the device with its corners all the same.
        var weights = new BoneWeight[total];
        var (hasNormals, hasUv, hasUv2, hasColors, hasWeights) = (false, false, false, false, false);
        var lists = new int[members.Count][];
        var start = 0;
        for (var m = 0; m < members.Count; m++)
        {
            var source = members[m].mesh!;
            var count = source.vertexCount;
            var matrix = toHere(members[m]);
            var same = matrix.Equals(Matrix4x4.identity);
            var data = source.data;
            for (var i = 0; i < count; i++)
                positions[start + i] = same ? data.positions[i] : matrix.MultiplyPoint3x4(data.positions[i]);
            if (data.normals.Length == count)
            {
                hasNormals = true;
                for (var i = 0; i < count; i++)
                    normals[start + i] = same ? data.normals[i] : matrix.MultiplyVector(data.normals[i]).normalized;
            }
            else
                // What the device reads for a mesh without normals.
                Array.Fill(normals, new Vector3(0f, 0f, -1f), start, count);
            if (data.uv.Length == count)
            {
                hasUv = true;
                data.uv.CopyTo(uv.AsSpan(start));
            }
            if (data.uv2.Length == count)
            {
                hasUv2 = true;
                data.uv2.CopyTo(uv2.AsSpan(start));
            }
            if (data.colors.Length == count)
            {
                hasColors = true;
                data.colors.CopyTo(colors.AsSpan(start));
            }
            else
                Array.Fill(colors, new Color32(255, 255, 255, 255), start, count);
            if (data.boneWeights.Length == count)
            {
                hasWeights = true;
                data.boneWeights.CopyTo(weights.AsSpan(start));
            }
            var indices = data.Indices(0);
            var list = new int[indices.Length];
            for (var i = 0; i < indices.Length; i++)
                list[i] = start + indices[i];
            lists[m] = list;
            start += count;
        }
        var mesh = new Mesh { name = name };
        mesh.vertices = positions;
        if (hasNormals)
            mesh.normals = normals;
        if (hasUv)
            mesh.uv = uv;
        if (hasUv2)
            mesh.uv2 = uv2;
        if (hasColors)
            mesh.colors32 = colors;
        if (hasWeights)
            mesh.boneWeights = weights;
        mesh.subMeshCount = members.Count;
        for (var m = 0; m < lists.Length; m++)
            mesh.SetTriangles(lists[m], m);
        mesh.RecalculateBounds();
        joined = mesh;
    }

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (joined is not { } mesh || !mesh)
            return;
        var planes = WorldDrawing.viewPlanes;
        var model = transform.localToWorldMatrix;
        var runStart = -1;
        Material? runMaterial = null;
        for (var m = 0; m <= members.Count; m++)
        {
            Material? each = null;
            if (m < members.Count)
            {
                var member = members[m];
                var shown =
                    member
                    && member.isActiveAndEnabled
                    && member.firstMaterial is { } own
                    && own
                    && ViewVolume.Overlaps(planes, member.bounds);
                each = shown ? member.firstMaterial : null;
            }
            if (runStart >= 0 && !ReferenceEquals(each, runMaterial))
            {
                context.device.DrawSubMeshes(new MeshDraw(mesh, runStart, runMaterial!, model), m - runStart);
                WorldDrawing.CountDraw();
                runStart = -1;
            }
            if (each is not null && runStart < 0)
            {
                runStart = m;
                runMaterial = each;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var member in members)
            if (member && ReferenceEquals(member.staticBatch, this))
                member.staticBatch = null;
        members.Clear();
        if (joined is { } mesh && mesh)
            EngineObject.Destroy(mesh);
        joined = null;
        base.OnDestroy();
    }
}
