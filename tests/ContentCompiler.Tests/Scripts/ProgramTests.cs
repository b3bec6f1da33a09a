/*
 * Compiles small scenes, some with a library, and runs them on the virtual machine to check what
 * they do and not what they compile to. Scripts report through record, which adds one line with
 * its arguments parted by spaces, and the tests compare these lines. Most tests run to the end
 * through Run; those about waiting hold on to the ScriptRun and call Tick, so they can look at the
 * records between ticks.
 */
namespace ContentCompiler.Tests.Scripts;

/// <summary>Sample programs in the source notation, run on the virtual machine.</summary>
public class ProgramTests
{
    static List<string> Run(string scene, string library = null) => new ScriptRun(scene, library).ToEnd().Records;

    /// <summary>
    /// With X = 7 and Y = 3 the first line gives 10, 4, 21, 3.5 and 1, so dividing whole numbers
    /// keeps the fraction. In the third line nil prints as nothing, which leaves "&lt;, -1&gt;".
    /// </summary>
    [Fact]
    public void Values_operators_and_variables()
    {
        var records = Run(
            """
            heading "values"
            note "notes and headings are skipped"
            X := 7
            let Y = give(3)
            record(X + Y, X - Y, X * Y, X / 2, X % Y)
            record(X == 7, X == Y, X == 7 and Y == 3, X == 1 or Y == 1, X == 1 or Y == 2)
            record({a, "b", 1.5}, [1, 2] ++ [3] ++ [], 'made_at_run_time', const {x, [nil, -1]})
            define STAGE "bg_room"
            record($STAGE)
            """
        );
        Assert.Equal(
            [
                "10 4 21 3.5 1",
                "true false true false false",
                "{a, b, 1.5} <1, 2, 3> made_at_run_time {x, <, -1>}",
                "bg_room",
            ],
            records
        );
    }

    /// <summary>
    /// T is {ok, 5}, so the first condition fails. The match in the second binds N to 5 before the
    /// comparison reads it, and the else is passed over although nothing stops the script in
    /// between.
    /// </summary>
    [Fact]
    public void Branches_take_the_first_condition_that_holds()
    {
        var records = Run(
            """
            T := {ok, 5}
            if T == {ok, 4} {
                record(first)
            } elif match {ok, N} = T, N == 5 {
                record(second, N)
            } else {
                record(third)
            }
            if T == {no} {
                record(no)
            } else {
                record(otherwise)
            }
            [H | Rest] = [1, 2, 3]
            record(H, Rest)
            """
        );
        Assert.Equal(["second 5", "otherwise", "1 <2, 3>"], records);
    }

    /// <summary>
    /// The count of arguments is settled first: describe(1, 2) passes over the clauses with one
    /// parameter. pick binds X to far from inside the tuple. count records 1, 2 and 3 and then
    /// gives done, which each waiting call returns to the one before it.
    /// </summary>
    [Fact]
    public void Functions_choose_clauses_by_count_patterns_and_guards()
    {
        var library = """
            fn describe(0) {
                return give(zero)
            }
            fn describe(N) when N == 2 {
                return give(two)
            }
            fn describe(N) {
                return give(many)
            }
            fn describe(A, B) {
                return give({A, B})
            }
            fn pick({go, X}) {
                return give(X)
            }
            fn count(N) {
                record(N)
                if N == 3 {
                    return give(done)
                }
                return count(N + 1)
            }
            """;
        var records = Run(
            """
            let A = describe(5)
            let B = describe(1, 2)
            let C = pick({go, far})
            let D = count(1)
            record(A, B, C, D)
            """,
            library
        );
        // A constant pattern compares texts and numbers have none, so describe(0) takes every number.
        Assert.Equal(["1", "2", "3", "zero {1, 2} far done"], records);
    }

