using Engine;

namespace Scenarios.World;

/// <summary>Redraws disabled preview cameras into their textures before the frame is drawn, each on demand.</summary>
public sealed class PreviewRefresher : Behaviour
{
    public Camera[] previews = [];

    public int rendered { get; private set; }

    protected override void LateUpdate()
    {
        foreach (var preview in previews)
        {
            preview.Render();
            rendered++;
        }
    }
}
