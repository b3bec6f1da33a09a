using Engine;

namespace Nemor;

/// <summary>
/// The quest launcher: the debug party panel, whose sync button copies one of the player's server parties into the
/// four blocks. Its go button starts nothing: what it should launch is not settled.
/// </summary>
public partial class HomeDebugQuestState
{
    public IHttpRequest partyRequest;

    public override void OnStateEnterOverride(HomeDebugQuestStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExitOverride()
    {
        ServerUtils.SafeAbort(ref partyRequest);
        parameter = null;
    }

    public override void OnBackButtonClicked() =>
        HomeDebugTopStateTransition.Transite(new HomeDebugTopStateParameter(parameter));

    public override void OnGoButtonClicked() { }

    public override void OnError(Exception exception) => Log.Exception(exception);

    public override void OnSyncPartyButtonClicked()
    {
        var view = View;
        // Without the panel (its template not loaded) there is nothing to lock or fill.
        if (view is null || !view)
            return;
        view.SetInteractable(false);
        partyRequest = ServerAPI.RequestSignedGet<PartySuccessResponsePayload>(
            ApiRoutes.Party,
            response =>
            {
                if (View is { } shown && shown)
                {
                    ShowParty(shown, response.data);
                    shown.SetInteractable(true);
                }
            },
            _ => Unlock(),
            null,
            (_, _) => Unlock(),
            Unlock,
            error =>
            {
                Unlock();
                OnError(error);
            }
        );
    }

    void Unlock()
    {
        if (View is { } view && view)
            view.SetInteractable(true);
    }

    /// <summary>Shows the party numbered by the panel's party choice; server slots 1 to 4 are the blocks 0 to 3.</summary>
    public static void ShowParty(HomeDebugQuestUIView view, PartyDataStruct data)
    {
        view.ResetParty();
        // An answer that carries no party array leaves every block at "None" rather than throwing on the loop.
        if (data?.party_slots == null)
            return;
        var party = (uint)(view.PartyIndex + 1);
        foreach (var slot in data.party_slots)
        {
            if (slot.party_id != party || slot.character_id == 0)
                continue;
            // An answer without a character array finds none, and each slot is told as not found.
            var character = data.characters?.FirstOrDefault(c => c.id == slot.character_id);
            if (character == null)
            {
                Log.Error("Character not found: " + slot.character_id);
                continue;
            }
            // A slot number outside the four blocks has no block to fill; taking one would throw and leave the rest unshown.
            if (slot.slot_id < 1 || slot.slot_id > 4)
                continue;
            var block = view.GetCharacterSelector((int)slot.slot_id - 1);
            block.SetCharacter(character.master_character_id);
            block.SetLevel(character.level);
            // Missing arrays read as empty, and a weapon or gear slot outside the block's three is skipped, so that
            // an odd answer cannot throw and leave the rest of the party unshown.
            foreach (var vekSlot in data.vek_slots ?? [])
            {
                if (vekSlot.character_id != character.id || vekSlot.vek_id == 0 || vekSlot.slot_id is < 1 or > 3)
                    continue;
                var vek = data.veks?.FirstOrDefault(v => v.id == vekSlot.vek_id);
                if (vek == null)
                    Log.Error("VEK not found: " + vekSlot.vek_id);
                else
                    block.SetVek((int)vekSlot.slot_id - 1, vek.master_vek_id);
            }
            foreach (var gearSlot in data.gear_slots ?? [])
            {
                if (gearSlot.character_id != character.id || gearSlot.gear_id == 0 || gearSlot.slot_id is < 1 or > 3)
                    continue;
                var gear = data.gears?.FirstOrDefault(g => g.id == gearSlot.gear_id);
                if (gear == null)
                    Log.Error("Gear not found: " + gearSlot.gear_id);
                else
                    block.SetGear((int)gearSlot.slot_id - 1, gear.master_gear_id);
            }
        }
    }
}
