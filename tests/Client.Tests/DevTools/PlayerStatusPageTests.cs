/*
 * Drives the debug page that grants rewards and releases quests, pressing its buttons over a fake
 * HTTP layer and reading back the log field, the sent body and the stored-list flags. The
 * constructor fills the master tables, raises two flags and builds the view by hand. A test then
 * enters the state with a parameter that carries the view, and from then on the dropdowns and
 * buttons respond, until OnStateExit unhooks them. The tables, GameData and the log event are
 * shared by the whole process, so Dispose clears the tables and unsubscribes, and the class joins
 * the API collection to keep its tests from running beside others that use them.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>
/// The player-status page: the kinds and their rows offered, the level and amount checked before anything is sent,
/// each grant and the quest release told in the log line, and the stored list of the granted kind marked stale.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class PlayerStatusPageTests : IDisposable
{
    private readonly ApiContext api;
    /// <summary>
    /// Holds only messages of error level, so a test can look for a server message id without
    /// meeting ordinary log lines.
    /// </summary>
    private readonly List<string> errors = [];
    private readonly HomeDebugPlayerStatusUIView view;
    private readonly HomeDebugPlayerStatusState state = new();

    public PlayerStatusPageTests()
    {
        // Rows left behind by an earlier test would show up in the dropdowns, so the tables are
        // emptied before they are filled.
        MasterTables.Clear();
        // The ids 10 and 12 differ from the rows' places 1 and 2 in the dropdown, so sending a
        // place instead of an id would be noticed.
        MasterTables.Put(
            b =>
                [
                    MasterVEKRow.CreateMasterVEKRow(b, id: 10, skill_nameOffset: b.CreateString("炎刃")),
                    MasterVEKRow.CreateMasterVEKRow(b, id: 12, skill_nameOffset: b.CreateString("氷壁")),
                ],
            MasterVEK.GetRootAsMasterVEK
        );
        MasterTables.Put(
            b => [MasterItemRow.CreateMasterItemRow(b, id: 30, nameOffset: b.CreateString("ガチャチケット"))],
            MasterItem.GetRootAsMasterItem
        );
        api = new ApiContext();
        // Both flags start true, so a false seen later can only come from the grant under test.
        GameData.instance.isStoredAllVeks = true;
        GameData.instance.isStoredAllCharacterVariations = true;
        view = Page();
        Log.messageLogged += Collect;
    }

    public void Dispose()
    {
        // The event is static: without this it would keep the finished test instance alive and go
        // on adding to its list. Unsubscribing first also keeps messages logged during the
        // teardown out of it.
        Log.messageLogged -= Collect;
        api.Dispose();
        MasterTables.Clear();
    }

    private void Collect(LogMessage message)
    {
        if (message.level == LogLevel.Error)
            errors.Add(message.text);
    }

    private static T Part<T>(string name)
        where T : Component, new() => new SceneObject(name, typeof(RectTransform)).AddComponent<T>();

    /// <summary>
    /// The controls are assigned by hand and stand apart from the page rather than under it, so
    /// hiding the page does not switch them off. A click that does nothing after leaving therefore
    /// means that the listener is gone.
    /// </summary>
    private static HomeDebugPlayerStatusUIView Page()
    {
        var page = Part<HomeDebugPlayerStatusUIView>("Page");
        page.QuestReleaseButton = Part<Button>("QuestRelease");
        page.RewardTypeDropdown = Part<Dropdown>("RewardType");
        page.RewardListDropdown = Part<Dropdown>("RewardList");
        page.RewardLevelText = Part<InputField>("Level");
        page.RewardAmountText = Part<InputField>("Amount");
        page.ExecRewardButton = Part<Button>("ExecReward");
        page.LogInputField = Part<InputField>("Log");
        page.BackButton = Part<Button>("Back");
        return page;
    }

    private HomeDebugPlayerStatusStateParameter Parameter()
    {
        // The object is made without running a constructor, so its members hold their default
        // values and only the view handler has to be set. The test without a view uses the same
        // trick and leaves the handler null.
        var parameter = (HomeDebugPlayerStatusStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(HomeDebugPlayerStatusStateParameter));
        parameter.HomeDebugPlayerStatusUIViewHandler = new UIView.Handler<HomeDebugPlayerStatusUIView>(view);
        return parameter;
    }

    private static List<string> Options(Dropdown dropdown) => [.. dropdown.options.Select(option => option.text)];

    /// <summary>
    /// Reads the newest transfer, so at least one request must have gone out before it is called. A
    /// request without a body reads as empty text.
    /// </summary>
    private string Sent() => Encoding.UTF8.GetString(api.http.Transfers[^1].Body ?? []);

    [Fact]
    public void A_page_without_its_view_is_entered_and_left_without_wiring_anything()
    {
        var parameter = (HomeDebugPlayerStatusStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(HomeDebugPlayerStatusStateParameter));

        // The handler is null here: entering must still keep the parameter, but has no dropdown to
        // fill, so the weapon list stays empty.
        state.OnStateEnter(parameter);

        Assert.Same(parameter, state.parameter);
        Assert.Empty(state.VekList);
        state.OnStateExit();
        Assert.Null(state.parameter);
    }

    // The kinds in their order, the weapon rows after "All" in table order, and a kind whose table is not loaded
    // (the character variations here) offering "All" alone.
    [Fact]
    public void Entering_offers_the_five_kinds_and_the_weapon_rows_and_a_kind_without_its_table_offers_all_alone()
    {
        state.OnStateEnter(Parameter());

        Assert.Equal(["VEK", "GEAR", "ITEM", "CHARACTER", "CHARACTER_VARIATION"], Options(view.RewardTypeDropdown));
        Assert.Equal(["All", "10: 炎刃", "12: 氷壁"], Options(view.RewardListDropdown));
        Assert.Equal(["All", "10: 炎刃", "12: 氷壁"], state.VekList.Keys);

        // Assigning the value raises the dropdown's change event, and that refills the row list.
        // Place 2 is ITEM and place 4 is CHARACTER_VARIATION in the order checked above.
        view.RewardTypeDropdown.value = 2;
        Assert.Equal(["All", "30: ガチャチケット"], Options(view.RewardListDropdown));
        view.RewardTypeDropdown.value = 4;
        Assert.Equal(["All"], Options(view.RewardListDropdown));
    }

    // A level is read before the amount; neither may be empty, signed, a word or past the unsigned 32-bit range.
    [Theory]
    [InlineData("", "1", "Lv. が不正です: ")]
    [InlineData("-1", "1", "Lv. が不正です: -1")]
    [InlineData("x", "-1", "Lv. が不正です: x")]
    [InlineData("4294967296", "1", "Lv. が不正です: 4294967296")]
    [InlineData("1", "-1", "amound が不正です: -1")]
    [InlineData("1", "2.5", "amound が不正です: 2.5")]
    public void A_bad_level_or_amount_is_told_and_nothing_is_sent(string level, string amount, string log)
    {
        state.OnStateEnter(Parameter());
        view.RewardLevelText.text = level;
        view.RewardAmountText.text = amount;

        // With "x" and "-1" both entries are wrong and the log names the level alone, which shows
        // the order of the checks. 4294967296 is one more than the largest unsigned 32-bit value,
        // 4294967295.
        view.ExecRewardButton.onClick.Invoke();

        Assert.Equal(log, view.LogInputField.text);
        Assert.Empty(api.http.Created);
        // The stored list must stay valid, so the checks have to come before the flag is dropped.
        Assert.True(GameData.instance.isStoredAllVeks);
    }

    // One row named by its id, zero level and amount accepted; the stored weapon list is stale even though the
    // server refused, and its message id goes to the error log.
    [Fact]
    public void A_grant_of_one_row_sends_its_id_and_a_refusal_still_marks_the_stored_list_stale()
    {
        state.OnStateEnter(Parameter());
        // Place 0 is "All", so place 1 is the first weapon row, with id 10.
        view.RewardListDropdown.value = 1;
        view.RewardLevelText.text = "0";
        view.RewardAmountText.text = "0";

        view.ExecRewardButton.onClick.Invoke();

        Assert.Equal("VEK 10を付与します", view.LogInputField.text);
        Assert.EndsWith("/api/debug/reward", api.http.InFlight.Url, StringComparison.Ordinal);
        // The type on the wire is not the place in the dropdown: VEK stands at place 0 and is sent
        // as 6, CHARACTER_VARIATION at place 4 and is sent as 10.
        Assert.Contains("""{"reward_type":6,"master_id":10,"amount":0,"level":0}""", Sent(), StringComparison.Ordinal);
        // Checked before any answer is given, so the flag falls when the grant is sent and does
        // not wait for the result.
        Assert.False(GameData.instance.isStoredAllVeks);
        api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":41}"""));
        Assert.Equal("失敗: VEK 10付与", view.LogInputField.text);
        Assert.Contains("41", errors);
    }

    [Theory]
    [InlineData("success", "成功: 全CHARACTER_VARIATION付与")]
    [InlineData("server", "失敗: Service Unavailable")]
    [InlineData("timeout", "失敗: サーバーからの応答がありませんでした")]
    public void A_grant_of_a_whole_kind_sends_id_zero_and_tells_the_answer(string outcome, string log)
    {
        // The row dropdown is left on "All" after the kind is chosen, and that is what turns into
        // master_id 0.
        state.OnStateEnter(Parameter());
        view.RewardTypeDropdown.value = 4;
        view.RewardLevelText.text = "1";
        view.RewardAmountText.text = "3";

        view.ExecRewardButton.onClick.Invoke();

        Assert.Equal("全CHARACTER_VARIATIONを付与します", view.LogInputField.text);
        Assert.Contains("""{"reward_type":10,"master_id":0,"amount":3,"level":1}""", Sent(), StringComparison.Ordinal);
        Assert.False(GameData.instance.isStoredAllCharacterVariations);
        // Only the list of the granted kind goes stale; the weapon list keeps its flag.
        Assert.True(GameData.instance.isStoredAllVeks);
        var request = api.http.InFlight;
        switch (outcome)
        {
            case "success":
                // The success goes out signed, while the refusals in these tests are unsigned.
                request.Respond(api.server.Signed("""{"code":200,"server_time":1800000000}"""));
                break;
            case "server":
                request.Respond(api.server.Unsigned("", status: 503, reason: "Service Unavailable"));
                break;
            default:
                request.TimeOut();
                break;
        }
        Assert.Equal(log, view.LogInputField.text);
    }

    // The release is told as it goes and as it is answered; leaving the page calls off what is still out and lets
    // go of the view's buttons.
    [Fact]
    public void The_quest_release_is_told_and_leaving_calls_off_what_is_still_out()
    {
        state.OnStateEnter(Parameter());

        view.QuestReleaseButton.onClick.Invoke();
        Assert.Equal("クエストを全開放します", view.LogInputField.text);
        // Taken while the request is still out, because the answer below has to go to this very
        // one.
        var release = api.http.InFlight;
        Assert.EndsWith("/api/debug/quest/release", release.Url, StringComparison.Ordinal);
        release.Respond(api.server.Unsigned("""{"code":500,"message":7}"""));
        Assert.Equal("失敗: クエスト全開放", view.LogInputField.text);

        // A second press after the first was answered starts a new request, which is left
        // unanswered so that leaving has something to abort.
        view.QuestReleaseButton.onClick.Invoke();
        var pending = api.http.InFlight;
        state.OnStateExit();

        Assert.Equal(HttpRequestState.Aborted, pending.State);
        Assert.Null(state.debugQuestReleaseRequest);
        Assert.False(view.sceneObject.activeSelf);
        view.QuestReleaseButton.onClick.Invoke();
        // The two are the refused release and the aborted one; a third would mean that the button
        // was still wired after the exit.
        Assert.Equal(2, api.http.Created.Count);
    }
}
