/*
 * Turns battle events into cockpit updates, damage numbers, voices and the live score while the
 * playing state is current. AddListeners subscribes through Listen, which stores an undo action
 * for each subscription, and RemoveListeners runs those actions, so the two calls belong in pairs.
 * Handlers read the battle from the shared state field and reach the views through Cockpit and
 * EffectView, passing over view work when these are null. StepBufferLabels and
 * CheckPersonalSkillExecuteState are polled rather than raised: they compare the present with
 * timers and flags left by their previous call.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;
using DamageType = BattleCockpitDamageDetail.DamageType;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;
using EnemyTribe = Nemor.ViewModel.Battle.EnemyTribe;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

namespace Nemor;

// What the battle's events do to the cockpit, the damage numbers and emotions, and the live score while the player
// is in control. Every handler runs inside the raising call, in the order the listeners were added.
public abstract partial class BattleOnlinePlayingBaseState<P>
{
    private const string UICameraName = "DefaultUICamera";
    private const string ExclamationTrigger = "exclamation";
    private const float EmotionHeight = 1.5f;
    private const float AreaVoiceDelay = 0.1f;
    private const float LowHealthRatio = 0.3f;
    private const float BossVoiceDelay = 0.1f;
    private const float AmbientCrossTime = 1.0f;
    private const float RatioUnit = 10000f;
    private const string BossTag = "Boss";

    /// <summary>
    /// One undo action per live subscription, filled by Listen and emptied by RemoveListeners.
    /// </summary>
    private readonly List<Action> removers = [];

    /// <summary>
    /// The pattern rules out a null reference, and the second test asks the view's own conversion
    /// to bool. A view that fails either comes back as null, so callers need a plain null check
    /// only.
    /// </summary>
    private BattleEffectUIView EffectView => state?.UI?.BattleEffectUIView?.view is { } view && view ? view : null;

    private void Listen<T>(Action<T> handler)
        where T : struct, IEventBag
    {
        // The dispatcher is captured here, so the undo action unsubscribes from the same instance
        // even if EventDispatcher.I has changed by then. Without a dispatcher nothing is
        // subscribed and no undo action is stored.
        var dispatcher = EventDispatcher.I;
        if (dispatcher == null)
            return;
        dispatcher.AddEventListener(handler);
        removers.Add(() => dispatcher.RemoveEventListener(handler));
    }

    // The 27 listeners, in the order their events are answered.
    private void AddListeners()
    {
        Listen<BattleStartScenarioEvent>(OnStartBattleScenario);
        Listen<BattleGroupKilledEvent>(OnGroupKilled);
        Listen<BattleChangeTargetNearEvent>(OnChangeTargetNear);
        Listen<BattleChangeTargetEvent>(OnChangeTarget);
        Listen<BattleClearFlagDamageEvent>(OnClearFlagDamage);
        Listen<BattleForceReserveEvent>(OnForceReserve);
        Listen<BattleForceLevelMaxEvent>(OnForceLevelMax);
        Listen<BattleForceLevelUpEvent>(OnForceLevelup);
        Listen<BattleComboCountEvent>(OnComboCount);
        Listen<BattleComboClearEvent>(OnComboClear);
        Listen<BattleEnemyAppearedEvent>(OnEnemyAppeared);
        Listen<BattleBossAppearedEndEvent>(OnBossAppearedEnd);
        Listen<BattleBossAppearedEvent>(OnBossAppeared);
        Listen<BattleDamageEvent>(OnDamage);
        Listen<BattleBufferEnterEvent>(OnBufferEnter);
        Listen<BattleShowEnemySkillNameEvent>(OnShowEnemySkillName);
        Listen<BattleHideEnemySkillNameEvent>(OnHideEnemySkillName);
        Listen<BattleChangeMapEvent>(OnChangeMap);
        Listen<BattleMetamorphoseCharacterEvent>(OnMetamorphoseCharacter);
        Listen<BattleSkillReadyEvent>(OnSkillReady);
        Listen<BattleSkillEndEvent>(OnSkillEnd);
        Listen<BattleFaEndEvent>(OnFaEnd);
        Listen<BattlePlayerTakeScoreDamageEvent>(OnPlayerTakeScoreDamage);
        Listen<BattlePlayerReceiveScoreDamageEvent>(OnPlayerReceiveScoreDamage);
        Listen<BattleEnemyActivatedEvent>(OnEnemyActivated);
        Listen<BattleEnemyDeactivatedEvent>(OnEnemyDeactivated);
        Listen<BattleMaxDamageUpdateEvent>(OnUpdateMaxDamage);
    }

    private void RemoveListeners()
    {
        foreach (var remove in removers)
            remove();
        // Emptying the list makes a second call harmless and keeps old undo actions out of the
        // next entry.
        removers.Clear();
    }

    /// <summary>
    /// A null parameter or a battle that skips its story drops the event. Otherwise the touch
    /// effect is cancelled before the state is left for the scenario.
    /// </summary>
    public void OnStartBattleScenario(BattleStartScenarioEvent e)
    {
        if (parameter == null || parameter.storySkip)
            return;
        state.touchProcessor?.CancelTouchEffect();
        OnToScenenario();
    }

    public void OnGroupKilled(BattleGroupKilledEvent e)
    {
        // A banner that is still active means an area clear is already being shown. The whole
        // handler is then skipped, so camera reset, voice, sounds and target panel are not
        // repeated.
        var banner = state.AreaClear;
        if (banner != null && banner.activeSelf)
            return;
        (
            state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) as VirtualBossCamera
        )?.ResetCamera();
        if (state.Player is { } player)
            player.PlayRandomVoice(IsLowHealth(player) ? "area_clear_bad" : "area_clear_good", AreaVoiceDelay);
        // Without a banner on the stage nothing would switch the cut-in camera off again, so it stays off.
        if (banner != null)
        {
            SetCutinCameraActive(true);
            // The field is assigned even when the component is missing, so it cannot keep the
            // component of an earlier banner; such a banner is simply switched on.
            mAreaClearAnimator = banner.GetComponent<BattleBanner>();
            if (mAreaClearAnimator != null)
                mAreaClearAnimator.Play();
            else
                banner.SetActive(true);
        }
        var bank = state.CommonSoundBank?.SeBank;
        bank?.Play("area_clear", 0f, 0f, false);
        bank?.Play("wall_disappear", 0f, 0f, false);
        Cockpit?.SetTargetLockOff();
        ReturnEmotion();
    }

    /// <summary>
    /// The limit itself counts as low: with a maximum of 1000, 300 health picks the "bad" voice
    /// line and 301 the "good" one.
    /// </summary>
    private static bool IsLowHealth(BasicCharacter character) =>
        character.Combat.Health <= LowHealthRatio * character.Combat.MaxHealth;

    private void SetCutinCameraActive(bool active) =>
        state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
            camera.sceneObject.SetActive(active)
        );

    /// <summary>
    /// Retargets each character in the party list, not just the one being played.
    /// </summary>
    public void OnChangeTargetNear(BattleChangeTargetNearEvent e)
    {
        foreach (var character in state.partyManager.CharacterList)
            character.Combat?.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
    }

    // The cockpit reserves the new target's panel: its name, picture, health, weak points, buffs, tribes and class.
    public void OnChangeTarget(BattleChangeTargetEvent e)
    {
        // The event's content is not read. The target comes from the current player, so an event
        // caused by another character only reserves the player's own target again.
        var target = state.Player?.Combat.CurrentTarget;
        if (target == null || target.Basic is not Enemy enemy || target.IsDead)
            return;
        var master = enemy.MasterData;
        var weakPoints = master?.EnemyMaster != null ? GameFlowUtils.GetEnemyWeekPoints(master.EnemyMaster) : [];
        GameFlowUtils.SortWeakPoint(weakPoints);
        var imageId = master?.ModelInfo?.ImageName ?? "";
        // A tribe without an entry in TribeName is left out here, whereas ShowDamageDetail keeps
        // it with an empty name.
        var tribes = new List<EnemyTribe>();
        foreach (var tribe in target.GetTribeList())
            if (state.TribeName.TryGetValue(tribe, out var name))
                tribes.Add(new EnemyTribe { tribe = GameFlowUtils.GetViewTribe(tribe), name = name });
        var buffs = new List<EffectNumTable>();
        if (target.Buffer != null)
            foreach (var entry in target.Buffer.GetEffectList())
                if (entry.viewBufferEffect != 0)
                    buffs.Add(GameFlowUtils.CreateEffectTable(entry.viewBufferEffect, entry.name));
        // Without a stage row nothing is reserved and the panel stays as it was.
        if (master?.StageEnemy == null)
            return;
        // The id passed first is the one OnEnemyDeactivated later compares with ShowingId to close
        // the panel. The cast keeps the health quotient fractional, so 150 of 600 gives 0.25, and
        // a maximum of 0 gives 0 instead of a division by zero.
        Cockpit?.ReserveTargetLockOn(
            enemy.StageEnemyId,
            enemy.GetDrawName(),
            imageId,
            target.sceneObject.CompareTag(BossTag),
            weakPoints,
            buffs,
            tribes,
            target.MaxHealth > 0 ? (float)target.Health / target.MaxHealth : 0f,
            GameFlowUtils.GetViewClassType(target.CharacterClass)
        );
    }

    /// <summary>
    /// Applies only when the event's owner is the current player's combat component. Touch machine,
    /// charge counter and blackboard are reset together, because clearing only some of them would
    /// leave them disagreeing about whether a charge is running.
    /// </summary>
    public void OnClearFlagDamage(BattleClearFlagDamageEvent e)
    {
        var player = state.Player;
        if (player == null || e.owner != player.Combat)
            return;
        state.touchMachine?.Reset();
        player.GetChargeCounter()?.Clear();
        var board = player.BlackboardComponent?.BlackBoard;
        board?.SetBool("charge", false);
        board?.SetBool("chargeable", true);
    }

    public void OnForceReserve(BattleForceReserveEvent e) => Cockpit?.SetForceReserve();

    /// <summary>
    /// The cockpit changes in any case; the voice line is held back for a player already marked
    /// IsDeadReserve.
    /// </summary>
    public void OnForceLevelMax(BattleForceLevelMaxEvent e)
    {
        Cockpit?.SetForceLevelMax();
        if (state.Player is { } player && !player.Combat.IsDeadReserve)
            player.PlayRandomVoice("fa_available");
    }

    public void OnForceLevelup(BattleForceLevelUpEvent e) => Cockpit?.SetForceLevelup(e.level);

    public void OnComboCount(BattleComboCountEvent e)
    {
        Cockpit?.SetComboNumber(e.hitCount, e.isComboUp);
        Cockpit?.SetActiveCombo(true);
        // The maximum combo is a term of the total score, so a new count may change the total.
        if (mIsShowScore)
            UpdateTotalScore();
    }

    /// <summary>
    /// No score update is needed: the score uses the maximum combo, which the end of a running
    /// combo does not lower.
    /// </summary>
    public void OnComboClear(BattleComboClearEvent e) => Cockpit?.SetActiveCombo(false);

    // An "!" over the player's head as a group enters the battle, with a sound and, once play has begun, a line.
    public void OnEnemyAppeared(BattleEnemyAppearedEvent e)
    {
        // mEmotion holds a single pooled object, so the previous one must go back before the field
        // is overwritten, or it would be lost to the pool.
        ReturnEmotion();
        var pool = EffectView?.EmotionObjectPool;
        var player = state.Player;
        mEmotion = pool != null ? pool.Use() : null;
        // With no pool, or none left in it, the handler ends here, and the notice sound and voice
        // line are dropped along with the mark.
        if (mEmotion == null)
            return;
        // The position is computed once, at this moment: a player at (2, 0, 5) puts the mark at
        // world point (2, 1.5, 5), which is then converted for the canvas.
        if (player != null)
            mEmotion.SetEmotion(
                ExclamationTrigger,
                ToCanvas(player.transform.position + Vector3.up * EmotionHeight, mEmotion.RectTransform)
            );
        state.CommonSoundBank?.SeBank?.Play("notice", 0f, 0f, false);
        if (state.isQuestStardCalled && player != null)
            player.PlayRandomVoice(IsLowHealth(player) ? "area_start_bad" : "area_start_good", AreaVoiceDelay);
        // Restarts the display time for this mark, whatever the previous one had used up.
        mEmotionTimer = 0f;
    }

    // A world point as a point of a HUD rectangle: through the battle camera to the screen, then into the rectangle.
    private Vector3 ToCanvas(Vector3 world, RectTransform rect)
    {
        var camera = state.CameraRenderingPipeline?.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        // Without a battle camera or rectangle the result is the origin of the local space, and
        // the caller still shows its element there.
        if (camera == null || rect == null)
            return Vector3.zero;
        var screen = RectMath.WorldToScreenPoint(camera, world);
        // The point is measured in the space where the element's local position lives, its parent's (a root canvas
        // is its own): measured in the element's own rectangle it would start from where the element stood last.
        var parent = rect.parent as RectTransform ?? rect;
        RectMath.ScreenPointToLocalPointInRectangle(
            parent,
            screen,
            UICameraManager.GetCamera(UICameraName),
            out var local
        );
        return local;
    }

    private void ReturnEmotion()
    {
        if (mEmotion == null)
            return;
        var pool = EffectView?.EmotionObjectPool;
        // UnUse takes the field by reference; the assignment afterwards also covers the case
        // without a pool, so the field is null on return in either case.
        if (pool != null)
            pool.UnUse(ref mEmotion);
        mEmotion = null;
    }

    public void OnBossAppeared(BattleBossAppearedEvent e)
    {
        state.BossBGM?.CrossPlay();
        state.enemyManager.IsBossActive = true;
        // The party stays stopped until OnBossAppearedEnd clears this flag, so the two events must
        // come as a pair. IsBossActive is not cleared there and outlasts the entrance.
        state.stopParty = true;
    }

    public void OnBossAppearedEnd(BattleBossAppearedEndEvent e)
    {
        state.stopParty = false;
        state.Player?.PlayRandomVoice("boss_start_notorious", BossVoiceDelay);
        state.CullingManager.ForceCulling = true;
    }

    public void OnDamage(BattleDamageEvent e)
    {
        var hit = e.container;
        if (hit?.target == null)
            return;
        // The first NPC in the list stands for the supporter; null means the battle has none.
        var supporter = state.partyManager.NPCList.Count > 0 ? state.partyManager.NPCList[0] : null;
        var effects = EffectView;
        // A hit on the supporter changes neither the player display nor the target display.
        if (effects != null && (supporter == null || hit.target.Combat != supporter.Combat))
        {
            if (hit.target == state.Player)
                effects.SetActivePlayerDisplay(hit.target);
            else
                effects.SetActiveTargetDisplay(hit.target);
        }
        // The detail is for hits on enemies in which the supporter has no part. When the supporter
        // strikes an enemy, the target display and the number appear but the detail stays
        // unchanged; the number is requested for each hit that has a target.
        if (!hit.target.IsPlayer && (supporter == null || (hit.target != supporter && hit.source != supporter)))
            ShowDamageDetail(hit);
        ShowDamageNumber(hit);
    }

    // The cockpit's damage detail names what made a hit on an enemy strong or weak, once per change of reasons.
    private void ShowDamageDetail(BattleCalculator.DispDamageContainer hit)
    {
        var effective = new List<WeakPointType>();
        var ineffective = new List<WeakPointType>();
        // The calls to Sort fix the order inside both lists: class first, then attribute, then
        // category.
        Sort(hit.classRate, GameFlowUtils.GetWeakPointType(hit.effectCharacterClass), effective, ineffective);
        var buffs = hit.effectDebuffs.Select(GameFlowUtils.GetViewBufferEffect).ToList();
        var tribes = hit
            .effectTribes.Select(tribe => new EnemyTribe
            {
                tribe = GameFlowUtils.GetViewTribe(tribe),
                name = state.TribeName.GetValueOrDefault(tribe, ""),
            })
            .ToList();
        Sort(hit.attributesRate, GameFlowUtils.GetWeakPointType(hit.effectAttributes), effective, ineffective);
        Sort(hit.categoryRate, GameFlowUtils.GetWeakPointType(hit.effectCategory), effective, ineffective);
        var kind = DamageKind(hit.totalEffectRate);
        var any = effective.Count > 0 || ineffective.Count > 0 || buffs.Count > 0 || tribes.Count > 0;
        // A hit without reasons returns here and does not become the new reference. If hit A shows
        // a weakness, B on the same enemy is neutral and C has A's reasons again, C is compared
        // with A and the panel is not set again.
        if (!any || !CheckDamageContainer(enemyDamageContainer, hit))
            return;
        if (hit.target is not Enemy enemy || enemy.MasterData?.StageEnemy == null)
            return;
        Cockpit?.SetEnemyDamageDetail(enemy.StageEnemyId, kind, effective, ineffective, buffs, tribes);
        // Stored only after the hit has passed all the checks, so a rejected hit never becomes the
        // one later hits are compared with.
        enemyDamageContainer = hit;
    }

    /// <summary>
    /// A rate that passes neither test joins no list. The list called weak here receives the
    /// ineffective types.
    /// </summary>
    private static void Sort(float rate, WeakPointType type, List<WeakPointType> effective, List<WeakPointType> weak)
    {
        if (GameFlowUtils.IsEffectiveDamageRate(rate))
            effective.Add(type);
        else if (GameFlowUtils.IsIneffectiveDamageRate(rate))
            weak.Add(type);
    }

    /// <summary>The damage detail's kind of a hit: strong, weak (a rate of 0 included), or neither.</summary>
    public static DamageType DamageKind(float totalEffectRate) =>
        GameFlowUtils.IsEffectiveDamageRate(totalEffectRate) ? DamageType.Weak
        : GameFlowUtils.IsIneffectiveDamageRate(totalEffectRate) ? DamageType.Resist
        : DamageType.Normal;

    /// <summary>
    /// Whether a hit changes the damage detail shown for the previous one: a heal or a hit without both sides never
    /// does; another pair does; else any difference in what made the hit strong or weak. The amount, a critical,
    /// the place and the class take no part.
    /// </summary>
    public static bool CheckDamageContainer(
        BattleCalculator.DispDamageContainer previous,
        BattleCalculator.DispDamageContainer current
    )
    {
        if (current == null || current.isHeal || current.isHealMp || current.source == null || current.target == null)
            return false;
        // The first hit, or one between another pair, counts as a change without looking at rates.
        if (previous == null || previous.source != current.source || previous.target != current.target)
            return true;
        // Rates are compared exactly, and SequenceEqual respects order, so the same two debuffs
        // listed the other way round count as a change. Both lists must be non-null on either
        // side.
        return previous.isCharge != current.isCharge
            || previous.totalEffectRate != current.totalEffectRate
            || previous.isSkill != current.isSkill
            || previous.attributesRate != current.attributesRate
            || previous.effectAttributes != current.effectAttributes
            || previous.categoryRate != current.categoryRate
            || previous.effectCategory != current.effectCategory
            || previous.debuffKillerRate != current.debuffKillerRate
            || !previous.effectDebuffs.SequenceEqual(current.effectDebuffs)
            || previous.tribeKillerRate != current.tribeKillerRate
            || !previous.effectTribes.SequenceEqual(current.effectTribes);
    }

    private void ShowDamageNumber(BattleCalculator.DispDamageContainer hit)
    {
        var effects = EffectView;
        var pool = effects?.DamageObjectPool;
        if (pool == null)
            return;
        var targetIsPlayer = hit.target.IsPlayer;
        // Skill hits take no number from the pool. They go to the effect view's supporter or
        // player display, at the hit point without scatter, and ResetVekDamage clears that display
        // when the skill or FA ends.
        if (hit.isSkill)
        {
            var at = ToCanvas(hit.pos, pool.CanvasTransform);
            // Only an NPC player as source uses the supporter display; any other source, an enemy
            // included, falls to the player display.
            if (hit.source is Player { is_npc: true })
                effects.SetSupporterVekDamage(
                    hit.target,
                    hit.value,
                    hit.isHeal,
                    hit.isHealMp,
                    hit.isCritical,
                    targetIsPlayer,
                    true,
                    hit.totalEffectRate,
                    at
                );
            else
                effects.SetPlayerVekDamage(
                    hit.target,
                    hit.value,
                    hit.isHeal,
                    hit.isHealMp,
                    hit.isCritical,
                    targetIsPlayer,
                    true,
                    hit.totalEffectRate,
                    at
                );
            return;
        }
        var number = pool.Use();
        // When the pool has no number to give, this hit simply shows none.
        if (number == null)
            return;
        // The scatter is added in world space before projection: up to 1.5 to either side and 0.8
        // to 1.5 upward, so repeated hits on one spot do not cover each other.
        var random = new Vector3(UnityRandom(-1.5f, 1.5f), UnityRandom(0.8f, 1.5f), 0f);
        var canvasPoint = ToCanvas(hit.pos + random, pool.CanvasTransform);
        // The number is returned through the callback passed last, so this method keeps no
        // reference to it.
        number.SetDamage(
            hit.value,
            hit.isHeal,
            hit.isHealMp,
            hit.isCritical,
            targetIsPlayer,
            false,
            hit.totalEffectRate,
            canvasPoint,
            ReturnDamageNumber
        );
    }

    private static float UnityRandom(float min, float max) => RandomSource.shared.Range(min, max);

    // A number goes back to the pool of whichever battle is current when its animation ends.
    private static void ReturnDamageNumber(BattleDamage number)
    {
        var pool = Kernel.I?.GetControllerState<BasicControllerState>()?.UI?.BattleEffectUIView?.view?.DamageObjectPool;
        if (pool != null)
            pool.UnUse(ref number);
    }

    public void OnBufferEnter(BattleBufferEnterEvent e)
    {
        // Only a buff with a view effect on the current player's own scene object counts. Setting
        // the timer to zero makes StepBufferLabels show the labels for a fresh window.
        if (
            e.buffer != null
            && e.buffer.ViewBufferEffect != 0
            && state.Player != null
            && e.owner == state.Player.sceneObject
        )
            addBuffElapsed = 0f;
    }

    public void OnShowEnemySkillName(BattleShowEnemySkillNameEvent e) =>
        Cockpit?.ShowEnemySkill(e.skillName, (int)e.attributeType);

    public void OnHideEnemySkillName(BattleHideEnemySkillNameEvent e) => Cockpit?.HideEnemySkill();

    public void OnChangeMap(BattleChangeMapEvent e)
    {
        // A new map with its own ambient sound cross-fades to it; a map without one fades the old
        // sound out, which would otherwise play on.
        if (state.MapHandler?.ActiveAmbient is { } ambient)
            ambient.CrossPlayAmbient(AmbientCrossTime);
        else
            SoundPlayer.I?.FadeoutAmbient(AmbientCrossTime, BGMTrackManager.StopType.STOP);
    }

    public void OnMetamorphoseCharacter(BattleMetamorphoseCharacterEvent e)
    {
        var player = state.Player;
        var cockpit = Cockpit;
        if (player == null)
            return;
        var combat = player.Combat;
        var hp = combat.MaxHealth > 0 ? (float)combat.Health / combat.MaxHealth : 0f;
        // Built once and used for both the cockpit icons and the labels over the character, so the
        // two show the same set.
        var buffs = CurrentPlayerBuffs();
        if (cockpit != null)
        {
            // The new form is handed over under the old form's id before SetPlayerInfo refers to
            // the player by id. The calls after it redraw the whole panel from the current combat
            // values; 250 of 1000 health, for example, gives 0.25 and so turns the near-death
            // overlay on.
            cockpit.AddMetamorphosePlayerInfo(e.before.ChangeCharacterId, e.after);
            cockpit.SetPlayerInfo(player.ChangeCharacterId, combat.IsForceAbilitySealed, combat.IsSkillSealed);
            cockpit.SetActivePlayerMP(combat.MaxMana > 0f ? combat.Mana / combat.MaxMana : 0f);
            cockpit.SetActivePlayerHP(hp);
            cockpit.SetPlayerHPText(CockpitTexts.HpText(combat));
            cockpit.SetPlayerMPText(CockpitTexts.MpText(combat));
            cockpit.SetActiveNearDeath(CockpitTexts.IsNearDeath(hp));
            cockpit.SetActiveVeksByMP(combat.Mana, combat.GetBufferUseManaReduceRate(player, null));
            cockpit.RefreshFAGauge(player.Force != null ? (int)player.Force.GetLevel() : 0);
            cockpit.SetPlayerBufferEffects(buffs);
            cockpit.PlayCharacterChangeEffect();
        }
        if (EffectView is { } effects)
        {
            // The old form's target is removed and the new one added before the effects are
            // assigned to it.
            effects.RemovePlayerBufferTarget(e.before);
            effects.SetPlayerBufferEffectTarget(e.after);
            effects.SetPlayerBufferEffects(buffs, e.after);
        }
        // PersonalSkillStarted reads this flag and raises no icon while it is set, since the full
        // buff list has just been sent to the views.
        player.IsMetamorphoseFrame = true;
    }

    // The active player's icons: its personal skills that show, then its other buffs.
    private List<EffectNumTable> CurrentPlayerBuffs()
    {
        var list = new List<EffectNumTable>();
        var buffer = state.Player?.Combat.Buffer;
        // Without a buffer the result is an empty list, never null, so callers can pass it
        // straight on.
        if (buffer == null)
            return list;
        foreach (var bag in buffer.GetPersonalSKillList())
            if (bag.Effect is { } effect && effect.ViewBufferEffect != 0)
                if (bag.CheckPersonalSkillExecuteConditionForView() && bag.CheckExcuterStateDrawIcon())
                    list.Add(GameFlowUtils.CreateEffectTable(effect.ViewBufferEffect, effect.Name));
        foreach (var entry in buffer.GetEffectList())
            if (entry.viewBufferEffect != 0)
                list.Add(GameFlowUtils.CreateEffectTable(entry.viewBufferEffect, entry.name));
        return list;
    }

    public void OnSkillReady(BattleSkillReadyEvent e) { }

    public void OnSkillEnd(BattleSkillEndEvent e)
    {
        // In this tutorial the end of any skill, whoever used it, kills each listed enemy
        // regardless of the damage dealt.
        if (TutorialManager.instance.IsBattleTutorial1())
            foreach (var enemy in state.enemyManager.EnemyList)
                enemy.Combat.Kill();
        ResetVekDamage(e.player);
    }

    public void OnFaEnd(BattleFaEndEvent e) => ResetVekDamage(e.player);

    private void ResetVekDamage(Player player)
    {
        if (EffectView is not { } effects)
            return;
        // A null player is treated like the controlled one and resets the player's display.
        if (player != null && player.is_npc)
            effects.ResetSupporterVekDamage();
        else
            effects.ResetPlayerVekDamage();
    }

    public void OnPlayerTakeScoreDamage(BattlePlayerTakeScoreDamageEvent e)
    {
        if (!mIsShowScore)
            return;
        // With a ratio of 500 (0.05), 999 damage gives 49.95 and shows 49. A hit of 19 gives 0.95,
        // rounds to 0 and ends without a popup or refresh; it still counts later, because
        // UpdateTotalScore rounds the summed damage.
        var bonus = (int)Mathf.Floor(e.damage * Ratio(masterEventScoreRow?.DamageBonusRatio));
        if (bonus == 0)
            return;
        Cockpit?.UpdateAdditionalScore(bonus.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        UpdateTotalScore();
    }

    public void OnPlayerReceiveScoreDamage(BattlePlayerReceiveScoreDamageEvent e)
    {
        if (!mIsShowScore)
            return;
        // The penalty stays a positive number; the false passed to UpdateAdditionalScore marks it
        // as a loss.
        var penalty = (int)Mathf.Floor(e.damage * Ratio(masterEventScoreRow?.TakenDamageRatio));
        if (penalty == 0)
            return;
        Cockpit?.UpdateAdditionalScore(penalty.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        UpdateTotalScore();
    }

    // A ratio of the ranking-score row in units of 1/10000; without a row every ratio counts as 1.
    private static float Ratio(uint? value) => value.HasValue ? value.Value / RatioUnit : 1f;

    /// <summary>
    /// The live score of a ranking quest: max combo and max damage by their ratios, plus the enemies' damage taken,
    /// less the party's, each product rounded down on its own.
    /// </summary>
    public void UpdateTotalScore()
    {
        // The total is recomputed from running sums on each call, so a skipped or repeated call
        // cannot make it drift.
        var stats = state.battleStatistics;
        var row = masterEventScoreRow;
        // The sum uses the list that includes metamorphosed forms, so damage recorded on another
        // form's combat component is subtracted too.
        var partyTaken = state.partyManager.PlayableCharacterIncludeMetamorphoseList.Sum(p =>
            p.Combat.TotalReceiveDamage
        );
        var enemyTaken = state.enemyManager.EnemyList.Sum(enemy => enemy.Combat.TotalReceiveDamage);
        // With ratios 20000, 1000, 500 and 5000, a combo of 15, a best hit of 2345, 9990 dealt and
        // 301 taken, the terms are 30 + 234 + 499 - 150 = 613. Nothing holds the result at zero,
        // so heavy damage taken can make it negative.
        var total =
            (int)Mathf.Floor(Ratio(row?.MaxComboRatio) * stats.MaxComboCount)
            + (int)Mathf.Floor(Ratio(row?.MaxDamageRatio) * stats.MaxDamage)
            + (int)Mathf.Floor(Ratio(row?.DamageBonusRatio) * enemyTaken)
            - (int)Mathf.Floor(Ratio(row?.TakenDamageRatio) * partyTaken);
        var cockpit = Cockpit;
        cockpit?.UpdateScore(total);
        cockpit?.UpdateMaxCombo(stats.MaxComboCount);
        cockpit?.UpdateMaxDamage(stats.MaxDamage);
        // The pause view's model gets the same total as the cockpit.
        if (state.UI?.BattlePauseUIView?.view is { } pause && pause)
            pause.viewModel.scoreAmount = total;
    }

    /// <summary>
    /// Adds the enemy as a label target; OnEnemyDeactivated removes it again.
    /// </summary>
    public void OnEnemyActivated(BattleEnemyActivatedEvent e) => EffectView?.SetPlayerBufferEffectTarget(e.owner);

    // An enemy leaves at its death: its buff labels go, and so does the enemy panel when it shows that enemy, which a
    // group's clear alone would leave up while other foes of the group, or the next wave, are still to be found.
    public void OnEnemyDeactivated(BattleEnemyDeactivatedEvent e)
    {
        EffectView?.RemovePlayerBufferTarget(e.owner);
        if (e.owner != null && Cockpit is { } cockpit && cockpit.ShowingId == e.owner.StageEnemyId)
            cockpit.SetTargetLockOff();
    }

    public void OnUpdateMaxDamage(BattleMaxDamageUpdateEvent e)
    {
        var stats = state.battleStatistics;
        // Only a larger value is stored. The score on screen is not refreshed here and picks the
        // new maximum up at the next UpdateTotalScore.
        if (e.damage > stats.MaxDamage)
            stats.MaxDamage = e.damage;
    }

    // The buff labels over the player show for 3 s after a buff arrives, and again once it has stood idle 2 s.
    private void StepBufferLabels(float deltaTime)
    {
        addBuffElapsed += deltaTime;
        if (addBuffElapsed < BuffLabelWindow)
        {
            SetBufferEffectViewVisible(true);
            return;
        }
        // Idle time is counted only after the window has passed. During the first 2 seconds the
        // visibility is left alone: a player who stood idle through the window keeps the labels
        // without a gap, while labels hidden by movement stay hidden until the delay is over.
        if (state.Player != null && state.Player.Animation.IsPlaying("idle"))
        {
            idleElapsed += deltaTime;
            if (idleElapsed > IdleLabelDelay)
                SetBufferEffectViewVisible(true);
            return;
        }
        SetBufferEffectViewVisible(false);
        // Any step outside the window in which the player is not idle starts the idle count over,
        // so short pauses do not add up.
        idleElapsed = 0f;
    }

    private const float BuffLabelWindow = 3f;
    private const float IdleLabelDelay = 2f;

    /// <summary>Shows or hides the buff labels over the supporter, when there is one, and over the player.</summary>
    public void SetBufferEffectViewVisible(bool visible)
    {
        // Only the first NPC is treated as the supporter; the player is set separately.
        var effects = EffectView;
        if (effects == null)
            return;
        if (state.partyManager.NPCList.Count > 0)
            effects.SetPlayerBufferEffectsVisible(state.partyManager.NPCList[0], visible);
        if (state.Player != null)
            effects.SetPlayerBufferEffectsVisible(state.Player, visible);
    }

    /// <summary>
    /// Raises the log line and the icon of each personal skill that has just come into force, and takes the icon of
    /// each that has just lapsed. A transformed character logs nothing, and gets no icon in its frame of change.
    /// </summary>
    public void CheckPersonalSkillExecuteState()
    {
        foreach (var player in state.partyManager.PlayerList)
        {
            var buffer = player.Combat.Buffer;
            if (buffer == null)
                continue;
            foreach (var bag in buffer.GetPersonalSKillList())
            {
                // The stored flag is the previous call's result, so comparing it with the fresh
                // check finds the moment of change; a skill that stays on or stays off raises
                // nothing.
                var was = bag.CanExecuteForView;
                var now = bag.CheckPersonalSkillExecuteConditionForView();
                // Leaving here skips the store below, so the flag stays false and the next call
                // tries the same start again. The remaining skills and players wait for that call
                // too.
                if (!was && now && !PersonalSkillStarted(player, bag))
                    return;
                if (was && !now)
                    EventDispatcher.I?.RaiseEvent(new BattleBufferExitEvent(bag.Effect, player.sceneObject, player));
                bag.CanExecuteForView = now;
            }
        }
    }

    // False when the tables lack the message or the character: the watch then stops for this frame.
    private bool PersonalSkillStarted(Player player, BufferBag bag)
    {
        var message = global::BattleLog.Find(SystemMessageId.PERSONAL_SKILL);
        var character = MasterUtils.FindMasterCharacterRow(player.MasterCharacterId);
        if (message == null || character == null)
            return false;
        var effect = bag.Effect;
        // While the metamorphose effect is present neither the log line nor the icon event is
        // raised. The method still returns true, so the caller records the skill as started and
        // does not announce it later.
        if (player.Combat.Buffer.GetEffect<MetamorphoseEffect>() == null)
        {
            global::BattleLog.Raise(SystemMessageId.PERSONAL_SKILL, text => new BattleLogEvent
            {
                name = character.ShortName,
                message = text.Replace("{value1}", effect.LogText),
                effect = effect.ViewBufferEffect,
                category = effect.Category,
                isCharacterBuffer = true,
                isPlayerBuffer = true,
                isSupporterBuffer = player.is_npc,
            });
            // The log line above does not depend on this test: a skill whose icon may not be
            // drawn, or one starting in the frame of change, is logged without an icon event.
            if (bag.CheckExcuterStateDrawIcon() && !player.IsMetamorphoseFrame)
                EventDispatcher.I?.RaiseEvent(new BattleBufferEnterEvent(effect, player.sceneObject, player));
        }
        return true;
    }
}
