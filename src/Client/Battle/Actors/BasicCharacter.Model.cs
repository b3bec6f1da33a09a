/*
 * Keeps the character's drawables in one list and runs the colour, outline and blink operations
 * over it, and maps skeleton bones to locator values. BuildModel fills the list through
 * CollectRenderers, so drawables added by hand have to come after that. Colour effects reach
 * materials through EffectMaterials, blinking goes through the Visible setter, and both pass over
 * drawables tagged with IgnoreEffectTag. Bones are matched purely by name against LocatorNames,
 * either once into mLocatorDict or by a fresh walk of the tree.
 */
using System.Globalization;
using Engine;

// The model's renderers, outline and colours, blinking, and the bone locators that effects and shapes attach to.
public partial class BasicCharacter
{
    public const string IgnoreEffectTag = "IgnoreEffect";
    public const string AddColorProperty = "_AddColor";
    public const string OutlineColorProperty = "_OutlineColor";
    private const string OutlineWidthProperty = "_OutlineWidth";
    private const float BlinkInterval = 0.033333335f;

    /// <summary>
    /// Order is the contract: a name's index plus one is its locator value, so "Root" is 1 and
    /// "Head" is 19. Inserting or moving a name shifts every later locator to another bone.
    /// </summary>
    private static readonly string[] LocatorNames =
    [
        "Root",
        "Hips",
        "LeftUpLeg",
        "LeftLeg",
        "LeftFoot",
        "RightUpLeg",
        "RightLeg",
        "RightFoot",
        "Spine",
        "LeftArm",
        "LeftForeArm",
        "LeftHand",
        "LeftHandLocator",
        "RightArm",
        "RightForeArm",
        "RightHand",
        "RightHandLocator",
        "Neck",
        "Head",
    ];

    /// <summary>
    /// Hands out the live list, so a holder sees it emptied and refilled by the next
    /// CollectRenderers.
    /// </summary>
    public List<Drawable> GetRenderers() => renderers;

    public void AddRenderer(Drawable renderer) => renderers.Add(renderer);

    /// <summary>Collects the renderers of the model and the authored outline colour and width.</summary>
    public void CollectRenderers()
    {
        // Drops hand-added drawables too; they return only if they sit below the character.
        renderers.Clear();
        renderers.AddRange(sceneObject.GetComponentsInChildren<Drawable>(true));
        foreach (var renderer in renderers)
        {
            var material = renderer.firstMaterial;
            if (material == null)
            {
                continue;
            }
            if (material.HasProperty(OutlineColorProperty))
            {
                // The last drawable with the property decides, and with none the previous value
                // stays.
                mDefaultOutlineColor = material.GetColor(OutlineColorProperty);
            }
            if (material.HasProperty(OutlineWidthId))
            {
                mDefaultOutlineSize = material.GetFloat(OutlineWidthId);
            }
        }
    }

    /// <summary>Sets the colour on every renderer that takes colour effects.</summary>
    public void SetEffectColor(string property, Color color)
    {
        foreach (var material in EffectMaterials())
        {
            material.SetColor(property, color);
        }
    }

    /// <summary>Moves the colour of every renderer that takes colour effects toward <paramref name="target"/>.</summary>
    public void LerpEffectColor(string property, Color target, float t)
    {
        foreach (var material in EffectMaterials())
        {
            // Each call covers a fraction of what is left: with t at 0.5, a channel going from 0
            // to 1 reads 0.5, then 0.75.
            var current = material.HasProperty(property) ? material.GetColor(property) : Color.black;
            material.SetColor(property, Color.Lerp(current, target, t));
        }
    }

    public void SetOutlineSize(float size)
    {
        // Walks the list directly, so drawables tagged with IgnoreEffectTag get the width as well.
        foreach (var renderer in renderers)
        {
            foreach (var material in renderer.OwnMaterials())
            {
                if (material != null && material.HasProperty(OutlineWidthId))
                {
                    material.SetFloat(OutlineWidthId, size);
                }
            }
        }
    }

    public void SetDefaultOutLineSize() => SetOutlineSize(mDefaultOutlineSize);

    /// <summary>Inverts the visibility each time more than 1/30 s has passed.</summary>
    public void ExecBlink(float deltaTime)
    {
        mBlinkTime += deltaTime;
        if (mBlinkTime > BlinkInterval)
        {
            Visible = !Visible;
            // The excess over the interval is dropped, not carried: steps of 0.02 s flip at 0.04
            // s, on every second step.
            mBlinkTime = 0f;
        }
    }

    public void RestoreBlink()
    {
        Visible = true;
        mBlinkTime = 0f;
    }

    /// <summary>Maps the bone locators of the model below <paramref name="parent"/>; a later bone of one name wins.</summary>
    public void RegisterCharacterLocator(Transform parent)
    {
        // Only descendants are tested, never the passed node, and old entries stay, so a rebuilt
        // tree needs mLocatorDict cleared first.
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            var locator = ParseLocatorName(child.name);
            if (locator != Nemor.CharacterLocator.INVALID)
            {
                mLocatorDict[locator] = child;
            }
            RegisterCharacterLocator(child);
        }
    }

    public Transform FindLocator(Nemor.CharacterLocator locator) =>
        mLocatorDict.TryGetValue(locator, out var t) ? t : null;

    public static string GetLocatorTransformName(Nemor.CharacterLocator locator)
    {
        var index = (int)locator - 1;
        return index >= 0 && index < LocatorNames.Length ? LocatorNames[index] : null;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Hips" at index 1 gives value 2, while null or an
    /// unlisted name gives INVALID.
    /// </summary>
    public static Nemor.CharacterLocator ParseLocatorName(string locatorName)
    {
        var index = locatorName == null ? -1 : Array.IndexOf(LocatorNames, locatorName);
        return index < 0 ? Nemor.CharacterLocator.INVALID : (Nemor.CharacterLocator)(index + 1);
    }

    /// <summary>The node itself when it carries the locator's bone name, else the first such node below it.</summary>
    public static Transform FindCharacterLocator(Transform node, Nemor.CharacterLocator locator)
    {
        var name = GetLocatorTransformName(locator);
        if (name == null || node == null)
        {
            return null;
        }
        if (node.name == name)
        {
            return node;
        }
        // Depth first, so the earliest duplicate wins here, unlike in mLocatorDict; it needs no
        // prior registration.
        for (var i = 0; i < node.childCount; i++)
        {
            var found = FindCharacterLocator(node.GetChild(i), locator);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Runs lazily over the live list, so a loop body must not add or remove drawables.
    /// </summary>
    private IEnumerable<Material> EffectMaterials()
    {
        foreach (var renderer in renderers)
        {
            if (renderer == null || renderer.CompareTag(IgnoreEffectTag))
            {
                continue;
            }
            foreach (var material in renderer.OwnMaterials())
            {
                if (material != null)
                {
                    yield return material;
                }
            }
        }
    }

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
