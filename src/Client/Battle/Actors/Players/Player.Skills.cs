// The player's weapon skills: their recasts run on every step, on the field and in the reserve slots alike.
public partial class Player
{
    private const int FirstReserveSlot = 1;
    private const int LastReserveSlot = 2;

    /// <summary>One step of the skills' recasts; they stand still while the skills are sealed.</summary>
    private void UpdateSkills() =>
        mSkill?.UpdateManual(!is_npc, Combat != null && Combat.IsSkillSealed, ChangeCharacterId);

    /// <summary>
    /// A character waiting in a reserve slot keeps its recasts running, and its switch button answers only while a
    /// change to it would be taken.
    /// </summary>
    private void UpdateReserveSkills()
    {
        var party = Context?.partyManager;
        if (party == null)
        {
            return;
        }
        for (var slot = FirstReserveSlot; slot <= LastReserveSlot; slot++)
        {
            if (party.GetCharacterBySlotNumber(slot) == this)
            {
                EnableReserveButton(slot, party.CheckChangeCharacterUIEnable(Context.Player, this, false));
                UpdateSkills();
            }
        }
    }

    private void EnableReserveButton(int slot, bool enabled)
    {
        // The developer action viewer runs characters in a battle context without a HUD: no button to switch.
        var cockpit = Context.UI?.BattleUIView?.view;
        if (!cockpit)
        {
            return;
        }
        if (slot == FirstReserveSlot)
        {
            cockpit.SetReservePlayer1Enabled(enabled);
        }
        else
        {
            cockpit.SetReservePlayer2Enabled(enabled);
        }
    }

    private void ClearSkillRecastTime() => mSkill?.ClearRecastTime();
}
