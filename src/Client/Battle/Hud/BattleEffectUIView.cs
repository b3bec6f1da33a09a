/*
 * Assigns a limited set of screen elements to battle characters. Gauges and label slots are
 * collected once in Awake, bound to a character by the Set methods, and the gauges are moved after
 * their targets in Update. Damage numbers are borrowed from the pool instead and kept per target
 * in two maps, one for the player's hits and one for the supporter's, until the matching reset
 * method returns them.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;

/// <summary>
/// The 2D layer over the 3D battle: damage numbers, emotion balloons, HP gauges and buff labels that follow
/// characters, and the two virtual-stick images. It hands out its pooled elements; the battle states decide what
/// to show. Nothing on it takes touches.
/// </summary>
public class BattleEffectUIView : UIView
{
    public RectTransform effectUiTransform;
    public DamageObjectPool damageObjectPool;
    public EmotionObjectPool emotionObjectPool;
    public Image controller;
    public Image controller2;
    /// <summary>
    /// Its length caps how many enemies can have a gauge at the same time.
    /// </summary>
    public List<EnemyProgressGauge> damageEnemyHP = [];
    public EnemyProgressGauge damagePlayerHP;
    public List<BattlePlayerEffect> battlePlayerEffects = [];
    public SceneObject enemyGaugeContainer;
    public SceneObject playerEffectContainer;
    /// <summary>
    /// One number per target, reused by later hits; the player's and supporter's numbers are apart
    /// so that resetting one leaves the other on screen.
    /// </summary>
    private readonly Dictionary<BasicCharacter, BattleDamage> playerVekDamages = [];
    private readonly Dictionary<BasicCharacter, BattleDamage> supporterVekDamages = [];

    public DamageObjectPool DamageObjectPool => damageObjectPool;

    public EmotionObjectPool EmotionObjectPool => emotionObjectPool;

    public Image Controller => controller;

    public Image Controller2 => controller2;

    /// <summary>
    /// The area gauges are placed in; the view's own rectangle serves when no effect layer is set.
    /// </summary>
    private RectTransform CanvasRect => effectUiTransform ? effectUiTransform : rectTransform;

    protected override void Awake()
    {
        // Templates cannot list references: the gauges and label slots are the containers' own children.
        if (damageEnemyHP.Count == 0 && enemyGaugeContainer)
            damageEnemyHP.AddRange(enemyGaugeContainer.GetComponentsInChildren<EnemyProgressGauge>(true));
        if (battlePlayerEffects.Count == 0 && playerEffectContainer)
            battlePlayerEffects.AddRange(playerEffectContainer.GetComponentsInChildren<BattlePlayerEffect>(true));
        // Runs after the lists are filled, so collected gauges also start hidden, by zero scale.
        foreach (var gauge in damageEnemyHP)
            gauge.transform.localScale = Vector3.zero;
        if (damagePlayerHP)
            damagePlayerHP.transform.localScale = Vector3.zero;
    }

    protected override void Update()
    {
        var canvasRect = CanvasRect;
        // Gauges without a target are skipped, as there is nothing to follow.
        foreach (var gauge in damageEnemyHP)
            if (gauge && gauge.Target)
                gauge.Follow(canvasRect);
        if (damagePlayerHP && damagePlayerHP.Target)
            damagePlayerHP.Follow(canvasRect);
    }

    public void ContaintsIn()
    {
        if (effectUiTransform)
            effectUiTransform.localScale = Vector3.one;
    }

    /// <summary>
    /// Hides the whole layer by scale alone. Update does not look at the scale, so gauges keep
    /// following and are in place when ContaintsIn shows the layer again.
    /// </summary>
    public void ContaintsOut()
    {
        if (effectUiTransform)
            effectUiTransform.localScale = Vector3.zero;
    }

    /// <summary>
    /// A missing target leaves the gauge as it was.
    /// </summary>
    public void SetActivePlayerDisplay(BasicCharacter target)
    {
        if (damagePlayerHP && target)
            damagePlayerHP.Show(target, CanvasRect, immediate: true);
    }

    public void SetActiveTargetDisplay(BasicCharacter target)
    {
        // Looks for the target's own gauge before any free one, otherwise a second hit would open
        // a second gauge for the same enemy. This refresh is not immediate, unlike the first
        // showing below.
        foreach (var gauge in damageEnemyHP)
            if (gauge && gauge.IsShown && gauge.Target == target)
            {
                gauge.Show(target, CanvasRect, immediate: false);
                return;
            }
        // When every gauge is already shown for other enemies, the loop ends without a match and
        // this target gets none.
        foreach (var gauge in damageEnemyHP)
            if (gauge && !gauge.IsShown)
            {
                gauge.Show(target, CanvasRect, immediate: true);
                return;
            }
    }

    public void SetActiveTargetPosition() { }

    public void SetActiveTargetHP() { }

    public void SetActiveTargetHPImmidiate() { }

    /// <summary>
    /// Takes the first slot without a target; if all are taken the call does nothing. Bind a
    /// character once, since SlotOf finds only its first slot.
    /// </summary>
    public void SetPlayerBufferEffectTarget(BasicCharacter target)
    {
        var slot = battlePlayerEffects.Find(effect => effect && !effect.Target);
        if (slot)
            slot.Target = target;
    }

    public void RemovePlayerBufferTarget(BasicCharacter target)
    {
        var slot = SlotOf(target);
        // Clearing the target is what makes the slot free for SetPlayerBufferEffectTarget.
        if (slot)
            slot.Target = null;
    }

    public void SetPlayerBufferEffectsVisible(BasicCharacter target, bool visible)
    {
        foreach (var slot in battlePlayerEffects)
            if (slot && slot.Target == target)
                slot.SetVisible(visible);
    }

    /// <summary>
    /// A character without a slot is ignored here, as in the add and remove methods below.
    /// </summary>
    public void SetPlayerBufferEffects(List<EffectNumTable> list, BasicCharacter target) =>
        SlotOf(target)?.SetBufferEffects(list);

    public void AddPlayerBufferEffect(EffectNumTable entry, BasicCharacter target) =>
        SlotOf(target)?.AddBufferEffect(entry);

    public void RemovePlayerBufferEffect(EffectNumTable entry, BasicCharacter target) =>
        SlotOf(target)?.RemoveBufferEffect(entry);

    /// <summary>
    /// The target is tested first because free slots have no target either, and a null search would
    /// return one of them.
    /// </summary>
    private BattlePlayerEffect SlotOf(BasicCharacter target) =>
        target ? battlePlayerEffects.Find(slot => slot && slot.Target == target) : null;

    public void SetPlayerVekDamage(
        BasicCharacter target,
        int damage,
        bool isHealHp,
        bool isHealMp,
        bool isCritical,
        bool isTargetPlayer,
        bool isSkill,
        float effectRate,
        Vector3 pos
    ) =>
        SetVekDamage(
            playerVekDamages,
            target,
            damage,
            isHealHp,
            isHealMp,
            isCritical,
            isTargetPlayer,
            isSkill,
            effectRate,
            pos
        );

    public void SetSupporterVekDamage(
        BasicCharacter target,
        int damage,
        bool isHealHp,
        bool isHealMp,
        bool isCritical,
        bool isTargetPlayer,
        bool isSkill,
        float effectRate,
        Vector3 pos
    ) =>
        SetVekDamage(
            supporterVekDamages,
            target,
            damage,
            isHealHp,
            isHealMp,
            isCritical,
            isTargetPlayer,
            isSkill,
            effectRate,
            pos
        );

    private void SetVekDamage(
        Dictionary<BasicCharacter, BattleDamage> numbers,
        BasicCharacter target,
        int damage,
        bool isHealHp,
        bool isHealMp,
        bool isCritical,
        bool isTargetPlayer,
        bool isSkill,
        float effectRate,
        Vector3 pos
    )
    {
        // Also true when the stored number no longer exists, so a dead entry is replaced rather
        // than used.
        if (!numbers.TryGetValue(target, out var number) || !number)
        {
            number = damageObjectPool.Use();
            // With no element to be had this hit is not shown. Nothing is stored, so the next hit
            // on the target asks the pool again.
            if (!number)
                return;
            numbers[target] = number;
        }
        number.SetDamage(damage, isHealHp, isHealMp, isCritical, isTargetPlayer, isSkill, effectRate, pos, null);
    }

    public void ResetPlayerVekDamage() => Reset(playerVekDamages);

    public void ResetSupporterVekDamage() => Reset(supporterVekDamages);

    private void Reset(Dictionary<BasicCharacter, BattleDamage> numbers)
    {
        foreach (var number in numbers.Values)
        {
            // UnUse takes its argument by ref, and a foreach variable cannot be passed that way,
            // hence the local copy.
            var element = number;
            if (element && damageObjectPool)
                damageObjectPool.UnUse(ref element);
        }
        // Forgets the returned elements, so the next hit borrows a number anew instead of writing
        // to one the pool may have lent elsewhere.
        numbers.Clear();
    }
}
