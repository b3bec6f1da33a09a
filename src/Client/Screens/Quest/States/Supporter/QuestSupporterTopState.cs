/*
 * Binds the supporter list's touches to transitions and fills the list from one of two sources.
 * Each entry binds the handlers and each exit clears them, while filling and playing the list in
 * happen only when the parameter asks for initialization. Details, profile and menu open over the
 * list and come back without that request, so the rows stay as they were. The sortie and the way
 * back first play the list out, and change screen from its finish callback.
 */
using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The supporter list: the quest's own supporters when it has them, else the players the server offered. Choosing
/// one (or none) opens the sortie; a long press shows a character's profile, a weapon or a gear.
/// </summary>
public partial class QuestSupporterTopState
{
    public const string TutorialFocusKey = "questSupporterUIView";
    public const string TutorialTrigger = "init_quest_supporter_uiview";

    // A supporter view the pool could not make (it logs why) comes as none; the entry then binds and shows nothing.
    private QuestSupporterUIView View => parameter.questSupporterUIView?.view is { } view && view ? view : null;

    private QuestSupporter Model => View?.viewModel;

    /// <summary>
    /// Matches on quest and level together: with rows only for quest 10 at level 1, level 2 of that
    /// quest gets an empty list and falls back to the lending players. The warm-up uses the same
    /// test to decide on its request, so both agree on the source. The table's asset is read at
    /// once and must be loaded by then.
    /// </summary>
    public static List<MasterQuestSupporterRow> NpcRows(QuestGameData.SelectedQuestParameter selected)
    {
        var table = MasterQuestSupporterExtension.GetLoader().asset;
        return table.FindAll(row =>
            row.MasterQuestId == selected.masterQuestId && row.QuestLevel == selected.questLevel
        );
    }

    /// <summary>
    /// Model and View read the state's own parameter rather than this argument, so that has to be
    /// set before this runs.
    /// </summary>
    public override void OnStateEnterOverride(QuestSupporterTopStateParameter parameter)
    {
        HeaderMenuUIView.Hide();
        if (parameter.footerUIView?.view is { })
            FooterMenuUIView.SetShowMode();
        var model = Model;
        // No supporter view (see View): nothing to bind or fill.
        if (model is null)
            return;
        // Bound on every entry, before the early return below, because the exit has cleared them.
        model.actOnly = OnOnly;
        model.actSupporter = OnSupporter;
        model.actChara = OnChara;
        model.actVek = OnVEK;
        model.actGear = OnGear;
        model.actReturn = OnReturn;
        // Coming back from a detail, the profile or the menu: the list is still filled and shown,
        // and needs only its touches back.
        if (!parameter.initialize)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        Fill(model);
        View.Initialize();
        View.ContaintsIn();
        var player = parameter.scenarioPlayer;
        if (player is null)
            return;
        // Under the tutorial a choice first drops the guide's focus, then takes the usual path.
        model.actSupporter = supporter =>
        {
            player.ResetFocus();
            OnSupporter(supporter);
        };
        // Registered before the trigger is sent, so a focus request the trigger raises finds its
        // callback.
        player.RegisterUIFocusEventCallback(TutorialFocusKey, index => View.GetTutorialFocusObject(index));
        player.SendEventTrigger(TutorialTrigger);
    }

    private void Fill(QuestSupporter model)
    {
        var selected = parameter.selectedQuestParameter;
        var rows = NpcRows(selected);
        // This one flag picks both the source of the rows and the frame they are shown in.
        model.isNpcSupporter = rows.Count > 0;
        model.useTutorial = TutorialManager.instance.IsQuestTutorial();
        model.heightStatus = StatusBarUIView.TopMargin;
        // A quest of a type the builder makes no card for (it warns of it) shows a blank card.
        model.scene = SceneViewModelExtension.ToSceneViewModel(selected) ?? new Scene();
        // A new list, so a second fill does not append to the first.
        model.supporterList = [];
        if (model.isNpcSupporter)
            foreach (var row in rows)
            {
                var supporter = new Supporter();
                supporter.Update(row);
                model.supporterList.Add(supporter);
            }
        else
            foreach (var playerId in GameData.instance.supporterPlayers.Keys)
            {
                var supporter = new Supporter();
                supporter.Update(playerId);
                model.supporterList.Add(supporter);
            }
        model.paramsFrame = model.isNpcSupporter
            ? QuestSupporter.ParamsFrame.Comment
            : QuestSupporter.ParamsFrame.Status;
        model.isNeedSupporter = selected.questContainer.ForcedToSelectSupporter();
    }

