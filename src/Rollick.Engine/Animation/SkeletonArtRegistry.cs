namespace Rollick.Engine.Animation;

/// <summary>
/// The skeleton art of every kind, registered under the game's names by its art builder
/// at start. A kind with no art still animates (names are taken on trust and last
/// <see cref="FALLBACK_DURATION"/>), so rules can run before the art exists; it just draws nothing.
/// </summary>
public sealed class SkeletonArtRegistry
{
    public const float FALLBACK_DURATION = 1f;

    private readonly Dictionary<string, ISkeletonArt> arts = new(StringComparer.Ordinal);

    public IEnumerable<string> Kinds => arts.Keys;

    public void Register(ISkeletonArt art) => arts[art.Kind] = art;

    public ISkeletonArt? Get(string kind) => arts.GetValueOrDefault(kind);
}
