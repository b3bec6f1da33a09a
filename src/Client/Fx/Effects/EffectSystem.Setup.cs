/*
 * Prepares an effect instance once so that it can be played and pooled repeatedly. Init maps
 * object names to objects, builds the player for the parameter's mode, works out the fade frames
 * and lifetime, then gathers the drawable parts and attaches billboards. Parameter must be set
 * before Init, since each of these steps except the name map and the gathering of parts reads it.
 * The billboard step finds its targets through the name map, so the map has to be filled first.
 */
using Engine;

namespace Corvel.Effect;

public partial class EffectSystem
{
    private const string DefenseSpecialCase = "en9003_defense";
    private const string FixedAxisGroupMarker = "billboard";

    // Reused by every walk of the set-up, so that a pooled instance's set-up leaves nothing behind.
    private readonly List<MeshDrawable> meshScratch = [];

    /// <summary>One-time set-up: the object map, the player, the fade frames, the collected parts and the billboards.</summary>
    public void Init()
    {
        // The flag is set only at the end, so a set-up that throws, as for an unsupported mode,
        // runs in full on the next call.
        if (initialized)
            return;
        tintColor = new PropertyBlock();
        children.Clear();
        CollectChildren(transform, isRoot: true);
        player = CreatePlayer();
        player.Init(sceneObject, Parameter);
        // With Duration 120 and FadeOutDuration 30 the fade runs from frame 90 to 120. A fade
        // longer than the effect starts at 0, and without a fade both marks are 120.
        fadeout_begin_frame =
            Parameter.FadeOutDuration > 0
                ? Math.Max(Parameter.Duration - Parameter.FadeOutDuration, 0)
                : Parameter.Duration;
        fadeout_end_frame = Parameter.Duration;
        mLifeTime = Parameter.Duration * FrameSeconds;
        CollectParts();
        AddBillboards();
        initialized = true;
    }

    private EffectSystemIPlayer CreatePlayer() =>
        Parameter.Mode switch
        {
            EffectParameter.EffectMode.MESH_ANIMATION => new EffectSystemPlayablegraphPlayer(BeginFrame),
            EffectParameter.EffectMode.VANTRA => new EffectSystemVantraPlayer(),
            EffectParameter.EffectMode.HYBRID => new EffectSystemHybridPlayer(BeginFrame),
            _ => throw new NotSupportedException("not yet supported"),
        };

    // Depth first in child order; a nested effect instance and everything under it belong to that instance.
    private void CollectChildren(Transform node, bool isRoot)
    {
        // The root carries an EffectSystem itself, so without the isRoot exemption the walk would
        // stop at once and leave the map empty.
        if (!isRoot && node.sceneObject.GetComponent<EffectSystem>() is not null)
            return;
        // Names are the keys, so of two objects with the same name the one visited later is kept.
        children[node.sceneObject.name] = node.sceneObject;
        for (var i = 0; i < node.childCount; i++)
            CollectChildren(node.GetChild(i), isRoot: false);
    }

    private void CollectParts()
    {
        foreach (var each in GetComponentsInChildren<MeshDrawable>())
            rendererSets.Add(each);
        foreach (var each in GetComponentsInChildren<ParticleEmitter>())
            particleSystemRendererSets.Add(each);
        foreach (var each in GetComponentsInChildren<VantraControlComponent>())
        {
            each.mMode = VantraControlComponent.EMode.EVALUATE;
            vantraControlSets.Add(each);
        }
        foreach (var each in GetComponentsInChildren<RibbonTrail>())
            trailRendererSets.Add(each);
    }

    private void AddBillboards()
    {
        var specialCase = Parameter.name.Contains(DefenseSpecialCase, StringComparison.Ordinal);
        foreach (var name in Parameter.BillboardChildren ?? [])
        {
            // Names absent from the map are skipped, and the component check keeps a name listed
            // twice from getting two billboards.
            if (!children.TryGetValue(name, out var target) || target.GetComponent<EffectBillboard>() is not null)
                continue;
            var billboard = target.AddComponent<EffectBillboard>();
            billboard.billboardType = EffectBillboard.BillboardType.NORMAL;
            mBillboards.Add(billboard);
            if (Parameter.IgnoreBillboardZRotation || specialCase)
                billboard.billboardType = EffectBillboard.BillboardType.NORMAL_NOZ;
        }
        // Runs after the first list, so an object named in both keeps the billboard type it got
        // there.
        foreach (var name in Parameter.BillboardFixedAxisZ ?? [])
        {
            if (!children.TryGetValue(name, out var target))
                continue;
            if (target.name.Contains(FixedAxisGroupMarker, StringComparison.Ordinal))
                AddFixedAxisToMeshes(target);
            else if (target.GetComponent<EffectBillboard>() is null)
                AddFixedAxis(target);
        }
    }

    // A group named as billboards turns each of its meshes on its own axis.
    private void AddFixedAxisToMeshes(SceneObject group)
    {
        group.GetComponentsInChildren(meshScratch);
        // The check is made again for each mesh, so several meshes on one object share a single
        // billboard.
        foreach (var mesh in meshScratch)
            if (mesh.sceneObject.GetComponent<EffectBillboard>() is null)
                AddFixedAxis(mesh.sceneObject);
        meshScratch.Clear();
    }

    /// <summary>
    /// Callers check first that the target has no billboard; this method adds one regardless.
    /// </summary>
    private void AddFixedAxis(SceneObject target)
    {
        var billboard = target.AddComponent<EffectBillboard>();
        billboard.billboardType = EffectBillboard.BillboardType.ZFIXED;
        mBillboards.Add(billboard);
    }
}
