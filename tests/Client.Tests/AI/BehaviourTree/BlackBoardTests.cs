/*
 * Pins down the contract of BlackBoard, the keyed store that behaviour tree nodes read and write.
 * Each test fills a fresh board, so no state passes between them. They cover typed keys, vectors,
 * the untyped side map and registered components, with the exception type and often the exact
 * message that a wrong access must give.
 */
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.AI.BehaviourTree;

public class BlackBoardTests
{
    /// <summary>
    /// A component type of the tests' own; two instances of it let a test tell by reference which
    /// one the board kept.
    /// </summary>
    private sealed class Skill : BasicComponent { }

    [Fact]
    public void A_key_keeps_the_type_of_its_first_write()
    {
        var board = new BlackBoard();
        board.SetInt("hp", 1);
        var error = Assert.Throws<InvalidOperationException>(() => board.SetFloat("hp", 2.5f));
        Assert.Equal("type mismatched.", error.Message);
        // The refused write must leave the first value in place, and a read of the wrong type
        // fails with the same message as the write.
        Assert.Equal(1, board.GetInt("hp"));
        Assert.Equal("type mismatched.", Assert.Throws<InvalidOperationException>(() => board.GetFloat("hp")).Message);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("bool")]
    [InlineData("string")]
    [InlineData("vector")]
    [InlineData("object")]
    public void Reading_an_absent_key_names_it(string kind)
    {
        var board = new BlackBoard();
        // The read is wrapped in a delegate so that it runs inside Assert.Throws; the last arm
        // serves the "object" case.
        Action read = kind switch
        {
            "int" => () => board.GetInt("k"),
            "float" => () => board.GetFloat("k"),
            "bool" => () => board.GetBool("k"),
            "string" => () => board.GetString("k"),
            "vector" => () => board.GetVector3("k"),
            _ => () => board.GetSceneObject("k"),
        };
        Assert.Equal("[k] is not register on this blackboard", Assert.Throws<KeyNotFoundException>(read).Message);
    }

    [Fact]
    public void Safe_readers_give_the_default_only_for_absent_keys()
    {
        var board = new BlackBoard();
        Assert.Equal(5, board.GetIntSafe("missing", 5));
        board.SetBool("flag", true);
        // The fallback covers absence only: "flag" exists as a bool, so asking for an int throws
        // instead of returning 5.
        Assert.Throws<InvalidOperationException>(() => board.GetIntSafe("flag", 5));
        Assert.True(board.GetBoolSafe("flag", false));
    }

    [Fact]
    public void Remove_unbinds_a_key_but_refuses_vectors()
    {
        var board = new BlackBoard();
        board.SetInt("k", 3);
        Assert.True(board.Has("k"));
        board.Remove("k");
        Assert.False(board.Has("k"));
        // Removing a key also frees its type, so "k" can go from int to string, which the
        // first-write rule would otherwise forbid.
        board.SetString("k", "now text");
        Assert.Equal("now text", board.GetAny("k"));

        board.SetVector3("v", new Vector3(1f, 2f, 3f));
        var error = Assert.Throws<NotSupportedException>(() => board.Remove("v"));
        Assert.EndsWith(" is not supported", error.Message);
        // GetAny refuses a stored vector just as Remove does, yet returns null for a key that is
        // absent. The vector itself survives the refused Remove, as its y of 2 shows.
        Assert.Throws<NotSupportedException>(() => board.GetAny("v"));
        Assert.Equal(2f, board.GetVector3("v").y);
        Assert.Null(board.GetAny("absent"));
    }

    [Fact]
    public void The_side_map_binds_nothing_and_reset_empties_everything()
    {
        var board = new BlackBoard();
        board.Set("side", 1);
        // A second Set on the same key must pass without an exception, and Has must not see keys
        // written this way.
        board.Set("side", 2);
        Assert.False(board.Has("side"));
        board.SetFloat("f", 1f);
        board.SetVector3("v", Vector3.one);
        var first = new Skill();
        board.RegisterComponent(first);
        board.Reset();
        Assert.False(board.Has("f"));
        Assert.Throws<KeyNotFoundException>(() => board.GetVector3("v"));
        Assert.False(board.HasComponent<Skill>());
    }

    [Fact]
    public void The_first_component_registered_for_a_type_stays()
    {
        var board = new BlackBoard();
        var first = new Skill();
        board.RegisterComponent(first);
        // Registering a second Skill does not throw and does not replace the first; the lookup
        // below compares references.
        board.RegisterComponent(new Skill());
        Assert.Same(first, board.GetComponent<Skill>());
        var error = Assert.Throws<KeyNotFoundException>(() => board.GetComponent<BlackboardComponent>());
        Assert.Contains("Corvel.BehaviourTree.BlackboardComponent", error.Message);
    }
}
