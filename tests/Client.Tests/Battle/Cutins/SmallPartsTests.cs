using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Cutins;

[Collection("Kernel")]
public sealed class SmallPartsTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_talk_bank_draws_each_line_of_a_key_and_gives_an_invalid_entry_for_an_unknown_key()
    {
        var bank = new SupporterTalkBank(new RandomSource(4));
        foreach (var line in new[] { "a", "b", "c" })
            bank.Register("10", line, "v_" + line);
        var drawn = Enumerable.Range(0, 300).Select(_ => bank.GetMessage("10").Message).ToList();

        Assert.All(new[] { "a", "b", "c" }, line => Assert.InRange(drawn.Count(d => d == line), 70, 130));
        Assert.False(bank.GetMessage("11").IsValid);
        bank.Clear();
        Assert.Empty(bank.messages);
    }

    [Fact]
    public void A_marker_is_hidden_until_shown_and_reads_inactive_before_it_is_set_up()
    {
        var enemy = new SceneObject("enemy");
        enemy.transform.localScale = new Vector3(2f, 0f, 4f);
        var marker = enemy.AddComponent<TargetMarkerComponent>();
        Assert.False(marker.Active);

        var template = new SceneObject("marker");
        var ring = new SceneObject("ring");
        ring.transform.SetParent(template.transform, false);
        ring.AddComponent<MeshDrawable>();
        marker.Init(template, enemy.transform, new SceneObject("root").transform, 1f, 1f, 1f);

        Assert.False(marker.Active);
        Assert.Equal(new Vector3(0.5f, 1f, 0.25f), template.transform.localScale);
        Assert.Equal("IgnoreEffect", ring.tag);
        marker.Active = true;
        Assert.True(marker.Active);

        enemy.transform.position = new Vector3(3f, 0f, 1f);
        marker.Execute(0.1f);
        Assert.Equal(new Vector3(3f, 0.01f, 1f), template.transform.position);
    }
}
