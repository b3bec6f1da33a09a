/*
 * Keeps the locked enemy's record and pushes it into the picture, texts, gauge and icon rows.
 * Assigning enemyData merely marks the view as dirty; SetDirty then runs UpdateView once, however
 * many assignments came before. Init should run ahead of that, because it loads the picture list
 * and caches the spacing used to size the weak point row. The Play methods flash icons between
 * updates, and UpdateView stops those flashes when a new record is applied. Most widget references
 * are optional and are tested before use.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;
using EnemyData = Nemor.ViewModel.Battle.EnemyData;
using EnemyTribe = Nemor.ViewModel.Battle.EnemyTribe;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

/// <summary>
/// The locked-on enemy: picture, name, class, tribes, HP, weak points and buffs. A changed record is applied once
/// through <see cref="SetDirty"/>; hits that mattered make the matching icons flash.
/// </summary>
public class BattleCockpitEnemy : Behaviour
{
    public const string ANIMATION_TRIGGER_ENEMY_CHANGE = "Change";
    public const string ANIMATION_TRIGGER_ENEMY_ICON_EFFECT = "Light";

    public RectTransform rectTransform;
    public BattleCockpitEnemyThumb battleCockpitEnemyThumb;
    public Text enemyName;
    public Image iconClass;
    public ProgressGauge enemyHPGauge;
    public SceneObject enemyWeakContainer;
    public RowLayout enemyWeakIconLayoutGroup;
    public BattleCockpitWeakPointLayout enemyWeakIcons;
    public BattleCockpitBufferEffectLayout enemyBufferEffect;
    public Vector2 weakIconSize = Vector2.one;
    public TribeComponent[] tribeNameComponents = [];
    public BattleCockpitSpriteTable spriteTable;
    /// <summary>
    /// Starts as an empty record rather than null, so methods that read it work before the first
    /// assignment.
    /// </summary>
    private EnemyData _enemyData = new();
    private bool isDirty;
    private RectTransform weakContainerRectTransform;
    private RectTransform weakIconLayoutRectTransform;
    private float weakIconLayoutSpacing;
    private float weakIconLayoutPaddingLeft;
    private float weakIconLayoutPaddingRight;

    public EnemyData enemyData
    {
        get => _enemyData;
        set
        {
            // Each assignment marks the view dirty, even with the same object; changing a field
            // inside the current record does not.
            _enemyData = value;
            isDirty = true;
        }
    }

    public void Init(List<string> enemyAssetStrings)
    {
        if (battleCockpitEnemyThumb)
            battleCockpitEnemyThumb.Init(enemyAssetStrings);
        // The container is resized together with the icon row in CalculateWeakIconLayout, so its
        // rectangle is cached here.
        weakContainerRectTransform = enemyWeakContainer ? enemyWeakContainer.GetComponent<RectTransform>() : null;
        // Without a layout group the cached spacing and paddings stay 0, and the width comes from
        // the icon sizes alone.
        if (!enemyWeakIconLayoutGroup)
            return;
        weakIconLayoutRectTransform = enemyWeakIconLayoutGroup.GetComponent<RectTransform>();
        weakIconLayoutSpacing = enemyWeakIconLayoutGroup.spacing;
        weakIconLayoutPaddingLeft = enemyWeakIconLayoutGroup.padding.left;
        weakIconLayoutPaddingRight = enemyWeakIconLayoutGroup.padding.right;
    }

    /// <summary>
    /// Applies a pending record and does nothing if none is waiting. The flag is cleared after
    /// UpdateView, so an exception there leaves the record pending for the next call.
    /// </summary>
    public void SetDirty()
    {
        if (!isDirty)
            return;
        UpdateView();
        isDirty = false;
    }

    public void UpdateView()
    {
        var data = _enemyData;
        // The target id has to be set before the picture is swapped, because OnChangedEnemyThumb
        // shows the image whose asset string equals it.
        if (battleCockpitEnemyThumb)
            battleCockpitEnemyThumb.targetId = data.targetId;
        if (enemyName)
            enemyName.text = data.targetName;
        if (battleCockpitEnemyThumb)
        {
            battleCockpitEnemyThumb.SetAnimationTrigger(ANIMATION_TRIGGER_ENEMY_CHANGE);
            // The change animation swaps the picture; this game's cockpit authors none, so the swap happens here.
            if (!battleCockpitEnemyThumb.animator)
                battleCockpitEnemyThumb.OnChangedEnemyThumb();
        }
        if (enemyBufferEffect)
            enemyBufferEffect.SetEffects(data.bufferEffects);
        // Flashes started for the previous record are stopped here so that they do not carry on
        // over the new content.
        StopWeakIconEffect();
        StopStatusAlimentIconEffects();
        StopTribeTextEffect();
        SetHPImmediate(data.targetHPRatio);
        SetTribe();
        SetIconClass();
        var weakPoints = data.weakPoints;
        if (weakPoints.Count > 0)
        {
            SetVisible(enemyWeakContainer, true);
            var nums = new List<int>();
            // Numbers passed on are one below the enum value, the same form PlayWeakIconEffect
            // uses to find an icon again; INVALID entries get no number.
            foreach (var point in weakPoints)
                if (point.weakPointType != WeakPointType.INVALID)
                    nums.Add((int)point.weakPointType - 1);
            if (enemyWeakIcons)
                enemyWeakIcons.SetNums(nums);
        }
        else
            SetVisible(enemyWeakContainer, false);
        CalculateWeakIconLayout(weakPoints.Count);
    }

    /// <summary>
    /// Hiding also scales each loaded picture to zero, while showing restores just the scale of the
    /// thumb itself; the target's picture is chosen again by OnChangedEnemyThumb.
    /// </summary>
    public void SetActiveByScale(bool active)
    {
        transform.localScale = active ? Vector3.one : Vector3.zero;
        if (!battleCockpitEnemyThumb)
            return;
        if (active)
            battleCockpitEnemyThumb.ShowEnemyThumb();
        else
            battleCockpitEnemyThumb.HideEnemyThumb();
    }

    public void SetHP(float value)
    {
        if (enemyHPGauge)
            enemyHPGauge.SetValue(value);
    }

    public void SetHPImmediate(float value)
    {
        if (enemyHPGauge)
            enemyHPGauge.SetValueImmediate(value);
    }

    public void SetEnemyBufferEffects(List<EffectNumTable> tableList)
    {
        if (enemyBufferEffect)
            enemyBufferEffect.SetEffects(tableList);
    }

    public void AddEnemyBufferEffect(EffectNumTable table)
    {
        if (enemyBufferEffect)
            enemyBufferEffect.AddEffect(table);
    }

    public void RemoveEnemyBufferEffect(BuffKind effect)
    {
        if (enemyBufferEffect)
            enemyBufferEffect.RemoveEffect(effect);
    }

    /// <summary>
    /// Flashes the icons of the weak points that were hit. A type the enemy's row does not hold, or
    /// whose icon is not showing, is passed over.
    /// </summary>
    public void PlayWeakIconEffect(List<WeakPointType> targetWeakList)
    {
        if (!enemyWeakIcons)
            return;
        foreach (var type in targetWeakList)
        {
            if (type == WeakPointType.INVALID)
                continue;
            var index = enemyWeakIcons.GetIndexByWeakPointTypeNumber((int)type - 1);
            if (index >= 0 && enemyWeakIcons.IsShowingByTargetIndex(index))
                enemyWeakIcons.PlayEffectByTargetIndex(index);
        }
    }

    public void StopWeakIconEffect()
    {
        if (enemyWeakIcons)
            enemyWeakIcons.StopEffects();
    }

    public void PlayStatusAlimentIconEffect(List<BuffKind> targetStatusAlimentList)
    {
        if (!enemyBufferEffect)
            return;
        // A buff flashes when it is showing and its cell is found; the pattern both rejects null
        // and names the cell.
        foreach (var effect in targetStatusAlimentList)
            if (
                enemyBufferEffect.IsShowingByWeakPointType(effect)
                && enemyBufferEffect.GetBufferEffect(effect) is { } cell
            )
                cell.PlayWeakEffect();
    }

    public void StopStatusAlimentIconEffects()
    {
        if (enemyBufferEffect)
            enemyBufferEffect.StopBufferWeakEffects();
    }

    /// <summary>Label i flashes when it shows the tribe at position i; extra tribes beyond the labels are ignored.</summary>
    public void PlayTribeTextEffect(List<EnemyTribe> tribes)
    {
        // Tribes are matched by position: with labels showing A and B, a list holding just B
        // flashes nothing, because B is compared with label 0.
        var list = tribes;
        for (var i = 0; i < list.Count && i < tribeNameComponents.Length; i++)
            if (tribeNameComponents[i] && tribeNameComponents[i].tribe == list[i].tribe)
                tribeNameComponents[i].PlayEffect();
    }

    public void StopTribeTextEffect()
    {
        foreach (var label in tribeNameComponents)
            if (label)
                label.StopEffect();
    }

    /// <summary>
    /// Fills labels in tribe order and hides the rest: with 3 labels and 1 tribe, label 0 is shown
    /// and labels 1 and 2 are hidden. Tribes beyond the last label are dropped.
    /// </summary>
    public void SetTribe()
    {
        var tribes = _enemyData.tribes;
        for (var i = 0; i < tribeNameComponents.Length; i++)
        {
            if (!tribeNameComponents[i])
                continue;
            if (i < tribes.Count)
                tribeNameComponents[i].Show(tribes[i]);
            else
                tribeNameComponents[i].SetVisible(false);
        }
    }

    public void SetIconClass()
    {
        if (!iconClass)
            return;
        // INVALID means there is no class to draw: the sprite lookup, which uses the enum value
        // less one, is skipped and the icon is switched off.
        var show = _enemyData.classType != Nemor.ViewModel.ViewModel.ClassType.INVALID;
        if (show && spriteTable)
            iconClass.sprite = spriteTable.GetClassIconWithFrameSprite((int)_enemyData.classType - 1);
        if (iconClass.sceneObject.activeSelf != show)
            iconClass.sceneObject.SetActive(show);
    }

    /// <summary>
    /// Adds both paddings, the icon widths and the gaps between icons, one fewer than the icons.
    /// With paddings of 4, icons 30 wide and spacing 2, three icons need 8 + 90 + 4 = 102. For an
    /// empty list UpdateView has already hidden the container.
    /// </summary>
    public void CalculateWeakIconLayout(int count)
    {
        var width =
            weakIconLayoutPaddingLeft
            + weakIconLayoutPaddingRight
            + count * weakIconSize.x
            + (count - 1) * weakIconLayoutSpacing;
        SetWidth(weakIconLayoutRectTransform, width);
        SetWidth(weakContainerRectTransform, width);
    }

    /// <summary>
    /// Changes the width and keeps the height; a rectangle that Init did not find is skipped.
    /// </summary>
    private static void SetWidth(RectTransform rect, float width)
    {
        if (rect)
            rect.sizeDelta = new Vector2(width, rect.sizeDelta.y);
    }

    /// <summary>
    /// Hides by zero scale, so the object stays active while it is out of sight.
    /// </summary>
    private static void SetVisible(SceneObject target, bool visible)
    {
        if (target)
            target.transform.localScale = visible ? Vector3.one : Vector3.zero;
    }
}
