/*
 * Checks how a maintenance window given as two texts is judged against a fixed moment and how it
 * is shown to players. IsOpen decides whether the moment falls inside the window and throws on
 * texts it cannot read, while FormatWindow never refuses: it falls back to the raw text.
 */
using Nemor;
using Xunit;

namespace Client.Tests.Title;

public sealed class MaintenanceWindowTests
{
    private static readonly DateTime Now = new(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The start is inclusive and the end exclusive, and an empty end leaves the window open. Times
    /// without a zone count as UTC. An offset is applied first: 18:00 to 19:00 at +09:00 is 09:00
    /// to 10:00 UTC, which has just ended at Now.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 09:00:00", "2026-12-28 11:00:00", true)]
    [InlineData("2026-12-28T10:00:00", "2026-12-28 11:00:00", true)]
    [InlineData("2026-12-28 09:00:00", "2026-12-28 10:00:00", false)]
    [InlineData("2026-12-28 10:00:01", "", false)]
    [InlineData("2026/12/28 09:00", "", true)]
    [InlineData("2026-12-28T09:00:00Z", "2026-12-28T11:00:00.5Z", true)]
    [InlineData("2026-12-28T18:00:00+09:00", "2026-12-28T19:00:00+09:00", false)]
    public void A_maintenance_is_in_force_from_its_start_until_its_end(string opened, string closed, bool inForce) =>
        Assert.Equal(inForce, MaintenanceState<TitleMaintenanceStateParameter>.IsOpen(Now, opened, closed));

    [Theory]
    [InlineData("", "", MaintenanceWindow.NoStartText)]
    [InlineData("soon", "", MaintenanceWindow.BadStartText)]
    [InlineData("2026-12-28 09:00:00", "later", MaintenanceWindow.BadEndText)]
    public void Unreadable_times_are_errors_with_their_own_texts(string opened, string closed, string text) =>
        Assert.Equal(
            text,
            Assert
                .Throws<FormatException>(() =>
                    MaintenanceState<TitleMaintenanceStateParameter>.IsOpen(Now, opened, closed)
                )
                .Message
        );

    /// <summary>
    /// Nine hours are added before the dates are compared, so 23:00 and 01:00 UTC become 08:00 and
    /// 10:00 on one day and the second date is dropped. An unreadable start leaves both texts as
    /// they came; an unreadable end leaves only itself.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 01:00:00", "2026-12-28 06:00:00", "2026/12/28 10:00", "15:00")]
    [InlineData("2026-12-27 23:00:00", "2026-12-28 01:00:00", "2026/12/28 08:00", "10:00")]
    [InlineData("2026-12-28 10:00:00", "2026-12-29 01:00:00", "2026/12/28 19:00", "2026/12/29 10:00")]
    [InlineData("someday", "2026-12-29 01:00:00", "someday", "2026-12-29 01:00:00")]
    [InlineData("2026-12-28 01:00:00", "later", "2026/12/28 10:00", "later")]
    public void The_window_is_shown_in_japan_time_without_a_repeated_date(
        string opened,
        string closed,
        string start,
        string end
    ) => Assert.Equal((start, end), MaintenanceWindow.FormatWindow(opened, closed));
}
