namespace Engine.Audio;

/// <summary>The output's format and clock.</summary>
public static class AudioSettings
{
    /// <summary>Frames per second of the mixed output.</summary>
    public static int outputSampleRate => AudioEngine.sampleRate;

    /// <summary>Seconds of sound mixed so far: the clock that scheduled starts are given in.</summary>
    public static double dspTime => AudioEngine.dspTime;

    /// <summary>The frames the output asks for at a time, and how many such buffers it keeps queued.</summary>
    public static void GetDSPBufferSize(out int bufferLength, out int numBuffers)
    {
        bufferLength = AudioEngine.bufferFrames;
        numBuffers = AudioEngine.bufferCount;
    }
}
