namespace Engine.Video;

/// <summary>Where one sample of a track lies in the file, and when it starts, in the track's time units.</summary>
internal readonly record struct MovieSample(long offset, int size, long start, int duration);
