using Engine;
using Scenarios.Runner;

namespace Scenarios.Combat;

/// <summary>The player's mouse, pressed and moved through the engine's input injection, one frame per move.</summary>
public sealed class ArenaMouse(ScenarioContext context, Vector2 home)
{
    private Action observer;

    /// <summary>Something to note on every frame of the gestures.</summary>
    public void Observe(Action each) => observer = each;

    private async Task Frame()
    {
        await context.Frames(1);
        observer?.Invoke();
    }

    public async Task Click() => await context.Click(home);

    /// <summary>Press, move by <paramref name="by"/> over some frames, hold there, release.</summary>
    public async Task Drag(Vector2 by, int frames, int hold)
    {
        Input.injector.PointerMoved(home);
        Input.injector.PointerButton(0, true);
        await Frame();
        for (var i = 1; i <= frames; i++)
        {
            Input.injector.PointerMoved(home + by * ((float)i / frames));
            await Frame();
        }
        await context.Frames(hold);
        Input.injector.PointerButton(0, false);
        await Frame();
        Input.injector.PointerMoved(home);
    }

    /// <summary>A quick stroke let go while still moving.</summary>
    public async Task Flick(Vector2 by)
    {
        Input.injector.PointerMoved(home);
        Input.injector.PointerButton(0, true);
        await Frame();
        Input.injector.PointerMoved(home + by * 0.5f);
        await Frame();
        Input.injector.PointerMoved(home + by);
        await Frame();
        Input.injector.PointerButton(0, false);
        await Frame();
        Input.injector.PointerMoved(home);
    }

    /// <summary>A press held still, then let go.</summary>
    public async Task Hold(int frames)
    {
        Input.injector.PointerMoved(home);
        Input.injector.PointerButton(0, true);
        await context.Frames(frames);
        Input.injector.PointerButton(0, false);
        await Frame();
    }
}
