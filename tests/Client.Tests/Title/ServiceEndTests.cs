/*
 * Tests when the service counts as ended and what the closing notice then says. Each test replaces
 * the device clock with a fixed UTC time, sets the stored id and balance where needed, and lets
 * TitleServiceEndState fill a fresh view model. Clock, id and balance are static, so Dispose puts
 * the clock back and clears the others.
 */
using Corvel.NativeUtilities;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Title;

// The device clock and the stored id are process-wide statics.
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ServiceEndTests : IDisposable
{
    /// <summary>
    /// Taken before any test body replaces the clock, so Dispose can restore the real one.
    /// </summary>
    private readonly Func<DateTime> clock = SystemTime.deviceClock;
    private readonly Client.Tests.Data.SettingsFolder folder = new();

    public void Dispose()
    {
        SystemTime.deviceClock = clock;
        XUID.instance = null;
        folder.Dispose();
        TitleServiceEndState.balance = null;
    }

    [Theory]
    [InlineData("2020-05-27T06:59:59", false)]
    [InlineData("2020-05-27T07:00:00", true)]
    [InlineData("2026-01-01T00:00:00", true)]
    [InlineData("2019-12-31T23:00:00", false)]
    public void The_service_ends_at_seven_in_the_morning_utc_on_the_device_clock(string now, bool closed)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // The parsed text has no zone, so its kind is unspecified; SpecifyKind marks it as UTC
        // without moving the hour.
        SystemTime.deviceClock = () => DateTime.SpecifyKind(at, DateTimeKind.Utc);
        Assert.Equal(closed, TitleServiceEndState.IsClosed());
    }

    [Fact]
    public void After_the_end_the_notice_says_only_that_the_service_has_ended()
    {
        SystemTime.deviceClock = () => new DateTime(2020, 5, 27, 7, 0, 0, DateTimeKind.Utc);
        // An id is stored on purpose: the exact comparison below shows that it no longer appears
        // after the end.
        XUID.xuid = "A1B2";
        var model = new ModalServiceEnd();
        TitleServiceEndState.InitializeViewModel(model);
        Assert.Equal(ModalServiceEnd.ModalType.OK, model.modalType);
        Assert.Equal(
            "Tolvarin Orbellineは\n2020/2/27 16:00を持ちまして\nサービスの提供を終了いたしました",
            model.textMain
        );
    }

    /// <summary>
    /// Without an id the notice shows "-" and a balance of 0, even though 500 was loaded. The free
    /// balance of 30 is not counted in the paid figure.
    /// </summary>
    [Theory]
    [InlineData("", 500, "ID : -\n有償ジェム残高 : 0")]
    [InlineData("A1B2", 500, "ID : A1B2\n有償ジェム残高 : 500")]
    public void Before_the_end_the_notice_shows_the_id_and_the_paid_balance(string stored, int paid, string tail)
    {
        // One second before the limit. In Japan time this is 15:59:59, which matches the 15:59
        // that the notice gives as the last minute.
        SystemTime.deviceClock = () => new DateTime(2020, 5, 27, 6, 59, 59, DateTimeKind.Utc);
        XUID.xuid = stored;
        TitleServiceEndState.balance = new CorvelGameLib.RefundBalance(
            "{\"balance_charge_gem\":\"" + paid + "\",\"balance_free_gem\":\"30\"}"
        );
        var model = new ModalServiceEnd();
        TitleServiceEndState.InitializeViewModel(model);
        Assert.Equal(ModalServiceEnd.ModalType.OK_ID_COPY, model.modalType);
        Assert.Contains("2020/2/27 16:00～2020/5/27 15:59", model.textMain);
        Assert.EndsWith(tail, model.textMain);
    }
}