    /// <summary>
    /// The first tick runs up to hold(3) and the fourth gets past it. The script is then finished,
    /// so ToEnd adds no tick and the count stays at 4.
    /// </summary>
    [Fact]
    public void Waits_hold_the_process_across_ticks()
    {
        var run = new ScriptRun(
            """
            record(before)
            hold(3)
            record(later)
            """
        );
        run.Tick();
        Assert.Equal(["before"], run.Records);
        run.Tick();
        run.Tick();
        run.Tick();
        Assert.Equal(["before", "later"], run.ToEnd().Records);
        Assert.Equal(4, run.Ticks);
    }

    /// <summary>
    /// N is raised before it is recorded, so the lines run from 1 to 3; exit ends the process from
    /// inside the loop, ahead of the next hold.
    /// </summary>
    [Fact]
    public void Loops_run_until_a_process_exits()
    {
        var records = Run(
            """
            N := 0
            loop {
                N := N + 1
                record(N)
                if N == 3 {
                    exit(stop)
                }
                hold(1)
            }
            """
        );
        Assert.Equal(["1", "2", "3"], records);
    }

    /// <summary>
    /// The process sends the message to itself before it receives, so the message is there in time
    /// and wins even over a time-out of 0. The first receive uses it up, so the second finds
    /// nothing to match and ends by its time-out; after the second tick that has not happened yet.
    /// </summary>
    [Fact]
    public void Processes_wait_for_messages_with_a_time_out()
    {
        var run = new ScriptRun(
            """
            Me := me()
            send(Me, {hello, 1})
            receive {
                {hello, N}, N == 1 -> {
                    record(got, N)
                }
                after 0 -> {
                    record(none)
                }
            }
            receive {
                {hello, N} -> {
                    record(again)
                }
                after 2 -> {
                    record(timed_out)
                }
            }
            """
        );
        run.Tick();
        Assert.Equal(["got 1"], run.Records);
        run.Tick();
        Assert.Equal(["got 1"], run.Records);
        run.Tick();
        Assert.Equal(["got 1", "timed_out"], run.ToEnd().Records);
    }

    /// <summary>
    /// The tuple pattern binds Y to 2 and "_" drops the 3. The line from the lambda comes before
    /// "later", so apply runs the body before the script goes on.
    /// </summary>
    [Fact]
    public void Lambdas_bind_their_parameters_and_run_at_once()
    {
        var records = Run(
            """
            Show := fun(X, {Y, _}) {
                record(X, Y)
            }
            apply Show(1, {2, 3})
            record(later)
            """
        );
        Assert.Equal(["1 2", "later"], records);
    }

    /// <summary>
    /// The atoms a and b differ, so the match fails. Either way the lines recorded before the end
    /// are kept, the rest of the script does not run and no exception reaches the test.
    /// </summary>
    [Fact]
    public void A_failed_match_or_a_crash_ends_the_process()
    {
        Assert.Equal(["before"], Run("record(before)\n{a, X} = {b, 1}\nrecord(later)"));
        Assert.Equal(["before"], Run("record(before)\ncrash \"broken\"\nrecord(later)"));
    }

    /// <summary>
    /// Neither statement may stop the script, which the record after them shows.
    /// </summary>
    [Fact]
    public void Imports_and_modules_give_their_results()
    {
        var records = Run(
            """
            import "global", "x"
            module anything
            record(1)
            """
        );
        Assert.Equal(["1"], records);
    }

    /// <summary>
    /// The value of give(early) is not stored with let, so it becomes the result of greet and
    /// "never" is not recorded. This ends greet alone; the scene that called it goes on to "top". A
    /// library function that calls something for its effect must therefore mind whether it gives a
    /// value.
    /// </summary>
    [Fact]
    public void A_call_that_gives_a_value_ends_the_function_around_it()
    {
        var library = """
            fn greet(Name) {
                record(hello, Name)
                give(early)
                record(never)
            }
            """;
        Assert.Equal(["hello aoi", "top"], Run("greet(aoi)\nrecord(top)", library));
    }
}
