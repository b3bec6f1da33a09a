/*
 * Wires the page's buttons and drop-downs on entry and undoes that on exit, aborting requests
 * still held. Choosing a reward type refills the second drop-down from that type's master table,
 * through a caption-to-row map which the exec button later uses to turn the shown caption back
 * into an id. Level and amount are read from the text fields, and a request goes out only when
 * both parse. The answer callbacks may come after the page is left, so their text goes through
 * Log, which looks the view up again each time.
 */
using System.Globalization;
using Engine;

namespace Nemor;

/// <summary>
/// The player-status page: opens every quest for the signed-in player and grants rewards of a kind, one row or all
/// of them, through the server's developer routes; the log field tells what was sent and how the server answered.
/// </summary>
public partial class HomeDebugPlayerStatusState
{
    /// <summary>
    /// Reserved caption that Fill maps to a null row. It cannot clash with a row's caption, since
    /// those begin with a number and a colon.
    /// </summary>
    public const string AllOption = "All";
    public const string NoAnswer = "サーバーからの応答がありませんでした";

    /// <summary>
    /// Both handles are kept so that OnStateExit can abort a request whose answer has not come yet.
    /// </summary>
    public IHttpRequest debugQuestReleaseRequest;
    public IHttpRequest debugRewardRequest;

    /// <summary>
    /// The order here is the order of the type drop-down, whose index is used directly as an index
    /// into this list. A new type also needs its own case in the three switches below, because
    /// their default arms stand for CHARACTER_VARIATION.
    /// </summary>
    public readonly List<RewardType> SupportedRewardTypeList =
    [
        RewardType.VEK,
        RewardType.GEAR,
        RewardType.ITEM,
        RewardType.CHARACTER,
        RewardType.CHARACTER_VARIATION,
    ];

    // The reward list offers the options in the order they were added: "All" first, then the rows in table order.
    public readonly OrderedDictionary<string, MasterVEKRow> VekList = new();
    public readonly OrderedDictionary<string, MasterGearRow> GearList = new();
    public readonly OrderedDictionary<string, MasterItemRow> ItemList = new();
    public readonly OrderedDictionary<string, MasterCharacterRow> CharacterList = new();
    public readonly OrderedDictionary<string, MasterCharacterVariationRow> CharacterVariationList = new();

    /// <summary>
    /// Null whenever parameter is null, so code that may run after OnStateExit has to test it
    /// first.
    /// </summary>
    HomeDebugPlayerStatusUIView View => parameter?.HomeDebugPlayerStatusUIViewHandler?.view;

    public override void OnStateEnter(HomeDebugPlayerStatusStateParameter parameter)
    {
        this.parameter = parameter;
        if (View is not { } view || !view)
            return;
        view.QuestReleaseButton.onClick.AddListener(OnQuestReleaseButtonClick);
        // The options go in before the listener is attached, so filling them cannot reach the
        // handler. The explicit call with 0 below then fills the reward list for the first type,
        // VEK.
        view.SetRewardTypeDropdown([.. SupportedRewardTypeList.Select(type => type.ToString())]);
        view.RewardTypeDropdown.onValueChanged.AddListener(OnRewardTypeDropdownValueChanged);
        view.ExecRewardButton.onClick.AddListener(OnExecRewardButtonClick);
        view.BackButton.onClick.AddListener(OnBackButtonClick);
        OnRewardTypeDropdownValueChanged(0);
        view.Show();
    }

    public override void OnStateExit()
    {
        if (View is { } view && view)
        {
            view.QuestReleaseButton.onClick.RemoveListener(OnQuestReleaseButtonClick);
            view.RewardTypeDropdown.onValueChanged.RemoveListener(OnRewardTypeDropdownValueChanged);
            view.ExecRewardButton.onClick.RemoveListener(OnExecRewardButtonClick);
            view.BackButton.onClick.RemoveListener(OnBackButtonClick);
            view.Hide();
        }
        ServerUtils.SafeAbort(ref debugQuestReleaseRequest);
        ServerUtils.SafeAbort(ref debugRewardRequest);
        // Cleared last, because View above is reached through it and the listeners could not be
        // removed without it.
        parameter = null;
    }

    /// <summary>
    /// Builds both the caption and the map key: id 7 with the text "Sword" gives "7: Sword". The id
    /// keeps two rows of the same name apart.
    /// </summary>
    static string Option(uint id, string text) => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", id, text);

    public void OnRewardTypeDropdownValueChanged(int index)
    {
        // A table that is not there counts as empty, so the list then offers just "All". An index
        // outside SupportedRewardTypeList throws.
        List<string> keys;
        switch (SupportedRewardTypeList[index])
        {
            case RewardType.VEK:
                keys = Fill(VekList, VEKExtension.GetInstance() is { } veks ? veks.All() : [], row =>
                    Option(row.Id, row.SkillName)
                );
                break;
            case RewardType.GEAR:
                keys = Fill(GearList, MasterGearExtension.GetInstance() is { } gears ? gears.GetAll() : [], row =>
                    Option(row.Id, row.Name)
                );
                break;
            case RewardType.ITEM:
                keys = Fill(ItemList, Rows(MasterItemExtension.GetInstance()), row => Option(row.Id, row.Name));
                break;
            case RewardType.CHARACTER:
                keys = Fill(
                    CharacterList,
                    MasterCharacterExtension.GetInstance() is { } characters ? characters.GetAll() : [],
                    row => Option(row.Id, row.ShortName)
                );
                break;
            default:
                keys = Fill(
                    CharacterVariationList,
                    MasterCharacterVariationExtension.GetInstance() is { } dresses ? dresses.GetAll() : [],
                    row => Option(row.Id, row.Name)
                );
                break;
        }
        View.SetRewardListDropdown(keys);
    }

