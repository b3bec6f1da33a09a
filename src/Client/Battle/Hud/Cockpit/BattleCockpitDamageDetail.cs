/*
 * Collects the pictures for one hit, lays them out in rows of reusable icons on a plate sized to
 * fit, and starts the slide. init must run first, since it records the resting position and the
 * row positions that later steps use. For each hit the damage type is set before sprites are
 * added, because AddSprite picks its list by that type, and ShowDamageDetail comes last. The
 * sprite lists keep growing until Reset empties them, which the slide does when it ends. Icons
 * stay for later hits and are hidden by scale.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

/// <summary>
/// The plate that slides in after a hit and lists, as icons, what made it stronger or weaker; the plate's kind
/// tells the overall result (normal, weak, resist or guard).
/// </summary>
public partial class BattleCockpitDamageDetail : Behaviour
{
    public enum DamageType
    {
        Normal = 0,
        Weak = 1,
        Resist = 2,
        Guard = 3,
    }

    public const float ICON_RIGHT_MARGIN = 1f;
    public const float ICON_BASE_X_POSITION = 24f;
    public const float ICON_BASE_Y_POSITION = -24f;
    public const float ICON_BASE_WIDTH = 48f;
    public const float WEAK_MIN_WIDTH = 262f;
    public const float RESIST_MIN_WIDTH = 262f;
    public const float GUARD_MIN_WIDTH = 262f;
    public const float COMMON_MIN_WIDTH = 160f;
    public const float WEAK_ICON_CONTAINER_X_POSITION = 257f;
    public const float COMMON_ICON_CONTAINER_X_POSITION = 157f;

    public RectTransform rectTransform;
    public CanvasGroup canvasGroup;
    public BattleCockpitSpriteTable spriteTable;
    public List<Sprite> statusAlimentSprites = [];
    public Sprite tribeSprite;
    public Image iconTemplate;
    public RectTransform effectiveContainer;
    public RectTransform inEffectiveContainer;
    public RectTransform guardContainer;
    public RectTransform effectiveIconContainer;
    public RectTransform inEffectiveIconContainer;
    public RectTransform guardIconContainer;
    public List<Image> effectiveIcons = [];
    public List<Image> inEffectiveIcons = [];
    public List<Image> guardIcons = [];
    public RectTransform weakPlate;
    public RectTransform resistPlate;
    public RectTransform guardPlate;
    public RectTransform commonPlate;
    /// <summary>
    /// Seconds the plate spends on the slow drift between sliding in and sliding out.
    /// </summary>
    public float waitTime = 2f;
    public DamageType damageType;
    public List<Sprite> effectiveSprites = [];
    public List<Sprite> inEffectiveSprites = [];
    public List<Sprite> guardSprites = [];
    private Vector2 basePosition;
    private Vector2 weakEffectivePos;
    private Vector2 weakInEffectivePos;
    private Vector2 commonEffectivePos;
    private Vector2 commonInEffectivePos;
    private Vector2 tweenStartPosition;
    private Vector2 tweenSlideInPosition;
    private Vector2 tweenSlideWaitingPosition;
    private Vector2 tweenEndPosition;
    /// <summary>
    /// Sprite count of the last sizing; CalculatePlateWidth compares against it and does nothing
    /// when the count is the same.
    /// </summary>
    private int beforeEffectCount;
    private int beforeGuardIconCount;

    public void init()
    {
        // The authored icon is only the pattern of the row's icons: left shown, it would stand at the panel's corner
        // as a blank square beside the plate's label.
        if (iconTemplate)
            iconTemplate.sceneObject.SetActive(false);
        basePosition = rectTransform ? rectTransform.anchoredPosition : Vector2.zero;
        (weakEffectivePos, commonEffectivePos) = RowPositions(effectiveContainer);
        (weakInEffectivePos, commonInEffectivePos) = RowPositions(inEffectiveContainer);
        // The slide points are offsets from the resting x: with a base of 100 the plate starts at
        // 35, arrives at 100, drifts to 105 and leaves at 115. The y stays the same throughout.
        tweenStartPosition = new Vector2(basePosition.x - 65f, basePosition.y);
        tweenSlideInPosition = basePosition;
        tweenSlideWaitingPosition = new Vector2(basePosition.x + 5f, basePosition.y);
        tweenEndPosition = new Vector2(basePosition.x + 15f, basePosition.y);
    }

    /// <summary>
    /// Gives a row two places that differ in x alone, 257 beside a weak or resist plate and 157
    /// beside the shorter common one. The authored y is kept, and a missing row yields zeros that
    /// Place later ignores.
    /// </summary>
    private static (Vector2 weak, Vector2 common) RowPositions(RectTransform row)
    {
        if (!row)
            return (Vector2.zero, Vector2.zero);
        var y = row.anchoredPosition.y;
        return (new Vector2(WEAK_ICON_CONTAINER_X_POSITION, y), new Vector2(COMMON_ICON_CONTAINER_X_POSITION, y));
    }

    /// <summary>
    /// Empties the sprite lists, returns the plate to rest, makes it transparent and stops its
    /// tweens. The damage type, the remembered counts and the created icons are kept.
    /// </summary>
    public void Reset()
    {
        effectiveSprites.Clear();
        inEffectiveSprites.Clear();
        guardSprites.Clear();
        if (rectTransform)
            rectTransform.anchoredPosition = basePosition;
        if (canvasGroup)
            canvasGroup.alpha = 0f;
        CancelTweens();
    }

    public void SetDamageType(DamageType type) => damageType = type;

    public void SetEffectiveWeakPoint(List<WeakPointType> weakPoints) => AddWeakPoints(weakPoints, effectiveSprites);

    public void SetInEffectiveWeakPoint(List<WeakPointType> weakPoints) =>
        AddWeakPoints(weakPoints, inEffectiveSprites);

    /// <summary>
    /// Weak point values are one higher than their index in the sprite table, so value 3 reads
    /// sprite 2; INVALID has no picture and is skipped.
    /// </summary>
    private void AddWeakPoints(List<WeakPointType> weakPoints, List<Sprite> target)
    {
        foreach (var type in weakPoints)
            if (type != WeakPointType.INVALID)
                AddSprite(spriteTable.GetWeakPointSprite((int)type - 1), target);
    }

    public void SetEffectiveBufferEffect(BuffKind num)
    {
        var value = (int)num;
        // Integer division drops the hundreds, which leaves the last two digits as the index: 203
        // - 100 * 2 = 3.
        var index = value - 100 * (value / 100);
        // A kind the layout has no picture for lists nothing rather than stopping the hit's display.
        if (index >= 0 && index < statusAlimentSprites.Count)
            AddSprite(statusAlimentSprites[index], effectiveSprites);
    }

    public void SetTribe() => AddSprite(tribeSprite, effectiveSprites);

    /// <summary>A guarded hit lists every picture in the guard row.</summary>
    public void AddSprite(Sprite sprite, List<Sprite> target) =>
        (damageType == DamageType.Guard ? guardSprites : target).Add(sprite);

    public void ShowDamageDetail()
    {
        // Rows are hidden first because FillRow returns early on an empty list; without this, a
        // row from the previous hit would stay visible.
        SetActiveByScale(effectiveContainer, false);
        SetActiveByScale(inEffectiveContainer, false);
        SetActiveByScale(guardContainer, false);
        if (damageType == DamageType.Guard)
            ShowGuard();
        else
            ShowEffects();
        StartTween();
    }

    private void ShowGuard()
    {
        // Icons must exist before they are filled, so creation comes ahead of SetGuardIcons.
        CreateGuardIcon();
        SetGuardIcons();
        CalculatePlateWidth(guardPlate, guardSprites.Count, GUARD_MIN_WIDTH, beforeGuardIconCount);
        SetActiveByScale(guardPlate, true);
        SetActiveByScale(weakPlate, false);
        SetActiveByScale(resistPlate, false);
        SetActiveByScale(commonPlate, false);
        beforeGuardIconCount = guardSprites.Count;
    }

    private void ShowEffects()
    {
        CreateEffectiveIcon();
        CreateInEffectiveIcon();
        SetEffectiveIcons();
        SetInEffectiveIcons();
        // Both rows share one plate, so the longer row sets its width: 3 effective and 1
        // ineffective sprites count as 3.
        var count = System.Math.Max(effectiveSprites.Count, inEffectiveSprites.Count);
        var (plate, minWidth) = damageType switch
        {
            DamageType.Weak => (weakPlate, WEAK_MIN_WIDTH),
            DamageType.Resist => (resistPlate, RESIST_MIN_WIDTH),
            _ => (commonPlate, COMMON_MIN_WIDTH),
        };
        SetActiveByScale(weakPlate, plate == weakPlate);
        SetActiveByScale(resistPlate, plate == resistPlate);
        SetActiveByScale(commonPlate, plate == commonPlate);
        // Resist shares the weak row positions, as both plates have the same minimum width of 262;
        // Normal alone uses the common ones.
        var common = damageType == DamageType.Normal;
        Place(effectiveContainer, common ? commonEffectivePos : weakEffectivePos);
        Place(inEffectiveContainer, common ? commonInEffectivePos : weakInEffectivePos);
        SetActiveByScale(guardPlate, false);
        CalculatePlateWidth(plate, count, minWidth, beforeEffectCount);
        beforeEffectCount = count;
    }

    private static void Place(RectTransform row, Vector2 position)
    {
        if (row)
            row.anchoredPosition = position;
    }

    public void CreateEffectiveIcon() => CreateMissing(effectiveSprites, effectiveIcons, effectiveIconContainer);

    public void CreateInEffectiveIcon() =>
        CreateMissing(inEffectiveSprites, inEffectiveIcons, inEffectiveIconContainer);

    public void CreateGuardIcon() => CreateMissing(guardSprites, guardIcons, guardIconContainer);

    private void CreateMissing(List<Sprite> sprites, List<Image> icons, RectTransform container)
    {
        // Every missing icon is tried once; one that cannot be made is logged and left out.
        for (var missing = sprites.Count - icons.Count; missing > 0; missing--)
        {
            var icon = CreateIcon(container);
            if (icon)
                icons.Add(icon);
        }
    }

    /// <summary>
    /// Copies the template into the container and returns null, after logging, if either is
    /// missing.
    /// </summary>
    public Image CreateIcon(RectTransform container)
    {
        if (!iconTemplate || !container)
        {
            Log.Error("failed to instantiate.");
            return null;
        }
        var icon = Instantiate(iconTemplate, container.transform, false);
        var rect = icon.rectTransform;
        // Anchoring to the top left corner makes positions count from there, so the negative base
        // y places the icon below the container's top edge.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(0f, 1f);
        // Starting at x 0 matters to CalculateIconTransform, which writes the position, y
        // included, when x differs; the smallest target x is 24, so the first fill always places a
        // new icon.
        rect.anchoredPosition = Vector2.zero;
        // init switched the template off and a copy inherits that state, so each copy has to be
        // switched on.
        icon.sceneObject.SetActive(true);
        return icon;
    }

    public void SetEffectiveIcons() => FillRow(effectiveSprites, effectiveIcons, effectiveContainer);

    public void SetInEffectiveIcons() => FillRow(inEffectiveSprites, inEffectiveIcons, inEffectiveContainer);

    public void SetGuardIcons() => FillRow(guardSprites, guardIcons, guardContainer);

    /// <summary>
    /// Pairs sprites with icons by index and hides the spare icons left from a longer hit: with 5
    /// icons and 2 sprites, icons 0 and 1 are shown and 2 to 4 are scaled to zero. Sprites without
    /// an icon, after a failed creation, are not shown.
    /// </summary>
    private void FillRow(List<Sprite> sprites, List<Image> icons, RectTransform row)
    {
        if (sprites.Count == 0)
            return;
        for (var i = 0; i < icons.Count; i++)
        {
            if (i < sprites.Count)
            {
                icons[i].sprite = sprites[i];
                CalculateIconTransform(icons[i].rectTransform, i);
            }
            else
                SetActiveByScale(icons[i].rectTransform, false);
        }
        SetActiveByScale(row, true);
    }

    /// <summary>
    /// Shows the icon and places it by index in steps of 49, the icon width plus its margin: x is
    /// 24, 73, 122 for the first three.
    /// </summary>
    public void CalculateIconTransform(RectTransform iconTransform, int index)
    {
        SetActiveByScale(iconTransform, true);
        var x = ICON_BASE_X_POSITION + (ICON_BASE_WIDTH + ICON_RIGHT_MARGIN) * index;
        if (iconTransform.anchoredPosition.x != x)
            iconTransform.anchoredPosition = new Vector2(x, ICON_BASE_Y_POSITION);
    }

    /// <summary>
    /// Adds 49 per sprite to the minimum width and keeps the height; 3 sprites on the common plate
    /// give 3 * 49 + 160 = 307. An unchanged count returns early and leaves the current width.
    /// </summary>
    public void CalculatePlateWidth(RectTransform plateRectTransform, int effectCount, float minWidth, int beforeCount)
    {
        if (!plateRectTransform || effectCount == beforeCount)
            return;
        var width = effectCount * (ICON_BASE_WIDTH + ICON_RIGHT_MARGIN) + minWidth;
        plateRectTransform.sizeDelta = new Vector2(width, plateRectTransform.sizeDelta.y);
    }

    /// <summary>
    /// Shows or hides by scaling to one or zero, so the object itself stays active. The scale is
    /// written when x is not already at the wanted value; y and z are not examined.
    /// </summary>
    public static void SetActiveByScale(Transform target, bool active)
    {
        if (!target)
            return;
        var x = target.localScale.x;
        if (active && !Mathf.Approximately(x, 1f))
            target.localScale = Vector3.one;
        else if (!active && !Mathf.Approximately(x, 0f))
            target.localScale = Vector3.zero;
    }
}
