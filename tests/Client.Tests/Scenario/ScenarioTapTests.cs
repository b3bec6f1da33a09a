namespace Client.Tests.Scenario;

public class ScenarioTapTests
{
    // Frames of pointer edges: P a press, R a release, B both in one frame, '.' neither; a capital letter when the
    // page waits for a tap in that frame, a small one when it does not. The expected taps are the frames' numbers.
    [Theory]
    [InlineData("PR", new[] { 1 })]
    [InlineData("B", new[] { 0 })]
    [InlineData("p.R", new int[] { })]
    [InlineData("p..r.PR", new[] { 6 })]
    [InlineData("P..r", new[] { 3 })]
    [InlineData("pR.PR", new[] { 4 })]
    [InlineData("b.B", new[] { 2 })]
    public void A_tap_is_a_release_whose_press_came_while_the_page_waited(string frames, int[] taps)
    {
        var tap = new Nemor.ScenarioTap();
        var seen = new List<int>();
        for (var i = 0; i < frames.Length; i++)
        {
            var c = frames[i];
            var edge = char.ToUpperInvariant(c);
            if (tap.Observe(edge is 'P' or 'B', edge is 'R' or 'B', char.IsUpper(c)))
                seen.Add(i);
        }
        Assert.Equal(taps, seen);
    }

    // With a hold of two frames a press counts only once the page has waited three frames in a row. Here the page
    // waits in every frame but those of a small letter.
    [Theory]
    [InlineData("PR", new int[] { })]
    [InlineData(".PR", new int[] { })]
    [InlineData("..PR", new[] { 3 })]
    [InlineData("..R.PR", new[] { 5 })]
    [InlineData("..p.PR", new int[] { })]
    [InlineData("..p..PR", new[] { 6 })]
    public void A_held_page_lets_a_tap_through_only_after_it_has_waited(string frames, int[] taps)
    {
        var tap = new Nemor.ScenarioTap(holdFrames: 2);
        var seen = new List<int>();
        for (var i = 0; i < frames.Length; i++)
        {
            var c = frames[i];
            var edge = char.ToUpperInvariant(c);
            var waiting = c != 'p' && c != 'r' && c != 'b';
            if (tap.Observe(edge is 'P' or 'B', edge is 'R' or 'B', waiting))
                seen.Add(i);
        }
        Assert.Equal(taps, seen);
    }
}
