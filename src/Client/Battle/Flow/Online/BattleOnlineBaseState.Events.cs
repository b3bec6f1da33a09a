/*
 * Carries battle events to the cockpit, the effect layer and the result view. Subscribe runs on
 * state entry, after the cockpit is laid out and before the initial mana events are raised, so
 * OnUpdateMp receives those too; Unsubscribe runs on exit, before the state is cleared. Handlers
 * look the views up again for each event and pass over a display that is absent. Health and mana
 * events are routed by comparing the receiver with the active player, the first friend and the two
 * reserve slots in turn, and the first match wins.
 */
using Engine;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;

namespace Nemor;

// The cockpit's gauges, texts, log, supporter talk and buff icons follow the battle's events for as long as the
// battle runs, whatever state of the battle machine is current.
public abstract partial class BattleOnlineBaseState<P>
{
    private const uint TalkMutedCharacterGroup = 101;

    /// <summary>
    /// The delegates are kept in fields so that Unsubscribe hands back the same instances that
    /// Subscribe registered.
    /// </summary>
    private Action<BattleUpdateHPEvent> onUpdateHp;
    private Action<BattleUpdateMPEvent> onUpdateMp;
    private Action<BattleSupporterMessageEvent> onSupporterMessage;
    private Action<BattleLogEvent> onBattleLog;
    private Action<BattleChangeCharacterEvent> onChangeCharacter;
    private Action<BattleShowQuestClearTextEvent> showQuestClearText;
    private Action<BattleBufferEnterEvent> onBufferEnter;
    private Action<BattleBufferExitEvent> onBufferExit;

    /// <summary>
    /// The second test goes through the view's own bool conversion, so a view that is referenced
    /// but no longer alive also gives null, and callers need only a null check.
    /// </summary>
    private BattleUIView Cockpit => battleUIView?.view is { } view && view ? view : null;

    /// <summary>
    /// Reached through the state, so it gives null once exit has cleared the state.
    /// </summary>
    private BattleEffectUIView EffectView => state?.UI?.BattleEffectUIView?.view is { } view && view ? view : null;

    /// <summary>
    /// Without a dispatcher nothing is registered, and the cockpit then shows only what the direct
    /// calls on entry set. The ??= creates each delegate on the first call and reuses it on later
    /// ones.
    /// </summary>
    private void Subscribe()
    {
        var dispatcher = EventDispatcher.I;
        if (dispatcher == null)
            return;
        dispatcher.AddEventListener(onUpdateHp ??= OnUpdateHp);
        dispatcher.AddEventListener(onUpdateMp ??= OnUpdateMp);
        dispatcher.AddEventListener(onSupporterMessage ??= OnSupporterMessage);
        dispatcher.AddEventListener(onBattleLog ??= OnBattleLog);
        dispatcher.AddEventListener(onChangeCharacter ??= OnChangeCharacter);
        dispatcher.AddEventListener(showQuestClearText ??= ShowQuestClearText);
        dispatcher.AddEventListener(onBufferEnter ??= OnBufferEnter);
        dispatcher.AddEventListener(onBufferExit ??= OnBufferExit);
    }

    private void Unsubscribe()
    {
        var dispatcher = EventDispatcher.I;
        if (dispatcher == null)
            return;
        dispatcher.RemoveEventListener(onUpdateHp);
        dispatcher.RemoveEventListener(onUpdateMp);
        dispatcher.RemoveEventListener(onSupporterMessage);
        dispatcher.RemoveEventListener(onBattleLog);
        dispatcher.RemoveEventListener(onChangeCharacter);
        dispatcher.RemoveEventListener(showQuestClearText);
        dispatcher.RemoveEventListener(onBufferEnter);
        dispatcher.RemoveEventListener(onBufferExit);
    }

    /// <summary>
    /// The cast comes before the division so that the result keeps its fraction: 150 of 600 gives
    /// 0.25. A maximum of zero gives an empty gauge instead of a division by zero.
    /// </summary>
    private static float HpRatio(CombatComponent combat) =>
        combat.MaxHealth > 0 ? (float)combat.Health / combat.MaxHealth : 0f;

    private static float MpRatio(CombatComponent combat) => combat.MaxMana > 0f ? combat.Mana / combat.MaxMana : 0f;

    private static float ManaReduceRate(Player player) => player.Combat.GetBufferUseManaReduceRate(player, null);

