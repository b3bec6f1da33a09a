using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The pick-up over the top: its view lives from entry to exit, and the machine inside it drives the view.</summary>
public partial class LotteryTopPickUpState
{
    public UIView.Handler<LotteryPickUpUIView> lotteryPickUpUIView;

    public override void OnStateEnter(LotteryTopPickUpStateParameter parameter)
    {
        this.parameter = parameter;
        lotteryPickUpUIView = OutGamePooledView.Add<LotteryPickUpUIView>(UIViewPriority.Modal);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref lotteryPickUpUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override LotteryTopPickUpStateMachineParameter OnTransite(LotteryTopPickUpState from) =>
            new(from.parameter, from.LotteryTopMainStateTransition, from.lotteryPickUpUIView);
    }
}

public partial class LotteryTopPickUpStateMachine
{
    public partial class ToStateTransition
    {
        public override LotteryTopPickUpMainStateParameter OnTransite(LotteryTopPickUpStateMachine from) =>
            new(from.parameter, LotteryTopPickUpMainStateParameter.SetupType.Initialize);
    }
}

public partial class LotteryTopPickUpMainStateParameter
{
    /// <summary>Whether the main state builds the pages (first entry) or only gives the view its touch back.</summary>
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
    }
}

/// <summary>
/// The featured prizes of one lottery, from the tables: every item row of the lottery's rarity groups that has a
/// priority, lowest priority first. A weapon's thumbnail opens its whole picture, a character's profile its book, and
/// close plays the view out and gives the top back as it was.
/// </summary>
public partial class LotteryTopPickUpMainState
{
    public const string MissingLottery = "MasterLotteryが読み込まれていません";
    public const string MissingRarity = "MasterLotteryRarityが読み込まれていません";
    public const string MissingItem = "MasterLotteryItemが読み込まれていません";
    public const string LotteryNotFound = "[MasterLottery/id]{0} not found";
    public const string InvalidIndex = "invalid index:{0}";

    // The pick-up's view is missing when its template did not load; the entry then goes back to the top at once.
    private LotteryPickUpUIView view => parameter.lotteryPickUpUIView?.view;

    public override void OnStateEnter(LotteryTopPickUpMainStateParameter parameter)
    {
        this.parameter = parameter;
        var pickUp = view;
        // Without the pick-up nothing would take a tap and the top would stay under nothing for good: it goes back
        // to the top at once.
        if (!pickUp)
        {
            OnClose();
            return;
        }
        var model = pickUp.viewModel;
        model.actClickVekThumb = OnClickThumb;
        model.actClickCharacterProfile = OnClickCharacterProfile;
        model.actClose = OnClose;
        if (parameter.setupType == LotteryTopPickUpMainStateParameter.SetupType.Initialize)
        {
            Initialize(model);
            pickUp.Initialize();
            pickUp.ContaintsIn();
        }
        else
            pickUp.SetContaintsTouchEnable(true);
    }

    public override void OnStateExit()
    {
        // A pick-up that never loaded was given no callbacks to clear.
        if (view?.viewModel is { } model)
            model.actClickVekThumb = model.actClickCharacterProfile = model.actClose = null;
        parameter = null;
    }

    public void Initialize(LotteryPickUp model) =>
        model.pickUpItemList = CreatePickUpItemViewModels(parameter.masterLotteryId);

    /// <summary>The pick-up rows of a lottery, in the order the pages show them.</summary>
    public static List<LotteryPickUp.PickUpItem> CreatePickUpItemViewModels(uint masterLotteryId) =>
        [
            .. GetPickUpMasterLotteryItems(masterLotteryId)
                .Select(GameFlowUtils.CreatePickUpItemViewModel)
                .Where(row => row is not null),
        ];

    /// <summary>The featured item rows: a priority of 0 is not featured; the sort keeps table order among equals.</summary>
    public static List<MasterLotteryItemRow> GetPickUpMasterLotteryItems(uint masterLotteryId) =>
        [.. GetMasterLotteryItems(masterLotteryId).OrderBy(row => row.Priority).Where(row => row.Priority != 0)];

