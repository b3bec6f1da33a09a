using Client.Tests.Data;
using Engine;

namespace Client.Tests.Lottery;

/// <summary>The draw movies' tests: the small tables and a player, an engine on virtual time and a scene to stage in.</summary>
public abstract class LotteryMovieFixture : UnitsFixture
{
    private readonly EngineHost host = new(virtualTime: true);

    protected LotteryMovieFixture() => Scenes.SetActiveScene(Scenes.CreateScene("Movie"));

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame();
    }
}