    /// <summary>
    /// Each party branch returns, so the enemy gauge at the end is reached only when the receiver
    /// is none of the displayed party members.
    /// </summary>
    public void OnUpdateHp(BattleUpdateHPEvent e)
    {
        if (state == null || e.receiver == null)
            return;
        var cockpit = Cockpit;
        var player = state.Player;
        var party = state.partyManager;
        if (player != null && e.receiver == player.Combat)
        {
            // One ratio feeds both the gauge and the near-death display, so the two cannot
            // disagree.
            var ratio = HpRatio(e.receiver);
            cockpit?.SetPlayerHPText(CockpitTexts.HpText(e.receiver));
            cockpit?.SetActivePlayerHP(ratio);
            cockpit?.SetActiveNearDeath(CockpitTexts.IsNearDeath(ratio));
            if (!e.isHeal)
                cockpit?.PlayDamagedPCAnimation();
            return;
        }
        // Only the first friend has a gauge here. The count is tested first because the list may
        // be empty.
        if (party.NPCList.Count > 0 && e.receiver == party.NPCList[0].Combat)
        {
            cockpit?.SetActiveSupporter1HP(HpRatio(e.receiver));
            if (!e.isHeal)
                cockpit?.PlayDamagedSupporterAnimation();
            return;
        }
        // An empty slot gives null, which cannot match because a null receiver was turned away at
        // the top.
        if (party.GetCharacterBySlotNumber(1)?.Combat == e.receiver)
        {
            cockpit?.SetReservePlayer1Hp(HpRatio(e.receiver));
            return;
        }
        if (party.GetCharacterBySlotNumber(2)?.Combat == e.receiver)
        {
            cockpit?.SetReservePlayer2Hp(HpRatio(e.receiver));
            return;
        }
        // Only the enemy that the active player is targeting has its gauge updated from here;
        // events for other enemies change nothing. The gauge is addressed by the enemy's stage id.
        var target = player?.Combat.CurrentTarget;
        if (target != null && target == e.receiver && target.Basic is Enemy enemy)
            cockpit?.SetEnemyHPGauge(enemy.StageEnemyId, HpRatio(e.receiver));
    }

    /// <summary>
    /// Same routing as for health, but without an enemy branch. RaiseInitialMana sends one event
    /// per friend, and those beyond the first match no branch unless they stand in a reserve slot.
    /// </summary>
    public void OnUpdateMp(BattleUpdateMPEvent e)
    {
        if (state == null || e.receiver == null)
            return;
        var cockpit = Cockpit;
        var player = state.Player;
        var party = state.partyManager;
        if (player != null && e.receiver == player.Combat)
        {
            cockpit?.SetPlayerMPText(CockpitTexts.MpText(e.receiver));
            cockpit?.SetActivePlayerMP(MpRatio(e.receiver));
            // This takes the mana itself, not the ratio, together with the reduce rate, so it must
            // be refreshed whenever the player's mana changes.
            cockpit?.SetActiveVeksByMP(e.receiver.Mana, ManaReduceRate(player));
        }
        else if (party.NPCList.Count > 0 && e.receiver == party.NPCList[0].Combat)
            cockpit?.SetActiveSupporter1MP(MpRatio(e.receiver));
        else if (party.GetCharacterBySlotNumber(1)?.Combat == e.receiver)
            cockpit?.SetReservePlayer1Mp(MpRatio(e.receiver));
        else if (party.GetCharacterBySlotNumber(2)?.Combat == e.receiver)
            cockpit?.SetReservePlayer2Mp(MpRatio(e.receiver));
    }

    // A supporter who is down, asleep, paralysed or confused says nothing; so does the group that the player muted.
    public void OnSupporterMessage(BattleSupporterMessageEvent e)
    {
        var message = UIUtils.ConvertNewLineCode(e.message);
        var npcs = state?.partyManager.NPCList;
        if (npcs == null || npcs.Count == 0 || npcs.TrueForAll(npc => npc.IsDead))
            return;
        var supporter = npcs[0];
        if (supporter.MasterCharacterGroupId == TalkMutedCharacterGroup && !GameConfig.System.voiceKeshEnabled)
            return;
        var combat = supporter.Combat;
        if (combat.IsSleep || combat.IsParalyze || combat.IsConfusion)
            return;
        var voiceKey = e.voiceKey;
        // The voice is passed as a callback, which leaves its moment to the view that shows the
        // text; without a cockpit there is neither text nor voice.
        Cockpit?.ShowSupporterTalkMessage(message, e.priority, e.delay, () => SaySupporterLine(voiceKey));
    }

