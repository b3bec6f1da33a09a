/*
 * Handles the locked target: its reservation, its panel, the lock button and the hit feedback.
 * ReserveTargetLockOn stores the new target's data and restarts the wait, and SetTargetLockOn then
 * puts that stored data on the panel and records the id in showingId. Updates that carry an enemy
 * id are checked against showingId, the reservation or the panel's data, so news of other enemies
 * does not reach the panel.
 */
using System.Collections.Generic;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;
using ClassType = Nemor.ViewModel.ViewModel.ClassType;
using DamageType = BattleCockpitDamageDetail.DamageType;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;
using EnemyTribe = Nemor.ViewModel.Battle.EnemyTribe;
using WeakPoint = Nemor.ViewModel.WeakPoint;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

// Lock-on: a new target shows on the enemy panel half a second after it was reserved, unless replaced first.
public partial class BattleUIView
{
    public const float LockOnDelay = 0.5f;

    public void ReserveTargetLockOn(
        uint id,
        string targetName,
        string targetId,
        bool isBoss,
        List<WeakPoint> weakPoints,
        List<EffectNumTable> bufferEffects,
        List<EnemyTribe> tribes,
        float targetHPRatio,
        ClassType classType
    )
    {
        // Returning to the target already shown cancels the pending one. With 7 shown and 9
        // reserved, a call for 7 drops 9 and the panel stays as it is.
        if (id == showingId)
        {
            isReservedTarget = false;
            return;
        }
        reservedTarget.id = id;
        reservedTarget.targetName = targetName;
        reservedTarget.targetId = targetId;
        reservedTarget.isBoss = isBoss;
        reservedTarget.weakPoints = weakPoints;
        // The caller's list is kept, not copied, and AddEnemyBufferEffect may add to it, so pass a
        // list that is not null and may be changed.
        reservedTarget.bufferEffects = bufferEffects;
        reservedTarget.tribes = tribes;
        reservedTarget.targetHPRatio = targetHPRatio;
        reservedTarget.classType = classType;
        // Each reservation starts the wait anew, even for the id already pending: reserving 9 at 0
        // s and again at 0.3 s counts from 0.3 s.
        reservedTargetElapsed = 0f;
        isReservedTarget = true;
    }

    /// <summary>
    /// Takes only the id from the caller; the rest comes from reservedTarget, so the id must be the
    /// reserved one. The data is set before SetDirty so that the refresh sees the new target.
    /// </summary>
    public void SetTargetLockOn(uint id)
    {
        showingId = id;
        SetVisible(targetLock, true);
        battleCockpitEnemy.enemyData = reservedTarget;
        battleCockpitEnemy.SetActiveByScale(true);
        battleCockpitEnemy.SetDirty();
    }

    public void SetTargetLockOff()
    {
        // Drops a target still waiting, so it cannot appear after the lock was released.
        isReservedTarget = false;
        SetVisible(targetLock, false);
        if (battleCockpitEnemy)
            battleCockpitEnemy.SetActiveByScale(false);
    }

    public void TargetLockOn()
    {
        viewModel.actLockButton?.Invoke();
        SetLockLabel(TARGET_BUTTON_FRAME_LABEL_ON);
    }

    public void OnClickTargetLockButton()
    {
        // The label doubles as the lock state. It must be read before OnToggleLockOnImage flips
        // it, or the wrong callback would run.
        if (LockLabel == TARGET_BUTTON_FRAME_LABEL_OFF)
            viewModel.actLockButton?.Invoke();
        else
            viewModel.actUnLockButton?.Invoke();
        OnToggleLockOnImage();
    }

    public void OnToggleLockOnImage() =>
        SetLockLabel(
            LockLabel == TARGET_BUTTON_FRAME_LABEL_OFF ? TARGET_BUTTON_FRAME_LABEL_ON : TARGET_BUTTON_FRAME_LABEL_OFF
        );

