/*
 * Checks the client's containers: a bit set, a linked list with a fixed number of nodes, a ring of
 * cells, a dictionary read from a serializable list, and an asset collection searched by name. The
 * tests build their own instances and share no fields. Several pin edges that callers could easily
 * get wrong, such as the spare word in the bit set or the list that stays stale until Apply.
 */
using Corvel.Collections;

namespace Client.Tests.Core;

public class CollectionTests
{
    [Fact]
    public void BitFlagsHaveOneWordMoreThanTheSizeNeeds()
    {
        var flags = new BitFlags(32);

        flags.Put(33);
        flags.Put(63);

        Assert.Equal(2, flags.bytes.Length);
        // Bit 33 lands in word 1 as bit 33 - 32 = 1, so its mask is 2. Size 32 still gives a
        // second word, which is why 33 and 63 can be stored at all.
        Assert.Equal(2, flags.bytes[1] & 2);
        Assert.True(flags.Exist(63));
        Assert.False(flags.Exist(32));
        flags.Clear();
        Assert.False(flags.Exist(33));
    }

    [Fact]
    public void AFixedListRefusesMoreThanItsCapacityAndReusesFreedNodes()
    {
        var list = new FixedLinkedList<string>(2);
        list.Add("a");
        list.Add("b");

        // The refused Add must leave the list as it was; the next assert checks that no half-made
        // link remains.
        var error = Assert.Throws<InvalidOperationException>(() => list.Add("c"));
        Assert.Equal("Failed to pop item", error.Message);
        Assert.Equal(["a", "b"], list);

        // RemoveFirst has to give its node back, or this Add would fail as the one for "c" did
        // above.
        list.RemoveFirst();
        list.Add("c");
        Assert.Equal(["b", "c"], list);
    }

    [Fact]
    public void RemovingTheOnlyValueEmptiesTheList()
    {
        var list = new FixedLinkedList<int>(1);
        list.Add(7);

        list.RemoveFirst();

        Assert.Null(list.First);
        Assert.Null(list.Last);
        Assert.Empty(list);
    }

    [Fact]
    public void MovesKeepTheLinksConsistentBothWays()
    {
        var list = new FixedLinkedList<int>(4);
        list.Add(1);
        list.Add(2);
        list.Add(3);

        list.MoveToLast(1);
        Assert.Equal([2, 3, 1], list);
        list.MoveToFront(1);
        Assert.Equal([1, 2, 3], list);
        // This takes the fourth and last node, giving 0, 1, 2, 3; removing 2 then leaves 0, 1, 3.
        list.PushFront(0);
        Assert.True(list.Remove(2));

        // Follows the back links from Last, so a move or removal that mends only the forward links
        // shows up here.
        var backwards = new List<int>();
        for (var node = list.Last; node != null; node = node.back)
        {
            backwards.Add(node.value);
        }
        Assert.Equal([3, 1, 0], backwards);
        var copy = new int[5];
        // Copying starts at index 1, so cells 0 and 4 keep their zeros.
        list.CopyTo(copy, 1);
        Assert.Equal([0, 0, 1, 3, 0], copy);
    }

    [Fact]
    public void TheRingNeverHandsOutItsLastCell()
    {
        var ring = new RingBuffer<int>(10);

        Assert.Same(ring.Get(0), ring.Get(9));
        Assert.NotSame(ring.Get(8), ring.Get(9));
    }

    [Fact]
    public void ASerializableDictionaryReadsItsListOnceAndWritesBackOnApply()
    {
        var parameters = new ObjectParams();
        parameters.list.Add(new ObjectParam { Key = "speed", Value = "3" });

        Assert.Equal("3", parameters.GetValue("speed"));
        Assert.Null(parameters.GetValue("missing"));
        parameters.SetValue("speed", "5");
        parameters.SetValue("mode", "fast");
        // SetValue changes the dictionary built by the first GetValue; the list still holds "3"
        // until Apply writes both entries back.
        Assert.Equal("3", parameters.list.Single().Value);

        parameters.Apply();

        Assert.Equal([("speed", "5"), ("mode", "fast")], parameters.list.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void ADuplicateKeyInTheListFailsTheFirstRead()
    {
        var parameters = new ObjectParams();
        parameters.list.Add(new ObjectParam { Key = "k", Value = "1" });
        parameters.list.Add(new ObjectParam { Key = "k", Value = "2" });

        // Filling the list checks nothing. The clash appears when the first read turns the list
        // into a dictionary.
        Assert.Throws<ArgumentException>(() => parameters.GetValue("k"));
    }

    [Fact]
    public void ANamedCollectionGivesTheFirstItemOfTheNameAndRefusesAMissingOne()
    {
        Corvel.Effect.EffectParameter Effect(string name)
        {
            var effect = Engine.Asset.Create<Corvel.Effect.EffectParameter>();
            effect.name = name;
            return effect;
        }
        var first = Effect("ef_ge_hit");
        var collection = Engine.Asset.Create<EffectCollection>();
        // Two items share the name, so the check is by reference: the earlier one must be
        // returned.
        collection.Collection = [Effect("ef_ge_dust"), first, Effect("ef_ge_hit")];

        Assert.Same(first, collection.Get("ef_ge_hit"));
        // Only the case of one letter differs, which shows that names are matched
        // case-sensitively.
        var missing = Assert.Throws<KeyNotFoundException>(() => collection.Get("ef_ge_Hit"));
        Assert.Equal("collection item not found: ef_ge_Hit", missing.Message);
    }

    [Fact]
    public void NoEngineObjectConvertsToAStringParameter()
    {
        var effect = Engine.Asset.Create<Corvel.Effect.EffectParameter>();

        Assert.Throws<NotSupportedException>(() => (ObjectParam)effect);
    }
}