    /// <summary>
    /// The callback may run after the battle state has been left, so the state, the friend list and
    /// the voice bank are checked again and the speaker is looked up anew.
    /// </summary>
    private void SaySupporterLine(string voiceKey)
    {
        if (state == null || state.partyManager.NPCList.Count == 0 || state.SupporterVoiceBank == null)
            return;
        var supporter = state.partyManager.NPCList[0];
        var pan = state.CalcPan(supporter.sceneObject);
        state.SupporterVoiceBank.PlayRandomVoice(voiceKey, supporter.sceneObject, 0f, pan, false, false);
    }

    public void OnBattleLog(BattleLogEvent e)
    {
        if (string.IsNullOrEmpty(e.message))
            return;
        var cockpit = Cockpit;
        if (cockpit == null)
            return;
        cockpit.ShowBattleLog();
        // A line about a character's buff also carries the name, the log type and the effect; any
        // other line sets the message alone and leaves those at their defaults.
        var line = e.isCharacterBuffer
            ? new ViewModel.Battle.Log
            {
                name = e.name,
                message = e.message,
                effectiveType = GameFlowUtils.GetLogType(e.isPlayerBuffer, e.isSupporterBuffer, e.category),
                bufferEffect = e.effect,
            }
            : new ViewModel.Battle.Log { message = e.message };
        cockpit.AddBattleLog(line);
    }

    /// <summary>
    /// The cockpit is filled from the state's active player, not from the event; the event's
    /// current and target only tell the effect layer whom to drop and whom to follow.
    /// </summary>
    public void OnChangeCharacter(BattleChangeCharacterEvent e)
    {
        var player = state?.Player;
        if (player == null)
            return;
        var cockpit = Cockpit;
        var combat = player.Combat;
        var hp = HpRatio(combat);
        // The first battle tutorial shows the skills as sealed whatever the character's own
        // condition is.
        var skillsSealed = TutorialManager.instance.IsBattleTutorial1() || combat.IsSkillSealed;
        // Built once, so that the cockpit icons and the effect layer show the same list.
        var buffs = GetCurrentPlayerBufferEffects();
        if (cockpit != null)
        {
            cockpit.SetActivePlayerMP(MpRatio(combat));
            cockpit.SetActivePlayerHP(hp);
            cockpit.SetPlayerHPText(CockpitTexts.HpText(combat));
            cockpit.SetPlayerMPText(CockpitTexts.MpText(combat));
            cockpit.SetActiveNearDeath(CockpitTexts.IsNearDeath(hp));
            cockpit.SetPlayerInfo(player.ChangeCharacterId, combat.IsForceAbilitySealed, skillsSealed);
            cockpit.SetActiveVeksByMP(combat.Mana, ManaReduceRate(player));
            // A character without a Force shows level 0, which also overwrites the previous
            // character's gauge.
            cockpit.RefreshFAGauge(player.Force != null ? (int)player.Force.GetLevel() : 0);
            cockpit.PlayCharacterChangeEffect();
            cockpit.SetPlayerBufferEffects(buffs);
        }
        var effects = EffectView;
        if (effects != null)
        {
            // The outgoing character is released before the incoming one is set as a target and
            // given its buffs. Either may be null, and its step is then skipped.
            if (e.current != null)
                effects.RemovePlayerBufferTarget(e.current);
            if (e.target != null)
            {
                effects.SetPlayerBufferEffectTarget(e.target);
                effects.SetPlayerBufferEffects(buffs, e.target);
            }
        }
        // A change can alter who waits in reserve, so both slots are read again from the party.
        ShowReserveMembers();
    }

    public void ShowQuestClearText(BattleShowQuestClearTextEvent e)
    {
        if (state?.UI?.BattleResultUIView?.view is { } result && result)
            result.BeginCutIn();
    }

