namespace Nemor;

/// <summary>A supporter's weapon, shown from its model; it is not the player's, so its lock cannot change.</summary>
public partial class QuestSupporterVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => null;

    public override void Initialize() =>
        modalVekDetailUIView.view.viewModel.Initialize(parameter.vek, parameter.vek.isLocked, false);

    public override void OnClickFavorite() { }

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() =>
        QuestSupporterTopStateTransition.Transite(new QuestSupporterTopStateParameter(parameter, false));
}

/// <summary>A supporter's gear, shown from its model, without a working lock.</summary>
public partial class QuestSupporterGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => null;

    public override void Initialize() => modalGearDetailUIView.view.viewModel.Initialize(parameter.gear, false, false);

    public override void OnClickFavorite() { }

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() =>
        QuestSupporterTopStateTransition.Transite(new QuestSupporterTopStateParameter(parameter, false));
}

/// <summary>A lending player's profile over the list.</summary>
public partial class QuestSupporterPlayerProfileState
{
    public override void InitializeUIView(UIView.Handler<ModalProfileUIView> handle) =>
        handle.view.viewModel.InitializeForSupporter(parameter.playerId);

    public override void OnBack() =>
        QuestSupporterTopStateTransition.Transite(new QuestSupporterTopStateParameter(parameter, false));
}

public partial class QuestSupporterPlayerProfileStateParameter
{
    public string uiCanvasName => UICanvasManager.DefaultCanvasName;
}

public partial class QuestSupporterFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override QuestSupporterFooterMenuStateMachineParameter OnTransite(QuestSupporterFooterMenuState from) =>
            new(from.parameter, from.QuestSupporterTopStateTransition);
    }
}

/// <summary>The menu over the supporter list: the list plays out before another screen; closing returns to it.</summary>
public partial class QuestSupporterFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.questSupporterTopStateTransition.Transite(new QuestSupporterTopStateParameter(parameter, false));
}
