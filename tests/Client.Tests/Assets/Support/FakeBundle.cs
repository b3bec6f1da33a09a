using System.Text;
using Engine;

namespace Client.Tests.Assets.Support;

/// <summary>A bundle for tests: an identifier, text objects by name, and dependencies.</summary>
sealed record FakeBundle(string identifier, string[] dependencies, params (string name, string text)[] objects)
{
    public FakeBundle(string identifier, params (string name, string text)[] objects)
        : this(identifier, null, objects) { }

    public byte[] Bytes() =>
        BundleArchive.Write(
            objects.Select(item => new BundleEntry(item.name, "bytes", Encoding.UTF8.GetBytes(item.text)))
        );
}
