using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// Places a copy of another template inside this one when the object wakes (a nested template), at an offset,
/// a rotation and a scale of its own. The copy lives and dies with this component; one copy at a time.
/// </summary>
public class Prefabric : Behaviour
{
    public const string CircularReferenceError = "Can't circular reference.";

    public SceneObject prefab;
    public Vector3 Offset = Vector3.zero;
    public Vector3 Rotation = Vector3.zero;
    public Vector3 Scale = Vector3.one;
    public PrefabricVariantConfig[] Variants = [];
    public SceneObject previous_prefab;
    public SceneObject prefab_instance;

    // Read by authoring tools only.
    public bool should_setup;
    public bool should_remove;
    public bool should_variants;

    protected override void Awake()
    {
        if (prefab)
            Place();
    }

    protected override void OnDestroy()
    {
        if (prefab_instance)
            DestroyImmediate(prefab_instance);
        prefab_instance = null;
    }

    public void Invalidate() { }

    /// <summary>Replaces the placed copy with a new one of <see cref="prefab"/>.</summary>
    public void Place()
    {
        if (previous_prefab)
            DestroyImmediate(previous_prefab);
        var copy = Instantiate(prefab, transform, false);
        copy.transform.localPosition = Offset;
        copy.transform.localRotation = Quaternion.Euler(Rotation);
        copy.transform.localScale = Scale;
        copy.name = prefab.name;
        // Nothing here saves a scene or edits it while the game runs, so the copy needs no mark that keeps it out of
        // a saved scene or an editor.
        prefab_instance = copy;
        previous_prefab = copy;
        should_variants = true;
    }

    /// <summary>Colours or switches the copy's marked objects by the configurations, in order.</summary>
    public void SetupVariants()
    {
        if (Variants is null || Variants.Length == 0 || !prefab_instance)
            return;
        var marked = prefab_instance.GetComponentsInChildren<PrefabricVariant>(true);
        if (marked.Length == 0)
            return;
        foreach (var config in Variants)
        foreach (var variant in marked)
        {
            if (variant.Variant != config.Variant)
                continue;
            switch (config.Type)
            {
                case PrefabricVariantType.COLOR:
                    if (variant.GetComponent<Image>() is { } image)
                        image.color = config.Color;
                    if (variant.GetComponent<Text>() is { } text)
                        text.color = config.Color;
                    break;
                case PrefabricVariantType.ACTIVE:
                    variant.Initialized = true;
                    variant.sceneObject.SetActive(config.Active);
                    break;
            }
        }
    }

    /// <summary>
    /// Checks edited settings: a copy without a template is marked for removal, a template that would place itself
    /// inside itself is refused, and a new template is marked for set-up.
    /// </summary>
    public void Validate()
    {
        if (!enabled)
            return;
        if (!prefab && prefab_instance)
            should_remove = true;
        else if (CheckCircularReference(this))
        {
            Log.Error(CircularReferenceError, this);
            prefab = null;
        }
        else if (prefab != previous_prefab)
            should_setup = true;
    }

    /// <summary>Whether placing <paramref name="target"/>'s template would nest a template inside itself.</summary>
    public bool CheckCircularReference(Prefabric target, HashSet<int> usedPrefabs = null)
    {
        if (!target || !target.prefab)
            return false;
        usedPrefabs ??= [];
        if (!usedPrefabs.Add(target.prefab.GetInstanceID()))
            return true;
        foreach (var inner in target.prefab.GetComponentsInChildren<Prefabric>(true))
            if (inner != this && CheckCircularReference(inner, [.. usedPrefabs]))
                return true;
        return false;
    }
}
