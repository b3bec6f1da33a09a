/*
 * Checks when a timeline player starts, stops and releases the behaviours of its clips. Marker
 * clips write each callback into a list shared by the test, so the order of the entries is the
 * result being compared. The player does not start by itself here: tests call Play and then move
 * the playhead by hand with Advance or by setting the time.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class TimelinePlayerTests : EngineFixture
{
    /// <summary>
    /// The behaviour it creates keeps no state of its own and writes to the asset's log, so clips
    /// given the same list record one common sequence.
    /// </summary>
    private sealed class Marker : TimelineClipAsset
    {
        public string label = "";
        public List<string> log = [];

        public override TimelineClipBehaviour CreateBehaviour(TimelinePlayer player) => new Run(this);

        private sealed class Run(Marker asset) : TimelineClipBehaviour
        {
            public override void OnClipStart(TimelinePlayer player) => asset.log.Add($"start {asset.label}");

            public override void OnClipStop(TimelinePlayer player) => asset.log.Add($"stop {asset.label}");

            public override void OnReleased() => asset.log.Add($"released {asset.label}");
        }
    }

    [Fact]
    public void Clips_start_and_stop_as_the_playhead_crosses_them_and_a_jump_skips_what_lies_between()
    {
        var log = new List<string>();
        var timeline = Asset.Create<TimelineAsset>();
        foreach (var (label, start) in new[] { ("a", 0f), ("b", 1f), ("c", 2f) })
            timeline.clips.Add(
                new TimelineClip
                {
                    start = start,
                    duration = 1f,
                    asset = new Marker { label = label, log = log },
                }
            );
        var player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        player.timeline = timeline;
        player.playOnStart = false;
        player.Play();

        // The playhead goes to 0.5 in a, then 1.1 in b, jumps to 2.5 in c, and would reach 3.5.
        // The advance of zero after the jump lets the player act on the new time without moving
        // further.
        player.Advance(0.5f);
        player.Advance(0.6f);
        player.time = 2.5f;
        player.Advance(0f);
        player.Advance(1f);

        Assert.Equal(["start a", "stop a", "start b", "stop b", "start c", "stop c"], log);
        Assert.False(player.isPlaying);
        // The time is held at the end of the last clip, 3, and not left at 3.5.
        Assert.Equal(3f, player.time);
    }

    [Fact]
    public void Destroying_the_player_releases_the_behaviours_of_its_clips()
    {
        var log = new List<string>();
        var timeline = Asset.Create<TimelineAsset>();
        timeline.clips.Add(
            new TimelineClip
            {
                start = 0f,
                duration = 1f,
                asset = new Marker { label = "a", log = log },
            }
        );
        var player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        player.timeline = timeline;
        player.playOnStart = false;
        player.Play();
        player.Advance(0.5f);

        // Destroyed in the middle of the clip, at once and without a frame in between. The
        // behaviour is released but gets no stop callback, unlike a clip the playhead leaves.
        EngineObject.DestroyImmediate(player.sceneObject);

        Assert.Equal(["start a", "released a"], log);
    }
}
