/*
 * Passes party changes from the battle to the cockpit widgets. Methods that take a
 * characterChangeId look the member up in viewModel.members, so that dictionary must be filled
 * first, and an unknown id changes nothing. The short setters hand a lambda to Pc, Reserve or
 * Support, which run it only if the layout carries the widget. SetSupporterInfo takes no id: it
 * reads the view model's supporter when Initialize calls it.
 */
using System;
using System.Collections.Generic;
using Nemor;
using Character = Nemor.ViewModel.Character;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;

// The player gauge, reserve members and supporter: each call passes to one widget of the character panel.
public partial class BattleUIView
{
    /// <summary>
    /// The supporter's HP and MP gauges both start at this value, so 100 stands for a full gauge
    /// there.
    /// </summary>
    private const float FullGauge = 100f;

    /// <summary>
    /// Switches the panel to another member in one call: portrait, weapon row and force ability.
    /// The two seal flags are separate, so skills can be sealed while the force ability stays
    /// usable.
    /// </summary>
    public void SetPlayerInfo(int characterChangeId, bool isForceAbilitySealed, bool isSkillSealed)
    {
        // An unknown id returns before any widget is touched, so the seal states also stay as they
        // were.
        if (!viewModel.members.TryGetValue(characterChangeId, out var member))
            return;
        if (battleCockpitPC)
            battleCockpitPC.ChangeCharacter(member.character);
        if (battleCockpitVek)
            battleCockpitVek.ChangeVeks(characterChangeId, isSkillSealed);
        // One flag drives both calls in opposite senses: when it is true the sealed picture shows
        // and the ability is disabled.
        battleForceAbility.SetActiveSealedImage(isForceAbilitySealed);
        battleForceAbility.SetEnabled(!isForceAbilitySealed);
    }

    /// <summary>Adds a member's transformed form to the panel and the reserve slots that lack it.</summary>
    public void AddMetamorphosePlayerInfo(int characterChangeId, Player metamorphosePlayer)
    {
        if (!viewModel.members.TryGetValue(characterChangeId, out var member))
            return;
        // Both tables are needed: the character row gives the form its name and picture, and the
        // model table only confirms that the form's model exists.
        var characters = MasterCharacterExtension.GetLoader().asset;
        var models = MasterModelExtension.GetLoader().asset;
        if (characters == null || models == null)
            return;
        var row = characters.Find(metamorphosePlayer.MasterCharacterId);
        // This is the last check before the first write, so a form that lacks its character or
        // model row leaves the member wholly in its old form.
        if (row == null || models.Find(row.MasterModelId) == null)
            return;
        // This is the object held by the view model, not a copy. After the writes below, a later
        // SetPlayerInfo or SetReserveInfo with the same id shows the transformed form.
        var character = member.character;
        character.SetMasterCharacter(row);
        character.assetString = row.ImageName;
        // The question is asked after the new row and picture are set, so it concerns the
        // transformed form. A form that is already known is not added a second time.
        if (battleCockpitPC && !battleCockpitPC.HasCharacterData(character))
            battleCockpitPC.AddCharacterData(characterChangeId, character);
        // Each slot is tested on its own: one that already has the form is skipped while the other
        // can still receive it.
        foreach (var reserve in new[] { reserveMember1, reserveMember2 })
            if (reserve && !reserve.HasCharacterData(character))
                reserve.AddThumbImage(characterChangeId, character);
    }

    /// <summary>
    /// Takes the character as given, without a lookup by id, and leaves the weapon row and the
    /// force ability alone; SetPlayerInfo changes all three.
    /// </summary>
    public void ChangeCharacter(Character character)
    {
        if (battleCockpitPC)
            battleCockpitPC.ChangeCharacter(character);
    }

    public void ChangeVeks(int characterChangeId, bool isSkillSealed)
    {
        if (battleCockpitVek)
            battleCockpitVek.ChangeVeks(characterChangeId, isSkillSealed);
    }

    public void PlayCharacterChangeEffect() => Pc(pc => pc.PlayCharacterChangeAnimation());

    public void SetActivePlayerHP(float value) => Pc(pc => pc.SetHPGaugeValue(value));

    public void SetActivePlayerMP(float value) => Pc(pc => pc.SetMPGaugeValue(value));

    public void SetPlayerHPText(string text) => Pc(pc => pc.SetHPText(text));

    public void SetPlayerMPText(string text) => Pc(pc => pc.SetMPText(text));

    public void PlayDamagedPCAnimation() => Pc(pc => pc.PlayDamageAnimation());

    /// <summary>
    /// Works through the overlay's scale, so the overlay object itself is not deactivated when the
    /// warning ends.
    /// </summary>
    public void SetActiveNearDeath(bool active) => SetVisible(redOverlay, active);

    public void SetPlayerBufferEffects(List<EffectNumTable> list) => Pc(pc => pc.SetBufferEffects(list));

    public void AddPlayerBufferEffect(EffectNumTable effect) => Pc(pc => pc.AddBufferEffect(effect));

    public void RemovePlayerBufferEffect(Nemor.ViewModel.Battle.BufferEffect effect) =>
        Pc(pc => pc.RemoveBufferEffect(effect));

    /// <summary>
    /// Keeps the widget test in one place for the one-line calls above. A lambda that captures an
    /// argument creates objects on each call, which matters for anything called every frame.
    /// </summary>
    private void Pc(Action<BattleCockpitPC> action)
    {
        if (battleCockpitPC)
            action(battleCockpitPC);
    }

