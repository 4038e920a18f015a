using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>Steps a coin sprite through its turning frames, each coin a frame apart from its neighbour.</summary>
public sealed class ArtTourCoin(SpriteRenderer sprite, int phase) : Component
{
    private const float FRAMES_PER_SECOND = 12f;
    private static readonly string[] frames = Enumerable.Range(0, ObjectArt.COIN_FRAMES).Select(i => $"obj/coin_{i}").ToArray();
    private float time;

    public ArtTourCoin() : this(null!, 0) { }

    protected override void Update()
    {
        time += Time.UnscaledDeltaTime;
        sprite.Picture = frames[(phase + (int)(time * FRAMES_PER_SECOND)) % frames.Length];
    }
}
