using Client.Tests.Core;
using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Hud;

/// <summary>The early battle screen's log lines and balloon run on game time, so a stopped battle holds them.</summary>
[Collection("Kernel")]
public sealed class PrototypeHudTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose()
    {
        Kernel.I.Time.IsStopGame = false;
        scene.Dispose();
    }

    private void GameFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Kernel.I.Time.UpdateDeltaTime(Kernel.TIMESLICE);
            scene.Frames(1);
        }
    }

    [Fact]
    public void A_balloon_and_a_log_line_wait_while_the_game_is_stopped_and_go_when_it_runs()
    {
        var balloon = new SceneObject("Balloon").AddComponent<BattleMessage>();
        balloon.PlayMessage("行くよ！", 0.2f, 0f, 1f, 1, null);
        var log = new SceneObject("Log", typeof(RectTransform));
        var template = new SceneObject("BattleLog", typeof(RectTransform));
        template.transform.SetParent(log.transform, false);
        template.AddComponent<Nemor.BattleLog>();
        template.SetActive(false);
        log.AddComponent<Nemor.BattleLogManager>();
        Nemor.BattleLogManager.Reserve("HPが回復した");
        var line = log.GetComponentsInChildren<Nemor.BattleLog>().Single(l => l.sceneObject.activeSelf);

        Kernel.I.Time.IsStopGame = true;
        GameFrames(200);
        Assert.True(balloon.IsActive);
        Assert.True(line != null && !line.IsEnd());

        Kernel.I.Time.IsStopGame = false;
        GameFrames(200);
        Assert.False(balloon.IsActive);
        Assert.True(line == null);
        Assert.Equal(0, Nemor.BattleLogManager.DisplayedCount);
    }
}
