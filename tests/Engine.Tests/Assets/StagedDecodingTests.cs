/*
 * Checks asset decoding in two stages, where a kind first prepares its bytes and later finishes
 * them into an asset. Three test kinds are registered once, with delegates that record what was
 * prepared and what was discarded, and the tests read those records to see that every prepared
 * value is either finished or released. Entries go through a bundle, through the decoders
 * directly, or are prepared ahead and handed to a bundle.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Engine.Tests.Assets;

public sealed class StagedDecodingTests
{
    private const string Staged = "test-staged";
    private const string Failing = "test-staged-failing";

    private const string Counted = "test-staged-counted";

    /// <summary>
    /// Shared by all tests in the class and filled by decoder callbacks that may run on other
    /// threads. Entries are never removed, so each test uses its own texts and looks only for
    /// those.
    /// </summary>
    private static readonly ConcurrentBag<string> Discarded = [];
    private static readonly ConcurrentBag<string> Prepared = [];

    /// <summary>
    /// A static constructor runs once for the type, while the test class is created anew for each
    /// test, so the kinds are registered a single time.
    /// </summary>
    static StagedDecodingTests()
    {
        // Prepares to the text upper-cased; "none" finishes to no object.
        BundleAssetDecoders.RegisterStaged(
            Staged,
            data => Encoding.UTF8.GetString(data).ToUpperInvariant(),
            (_, prepared, _) =>
                (string)prepared! == "NONE"
                    ? null
                    : new TextAsset { bytes = Encoding.UTF8.GetBytes((string)prepared!) },
            prepared => Discarded.Add((string)prepared!)
        );
        // Records the text before it is upper-cased, so "ahead one" in Prepared and "AHEAD ONE" in
        // Discarded stand for the same entry at different stages.
        BundleAssetDecoders.RegisterStaged(
            Counted,
            data =>
            {
                var text = Encoding.UTF8.GetString(data);
                Prepared.Add(text);
                return text.ToUpperInvariant();
            },
            (_, prepared, _) => new TextAsset { bytes = Encoding.UTF8.GetBytes((string)prepared!) },
            prepared => Discarded.Add((string)prepared!)
        );
        // The two stages throw different exception types, so a test expecting InvalidDataException
        // also proves that the finishing stage was not reached.
        BundleAssetDecoders.RegisterStaged(
            Failing,
            _ => throw new InvalidDataException("not a picture"),
            (_, _, _) => throw new InvalidOperationException("never finished"),
            _ => { }
        );
    }

    private static BundleEntry Entry(string name, string kind, string text) =>
        new(name, kind, Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Staged_and_plain_entries_come_back_in_stored_order_with_their_names()
    {
        var bundle = new ContentBundle(
            "mixed",
            [
                Entry("a", Staged, "first"),
                Entry("b", "txt", "plain"),
                Entry("c", Staged, "none"),
                Entry("d", Staged, "last"),
            ]
        );

        var assets = bundle.LoadAllAssetsAsync().allAssets!.Cast<TextAsset>().ToArray();

        // The third entry finishes to null and leaves no gap in the result. The decoders set no
        // name on the assets they build, so the names must come from the entries.
        Assert.Equal(["a", "b", "d"], assets.Select(a => a.name));
        Assert.Equal(["FIRST", "plain", "LAST"], assets.Select(a => a.text));
        var single = Assert.IsType<TextAsset>(BundleAssetDecoders.Decode(Staged, "one", Encoding.UTF8.GetBytes("one")));
        Assert.Equal(("one", "ONE"), (single.name, single.text));
    }

    [Fact]
    public void A_failed_preparation_fails_at_its_turn_and_what_was_prepared_after_it_is_released()
    {
        var entries = new[]
        {
            Entry("before", Staged, "kept"),
            Entry("bad", Failing, "x"),
            Entry("after", Staged, "left over"),
        };

        // The first entry was finished before the failure, so its value is used and not discarded.
        // The last was prepared but never gets its turn, so its value has to be released.
        var failure = Assert.Throws<InvalidDataException>(() => BundleAssetDecoders.DecodeAll(entries));

        Assert.Equal("not a picture", failure.Message);
        Assert.Contains("LEFT OVER", Discarded);
        Assert.DoesNotContain("KEPT", Discarded);
    }

    // A transfer prepares a bundle's entries on its own thread: decoding then only finishes them, in stored order, and
    // a bundle that goes before it is decoded releases what was prepared for it, once.
    [Fact]
    public void Entries_prepared_ahead_are_finished_without_a_second_preparation_or_released_with_the_bundle()
    {
        BundleEntry[] entries =
        [
            Entry("a", Counted, "ahead one"),
            Entry("b", "txt", "plain"),
            Entry("c", Counted, "ahead two"),
        ];
        var ahead = BundleAssetDecoders.PrepareAll(entries);
        // Sorted before comparing, because a ConcurrentBag promises no order.
        Assert.Equal(
            ["ahead one", "ahead two"],
            Prepared.Where(text => text.StartsWith("ahead", StringComparison.Ordinal)).Order()
        );

        var assets = new ContentBundle("ahead", entries, ahead).LoadAllAssetsAsync().allAssets!.Cast<TextAsset>();

        Assert.Equal([("a", "AHEAD ONE"), ("b", "plain"), ("c", "AHEAD TWO")], assets.Select(a => (a.name, a.text)));
        // Still two after loading: the bundle finished the values it was given and prepared
        // nothing again.
        Assert.Equal(2, Prepared.Count(text => text.StartsWith("ahead", StringComparison.Ordinal)));
        Assert.DoesNotContain(Discarded, text => text.StartsWith("AHEAD", StringComparison.Ordinal));

        BundleEntry[] unused = [Entry("d", Counted, "gone before use")];
        var bundle = new ContentBundle("unused", unused, BundleAssetDecoders.PrepareAll(unused));
        bundle.Unload(true);
        // The second call must not release the prepared value again, which Assert.Single checks.
        bundle.Unload(true);
        Assert.Single(Discarded, text => text == "GONE BEFORE USE");
        // With no staged kind among the entries there is nothing to prepare, and the result is
        // null rather than an empty set.
        Assert.Null(BundleAssetDecoders.PrepareAll([Entry("e", "txt", "plain")]));
    }
}
