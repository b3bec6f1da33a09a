using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>What a host's draw state needs: the lottery, the price, its step, the general ticket and the category.</summary>
public interface LotteryEnforceStateParameter
{
    uint masterLotteryId { get; }
    uint masterLotteryPriceId { get; }
    uint step { get; }
    uint masterItemId { get; }
    LotteryCategory lotteryCategory { get; }
}

/// <summary>
/// Sends the draw behind the see-through loading view, keeps the characters held before it aside, stores the answer
/// and hands it to the draw's animation. It has no way back: it ends in the animation or in the fatal-error state.
/// </summary>
public abstract class LotteryEnforceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, LotteryEnforceStateParameter
{
    public const string UnknownLottery = "不正な master_lottery_id です : {0}";

    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest lotteryDrawRequest;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref lotteryDrawRequest);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );
        // A lottery the store no longer holds cannot be drawn: say so rather than leave the screen without touch.
        if (!GameData.instance.lotteries.ContainsKey(parameter.masterLotteryId))
        {
            onError(
                new GameDataException(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        UnknownLottery,
                        parameter.masterLotteryId
                    )
                )
            );
            return;
        }
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var request = new LotteryDrawRequestPayload
        {
            master_lottery_id = parameter.masterLotteryId,
            master_lottery_price_id = parameter.masterLotteryPriceId,
            step = (int)parameter.step,
            master_item_id = parameter.masterItemId,
        };
        lotteryDrawRequest = ServerUtils.RequestPostAPI<
            LotteryDrawRequestPayload,
            LotteryDrawSuccessResponsePayload,
            FatalErrorStateTransition
        >(
            ApiRoutes.LotteryDraw,
            request,
            response => OnDrawn(request, response, onError),
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );
        OnStateEnterOverride(parameter);
    }

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public abstract ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnToLotteryAnimation(
        LotteryDrawRequestPayload lotteryDrawRequestPayload,
        LotteryDrawSuccessResponsePayload lotteryDrawSuccessResponsePayload,
        Dictionary<uint, GameData.Character> previousCharacters
    );

    private void OnDrawn(
        LotteryDrawRequestPayload request,
        LotteryDrawSuccessResponsePayload response,
        System.Action<System.Exception> onError
    )
    {
        lotteryDrawRequest = null;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        TrackvaneManager.TrackLottery(request.master_lottery_id, request.master_lottery_price_id);
        // The store puts new records in place of drawn characters, so the old ones stay as they were here.
        var previousCharacters = new Dictionary<uint, GameData.Character>(GameData.instance.characters);
        var error = GameData.instance.StoreLotteryDrawSuccessResponcePayload(request, response);
        if (error != null)
        {
            onError(error);
            return;
        }
        OnToLotteryAnimation(request, response, previousCharacters);
    }
}
