using CorvelGameLib;
using Engine.Json;

namespace Nemor;

/// <summary>Authorises the player with the payment service and, once authorised, leaves the title for the game.</summary>
public partial class TitleAuthorizeState
{
    /// <summary>The payment service's answer when the account was taken over to another device.</summary>
    public const int TakenOverElsewhereCode = 20;

    public override void OnStateEnter(TitleAuthorizeStateParameter parameter)
    {
        this.parameter = parameter;
        var onGamelibError = FatalErrorStateTransitionExtends.GetGamelibErrorHandler(
            FatalErrorStateTransition,
            parameter
        );
        var payload = JsonMapper.ToJson(new PaymentPayload { client_version = ClientVersion.Text });
        // An answer that arrives after the state was left (the title was reset meanwhile) belongs to no visit and is
        // dropped: it must not start a game or open a dialog from a title that has moved on.
        var current = parameter;
        Payment.authorize(
            payload,
            () =>
            {
                if (this.parameter == current)
                    OnGameStart();
            },
            (code, message) =>
            {
                if (this.parameter != current)
                    return;
                if (code == TakenOverElsewhereCode)
                    OnToTitleGetUserOverwriteConsent();
                else
                    // The library's failure may come without a message; the error route takes a text.
                    onGamelibError(code, message ?? "");
            }
        );
    }

    public override void OnStateExit() => parameter = null;

    public void OnGameStart()
    {
        parameter.gameStateTransition.Transite(new GameStateParameter(parameter));
    }

    public void OnToTitleGetUserOverwriteConsent() =>
        TitleGetUserOverwriteConsentStateTransition.Transite(new TitleGetUserOverwriteConsentStateParameter(parameter));
}
