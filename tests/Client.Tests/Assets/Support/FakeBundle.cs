using System.Text;
using Engine;

namespace Client.Tests.Assets.Support;

/// <summary>
/// A bundle for tests: an identifier, objects by name, and dependencies. The objects are text, read by the decoder
/// of <see cref="kind"/>.
/// </summary>
sealed record FakeBundle(string identifier, string[] dependencies, params (string name, string text)[] objects)
{
    public string kind { get; init; } = "bytes";

    public FakeBundle(string identifier, params (string name, string text)[] objects)
        : this(identifier, null, objects) { }

    public byte[] Bytes() =>
        BundleArchive.Write(
            objects.Select(item => new BundleEntry(item.name, kind, Encoding.UTF8.GetBytes(item.text)))
        );
}