    static List<string> Fill<T>(OrderedDictionary<string, T> map, IEnumerable<T> rows, Func<T, string> text)
        where T : class
    {
        // The map is emptied and refilled in place, so it holds the rows of the latest fill.
        // Assigning through the indexer lets a repeated caption replace the earlier row, where Add
        // would throw.
        map.Clear();
        map[AllOption] = null;
        foreach (var row in rows)
            map[text(row)] = row;
        return [.. map.Keys];
    }

    static IEnumerable<MasterItemRow> Rows(MasterItem table)
    {
        // A null table gives no rows, and null entries inside the table are skipped, so Fill can
        // read each row's fields without a test.
        for (var i = 0; i < (table?.DataLength ?? 0); i++)
            if (table.GetData(i) is { } row)
                yield return row;
    }

    public void OnExecRewardButtonClick()
    {
        var view = View;
        var levelText = view.RewardLevelText.text;
        // NumberStyles.None takes digits alone: "", "-1", "+5" and " 5" are refused, as is
        // 4294967296, which overflows a uint. Zero passes. Level is tested before amount, so when
        // both are wrong the log names the level.
        if (!uint.TryParse(levelText, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            view.SetLog(string.Format(CultureInfo.InvariantCulture, "Lv. が不正です: {0}", levelText));
            return;
        }
        var amountText = view.RewardAmountText.text;
        if (!uint.TryParse(amountText, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
        {
            view.SetLog(string.Format(CultureInfo.InvariantCulture, "amound が不正です: {0}", amountText));
            return;
        }
        var index = view.RewardTypeIndex;
        var kind = SupportedRewardTypeList[index];
        var caption = view.RewardListValue;
        // "All" maps to a null row, whose missing id becomes 0, and ExecReward words 0 as the
        // whole kind. A caption absent from the map gives 0 too, so the drop-down must show
        // exactly the map's keys.
        var masterId = kind switch
        {
            RewardType.VEK => VekList.GetValueOrDefault(caption)?.Id,
            RewardType.GEAR => GearList.GetValueOrDefault(caption)?.Id,
            RewardType.ITEM => ItemList.GetValueOrDefault(caption)?.Id,
            RewardType.CHARACTER => CharacterList.GetValueOrDefault(caption)?.Id,
            _ => CharacterVariationList.GetValueOrDefault(caption)?.Id,
        } ?? 0;
        ExecReward(kind, masterId, amount, level);
        var data = GameData.instance;
        // With no client store there is no held list to mark stale, and writing to it would throw after the send.
        if (data == null)
            return;
        // The flag is cleared as soon as the request is sent, without waiting for the answer, and
        // just for the kind that was granted.
        switch (kind)
        {
            case RewardType.VEK:
                data.isStoredAllVeks = false;
                break;
            case RewardType.GEAR:
                data.isStoredAllGears = false;
                break;
            case RewardType.ITEM:
                data.isStoredAllItems = false;
                break;
            case RewardType.CHARACTER:
                data.isStoredAllCharacters = false;
                break;
            default:
                data.isStoredAllCharacterVariations = false;
                break;
        }
    }

    public void ExecReward(RewardType rewardType, uint masterId, uint amount, uint level)
    {
        // Used in the sending, success and failure lines alike: id 12 gives "CHARACTER 12", id 0
        // gives "全CHARACTER".
        var name =
            masterId != 0
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", rewardType, masterId)
                : string.Format(CultureInfo.InvariantCulture, "全{0}", rewardType);
        Log(string.Format(CultureInfo.InvariantCulture, "{0}を付与します", name));
        var request = new DebugRewardRequestPayload
        {
            reward_type = (uint)rewardType,
            master_id = masterId,
            amount = amount,
            level = level,
        };
        debugRewardRequest = ServerAPI.RequestSignedPost<DebugRewardRequestPayload, SuccessResponsePayload>(
            ApiRoutes.DebugReward,
            request,
            _ => Log(string.Format(CultureInfo.InvariantCulture, "成功: {0}付与", name)),
            failed =>
            {
                // Engine.Log is written in full because the plain name Log means this class's own
                // method here. The server's message goes to the engine log, while the page shows
                // only which grant failed.
                Engine.Log.Error(failed.message.ToString(CultureInfo.InvariantCulture));
                Log(string.Format(CultureInfo.InvariantCulture, "失敗: {0}付与", name));
            },
            null,
            (_, message) => Log("失敗: " + message),
            () => Log("失敗: " + NoAnswer),
            error => Log("失敗: " + error.Message)
        );
    }

    public void OnQuestReleaseButtonClick()
    {
        Log("クエストを全開放します");
        // The request carries nothing but still goes as a JSON body: the server takes no other kind of POST.
        debugQuestReleaseRequest = ServerAPI.RequestSignedPost<RequestPayload, SuccessResponsePayload>(
            ApiRoutes.DebugQuestRelease,
            new RequestPayload(),
            _ => Log("成功: クエスト全開放"),
            _ => Log("失敗: クエスト全開放"),
            null,
            (_, message) => Log("失敗: " + message),
            () => Log("失敗: " + NoAnswer),
            error => Log("失敗: " + error.Message)
        );
    }

    void Log(string text)
    {
        // After OnStateExit the view is null, so an answer that comes late is dropped here instead
        // of throwing.
        if (View is { } view && view)
            view.SetLog(text);
    }

    /// <summary>
    /// The next page's parameter is built from this page's while the field is still set, before the
    /// transition is asked for.
    /// </summary>
    public void OnBackButtonClick() => HomeDebugTopStateTransition.Transite(new HomeDebugTopStateParameter(parameter));
}
