using Client.Tests.Battle.Actors;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Flow;

[Collection("Kernel")]
public sealed class PlayingBannerTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Data.SettingsFolder settings = new();

    public PlayingBannerTests() => XUID.xuid = null;

    public void Dispose()
    {
        settings.Dispose();
        fixture.Dispose();
    }

    private sealed class Playing : BattleOnlinePlayingBaseState<BattleOnlinePlayingStateParameter>
    {
        public string Next;

        public override void OnToScenenario() => Next = "scenario";

        public override void OnToClear() => Next = "clear";

        public override void OnToPause() => Next = "pause";

        public override void OnToContinue() => Next = "continue";
    }

    // The area-clear banner is put away once it has played out, but only while it is on the screen: one that a boss
    // entrance took off the screen is left to whoever shows it next.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_played_out_area_clear_banner_is_put_away_only_while_it_shows(bool shown, bool stillPlaying)
    {
        fixture.Player("hero");
        var banner = new SceneObject("area clear").AddComponent<BattleBanner>();
        banner.LengthFrames = 0;
        fixture.Context.AreaClear = banner.sceneObject;
        banner.Play();
        Assert.True(banner.IsEnded);
        banner.sceneObject.SetActive(shown);

        var playing = new Playing();
        playing.OnStateEnter(new BattleOnlinePlayingStateParameter(BattleParameters.Online()));
        playing.Update(ActorFixture.Step);

        Assert.Equal(stillPlaying, banner.IsPlaying);
        Assert.False(banner.sceneObject.activeSelf);
        playing.OnStateExit();
    }

    // The continue offer takes a played-out time-up banner off the screen without stopping it; coming back to play
    // after the continue must not end the battle again on that stale banner.
    [Fact]
    public void A_time_up_banner_the_continue_offer_took_away_does_not_end_the_next_play()
    {
        fixture.Player("hero");
        var banner = new SceneObject("time over").AddComponent<BattleBanner>();
        banner.LengthFrames = 0;
        fixture.Context.TimeOver = banner.sceneObject;
        banner.Play();
        Assert.True(banner.IsEnded);
        banner.sceneObject.SetActive(false);

        var playing = new Playing();
        playing.OnStateEnter(new BattleOnlinePlayingStateParameter(BattleParameters.Online()));
        playing.Update(ActorFixture.Step);

        Assert.Null(playing.Next);
        playing.OnStateExit();
    }
}
