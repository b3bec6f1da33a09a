using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The party tutorial on the party top: the guide focuses the leader's weapon and gear, each tap on them first ends
/// the focus, the footer only lets the guide's home step through, and the end of the scenario reports the step and
/// goes home.
/// </summary>
public partial class PartyTopMainState
{
    public const string PartyTopFocusKey = "partyTopUIView";
    public const string FooterFocusKey = "footerMenuUIView";

    public void InitializeTutorial()
    {
        var player = parameter.scenarioPlayer;
        if (player is null)
            return;
        var model = view.viewModel;
        var clickVek = model.actClickVek;
        var blankVek = model.actBlankVek;
        var clickGear = model.actClickGear;
        var blankGear = model.actBlankGear;
        model.actClickVek = (icon, party, member) =>
        {
            player.ResetFocus();
            clickVek(icon, party, member);
        };
        model.actBlankVek = (party, member) =>
        {
            player.ResetFocus();
            blankVek(party, member);
        };
        model.actClickGear = (icon, party, member) =>
        {
            player.ResetFocus();
            clickGear(icon, party, member);
        };
        model.actBlankGear = (party, member) =>
        {
            player.ResetFocus();
            blankGear(party, member);
        };
        // The footer is not made when its template is missing; the tutorial then focuses the party top alone.
        if (parameter.footerUIView?.view is { } footer)
        {
            footer.viewModel.ClearDelegate();
            footer.viewModel.btnHome.actClick = player.ResetFocus;
        }
        player.RegisterUIFocusEventCallback(PartyTopFocusKey, index => view.GetTutorialFocusObject(index));
        // As above, the footer may be missing: it then names no object to focus.
        player.RegisterUIFocusEventCallback(FooterFocusKey, index =>
            parameter.footerUIView?.view?.GetTutorialFocusObject(index)
        );
        if (!player.isPlaying)
            player.Play(OnTutorialFinished, null);
    }

    public void TerminateTutorial()
    {
        var player = parameter.scenarioPlayer;
        if (player is null)
            return;
        player.UnregisterUIFocusEventCallback(PartyTopFocusKey);
        player.UnregisterUIFocusEventCallback(FooterFocusKey);
    }

    private void OnTutorialFinished()
    {
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        tutorialUpdateHttpRequest = TutorialManager.instance.RequestTutorialUpdate(
            TutorialId.PARTY_1,
            parameter.scenarioPlayer.isSkipScenario,
            _ =>
            {
                tutorialUpdateHttpRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                OnFadeOut(OnToHome);
            },
            FatalErrorStateTransition,
            parameter
        );
    }
}

/// <summary>Switches the current party through the server, then marks it on the card and returns.</summary>
public partial class PartyTopChangeEnforceState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(PartyTopChangeEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var partyId = (uint)(parameter.currentPartyIndex + 1);
        // A warning answer with no handler would end the request in silence and leave the loading view over the
        // screen for good: it takes the failed-response route with the other refusals.
        httpRequest = ServerUtils.RequestPostAPI<PartyCurrentRequestPayload, PartyCurrentSuccessResponsePayload>(
            ApiRoutes.PartyCurrent,
            new PartyCurrentRequestPayload { party_id = partyId },
            _ =>
            {
                httpRequest = null;
                if (GameData.instance.StorePartyCurrent(partyId) is { } error)
                {
                    routes.onExceptionError(error);
                    return;
                }
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                parameter.currentPartySetter(partyId);
                OnToPartyTopMain();
            },
            routes
        );
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }

    public void OnToPartyTopMain() =>
        PartyTopMainStateTransition.Transite(PartyTopMainStateParameter.Resume(parameter));
}

public partial class PartyTopVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() => PartyTopMainStateTransition.Transite(PartyTopMainStateParameter.Resume(parameter));

    public override void OnChangeFavorite(bool favorite) =>
        parameter.partyTopUIView.view.SetVEKFavorite(parameter.vekId, favorite);
}

public partial class PartyTopGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() => PartyTopMainStateTransition.Transite(PartyTopMainStateParameter.Resume(parameter));

    public override void OnChangeFavorite(bool favorite) =>
        parameter.partyTopUIView.view.SetGearFavorite(parameter.gearId, favorite);
}

public partial class PartyTopFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override PartyTopFooterMenuStateMachineParameter OnTransite(PartyTopFooterMenuState from) =>
            new(from.parameter, from.PartyTopMainStateTransition);
    }
}

/// <summary>The menu over the party top: the party top plays out before another screen, and closing returns to it.</summary>
public partial class PartyTopFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.partyTopMainStateTransition.Transite(PartyTopMainStateParameter.Resume(parameter));
}

/// <summary>The party top's character detail hides the party top while it is open.</summary>
public partial class PartyTopCharacterDetailState
{
    public override void OnStateEnterOverride(PartyTopCharacterDetailStateParameter parameter)
    {
        parameter.partyTopUIView.view.sceneObject.SetActive(false);
    }
}
