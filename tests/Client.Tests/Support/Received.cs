using Engine.Json;

namespace Client.Tests.Support;

/// <summary>
/// A response record as the client holds it after decoding: written out and read back, so that every array and
/// nested record the test left unset is there, empty, as the decoder always leaves it.
/// </summary>
static class Received
{
    public static T As<T>(T record)
        where T : class => JsonMapper.FromJson<T>(JsonMapper.ToJson(record))!;
}