    /// <summary>
    /// Kept apart from the button frames so that the lock state is known even when the frames are
    /// absent.
    /// </summary>
    private string lockLabel = TARGET_BUTTON_FRAME_LABEL_OFF;

    public string LockLabel => lockLabel;

    private void SetLockLabel(string label)
    {
        lockLabel = label;
        if (targetLockButtonFrames)
            targetLockButtonFrames.Label = label;
    }

    public void SetEnemyHPGauge(uint id, float value)
    {
        if (id == showingId && battleCockpitEnemy)
            battleCockpitEnemy.SetHP(value);
    }

    /// <summary>
    /// A waiting target collects effects too, so that they are not missing when its panel appears.
    /// </summary>
    public void AddEnemyBufferEffect(uint id, EffectNumTable effect)
    {
        if (isReservedTarget && reservedTarget.id == id)
            reservedTarget.bufferEffects.Add(effect);
        if (id == showingId && battleCockpitEnemy)
            battleCockpitEnemy.AddEnemyBufferEffect(effect);
    }

    public void RemoveEnemyBufferEffect(uint id, BuffKind effect)
    {
        // Removes every entry of this type: A, B, A without A leaves B. FindAll builds a new list,
        // so the one passed in by the caller is not shortened.
        if (isReservedTarget && reservedTarget.id == id)
            reservedTarget.bufferEffects = reservedTarget.bufferEffects.FindAll(entry => entry.effectType != effect);
        if (id == showingId && battleCockpitEnemy)
            battleCockpitEnemy.RemoveEnemyBufferEffect(effect);
    }

    /// <summary>
    /// Takes no id and replaces without a check, so pass only the effects of the enemy on the
    /// panel.
    /// </summary>
    public void SetEnemyBufferEffects(List<EffectNumTable> list)
    {
        if (battleCockpitEnemy)
            battleCockpitEnemy.SetEnemyBufferEffects(list);
    }

    public void SetEnemyDamageDetail(
        uint id,
        DamageType damageType,
        List<WeakPointType> effectiveWeakPoints,
        List<WeakPointType> ineffectiveWeakPoints,
        List<BuffKind> effectiveBufferEffects,
        List<EnemyTribe> effectiveTribes
    )
    {
        var detail = battleCockpitDamageDetail;
        if (detail)
        {
            // Clears the marks of the previous hit first, because the calls below only add to
            // them.
            detail.Reset();
            detail.SetDamageType(damageType);
            detail.SetEffectiveWeakPoint(effectiveWeakPoints);
            detail.SetInEffectiveWeakPoint(ineffectiveWeakPoints);
            foreach (var effect in effectiveBufferEffects)
                detail.SetEffectiveBufferEffect(effect);
            if (effectiveTribes.Count > 0)
                detail.SetTribe();
            detail.ShowDamageDetail();
        }
        var enemy = battleCockpitEnemy;
        // The detail above is shown for a hit on any enemy, but the panel's icons react only to
        // its own. A guarded hit, or one on another enemy, stops effects still running from an
        // earlier hit.
        if (damageType == DamageType.Guard || id != enemy.enemyData.id)
        {
            enemy.StopWeakIconEffect();
            enemy.StopStatusAlimentIconEffects();
            enemy.StopTribeTextEffect();
            return;
        }
        enemy.PlayWeakIconEffect(effectiveWeakPoints);
        enemy.PlayStatusAlimentIconEffect(effectiveBufferEffects);
        enemy.PlayTribeTextEffect(effectiveTribes);
    }

    /// <summary>
    /// Has no id to compare with showingId, so a skill is shown whether or not its user is the
    /// locked target.
    /// </summary>
    public void ShowEnemySkill(string skillName, int type)
    {
        if (battleCockpitEnemySkill)
            battleCockpitEnemySkill.ShowEnemySkill(skillName, type);
    }

    public void HideEnemySkill()
    {
        if (battleCockpitEnemySkill)
            battleCockpitEnemySkill.HideEnemySkill();
    }
}
