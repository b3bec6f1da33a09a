using Engine;

/// <summary>The added and outline colours of a player's own materials; the shadow's renderer is left alone.</summary>
public static class PlayerColours
{
    public const string AddColor = "_AddColor";
    public const string OutlineColor = "_OutlineColor";
    private const string IgnoreEffect = "IgnoreEffect";

    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    public static void Set(BasicCharacter character, Color add, Color outline)
    {
        if (!character)
            return;
        foreach (var renderer in character.GetRenderers())
        {
            if (!renderer || renderer.CompareTag(IgnoreEffect))
                continue;
            foreach (var material in renderer.OwnMaterials())
            {
                if (material == null)
                    continue;
                material.SetColor(AddColor, add);
                material.SetColor(OutlineColor, outline);
            }
        }
    }

    /// <summary>
    /// The outline a fade starts from or returns to: the one the model was built with. A sequence owned by another
    /// kind of character has no player's colours to fade, so its fade only keeps time.
    /// </summary>
    public static Color DefaultOutline(BasicCharacter character) => character ? character.DefaultOutlineColor : White;

    /// <summary>The colours at rest: no added colour, the outline the model was built with.</summary>
    public static void Restore(BasicCharacter character)
    {
        if (character)
            Set(character, Black, character.DefaultOutlineColor);
    }
}