    /// <summary>
    /// No supporter travels as a Supporter with player id 0 rather than as null, so the sortie is
    /// entered the same way for both choices.
    /// </summary>
    public void OnOnly() => OnSupporter(new Supporter { PlayerId = 0 });

    public void OnSupporter(Supporter supporter)
    {
        // The parameter is read when the list has played out, not at the touch, so the state must
        // still hold it then.
        OnContainsOut(() =>
            parameter.questPartyStateTransition.Transite(
                new QuestPartyStateParameter(
                    parameter,
                    parameter.selectedQuestParameter,
                    supporter,
                    GetCallBackOnBackFromParty(parameter.onBack)
                )
            )
        );
    }

    // The sortie's return starts the supporter choice over, with the way back the choice was first given.
    public static System.Action<QuestPartyStateMachineParameter> GetCallBackOnBackFromParty(
        System.Action<QuestSupporterStateMachineParameter> onBack
    ) =>
        back =>
            back.questSupporterStateTransition.Transite(
                new QuestSupporterStateParameter(back, back.selectedQuestParameter, onBack)
            );

    public void OnChara(Supporter supporter, Character character)
    {
        // The quest's own supporters open no profile here. No state change follows, so the touches
        // are given back at once.
        if (supporter.isNpcSupporter)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        QuestSupporterPlayerProfileStateTransition.Transite(
            new QuestSupporterPlayerProfileStateParameter(parameter, UIViewPriority.Overlay, supporter.PlayerId)
        );
    }

    /// <summary>
    /// The weapon's model goes along whole, because the detail state shows it from that model and
    /// not from the player's own items.
    /// </summary>
    public void OnVEK(Supporter supporter, VEK vek) =>
        QuestSupporterVEKDetailStateTransition.Transite(
            new QuestSupporterVEKDetailStateParameter(parameter, UIViewPriority.Modal, vek.masterId, vek)
        );

    public void OnGear(Supporter supporter, Gear gear) =>
        QuestSupporterGearDetailStateTransition.Transite(
            new QuestSupporterGearDetailStateParameter(parameter, UIViewPriority.Modal, gear.masterId, gear)
        );

    public void OnReturn()
    {
        // Both are taken before the list plays out, so the callback does not depend on the state's
        // parameter at that later moment.
        var back = parameter.onBack;
        var current = parameter;
        OnContainsOut(() => back(current));
    }

    public override void OnMenuOpen() =>
        QuestSupporterFooterMenuStateTransition.Transite(new QuestSupporterFooterMenuStateParameter(parameter));

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        OnContainsOut(onFinish);
    }

    /// <summary>
    /// The footer loses its handlers and touches before the list starts to leave, so none of its
    /// buttons can start a second transition meanwhile. An absent footer is passed over.
    /// </summary>
    public void OnContainsOut(System.Action onFinish)
    {
        var footer = parameter.footerUIView?.view;
        if (footer)
        {
            footer.viewModel.ClearDelegate();
            footer.SetContaintsTouchEnable(false);
        }
        UIUtils.SafeContaintsOutUIView<QuestSupporterUIView, QuestSupporter>(parameter.questSupporterUIView, onFinish);
    }

    public override void OnStateExitOverride()
    {
        // The view outlives this state, so handlers left on its model would still call into a
        // state that has been left.
        if (Model is { } model)
        {
            model.actOnly = null;
            model.actSupporter = null;
            model.actChara = null;
            model.actVek = null;
            model.actGear = null;
            model.actReturn = null;
        }
        // Stands outside the model check, so the callback is also removed when the view is gone.
        parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(TutorialFocusKey);
    }
}
