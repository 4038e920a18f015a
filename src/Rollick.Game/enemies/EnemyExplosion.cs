using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Enemies;

/// <summary>
/// A creature's or a bullet's explosion: a flash and a burst of pieces in one of six looks picked
/// by trigger ("explore1" … "explore6"), or small sparks when none is set. The look is taken at the
/// end of the frame it was switched on in, so a trigger set right after switching it on counts;
/// it switches itself off once the pieces have settled.
/// </summary>
public sealed class EnemyExplosion : Component, IPictureSet
{
    public const string GOO = "explore1";
    public const string FIRE = "explore2";
    public const string CANDY = "explore3";
    public const string STARS = "explore4";
    public const string SNOW = "explore5";
    public const string BOLTS = "explore6";
    public const string SPARK = "spark";
    public const float SECONDS = 1.2f;
    public const string FLASH_PICTURE = "fx/explosion";

    public static readonly IReadOnlyList<ExplosionLook> Looks =
    [
        new(SPARK, "fx/spark", new Color(255, 240, 170), new Color(255, 220, 120), 6, 0.3f, 0f),
        new(GOO, "fx/enemy_goo", new Color(190, 255, 120), Color.White, 10, 0.42f, -9.81f),
        new(FIRE, "fx/enemy_ember", new Color(255, 170, 70), Color.White, 12, 0.42f, -4f),
        new(CANDY, "fx/enemy_sprinkle", new Color(255, 190, 230), Color.White, 12, 0.4f, -9.81f),
        new(STARS, "fx/star", new Color(230, 200, 255), Color.White, 8, 0.42f, 0f),
        new(SNOW, "fx/snowflake", new Color(220, 245, 255), Color.White, 12, 0.45f, -2f),
        new(BOLTS, "fx/enemy_bolt", new Color(200, 220, 235), Color.White, 10, 0.42f, -9.81f),
    ];

    public ParticleSystem? flash;
    public ParticleSystem? pieces;
    /// <summary>The flash's size in world units (a boss's is bigger).</summary>
    public float size = 1.6f;
    /// <summary>A one-off explosion (a bomb's blast) is destroyed once shown rather than kept.</summary>
    public bool destroyWhenDone;
    /// <summary>What is left of the creature: its picture tossed up and falling away, or null.</summary>
    public ParticleSystem? remains;

    private string trigger = SPARK;
    // Going off and settling are delays made with the explosion: going off allocates nothing, the first time too.
    private readonly Action show;
    private readonly Action done;

    public string CurrentLook => trigger;

    public void SetTrigger(string name) => trigger = name;

    // Its look is picked when it goes off, so every look's pieces are ready from the level's start.
    public void NamePictures(ICollection<string> names) => NameEveryLook(names);

    /// <summary>The flash and every look's pieces: what any explosion may draw.</summary>
    public static void NameEveryLook(ICollection<string> names)
    {
        names.Add(FLASH_PICTURE);
        foreach (var look in Looks) names.Add(look.Piece);
    }

    public EnemyExplosion()
    {
        show = Show;
        done = Done;
    }

    // The look is taken at the end of the frame, so a trigger set just after switching it on counts.
    protected override void OnEnable() => RunAtEndOfFrame(show);

    protected override void OnDisable()
    {
        if (!destroyWhenDone) trigger = SPARK;
    }

    private void Show()
    {
        var look = LookOf(trigger);
        if (flash is not null)
        {
            flash.StartColor = look.Flash;
            flash.StartSize = size;
            flash.EndSize = size * 1.5f;
            flash.Emit(1);
        }
        if (pieces is not null)
        {
            pieces.Picture = look.Piece;
            pieces.StartColor = look.PieceColor;
            pieces.StartSize = look.PieceSize;
            pieces.Gravity = new Vector2(0, look.Gravity);
            pieces.Emit(look.Pieces);
        }
        remains?.Emit(1);
        RunAfter(SECONDS, done);
    }

    private void Done()
    {
        if (destroyWhenDone) GameObject.Destroy();
        else GameObject.SetActive(false);
    }

    public static ExplosionLook LookOf(string trigger)
    {
        for (var i = 0; i < Looks.Count; i++)
            if (Looks[i].Trigger == trigger) return Looks[i];
        return Looks[0];
    }

    /// <summary>An explosion object, switched off, ready to be placed and shown.</summary>
    public static EnemyExplosion Build(string name, float size = 1.6f, string? remainsPicture = null, float remainsSize = 1f)
    {
        var o = new GameObject(name);
        var fx = o.AddComponent<EnemyExplosion>();
        fx.size = size;
        var flashObject = new GameObject("Flash");
        flashObject.Transform.SetParent(o.Transform, keepWorld: false);
        fx.flash = flashObject.AddComponent<ParticleSystem>();
        Configure(fx.flash, FLASH_PICTURE, 0f, 0f, 0.6f);
        fx.flash.SizeVariation = 1f;
        var pieceObject = new GameObject("Pieces");
        pieceObject.Transform.SetParent(o.Transform, keepWorld: false);
        fx.pieces = pieceObject.AddComponent<ParticleSystem>();
        Configure(fx.pieces, "fx/spark", 2.5f, 5f, 0.9f);
        fx.pieces.AngularVelocityMin = -300;
        fx.pieces.AngularVelocityMax = 300;
        fx.pieces.EndSize = 0.18f;
        fx.pieces.SizeVariation = 0.7f;
        if (remainsPicture is not null)
        {
            var rest = new GameObject("Remains");
            rest.Transform.SetParent(o.Transform, keepWorld: false);
            fx.remains = rest.AddComponent<ParticleSystem>();
            Configure(fx.remains, remainsPicture, 4f, 4.5f, 1.1f);
            fx.remains.Spread = 10;
            fx.remains.Gravity = new Vector2(0, -14f);
            fx.remains.StartSize = fx.remains.EndSize = remainsSize;
            fx.remains.SizeVariation = 1f;
            fx.remains.AngularVelocityMin = 120;
            fx.remains.AngularVelocityMax = 200;
            fx.remains.EndColor = new Color(255, 255, 255, 160);
            fx.remains.SortingLayer = "Foreground";
        }
        o.SetActive(false);
        return fx;
    }

    private static void Configure(ParticleSystem p, string picture, float speedMin, float speedMax, float life)
    {
        p.Picture = picture;
        p.Burst = 0;
        p.Rate = 0;
        p.Loop = false;
        p.PlayOnEnable = false;
        p.Duration = 0.1f;
        p.Direction = 90;
        p.Spread = 180;
        p.SpeedMin = speedMin;
        p.SpeedMax = speedMax;
        p.LifetimeMin = life * 0.7f;
        p.LifetimeMax = life;
        p.SortingLayer = "Effects";
    }
}
