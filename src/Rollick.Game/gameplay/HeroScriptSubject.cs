using Microsoft.Xna.Framework;
using Rollick.Engine.Input;

namespace Rollick.Game.Gameplay;

/// <summary>A script's positional triggers (`@x>=N`) follow the hero of the level being played.</summary>
public sealed class HeroScriptSubject : IScriptSubject
{
    public static readonly HeroScriptSubject Instance = new();

    public Vector2? Position => PlayerMovement.instance is { } hero ? hero.Transform.Position : null;
}
