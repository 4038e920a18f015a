namespace Rollick.Game.State;

/// <summary>Pictures of growing size (a coin, a pile of coins, a sack of coins).</summary>
public sealed class SpriteArray
{
    public string[] sprites = [];
}
