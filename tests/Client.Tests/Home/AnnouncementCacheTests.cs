/*
 * Checks how the announcement list is remembered between runs and when it should open by itself.
 * Cacahe takes the server's list, compares it with the log on disk and writes the new log, so a
 * second cache object stands in for a restarted client. NotifyCheck then records the moment the
 * list was seen, and Validation weighs news, forced popups and the Japan day to decide whether to
 * show it again. The tests share the log path, so the settings folder and the log listener are set
 * up and removed around each one.
 */
using System.Formats.Nrbf;
using Client.Tests.Data;
using Engine;

namespace Client.Tests.Home;

public sealed class AnnouncementCacheTests : IDisposable
{
    /// <summary>
    /// 03:00 UTC is 12:00 in Japan, so the Japan day still has twelve hours to run from here.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 5, 1, 3, 0, 0, DateTimeKind.Utc);
    private readonly SettingsFolder folder = new();
    private readonly List<LogMessage> logged = [];

    /// <summary>
    /// The event is static and would keep this test's list alive; Dispose can remove the handler
    /// because delegates with the same target and method compare equal.
    /// </summary>
    public AnnouncementCacheTests() => Log.messageLogged += logged.Add;

    public void Dispose()
    {
        Log.messageLogged -= logged.Add;
        folder.Dispose();
    }

    private static AnnouncementStruct A(uint id, int count = 1, bool popup = false) =>
        new()
        {
            id = id,
            update_count = count,
            is_force_popup = popup,
        };

    private static AnnouncementCache Cached(params AnnouncementStruct[] list)
    {
        var cache = new AnnouncementCache();
        cache.Cacahe(list);
        return cache;
    }

    [Fact]
    public void A_list_seen_today_is_offered_again_only_on_the_next_Japan_day_even_after_a_restart()
    {
        var first = Cached(A(1), A(2));
        Assert.True(first.hasNewOrUpdate);
        Assert.True(first.Validation(Noon));
        first.NotifyCheck(Noon);

        var restarted = Cached(A(1), A(2));
        Assert.False(restarted.hasNewOrUpdate);
        // Eleven hours on is 14:00 UTC, 23:00 in Japan and still the same day; the twelfth hour
        // reaches midnight there.
        Assert.False(restarted.Validation(Noon.AddHours(11)));
        Assert.True(restarted.Validation(Noon.AddHours(12)));
    }

    [Fact]
    public void The_Japan_day_turns_at_fifteen_hundred_UTC()
    {
        var cache = Cached(A(1));
        cache.NotifyCheck(new DateTime(2026, 5, 1, 14, 59, 0, DateTimeKind.Utc));
        Assert.True(cache.Validation(new DateTime(2026, 5, 1, 15, 0, 0, DateTimeKind.Utc)));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void Only_a_raised_update_count_is_news(int count, bool news)
    {
        // Marking the list as seen at the same moment rules out the day change, so Validation can
        // be true here only through the raised count.
        Cached(A(7, count: 1)).NotifyCheck(Noon);
        var cache = Cached(A(7, count));
        Assert.Equal(news, cache.hasNewOrUpdate);
        Assert.Equal(news, cache.Validation(Noon));
    }

    [Fact]
    public void A_forced_popup_always_opens_and_an_empty_list_never_does()
    {
        var cache = Cached(A(1), A(3, popup: true));
        cache.NotifyCheck(Noon);
        Assert.True(cache.Validation(Noon));
        Assert.Equal([3u], cache.GetPopupList().Select(a => a.id));

        // Three days later the day rule alone would allow opening, so the false result comes from
        // the list being empty.
        cache.Cacahe([]);
        Assert.True(cache.isEmpty);
        Assert.False(cache.Validation(Noon.AddDays(3)));
    }

    [Fact]
    public void The_log_is_a_binary_object_record_of_the_last_list_in_its_order()
    {
        // Ids out of order and a negative count show that the log is neither sorted nor clamped.
        Cached(A(5, count: 3), A(2, count: -1));

        using var stream = File.OpenRead(AnnouncementCache.temporary_cache_file_path);
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal(
            ("AnnouncementCache+History", "Client"),
            (root.TypeName.FullName, root.TypeName.AssemblyName?.Name)
        );
        var entries = root.GetArrayRecord("log")
            .GetArray(typeof(AnnouncementCache.Log[]))
            .Cast<ClassRecord>()
            .Select(e => (e.TypeName.FullName, e.GetUInt32("id"), e.GetInt32("ucnt")));
        Assert.Equal([("AnnouncementCache+Log", 5u, 3), ("AnnouncementCache+Log", 2u, -1)], entries);
    }

    [Fact]
    public void An_announcement_the_server_dropped_leaves_the_log_at_the_next_save()
    {
        Cached(A(1), A(2));
        Cached(A(2), A(3));
        var history = new AnnouncementCache();
        // Load returns null on success and a non-null result on failure.
        Assert.Null(history.Load());
        Assert.Equal([2u, 3u], history.cache.Keys);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("foreign")]
    [InlineData("twice")]
    public void An_unreadable_log_is_a_warning_and_counts_what_it_lacks_as_new(string fault)
    {
        var path = AnnouncementCache.temporary_cache_file_path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Id 4 appears twice, which still encodes but cannot be loaded as unique keys. Cutting
        // nine bytes off this same record gives the damaged case.
        var twice = AnnouncementLogRecord.Encode(
            new AnnouncementCache.History
            {
                log = [new AnnouncementCache.Log { id = 4, ucnt = 1 }, new AnnouncementCache.Log { id = 4, ucnt = 2 }],
            }
        );
        File.WriteAllBytes(
            path,
            fault switch
            {
                "damaged" => twice[..^9],
                "foreign" => BinaryObjectRecord.Encode("TermOfService", []),
                _ => twice,
            }
        );

        var cache = new AnnouncementCache();
        Assert.NotNull(cache.Load());
        Assert.Contains(logged, m => m.level == LogLevel.Warning && m.text.StartsWith("failed load"));
        // With the duplicate, the entry read before the failure stays, so id 4 with count 1 is no
        // news afterwards; the other two cases leave nothing, and it counts as new.
        Assert.Equal(fault == "twice" ? [4u] : [], cache.cache.Keys);

        cache.Cacahe([A(4, count: 1)]);
        Assert.Equal(fault != "twice", cache.hasNewOrUpdate);
    }
}
