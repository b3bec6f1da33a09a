using Engine;

namespace Corvel.Effect;

/// <summary>
/// The battle's runner of screen effects: camera shakes, flashes and ambient colour fades that effect instances
/// ask for when they start. The requests are recorded here; running them as timed tasks is still to come.
/// </summary>
public class EffectManager : Behaviour
{
    /// <summary>Shake requests in the order they came, each with the effect's start offset in seconds.</summary>
    internal readonly List<(List<ShakeParam> shakes, float elapsed)> shakeRequests = [];

    /// <summary>Flash requests in the order they came, each with the effect's start offset in seconds.</summary>
    internal readonly List<(List<FlashParam> flashes, float elapsed)> flashRequests = [];

    /// <summary>The last fade asked for and whether it was a fade-in.</summary>
    internal (BGFadeParam param, bool fadeIn, int minus)? lastFade;

    public void RequestCameraShake(List<ShakeParam> parameters, float elapsed) =>
        shakeRequests.Add((parameters, elapsed));

    public void RequestFlash(List<FlashParam> parameters, float elapsed) => flashRequests.Add((parameters, elapsed));

    public void SetAmbientColorFadeout(BGFadeParam parameters) => lastFade = (parameters, false, 0);

    public void SetAmbientColorFadein(BGFadeParam parameters, int minus) => lastFade = (parameters, true, minus);
}
