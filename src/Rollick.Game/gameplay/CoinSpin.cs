using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay;

/// <summary>Turns a coin through its eight frames; every coin shares the clock, so a line of coins turns together.</summary>
public sealed class CoinSpin : Component, IPictureSet
{
    public const int FRAMES = 8;
    public const float FRAMES_PER_SECOND = 12f;

    private static readonly string[] frames = Enumerable.Range(0, FRAMES).Select(i => $"obj/coin_{i}").ToArray();

    public SpriteRenderer? Sprite { get; set; }

    public void NamePictures(ICollection<string> names)
    {
        foreach (var frame in frames) names.Add(frame);
    }

    protected override void Update()
    {
        if (Sprite is null) return;
        Sprite.Picture = frames[(int)(Time.GameTime * FRAMES_PER_SECOND) % FRAMES];
    }
}