    /// <summary>Every item row the lottery draws from, rarity group by rarity group in table order.</summary>
    public static List<MasterLotteryItemRow> GetMasterLotteryItems(uint masterLotteryId)
    {
        var lotteries = MasterLotteryExtension.GetLoader().asset;
        var rarities = MasterLotteryRarityExtension.GetLoader().asset;
        var items = MasterLotteryItemExtension.GetLoader().asset;
        if (lotteries is null)
            Log.Error(MissingLottery);
        if (rarities is null)
            Log.Error(MissingRarity);
        if (items is null)
            Log.Error(MissingItem);
        if (lotteries is null || rarities is null || items is null)
            return [];
        var lottery = lotteries.Find(masterLotteryId);
        if (lottery is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, LotteryNotFound, masterLotteryId));
            return [];
        }
        return
        [
            .. rarities
                .FindAllByGroupId(lottery.MasterLotteryRarityGroupId)
                .SelectMany(rarity => items.FindAllByGroupId(rarity.MasterLotteryItemGroupId)),
        ];
    }

    private static LotteryPickUp.PickUpItem SelectedRow(LotteryPickUp model)
    {
        var index = model.selectedIndex;
        return index >= 0 && index < model.pickUpItemList.Count ? model.pickUpItemList[index] : null;
    }

    // A selected row without the needed model (no row at that index, or a row without the kind's model) is logged
    // and the pick-up takes touches again: the view turned them off for the press, and with no state to go to it
    // would otherwise stay untouchable.
    private void OnInvalidIndex(LotteryPickUp model)
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, InvalidIndex, model.selectedIndex));
        view.SetContaintsTouchEnable(true);
    }

    public void OnClickThumb()
    {
        var model = view.viewModel;
        if (SelectedRow(model) is not { vek: { } vek })
        {
            OnInvalidIndex(model);
            return;
        }
        LotteryTopPickUpVEKDetailWholeStateTransition.Transite(
            new LotteryTopPickUpVEKDetailWholeStateParameter(parameter, vek)
        );
    }

    public void OnClickCharacterProfile()
    {
        var model = view.viewModel;
        if (SelectedRow(model) is not { character: { } character })
        {
            OnInvalidIndex(model);
            return;
        }
        LotteryTopPickUpCharacterBookStateTransition.Transite(
            new LotteryTopPickUpCharacterBookStateParameter(parameter, UIViewPriority.Modal + 1, character.masterId)
        );
    }

    public void OnClose()
    {
        // Both are taken before the play-out: a state left while the view plays out has dropped its parameter.
        var carried = parameter.lotteryTopMainStateTransition;
        var back = new LotteryTopMainStateParameter(parameter, false);
        UIUtils.SafeContaintsOutUIView<LotteryPickUpUIView, LotteryPickUp>(parameter.lotteryPickUpUIView, () =>
            carried.Transite(back)
        );
    }
}

/// <summary>A featured weapon's whole picture above the pick-up; closing it leaves the pick-up on the same page.</summary>
public partial class LotteryTopPickUpVEKDetailWholeState
{
    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;

    public override void OnStateEnter(LotteryTopPickUpVEKDetailWholeStateParameter parameter)
    {
        this.parameter = parameter;
        vekDetailWholeUIView = OutGamePooledView.Add<VekDetailWholeUIView>(UIViewPriority.Modal + 1);
        var whole = vekDetailWholeUIView?.view;
        // Without the picture nothing would close it and the pick-up would stay under nothing for good: it closes at
        // once.
        if (!whole)
        {
            OnClose();
            return;
        }
        var model = whole.viewModel;
        model.actClose = OnClose;
        model.vek = parameter.vek;
        whole.Initialize();
        whole.ContaintsIn();
    }

    public override void OnStateExit()
    {
        // A picture that never loaded was given no close to clear.
        if (vekDetailWholeUIView?.view?.viewModel is { } model)
            model.actClose = null;
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        parameter = null;
    }

    public void OnClose() =>
        LotteryTopPickUpMainStateTransition.Transite(
            new LotteryTopPickUpMainStateParameter(parameter, LotteryTopPickUpMainStateParameter.SetupType.None)
        );
}

/// <summary>A featured character's book above the pick-up: no dress change; return leaves the pick-up as it was.</summary>
public partial class LotteryTopPickUpCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnStateEnterOverride(LotteryTopPickUpCharacterBookStateParameter parameter)
    {
        modalCharacterDetailUIView.view.viewModel.actDressUp = null;
    }

    public override void OnBack() =>
        LotteryTopPickUpMainStateTransition.Transite(
            new LotteryTopPickUpMainStateParameter(parameter, LotteryTopPickUpMainStateParameter.SetupType.None)
        );

    public override void OnChangeDress(uint characterId) { }
}
