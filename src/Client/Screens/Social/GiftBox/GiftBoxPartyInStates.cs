using System.Collections.Generic;
using System.Linq;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The characters that joined through gifts: the party-join overlay once per character, each closed by a touch,
/// then back to the list, fetched again when a duplicate reward came as a new gift.
/// </summary>
public partial class GiftBoxPartyInState
{
    public UIAssetLoader<BattleOverlayPartyInUIView> battleOverlayPartyInUIAssetLoader;
    public UIView.Handler<BattleOverlayPartyInUIView> battleOverlayPartyInUIView;
    public List<UIMotionPlayer.SetupHandler> motionPlayerSetupHandlers = [];

    public override void OnStateEnter(GiftBoxPartyInStateParameter parameter)
    {
        this.parameter = parameter;
        battleOverlayPartyInUIAssetLoader = UIAssetLoader<BattleOverlayPartyInUIView>.Instantiate();
    }

    public override void OnStateExit()
    {
        foreach (var handler in motionPlayerSetupHandlers)
            handler.Unload();
        motionPlayerSetupHandlers = [];
        UIUtils.DestroyUIView(ref battleOverlayPartyInUIView);
        battleOverlayPartyInUIAssetLoader.Unload();
        battleOverlayPartyInUIAssetLoader = null;
        parameter = null;
    }

    public UIView.Handler<BattleOverlayPartyInUIView> CreateBattleOverlayPartyInUIView()
    {
        // Asked after the state was left, or before the overlay's asset came, there is nothing to make it from.
        if (battleOverlayPartyInUIView is null && battleOverlayPartyInUIAssetLoader?.asset is { } original)
            battleOverlayPartyInUIView = UIView.AddView(original, UIViewPriority.Modal);
        return battleOverlayPartyInUIView;
    }

    public void SetMotionPlayerSetupHandlers(List<UIMotionPlayer.SetupHandler> handlers) =>
        motionPlayerSetupHandlers = handlers;

    public partial class ToStateMachineTransition
    {
        public override GiftBoxPartyInStateMachineParameter OnTransite(GiftBoxPartyInState from) =>
            new(from.parameter, from.GiftBoxTopStateTransition)
            {
                battleOverlayPartyInUIAssetLoader = from.battleOverlayPartyInUIAssetLoader,
                createBattleOverlayPartyInUIView = from.CreateBattleOverlayPartyInUIView,
                setMotionPlayerHandlers = from.SetMotionPlayerSetupHandlers,
            };
    }
}

public partial class GiftBoxPartyInStateMachine
{
    public override void OnStateMachineEnter(GiftBoxPartyInStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>Loads each joining character's model and voices and the overlay, then shows them.</summary>
public partial class GiftBoxPartyInWarmupState
{
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    public override void OnStateEnter(GiftBoxPartyInWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        var voices = new List<VoiceBankSetting>();
        var handlers = new List<UIMotionPlayer.SetupHandler>();
        var current = parameter;
        var join = new SynchronizingObject(() =>
        {
            // Loads that end after the state was left (a failure took the fatal route) must not move it on.
            if (!ReferenceEquals(this.parameter, current))
                return;
            var overlay = current.createBattleOverlayPartyInUIView();
            GiftBoxPartyInMainStateTransition.Transite(
                new GiftBoxPartyInMainStateParameter(current) { battleOverlayPartyInUIView = overlay }
            );
        });
        var characters = MasterCharacterExtension.GetLoader().asset;
        var models = MasterModelExtension.GetLoader().asset;
        var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        // The gift box's warm-up loads these tables. Merely stopping without them would leave the loading view over
        // a screen that never moves on; the error screen at least says what is missing.
        if (characters is null || models is null)
        {
            onError(new System.InvalidOperationException("the character tables are not loaded"));
            return;
        }
        foreach (var reward in parameter.partyInRewards)
        {
            if (characters.Find(reward.masterCharacterId) is not { } row)
                continue;
            voices.Add(
                new VoiceBankSetting
                {
                    // A character row may name no voice bank, or no overwrite of it; the setting then names none.
                    VoiceBankName = row.VoiceBankName ?? "",
                    VoiceBankOverwriteName = row.VoiceBankNameOverwrite ?? "",
                }
            );
            if (models.Find(row.MasterModelId) is not { } model)
                continue;
            var handler = new UIMotionPlayer.SetupHandler(model.ModelName, true, false);
            join.Add(handler);
            handler.Load(loaded => join.Remove(handler), onError);
            handlers.Add(handler);
        }
        parameter.setMotionPlayerHandlers(handlers);
        var loader = parameter.battleOverlayPartyInUIAssetLoader;
        loader.VoiceBankNames = voices;
        join.Add(loader);
        loader.Load(_ => join.Remove(loader), onError);
        join.Start();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref loadingUIView);
        parameter = null;
    }
}

/// <summary>Shows the joining characters in turn, then returns to the list.</summary>
public partial class GiftBoxPartyInMainState
{
    public int index;

    private BattleOverlayPartyInUIView Overlay => parameter?.battleOverlayPartyInUIView?.view;

    public override void OnStateEnter(GiftBoxPartyInMainStateParameter parameter)
    {
        this.parameter = parameter;
        index = 0;
        Show();
    }

    public override void OnStateExit()
    {
        if (Overlay is { } overlay)
            overlay.viewModel.actTouchScreen = null;
        parameter = null;
    }

    private void Show()
    {
        // A play-out that ends after the state was left has nothing to show next.
        if (parameter is null)
            return;
        // Without the overlay (its template did not load) no character can be shown: the list comes back.
        if (index >= parameter.partyInRewards.Count || Overlay is not { } overlay)
        {
            Return();
            return;
        }
        overlay.viewModel.Update(parameter.partyInRewards[index]);
        overlay.viewModel.actTouchScreen = OnTouch;
        overlay.Initialize();
        overlay.ContaintsIn();
    }

    public void OnTouch()
    {
        if (Overlay is not { } overlay)
            return;
        // A second touch while the overlay plays out would start another play-out whose end moves on once more, and
        // the next character would be passed over unseen; the touch comes back when that character is shown.
        overlay.viewModel.actTouchScreen = null;
        overlay.ContaintsOut(() =>
        {
            index++;
            Show();
        });
    }

    // A duplicate reward reaches the player as a new gift, so the list is fetched again.
    private void Return()
    {
        var refresh = parameter.partyInRewards.Any(reward =>
            reward.dupulicateRewardId != 0 && reward.dupulicateRewardAmount > 0
        );
        parameter.giftBoxTopStateTransition.Transite(
            new GiftBoxTopStateParameter(
                parameter,
                refresh ? GiftBoxTopStateParameter.SetupType.Refresh : GiftBoxTopStateParameter.SetupType.Update
            )
        );
    }
}