    /// <summary>
    /// A buff whose view effect is 0 has no icon and is skipped here and in OnBufferExit alike,
    /// which keeps additions and removals paired.
    /// </summary>
    public void OnBufferEnter(BattleBufferEnterEvent e)
    {
        if (e.buffer == null || e.buffer.ViewBufferEffect == 0 || state == null)
            return;
        var entry = GameFlowUtils.CreateEffectTable(e.buffer.ViewBufferEffect, e.buffer.Name);
        var ui = state.UI;
        var cockpit = ui?.BattleUIView?.view;
        var player = state.Player;
        if (player != null && e.owner == player.sceneObject)
        {
            Log.Info("category: " + e.buffer.Category);
            if (cockpit)
                cockpit.AddPlayerBufferEffect(entry);
        }
        else if (TargetEnemyOwning(e.owner) is { } enemy && cockpit)
            cockpit.AddEnemyBufferEffect(enemy.StageEnemyId, entry);
        // This stands apart from the owner tests above: the effect layer gets the buff for
        // whatever character the event names, even when the cockpit shows nothing for it.
        if (ui?.BattleEffectUIView?.view is { } effects && effects && e.basic != null)
            effects.AddPlayerBufferEffect(entry, e.basic);
    }

    public void OnBufferExit(BattleBufferExitEvent e)
    {
        if (e.buffer == null || e.buffer.ViewBufferEffect == 0 || state == null)
            return;
        var ui = state.UI;
        var cockpit = ui?.BattleUIView?.view;
        var player = state.Player;
        if (player != null && e.owner == player.sceneObject)
        {
            if (cockpit)
                cockpit.RemovePlayerBufferEffect(e.buffer.ViewBufferEffect);
        }
        else if (TargetEnemyOwning(e.owner) is { } enemy && cockpit)
            cockpit.RemoveEnemyBufferEffect(enemy.StageEnemyId, e.buffer.ViewBufferEffect);
        // The cockpit removes an icon by its effect number alone, while the effect layer takes a
        // table entry, so one is rebuilt from the same number and name that OnBufferEnter used.
        if (ui?.BattleEffectUIView?.view is { } effects && effects && e.basic != null)
            effects.RemovePlayerBufferEffect(
                GameFlowUtils.CreateEffectTable(e.buffer.ViewBufferEffect, e.buffer.Name),
                e.basic
            );
    }

    // The active player's current target, when it is the enemy whose object carries the buff.
    private Enemy TargetEnemyOwning(SceneObject owner)
    {
        var target = state.Player?.Combat.CurrentTarget;
        return target != null && target.sceneObject == owner && target.Basic is Enemy enemy ? enemy : null;
    }

    /// <summary>The active player's buff icons: its personal skills that show, then its other buffs.</summary>
    public List<EffectNumTable> GetCurrentPlayerBufferEffects()
    {
        // Without a state, player or buffer the list comes back empty, not null, so callers can
        // pass it straight on.
        var list = new List<EffectNumTable>();
        var buffer = state?.Player?.Combat.Buffer;
        if (buffer == null)
            return list;
        foreach (var bag in buffer.GetPersonalSKillList())
        {
            var effect = bag.Effect;
            if (effect == null || effect.ViewBufferEffect == 0)
                continue;
            // Both conditions must hold at this moment; the list is a snapshot and has to be built
            // again to reflect a later change.
            if (bag.CheckPersonalSkillExecuteConditionForView() && bag.CheckExcuterStateDrawIcon())
                list.Add(GameFlowUtils.CreateEffectTable(effect.ViewBufferEffect, effect.Name));
        }
        foreach (var entry in buffer.GetEffectList())
            if (entry.viewBufferEffect != 0)
                list.Add(GameFlowUtils.CreateEffectTable(entry.viewBufferEffect, entry.name));
        return list;
    }

    // The two reserve slots: each shows its member's change id, health and mana, or stands blank.
    private void ShowReserveMembers()
    {
        // Needs a live state, which both callers, InitCockpit and OnChangeCharacter, have already
        // made sure of.
        var cockpit = Cockpit;
        if (cockpit == null)
            return;
        var party = state.partyManager;
        var first = party.GetCharacterBySlotNumber(1);
        if (first != null)
            cockpit.SetReservePlayer1Info(first.ChangeCharacterId, HpRatio(first.Combat), MpRatio(first.Combat));
        // Runs for an empty slot too: with no member the info call is skipped and the slot is
        // switched off, so a departed member does not stay on show.
        cockpit.SetReservePlayer1Active(first != null);
        var second = party.GetCharacterBySlotNumber(2);
        if (second != null)
            cockpit.SetReservePlayer2Info(second.ChangeCharacterId, HpRatio(second.Combat), MpRatio(second.Combat));
        cockpit.SetReservePlayer2Active(second != null);
    }
}
