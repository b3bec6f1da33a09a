/*
 * Shows one ranked player's detail over the ranking list, built from the entry the list already
 * holds. The outer state creates the player view and destroys it on exit; its handle passes
 * through the state machine to the main state, which fills the view model and handles the taps.
 * From there a character, weapon or gear opens in a state of its own, and each of those comes back
 * with SetupType.None, so the player view is kept as it was. Returning from the main state leads
 * to the list, also with None.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>A ranked player's view over the list: it lives while the player's detail or one of its modals is shown.</summary>
public partial class QuestEventRankingListPlayerDetailState
{
    public const UIViewPriority PlayerPriority = (UIViewPriority)401;

    public UIView.Handler<ModalRankPlayerUIView> modalRankPlayerUIView;

    /// <summary>
    /// This state owns the player view, so the view is destroyed here and not in the main state,
    /// which is left and entered again whenever a character, weapon or gear is opened.
    /// </summary>
    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalRankPlayerUIView);
        parameter = null;
    }

    public override void OnStateEnter(QuestEventRankingListPlayerDetailStateParameter parameter)
    {
        this.parameter = parameter;
        modalRankPlayerUIView = OutGamePooledView.Add<ModalRankPlayerUIView>(PlayerPriority);
    }

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Reads the handle that OnStateEnter stored, so the view has to be added before this
        /// transition runs. The list's transition goes along so that the main state can return
        /// there.
        /// </summary>
        public override QuestEventRankingListPlayerDetailStateMachineParameter OnTransite(
            QuestEventRankingListPlayerDetailState from
        ) => new(from.parameter, from.QuestEventRankingListMainStateTransition, from.modalRankPlayerUIView);
    }
}

public partial class QuestEventRankingListPlayerDetailStateMachine
{
    public partial class ToStateTransition
    {
        public override QuestEventRankingListPlayerDetailMainStateParameter OnTransite(
            QuestEventRankingListPlayerDetailStateMachine from
        ) => new(from.parameter, QuestEventRankingListPlayerDetailMainStateParameter.SetupType.Initialize);
    }
}

public partial class QuestEventRankingListPlayerDetailMainStateParameter
{
    /// <summary>
    /// Initialize fills the view and brings it in, and is used on the way from the list. None is
    /// for coming back from a character, weapon or gear: the view is still filled and only takes
    /// touches again.
    /// </summary>
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
    }
}

/// <summary>
/// A ranked player: rank, name, emblem and title, the parts of the score, and the party with its weapons and gear;
/// a long press opens a character's book, a weapon or a gear read-only over it.
/// </summary>
public partial class QuestEventRankingListPlayerDetailMainState
{
    public const UIViewPriority DetailPriority = (UIViewPriority)402;
    /// <summary>
    /// The three sections are for positive, negative and zero: 1234 gives +1234, -50 gives -50, and
    /// 0 stays 0 without a sign.
    /// </summary>
    private const string SignedFormat = "+#;-#;0";

    // A player view the pool could not make (it logs why) comes as none; the entry then gives the list back.
    private ModalRankPlayerUIView View => parameter.modalRankPlayerUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(QuestEventRankingListPlayerDetailMainStateParameter parameter)
    {
        this.parameter = parameter;
        // Without the player's view the list would stay untouchable under nothing: the list comes back and takes
        // touches again, as the detail's return would bring it back.
        if (View is not { } view)
        {
            OnReturn();
            return;
        }
        var model = view.viewModel;
        // The handlers are set on both kinds of entry, since OnStateExit clears them even though
        // the view itself stays.
        model.actCharacter = OnCharacter;
        model.actVek = OnVEK;
        model.actGear = OnGear;
        model.actReturn = OnReturn;
        if (parameter.setupType == QuestEventRankingListPlayerDetailMainStateParameter.SetupType.None)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        Initailize(model);
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>
    /// Only the handlers are taken off, as the view belongs to the outer state. View is read
    /// through parameter, so parameter is cleared last.
    /// </summary>
    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actCharacter = null;
            view.viewModel.actVek = null;
            view.viewModel.actGear = null;
            view.viewModel.actReturn = null;
        }
        parameter = null;
    }

    public void Initailize(ModalRankPlayer model)
    {
        var entry = parameter.eventRankingStruct;
        // This is player_rank, not the rank field by which the list is sorted and paged.
        model.numRank = entry.player_rank;
        // An entry the server sent without a name shows a blank name, not a missing text.
        model.textPlayerName = entry.player_name ?? "";
        model.emblemAssetString = UIUtils.GetEmblemAssetString(entry.master_emblem_id);
        model.textTitle = UIUtils.GetTitleText(entry.master_title_id);
        model.numTechnicalScore = (int)entry.technical_score;
        model.textAppliedDamage = Signed(entry.damage);
        // Negated so that damage taken shows with a minus: 1200 becomes -1200. The cast comes
        // first, so the sign is changed in 64 bits.
        model.textTakenDamage = Signed(-(long)entry.taken_damage);
        model.textAppliedMaxDamage = Signed(entry.max_damage_score);
        model.textMaxCombo = Signed(entry.max_combo_score);
        model.numTimeScore = (int)entry.time_score;
        model.textClearTime = UIUtils.GetRankingClearTimeText(entry.time);
        model.numTotal = (int)entry.score;
        model.members = CreateMembers();
    }

    /// <summary>The party of the ranked entry this detail shows.</summary>
    private EventRankingPartyStruct Party => parameter.eventRankingStruct.party;

    private static string Signed(long value) => value.ToString(SignedFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes through the party slots in order and matches each to a character by id. A slot without
    /// a match is left out, not padded: slots for characters 7, 0 and 9 with only 7 and 9 sent give
    /// two members, so a member's index need not be its slot's index. A missing party, slot list or
    /// character list gives an empty array.
    /// </summary>
    public PartyMember[] CreateMembers()
    {
        var party = parameter.eventRankingStruct.party;
        if (party?.party_slots is null || party.characters is null)
            return [];
        var members = new List<PartyMember>();
        foreach (var slot in party.party_slots)
        {
            var record = System.Array.Find(party.characters, character => character.id == slot.character_id);
            if (record is null)
                continue;
            var member = new PartyMember();
            // Two ids are in play: master_character_id picks the master data, while record.id is
            // the id that the party, weapon and gear slots refer to, and the dress is looked up by
            // it.
            member.character.InitializeByMasterCharacterIdAndLevel(
                record.master_character_id,
                GetMasterCharacterVariationId(record.id),
                record.level,
                record.plus,
                (uint)record.limit_break_count,
                true,
                false,
                false,
                false
            );
            member.veks = CreateVEKs(record);
            member.gears = CreateGears(record);
            members.Add(member);
        }
        return [.. members];
    }

    /// <summary>The dress a ranked character wears; the ranking row reads it the same way, so both share one rule.</summary>
    public uint GetMasterCharacterVariationId(uint characterId) =>
        ModalRankListViewModelExtension.GetMasterCharacterVariationId(characterId, parameter.eventRankingStruct);

    /// <summary>
    /// Works in two steps, from the character's slots to weapon ids and from each id to the weapon
    /// sent with the party. An id without a weapon is skipped, so the result can be shorter than
    /// the slots. CreateGears does the same for gear.
    /// </summary>
    public VEK[] CreateVEKs(CharacterStruct record)
    {
        var list = new List<VEK>();
        foreach (var id in GetVEKIds(record))
        {
            if (GetVEK(id) is not { } held)
                continue;
            var model = new VEK();
            model.InitializeByMasterIdAndLevel(held.master_vek_id, held.level);
            list.Add(model);
        }
        return [.. list];
    }

    public Gear[] CreateGears(CharacterStruct record)
    {
        var list = new List<Gear>();
        foreach (var id in GetGearIds(record))
        {
            if (GetGear(id) is not { } held)
                continue;
            var model = new Gear();
            model.InitializeByMasterIdAndLevel(held.master_gear_id, held.level, held.additional_skill_level);
            list.Add(model);
        }
        return [.. list];
    }

    /// <summary>
    /// Keeps the order of the slots: (character 7, weapon 31), (9, 32), (7, 33) gives 31 and 33 for
    /// character 7. Party itself is not checked for null here; CreateMembers has already returned
    /// when there is none.
    /// </summary>
    public List<uint> GetVEKIds(CharacterStruct record) =>
        Party.vek_slots is null
            ? []
            : [.. System.Array.FindAll(Party.vek_slots, slot => slot.character_id == record.id).Select(s => s.vek_id)];

    public List<uint> GetGearIds(CharacterStruct record) =>
        Party.gear_slots is null
            ? []
            :
            [
                .. System
                    .Array.FindAll(Party.gear_slots, slot => slot.character_id == record.id)
                    .Select(s => s.gear_id),
            ];

    /// <summary>
    /// Null stands both for a missing weapon list and for an id not in it; CreateVEKs skips either.
    /// The id is the weapon's own, not its master id.
    /// </summary>
    public VEKStruct GetVEK(uint id) => Party.veks is null ? null : System.Array.Find(Party.veks, vek => vek.id == id);

    public GearStruct GetGear(uint id) =>
        Party.gears is null ? null : System.Array.Find(Party.gears, gear => gear.id == id);

    /// <summary>
    /// The book takes only the master id, so the level and plus set on this member are not handed
    /// over.
    /// </summary>
    public void OnCharacter(Character character) =>
        QuestEventRankingListPlayerDetailCharacterBookStateTransition.Transite(
            new QuestEventRankingListPlayerDetailCharacterBookStateParameter(
                parameter,
                character.masterId,
                DetailPriority
            )
        );

    /// <summary>
    /// The tapped model itself is passed on, with the level CreateVEKs gave it, so the detail needs
    /// no lookup of its own.
    /// </summary>
    public void OnVEK(VEK vek) =>
        QuestEventRankingListPlayerDetailVEKDetailStateTransition.Transite(
            new QuestEventRankingListPlayerDetailVEKDetailStateParameter(parameter, vek, 0, DetailPriority)
        );

    public void OnGear(Gear gear) =>
        QuestEventRankingListPlayerDetailGearDetailStateTransition.Transite(
            new QuestEventRankingListPlayerDetailGearDetailStateParameter(parameter, gear, gear.id, DetailPriority)
        );

    /// <summary>
    /// The list is entered again with None, so it keeps its loaded pages and rows and only takes
    /// touches again. The transition waits in the callback, and parameter is read when that runs.
    /// </summary>
    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalRankPlayerUIView, ModalRankPlayer>(parameter.modalRankPlayerUIView, () =>
            parameter.questEventRankingListMainStateTransition.Transite(
                new QuestEventRankingListMainStateParameter(
                    parameter,
                    QuestEventRankingListMainStateParameter.SetupType.None
                )
            )
        );
}

/// <summary>Another player's weapon, read-only.</summary>
public partial class QuestEventRankingListPlayerDetailVEKDetailState
{
    /// <summary>
    /// No fatal error transition is supplied here, unlike in the character book below, so code that
    /// reads this property has to allow for null.
    /// </summary>
    public override FatalErrorStateTransition fatalErrorStateTransition => null;

    public override void Initialize() => modalVekDetailUIView.view.viewModel.Initialize(parameter.vek, false, false);

    /// <summary>
    /// Left empty because the weapon is another player's: a favorite change has nothing to act on.
    /// </summary>
    public override void OnChangeFavorite(bool favorite) { }

    /// <summary>
    /// None matters here: Initialize would refill the player view, which is still in place, and
    /// bring it in a second time.
    /// </summary>
    public override void OnBack() =>
        QuestEventRankingListPlayerDetailMainStateTransition.Transite(
            new QuestEventRankingListPlayerDetailMainStateParameter(
                parameter,
                QuestEventRankingListPlayerDetailMainStateParameter.SetupType.None
            )
        );
}

/// <summary>Another player's gear, read-only.</summary>
public partial class QuestEventRankingListPlayerDetailGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => null;

    public override void Initialize() => modalGearDetailUIView.view.viewModel.Initialize(parameter.gear, false, false);

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() =>
        QuestEventRankingListPlayerDetailMainStateTransition.Transite(
            new QuestEventRankingListPlayerDetailMainStateParameter(
                parameter,
                QuestEventRankingListPlayerDetailMainStateParameter.SetupType.None
            )
        );
}

/// <summary>
/// A ranked character's book page, not the viewer's own. Its dress-up leads back to the player as return does: the
/// dress belongs to another player's character, and the book has already played out.
/// </summary>
public partial class QuestEventRankingListPlayerDetailCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    /// <summary>
    /// Reads the view without a null check, so the view must exist before this is called.
    /// </summary>
    public override void Initialize() =>
        modalCharacterDetailUIView.view.viewModel.Initialize(parameter.masterCharacterId, false);

    public override void OnBack() =>
        QuestEventRankingListPlayerDetailMainStateTransition.Transite(
            new QuestEventRankingListPlayerDetailMainStateParameter(
                parameter,
                QuestEventRankingListPlayerDetailMainStateParameter.SetupType.None
            )
        );

    /// <summary>
    /// The chosen character id is ignored and no dress is changed.
    /// </summary>
    public override void OnChangeDress(uint characterId) => OnBack();
}
