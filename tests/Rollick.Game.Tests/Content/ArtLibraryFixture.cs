using System.Collections.Concurrent;
using Rollick.Engine.Drawing;
using Rollick.Game.Art;

namespace Rollick.Game.Tests.Content;

/// <summary>The game's pictures registered once for the art tests; each picture is built at most once and kept.</summary>
public sealed class ArtLibraryFixture
{
    private readonly ConcurrentDictionary<string, Picture?> built = new(StringComparer.Ordinal);

    public ArtLibraryFixture() => GameArt.Register(Library);

    public PictureLibrary Library { get; } = new();

    public Picture? Get(string name) => built.GetOrAdd(name, Library.Get);
}
