using Engine.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class GlRenderStateTests
{
    [Fact]
    public void Without_pragmas_blending_and_depth_writes_follow_the_queue()
    {
        var state = GlRenderState.Parse("#version 330 core\nvoid main() {}\n", "plain.frag");

        Assert.Equal(new GlRenderState(), state);
        Assert.Null(state.Blend);
        Assert.Null(state.DepthWrite);
        Assert.True(state.DepthTest);
        Assert.False(state.Cull);
    }

    [Fact]
    public void Reads_every_pragma_and_ignores_others()
    {
        const string source = """
            #version 330 core
            #pragma blend additive
            #pragma depth off
            #pragma zwrite on
            #pragma cull on
            #pragma optimize(off)
            """;

        var state = GlRenderState.Parse(source, "glow.frag");

        Assert.Equal(GlBlend.Additive, state.Blend);
        Assert.False(state.DepthTest);
        Assert.True(state.DepthWrite);
        Assert.True(state.Cull);
    }

    /// <summary>
    /// Each depth line replaces the whole depth mode, so a later off clears Behind as well as the
    /// test.
    /// </summary>
    [Fact]
    public void A_draw_behind_tests_depth_the_other_way()
    {
        var behind = GlRenderState.Parse("#pragma depth behind\n", "through.frag");
        var off = GlRenderState.Parse("#pragma depth behind\n#pragma depth off\n", "through.frag");

        Assert.True(behind.DepthTest);
        Assert.True(behind.Behind);
        Assert.False(new GlRenderState().Behind);
        // The last depth line holds.
        Assert.False(off.DepthTest);
        Assert.False(off.Behind);
    }

    /// <summary>
    /// OpenGL writes no depth while the depth test is disabled, so a pass that should write
    /// everywhere keeps the test on and lets it always succeed. The later always clears Behind, and
    /// a later on clears Always.
    /// </summary>
    [Fact]
    public void A_pass_that_always_passes_the_depth_test_still_tests_so_that_it_writes_depth()
    {
        var always = GlRenderState.Parse("#pragma depth behind\n#pragma depth always\n#pragma zwrite on\n", "set.frag");
        var after = GlRenderState.Parse("#pragma depth always\n#pragma depth on\n", "set.frag");

        Assert.True(always.DepthTest);
        Assert.True(always.Always);
        Assert.False(always.Behind);
        Assert.True(always.DepthWrite);
        Assert.False(after.Always);
    }

    /// <summary>
    /// Both the file name and the rejected word must reach the message, since the exception is all
    /// a shader's author gets to see here.
    /// </summary>
    [Theory]
    [InlineData("#pragma blend sometimes", "unknown blend 'sometimes'")]
    [InlineData("#pragma depth maybe", "expected on or off, not 'maybe'")]
    public void A_bad_value_names_the_file(string line, string message)
    {
        var error = Assert.Throws<FormatException>(() => GlRenderState.Parse(line, "broken.frag"));

        Assert.Contains("broken.frag", error.Message);
        Assert.Contains(message, error.Message);
    }
}
