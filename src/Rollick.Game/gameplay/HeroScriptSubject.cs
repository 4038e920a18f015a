using Microsoft.Xna.Framework;
using Rollick.Engine.Input;

namespace Rollick.Game.Gameplay;

/// <summary>A script's positional triggers (`@x>=N`) follow the hero of the level being played; `@boss.x>=N` its boss, while it is alive.</summary>
public sealed class HeroScriptSubject : IScriptSubject
{
    public static readonly HeroScriptSubject Instance = new();

    public const string BOSS = "boss";

    public Vector2? Position => PlayerMovement.instance is { } hero ? hero.Transform.Position : null;

    public Vector2? PlaceOf(string name) =>
        name == BOSS && LevelBoss.Current is { IsBeaten: false } boss ? boss.BossPosition : null;
}
