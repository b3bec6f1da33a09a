using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

/// <summary>A gimmick's sound plays only within its culling distance of the controlled player.</summary>
[Collection("Kernel")]
public sealed class GimmickSoundEventTests : IDisposable
{
    private readonly EventWorld world = new();
    private readonly List<string> warnings = [];

    public GimmickSoundEventTests() => Log.messageLogged += Note;

    public void Dispose()
    {
        Log.messageLogged -= Note;
        world.Dispose();
    }

    private void Note(LogMessage message)
    {
        if (message.level == LogLevel.Warning)
            warnings.Add(message.text);
    }

    // A gimmick without a bank warns when it would play, so the warning tells whether the sound got past culling.
    [Theory]
    [InlineData(3f, 5f, true)]
    [InlineData(6f, 5f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    public void A_gimmick_far_from_the_player_stays_silent(float away, float culling, bool plays)
    {
        var gimmick = new SceneObject("Bell").AddComponent<BasicGimmick>();
        gimmick.soundCullingDistance = culling;
        gimmick.transform.position = world.Owner.transform.position + new Vector3(away, 0f, 0f);
        gimmick.sceneObject.AddComponent<SoundBankComponent>();
        var ring = Event<GimmickSoundEvent, GimmickSoundEventParameter>(new() { key = "bell" });
        var seq = new Corvel.ActionSequencer.ActionSequencer();
        seq.SetOwner(gimmick.sceneObject);
        ring.OnInit(seq);
        ring.OnEnter(seq);
        Assert.Equal(plays, warnings.Any(w => w.StartsWith("SE Bank is missing on ", StringComparison.Ordinal)));
    }
}
