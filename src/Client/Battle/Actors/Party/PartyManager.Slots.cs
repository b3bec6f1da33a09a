using Engine;

// The two reserve slots and the switch of the controlled character.
public partial class PartyManager
{
    private const float ChangeInvincibleTime = 0.16666667f;
    private const float ChangeCoolTime = 5.0000005f;
    private const float LowHealthRatio = 0.3f;
    private const string ChangeEffect = "ef_ge_char_change_params";

    /// <summary>Reserve slots 1 and 2 and the change-character id waiting in each; −1 for empty.</summary>
    public Dictionary<int, int> CharacterSlot { get; } = new() { [1] = -1, [2] = -1 };

    /// <summary>The first member, transformed forms included, whose own object is active; none when none is.</summary>
    // A form whose object a scene unload took cannot be the one on the field.
    public Player CurrentCharacter =>
        PlayableCharacterIncludeMetamorphoseList.Find(member => member && member.sceneObject.activeSelf);

    public void SetChangeCharacterSlot(int slotNumber, int changeCharacterId) =>
        CharacterSlot[slotNumber] = changeCharacterId;

    public bool IsSetChangeCharacter(int slotNumber) => CharacterSlot.TryGetValue(slotNumber, out var id) && id >= 0;

    public Player GetCharacterBySlotNumber(int slotNumber) =>
        CharacterSlot.TryGetValue(slotNumber, out var id) && id >= 0 ? GetChangeCharacter(id) : null;

    /// <summary>The member of that id; a transformed member is found through its transformed form.</summary>
    public Player GetChangeCharacter(int changeCharacterId)
    {
        Player transformed = null;
        foreach (var member in PlayableCharacterIncludeMetamorphoseList)
        {
            if (member.ChangeCharacterId != changeCharacterId)
            {
                continue;
            }
            // A member assembled without a buff part carries no transformation; reading through it would fail.
            var carriesTransformation = member.Buffer != null && member.Buffer.GetEffect<MetamorphoseEffect>() != null;
            if (!member.IsAfterMetamorphose && !carriesTransformation)
            {
                return member;
            }
            if (member.IsAfterMetamorphose)
            {
                transformed = member;
            }
        }
        return transformed;
    }

    public bool CheckChangeCharacterUIEnable(Player current, Player target, bool isForce)
    {
        if (current == null || target == null || !target.IsCharacterChange(isForce))
        {
            return false;
        }
        // A member assembled without a combat part carries no debuff; reading through it would fail.
        return isForce || current.Combat == null || !current.Combat.IsNoChangeDebuff();
    }

    public bool IsChangeOK(Player current, Player target, bool isForce)
    {
        if (target == null || target.is_npc || target == current || !target.IsCharacterChange(isForce))
        {
            return false;
        }
        // With nobody on the field there is no member whose state could hold the switch back.
        if (isForce || current == null)
        {
            return true;
        }
        // A member assembled without a combat or animation part has no debuff or action to hold the switch back.
        if (current.Combat != null && current.Combat.IsNoChangeDebuff())
        {
            return false;
        }
        var animation = current.Animation;
        return animation == null || animation.IsIdle() || animation.IsRun();
    }

    /// <summary>Swaps the controlled character with the member waiting in the slot.</summary>
    public bool ChangeCharacter(int slotNumber, bool isForce)
    {
        var current = CurrentCharacter;
        var target = GetCharacterBySlotNumber(slotNumber);
        if (!IsChangeOK(current, target, isForce))
        {
            return false;
        }
        // With no member on the field there is nobody to swap with: the member simply takes the field.
        if (current == null)
        {
            if (target.BlackboardComponent != null)
            {
                // A battle scene without a touch machine has no touch processor to hand the board to.
                state.touchProcessor?.SetBlackboard(target.BlackboardComponent.BlackBoard);
            }
            target.sceneObject.SetActive(true);
            state.Player = target;
            state.CullingManager.SetTarget(target.sceneObject);
            return true;
        }
        CharacterSlot[slotNumber] = current.ChangeCharacterId;
        target.transform.SetPositionAndRotation(current.transform.position, current.transform.rotation);
        HandOverTarget(current, target);
        // A character without a board takes no part in the party's steps, so there is no board to hand over.
        if (target.BlackboardComponent != null)
        {
            // A battle scene without a touch machine has no touch processor to hand the board to.
            state.touchProcessor?.SetBlackboard(target.BlackboardComponent.BlackBoard);
        }
        current.ClearRegeneTimer();
        // A member without a tree or a board has no behaviour to reset.
        if (current.BehaviourComponent?.BehaviourTree != null && current.BlackboardComponent != null)
        {
            current.BehaviourComponent.Reset(current.BlackboardComponent.BlackBoard);
        }
        current.sceneObject.SetActive(false);
        target.sceneObject.SetActive(true);
        target.RestartParticle();
        target.PlayEffectOn(ChangeEffect);
        // A member assembled without a combat part has no invincibility or stiffness to take.
        if (target.Combat != null)
        {
            target.Combat.InvincibleTime = ChangeInvincibleTime;
            target.Combat.StiffChangeCharacter = ChangeInvincibleTime;
        }
        current.SetCharacterChangeCoolTime(ChangeCoolTime);
        target.PlayRandomVoice(ChangeVoice(current, target));
        state.Player = target;
        EventDispatcher.I.RaiseEvent(new BattleChangeCharacterEvent(current, target));
        state.CullingManager.SetTarget(target.sceneObject);
        state.CharacterChanged = true;
        var leaving = current.NaviCursor;
        var coming = target.NaviCursor;
        // A member made without a cursor has none to show or hide.
        if (coming)
            coming.Active = leaving && leaving.Active;
        if (leaving)
            leaving.Active = false;
        // The developer action viewer switches characters in a battle context without a HUD: no cockpit to tell.
        var cockpit = state.UI?.BattleUIView?.view;
        if (cockpit)
        {
            if (slotNumber == 2)
                cockpit.PlayReservePlayer2ChangeAnim();
            else
                cockpit.PlayReservePlayer1ChangeAnim();
        }
        return true;
    }

    private static void HandOverTarget(Player current, Player target)
    {
        var from = current.Combat;
        var to = target.Combat;
        // Without a combat part on either side there is no target or hold to hand over.
        if (from == null || to == null)
        {
            return;
        }
        if (from.IsHoldTargetPlayerOperation())
        {
            to.UnholdTarget();
            to.CurrentTarget = from.CurrentTarget;
            to.HoldTarget(true);
            from.UnholdTarget();
        }
        to.HoldKeep = from.HoldKeep;
    }

    private static string ChangeVoice(Player current, Player target)
    {
        if (current.IsDead)
        {
            return "chara_change_death";
        }
        var combat = target.Combat;
        // A member without a combat part has no health to read: it comes in as in good shape.
        return combat != null && combat.Health <= LowHealthRatio * combat.MaxHealth
            ? "chara_change_bad"
            : "chara_change_good";
    }
}
