using Engine;
using Engine.Audio;

namespace Client.Tests.Sound;

/// <summary>
/// An engine host with a sound player of the standard six managers. A fake device takes one frame's worth of the
/// mix after every frame, so tests can read what would be heard.
/// </summary>
public sealed class SoundWorld : IDisposable
{
    public const int Rate = SoundFixtures.Rate;
    public const int FrameSamples = SoundFixtures.FrameSamples;

    public SoundWorld()
    {
        Host = new EngineHost(virtualTime: true);
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        Player = SoundFixtures.MakePlayer(seTracks: 4, voiceTracks: 4);
    }

    public EngineHost Host { get; }

    public SoundPlayer Player { get; }

    /// <summary>Left and right of the last frame's mix.</summary>
    public float[] Mix { get; } = new float[FrameSamples * 2];

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
            SoundOutput.Read(Mix);
        }
    }

    /// <summary>The mean level of one channel over the last frame.</summary>
    public float Level(int channel)
    {
        var sum = 0f;
        for (var f = 0; f < FrameSamples; f++)
            sum += MathF.Abs(Mix[2 * f + channel]);
        return sum / FrameSamples;
    }

    /// <summary>A clip that holds one level, so the mix shows how loud each sound is played.</summary>
    public static Engine.Audio.SoundClip Level(string name, float level, float seconds = 10f)
    {
        var frames = (int)(Rate * seconds);
        var samples = new float[frames];
        Array.Fill(samples, level);
        return Engine.Audio.SoundClip.Create(name, frames, 1, Rate, samples);
    }

    public void Dispose()
    {
        EngineObject.Destroy(Player.sceneObject);
        Host.RunFrame();
        SoundOutput.Detach();
        Host.Dispose();
    }
}
