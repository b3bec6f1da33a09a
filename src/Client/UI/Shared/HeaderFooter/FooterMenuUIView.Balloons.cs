using System.Globalization;
using System.Linq;
using Engine;
using Nemor;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

// The balloons over the lottery, quest and enhance buttons, shown on the home screen only: what the open lotteries,
// events and campaigns advertise, looked at again every few seconds.
public partial class FooterMenuUIView
{
    public const float CONTENT_UPDATE_TIME_SPAN = 5f;
    public const string LastLotteryCheckedTimeKey = "LAST_LOTTERY_CHECKED_TIME";
    public const string NewLotteryBalloon = "new";
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public float updateTime;
    public bool hasNewLottery;

    /// <summary>Turns the balloons on (set up from the tables) or off (every balloon cleared).</summary>
    public void ShowFooterIcons(bool show)
    {
        if (show == showFooterIcon)
            return;
        showFooterIcon = show;
        if (show)
        {
            CheckLotteryNew();
            UpdateFooterIcons(true);
            return;
        }
        foreach (var type in viewModel.buttons.Keys.ToArray())
            viewModel.SetBalloonAssetString(type, "");
        SetData();
    }

    protected override void Update()
    {
        base.Update();
        if (!showFooterIcon)
            return;
        updateTime += Time.deltaTime;
        if (updateTime <= CONTENT_UPDATE_TIME_SPAN)
            return;
        updateTime -= CONTENT_UPDATE_TIME_SPAN;
        UpdateFooterIcons(false);
    }

    /// <summary>Moves the shared bar's bottom edge by <paramref name="margin"/>; with no bar made, nothing.</summary>
    public static void SetMargin(float margin)
    {
        if (instance?.view is { } view && view.sceneObject.transform is Engine.UI.RectTransform rect)
            UIUtils.MoveRectTransformLocalBottom(rect, margin);
    }

    /// <summary>The lottery screen has been seen now: a lottery opened before this is no longer new.</summary>
    public static void StoreLastLotteryCheckedTime()
    {
        var seconds = (long)(ServerTime.serverTime - Epoch).TotalSeconds;
        Settings.SetString(LastLotteryCheckedTimeKey, seconds.ToString(CultureInfo.InvariantCulture));
        Settings.Save();
    }

    /// <summary>Whether a lottery opened between the last visit to the lottery screen and now.</summary>
    public void CheckLotteryNew()
    {
        hasNewLottery = false;
        var table = MasterLotteryExtension.GetInstance();
        var stored = Settings.GetString(LastLotteryCheckedTimeKey, "0");
        if (table is null || !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var last))
            return;
        var now = (long)(ServerTime.serverTime - Epoch).TotalSeconds;
        for (var i = 0; i < table.DataLength; i++)
        {
            var opened = OpeningSeconds(table.GetData(i).OpenedAt);
            if (opened > last && opened < now)
            {
                hasNewLottery = true;
                return;
            }
        }
    }

    /// <summary>
    /// Refreshes the balloons once the tutorial is over. The set-up (<paramref name="initialize"/>) picks the
    /// lottery and quest balloons; a later refresh only clears them when their source has closed. The enhance
    /// balloon follows the open campaigns every time.
    /// </summary>
    public void UpdateFooterIcons(bool initialize)
    {
        if (!TutorialManager.instance.isCompleted)
            return;
        var now = ServerTime.serverTime;
        var lotteries = MasterLotteryExtension
            .GetInstance()
            ?.FindAll(row =>
                MasterUtils.IsOpen(now, row.OpenedAt, row.ClosedAt) && !string.IsNullOrEmpty(row.FooterIconImagePath)
            )
            ?? [];
        if (lotteries.Count == 0 && !hasNewLottery)
            viewModel.SetBalloonAssetString(ButtonType.Lottery, "");
        else if (initialize)
            viewModel.SetBalloonAssetString(
                ButtonType.Lottery,
                lotteries.Count == 0
                    ? NewLotteryBalloon
                    : lotteries.OrderByDescending(row => row.Priority).First().FooterIconImagePath
            );

        var events = MasterEventExtension
            .GetInstance()
            ?.FindAll(row => row.IsOpen(now, true) && !string.IsNullOrEmpty(EventIcon(row, now)))
            ?? [];
        if (events.Count == 0)
            viewModel.SetBalloonAssetString(ButtonType.Quest, "");
        else if (initialize)
            viewModel.SetBalloonAssetString(
                ButtonType.Quest,
                EventIcon(events.OrderByDescending(row => row.Priority).First(), now)
            );

        var campaign = MasterCampaignExtension
            .GetInstance()
            ?.Find(row => row.IsOpen(now) && !string.IsNullOrEmpty(row.FooterIconImagePath));
        viewModel.SetBalloonAssetString(ButtonType.Enhance, campaign?.FooterIconImagePath ?? "");
        SetData();
    }

    // While an event's ranking runs it shows its own icon, afterwards the icon of its results.
    private static string EventIcon(MasterEventRow row, DateTime now) =>
        row.IsRankingOpen(now) ? row.FooterIconImagePath : row.ResultFooterIconImagePath;

    // The opening text taken as it stands (no zone shift), in seconds since 1970; 0 when it does not parse.
    private static long OpeningSeconds(string openedAt) =>
        DateTime.TryParse(
            openedAt,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var opened
        )
            ? (long)(opened - Epoch).TotalSeconds
            : 0;
}
