using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using UseType = Nemor.ViewModel.ModalGarageExtension.UseType;

namespace Nemor;

/// <summary>
/// What the weapon and gear box expansions share: the modal filled from the tables and the store, the request by
/// whole units, and the texts. A unit is paid with an expansion item while one is held, else with gems.
/// </summary>
public sealed class BoxExpansion(IconButtonType kind)
{
    public const string AlreadyMaxHeader = "所持枠上限に達しました";
    public const string AlreadyMaxText = "所持枠は最大です。これ以上拡張できません。";
    public const string CompleteHeader = "所持枠拡張";
    public const string GemImage = "gem";

    public MasterItemRow item;
    public uint gemCostValue;
    public int maxExpandSize;
    public bool useGem;

    /// <summary>The box's size before the request, to tell the real gain after it.</summary>
    public int sizeBefore;

    private bool vek => kind == IconButtonType.Vek;

    public string CompleteText(int expandNum) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            vek ? "VEKの所持枠を{0}個拡張しました" : "ギアの所持枠を{0}個拡張しました",
            expandNum
        );

    /// <summary>The current box size of the kind in the stored player record.</summary>
    // Before the player record has come there is no box to count: its size reads as none.
    public int CurrentSize() => vek ? GameData.instance.player?.max_vek ?? 0 : GameData.instance.player?.max_gear ?? 0;

    /// <summary>The plus button of a box: the ceiling notice when the box is full, else the expansion.</summary>
    public static void Open(IconButtonType kind, System.Action atCeiling, System.Action expand)
    {
        if (IsAtCeiling(kind))
            atCeiling();
        else
            expand();
    }

    /// <summary>Whether the box is already at its ceiling; unknown without the table, which lets the modal open.</summary>
    public static bool IsAtCeiling(IconButtonType kind)
    {
        var table = MasterPlayerParameterExtension.GetInstance();
        if (table is not { DataLength: > 0 } || GameData.instance.player is not { } player)
            return false;
        return kind == IconButtonType.Vek
            ? player.max_vek >= table.GetMaxVEKBoxSize()
            : player.max_gear >= table.GetMaxGearBoxSize();
    }

    /// <summary>Reads the tables and the store into the modal's model; a missing table is raised as an error.</summary>
    public System.Exception Fill(ModalGarageExtension model)
    {
        var items = MasterItemExtension.GetInstance();
        if (items is null)
            return new System.InvalidOperationException("masterItem not found");
        var rows = vek ? items.GetVekBoxExpandItems() : items.GetGearBoxExpandItems();
        // A table without an item of the box's kind leaves no unit to add or pay for: the expansion cannot open.
        if (rows.Count == 0)
            return new System.InvalidOperationException("expansion item not found");
        item = rows[0];
        var costs = MasterGemCostExtension.GetInstance();
        if (costs is null)
            return new System.InvalidOperationException("masterGemCost not found");
        costs.TryGetValueByType(vek ? GemCostType.EXPAND_VEK : GemCostType.EXPAND_GEAR, out gemCostValue);
        var parameters = MasterPlayerParameterExtension.GetInstance();
        // The weapon box stops here as the gear box does: without the ceiling, a limit left from an earlier visit
        // could let the box be widened past it.
        if (parameters is not { DataLength: > 0 })
            return new System.InvalidOperationException("masterPlayerParameter not found");
        var ceiling = (int)(vek ? parameters.GetMaxVEKBoxSize() : parameters.GetMaxGearBoxSize());
        maxExpandSize = ceiling - CurrentSize();
        var held = GameDataUtils.GetItemDataByMasterItemId(item.Id);
        useGem = held is not { server.amount: > 0 };
        model.iconButtonType = kind;
        model.useType = useGem ? UseType.Gem : UseType.Item;
        model.useImageAssetString = useGem ? GemImage : item.ImageName;
        model.numUse = useGem ? (int)gemCostValue : 1;
        model.numPlus = (int)item.Value;
        model.numPossession = useGem ? GemTotal() : held.server.amount;
        model.numPlusLimit = maxExpandSize;
        return null;
    }

    // The gem balance is fetched apart from the player; until it has come no gems are counted.
    public static int GemTotal() => GameData.instance.balance is { } balance ? balance.charge + balance.free : 0;

    /// <summary>Whether the gems held do not cover the choice.</summary>
    public bool IsShortOfGems(ModalGarageExtension model) => useGem && GemTotal() < model.numUseResult;

    /// <summary>What the request sends: the items paid, or the whole units bought with gems (0 when a unit costs no
    /// gems: then the price tells no count).</summary>
    public int GetAmount(ModalGarageExtension model)
    {
        if (!useGem)
            return model.numUseResult;
        return gemCostValue == 0 ? 0 : model.numUseResult / (int)gemCostValue;
    }

    public IHttpRequest Send(
        ModalGarageExtension model,
        System.Action onSuccess,
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
    {
        sizeBefore = CurrentSize();
        return vek
            ? GameDataUtils.ExpandVEKBox(
                useGem,
                GetAmount(model),
                item.Id,
                onSuccess,
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter
            )
            : GameDataUtils.ExpandGearBox(
                useGem,
                GetAmount(model),
                item.Id,
                onSuccess,
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter
            );
    }

    /// <summary>The slots the server really added.</summary>
    public int Gained() => CurrentSize() - sizeBefore;
}
