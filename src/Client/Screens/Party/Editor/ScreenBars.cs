namespace Nemor;

/// <summary>
/// The header's gem button and the footer's six buttons of a page that is not a launcher state but wires them the
/// same way, and the moves to the other screens that they lead to.
/// </summary>
public static class ScreenBars
{
    public const string NoHeaderLog = "cannot find headerUIView reference. please check transition parameter";
    public const string NoFooterLog = "cannot find footerUIView reference. please check transition parameter";

    /// <summary>Each destination plays <paramref name="fadeOut"/> first; the menu button opens the menu modal.</summary>
    public static void Bind(
        LauncherStateParameter parameter,
        System.Action<System.Action> fadeOut,
        System.Action onMenuOpen
    )
    {
        // The bars are not made when their templates are missing; that is logged and the page goes on without them.
        var header = parameter.headerUIView?.view;
        if (header)
            header.viewModel.actGem = () => fadeOut(() => ToGemShop(parameter));
        else
            Engine.Log.Error(NoHeaderLog);
        var footer = parameter.footerUIView?.view;
        if (!footer)
        {
            Engine.Log.Error(NoFooterLog);
            return;
        }
        var model = footer.viewModel;
        model.btnHome.actClick = () => fadeOut(() => ToHome(parameter));
        model.btnQuest.actClick = () => fadeOut(() => ToQuest(parameter));
        model.btnParty.actClick = () => fadeOut(() => ToParty(parameter));
        model.btnEnhance.actClick = () => fadeOut(() => ToTraining(parameter));
        model.btnLottery.actClick = () => fadeOut(() => ToLottery(parameter));
        model.btnMenu.actClick = () =>
        {
            ModalMenuUIView.Show();
            onMenuOpen();
        };
        footer.SetContaintsTouchEnable(true);
    }

    public static void Unbind(LauncherStateParameter parameter)
    {
        // As in Bind, a bar may be missing.
        var footer = parameter.footerUIView?.view;
        if (footer)
        {
            var model = footer.viewModel;
            model.btnHome.actClick = null;
            model.btnQuest.actClick = null;
            model.btnParty.actClick = null;
            model.btnEnhance.actClick = null;
            model.btnLottery.actClick = null;
            model.btnMenu.actClick = null;
        }
        var header = parameter.headerUIView?.view;
        if (header)
            header.viewModel.actGem = null;
    }

    // A screen without an edge to a destination (or a move asked for after the page was left, its parameter dropped)
    // moves nowhere, and no parameter is built for it.
    public static void ToHome(LauncherStateParameter parameter) =>
        parameter?.launcherTransition?.homeStateTransition?.Transite(new HomeStateParameter(OutGame(parameter)));

    public static void ToQuest(LauncherStateParameter parameter) =>
        parameter?.launcherTransition?.questStateTransition?.Transite(
            new QuestStateParameter(OutGame(parameter), lastPlayedQuestParameter: null)
        );

    public static void ToTraining(LauncherStateParameter parameter) =>
        parameter?.launcherTransition?.trainingStateTransition?.Transite(
            new TrainingStateParameter(OutGame(parameter))
        );

    public static void ToParty(LauncherStateParameter parameter) =>
        parameter?.launcherTransition?.partyStateTransition?.Transite(new PartyStateParameter(OutGame(parameter)));

    public static void ToLottery(LauncherStateParameter parameter) =>
        parameter?.launcherTransition?.lotteryStateTransition?.Transite(new LotteryStateParameter(OutGame(parameter)));

    public static void ToGemShop(LauncherStateParameter parameter) =>
        parameter?.launcherTransition?.generalHCShopStateTransition?.Transite(
            new GeneralHCShopStateParameter(OutGame(parameter))
        );

    private static OutGameStateMachineParameter OutGame(LauncherStateParameter parameter) =>
        OutGameStateMachineParameter.CreateParameter(parameter);
}