    public void SetReservePlayer1Info(int characterChangeId, float hpValue, float mpValue) =>
        SetReserveInfo(reserveMember1, characterChangeId, hpValue, mpValue);

    public void SetReservePlayer2Info(int characterChangeId, float hpValue, float mpValue) =>
        SetReserveInfo(reserveMember2, characterChangeId, hpValue, mpValue);

    /// <summary>
    /// The id chooses the member and the caller chooses the slot, so either slot can show any
    /// member. An unknown id leaves the slot with the member and gauges it had.
    /// </summary>
    private void SetReserveInfo(BattleCockpitReserveMember reserve, int characterChangeId, float hp, float mp)
    {
        if (!viewModel.members.TryGetValue(characterChangeId, out var member))
            return;
        // The character goes in first, so the two gauge values that follow belong to the member
        // now in the slot.
        reserve.SetData(member.character);
        reserve.SetHP(hp);
        reserve.SetMP(mp);
    }

    /// <summary>
    /// The value goes to whichever member the slot shows at the moment. No id is checked, so the
    /// caller must know which member sits in slot 1.
    /// </summary>
    public void SetReservePlayer1Hp(float value) => Reserve(reserveMember1, r => r.SetHP(value));

    public void SetReservePlayer1Mp(float value) => Reserve(reserveMember1, r => r.SetMP(value));

    public void SetReservePlayer1Active(bool active) => Reserve(reserveMember1, r => r.SetActiveMember(active));

    // Called by the reserve member every step, so it takes no closure.
    public void SetReservePlayer1Enabled(bool enabled)
    {
        if (reserveMember1)
            reserveMember1.SetEnabled(enabled);
    }

    public void PlayReservePlayer1ChangeAnim() => Reserve(reserveMember1, r => r.PlayChangedAnimation());

    public void SetReviveReservePlayer1() => Reserve(reserveMember1, r => r.Revive());

    public void SetDeathReservePlayer1() => Reserve(reserveMember1, r => r.Death());

    public void SealedReserveMember1(bool sealedNow) => Reserve(reserveMember1, r => r.SetSealed(sealedNow));

    public void SetReservePlayer2Hp(float value) => Reserve(reserveMember2, r => r.SetHP(value));

    public void SetReservePlayer2Mp(float value) => Reserve(reserveMember2, r => r.SetMP(value));

    public void SetReservePlayer2Active(bool active) => Reserve(reserveMember2, r => r.SetActiveMember(active));

    // Called by the reserve member every step, so it takes no closure.
    public void SetReservePlayer2Enabled(bool enabled)
    {
        if (reserveMember2)
            reserveMember2.SetEnabled(enabled);
    }

    public void PlayReservePlayer2ChangeAnim() => Reserve(reserveMember2, r => r.PlayChangedAnimation());

    public void SetReviveReservePlayer2() => Reserve(reserveMember2, r => r.Revive());

    public void SetDeathReservePlayer2() => Reserve(reserveMember2, r => r.Death());

    public void SealedReserveMember2(bool sealedNow) => Reserve(reserveMember2, r => r.SetSealed(sealedNow));

    /// <summary>
    /// The slot is an argument, so both reserve members share this one test and the method needs no
    /// state of the view.
    /// </summary>
    private static void Reserve(BattleCockpitReserveMember reserve, Action<BattleCockpitReserveMember> action)
    {
        if (reserve)
            action(reserve);
    }

    /// <summary>A supporter of master id 0 leaves the slot blank; any other fills it with full gauges.</summary>
    public void SetSupporterInfo()
    {
        var character = viewModel.supporter.Character;
        // A null character leaves the slot exactly as it is, whereas the id 0 below actively
        // switches it off.
        if (character is null)
            return;
        if (character.masterId == 0)
        {
            supportMember.SetActiveMember(false);
            return;
        }
        supportMember.SetData(character);
        // The start values are fixed, not read from the supporter. Later changes arrive through
        // SetActiveSupporter1HP and SetActiveSupporter1MP, which call UpdateHP and UpdateMP
        // instead of these setters.
        supportMember.SetHP(FullGauge);
        supportMember.SetMP(FullGauge);
    }

    public void SetActiveSupporter1HP(float value) => Support(s => s.UpdateHP(value));

    public void SetActiveSupporter1MP(float value) => Support(s => s.UpdateMP(value));

    public void PlayDamagedSupporterAnimation() => Support(s => s.PlayDamagedAnimation());

    public void SetReviveSupporter() => Support(s => s.Revive());

    public void SetDeathSupporter() => Support(s => s.Death());

    private void Support(Action<BattleCockpitSupportMember> action)
    {
        if (supportMember)
            action(supportMember);
    }

    /// <summary>
    /// The talk window gets its time from Execute, which passes none on while the view is paused.
    /// Without a talk window the message is dropped and this method does not invoke the callback.
    /// </summary>
    public void ShowSupporterTalkMessage(string message, int priority, float delay, Action onShowMessageCallback)
    {
        if (supporterTalk)
            supporterTalk.ShowTalkWindow(message, priority, delay, onShowMessageCallback);
    }

    public void ClearReservedSupporterTalkMessage()
    {
        if (supporterTalk)
            supporterTalk.ClearWaiting();
    }
}
