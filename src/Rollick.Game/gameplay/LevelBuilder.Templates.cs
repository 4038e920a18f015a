/*
 * Turns a placed level node into a game object with the colliders, renderers and gameplay
 * components its template calls for. RegisterBuilders hands one shared builder, BuildObject, to
 * the registry; BuildObject reads the node's fields and switches on the template name to a helper
 * for that kind. The helpers are put together from small shared pieces (trigger areas, pictures,
 * score entries, child objects) and keep no state between calls. Everything is wired before the
 * level enters the scene, and looks that depend on the theme are left to DecorLook, which Dress
 * runs once the whole level is assembled.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using C = Rollick.Game.Gameplay.Levels.LevelTemplateCatalog;

namespace Rollick.Game.Gameplay;

public static partial class LevelBuilder
{
    /// <summary>
    /// The default of Pickup, used by coins; hearts pass 0.45, and keys and stars 0.4.
    /// </summary>
    public const float PICKUP_RADIUS = 0.35f;
    /// <summary>Height of a restart point above the ground: the ball's radius.</summary>
    public const float RESTART_HEIGHT = 0.5f;
    /// <summary>Width of one repeat of the water picture along a pool.</summary>
    public const float WATER_TILE = 2.4f;

    /// <summary>
    /// The order matters: Decor turns a kind's position in this list into its prop number, so
    /// moving an entry changes the picture of decor in existing levels.
    /// </summary>
    private static readonly string[] decorKinds = ["tree", "bush", "rock", "flower", "fence"];

    /// <summary>Registers a builder for every template of the catalogue that level play knows.</summary>
    public static void RegisterBuilders(LevelObjectBuilders builders)
    {
        // Groups are left out, so BuildObject has no case for them. A template added to the
        // catalogue is registered without further work, but needs a case in BuildObject to be more
        // than a bare object.
        foreach (var template in builders.Catalog.All)
            if (template.Name != C.GROUP) builders.Register(template.Name, BuildObject);
    }

    // The node's own object with its components; the assembler names and places it and builds its children.
    private static GameObject BuildObject(LevelNode node)
    {
        // The template comes from the standard catalogue, while registration walks the catalogue
        // of the builders passed in, so a registered name has to be known to both.
        var template = C.Standard.Get(node.Template);
        var o = new GameObject(node.Name) { Tag = C.TagOf(template, node), Layer = template.Layer };
        // A node's own size counts only where the template declares "size" as a vector; otherwise
        // the template's fixed size is used. The loose box declares a single number instead, so
        // its case reads "size" again as a float.
        var size = template.Field("size")?.Kind == FieldKind.Vector ? node.Fields.Vector("size") : template.Size;
        // There is no default case: a template without one yields an object with just its name,
        // tag and layer.
        switch (node.Template)
        {
            case C.COIN: Coin(o, node.Fields.Int("coin"), node.Fields.Int("score"), node.Fields.Bool("video"), node.Fields.Bool("bag"), node.Fields.Int("id")); break;
            case C.COIN_LINE:
                var step = node.Fields.Vector("step");
                // The node itself carries no coin; each one is a child, the first at the node's
                // own position. With a step of (1, 0) and a count of 3 they stand at x = 0, 1 and
                // 2; a count of 0 makes none.
                for (var i = 0; i < node.Fields.Int("count"); i++)
                    Coin(Child(o, $"Coin{i}", step * i), node.Fields.Int("coin"), node.Fields.Int("score"), false, false, 0);
                break;
            case C.HEART: Heart(o, node.Fields.Int("coins"), node.Fields.Bool("video"), node.Fields.Int("id")); break;
            case C.KEY: Key(o, node.Fields.Int("id"), node.Fields.Int("score")); break;
            case C.SCORE: Star(o, node.Fields.Int("score")); break;
            // Both nodes are where the hero comes back (the ball's centre); their areas stand on the ground below.
            case C.CHECK_POINT:
                // Lifts the box so that its bottom edge lies RESTART_HEIGHT below the node. At a
                // height of 3 the centre is at 1.0 and the box runs from -0.5 to 2.5.
                Area(o, size, new Vector2(0, size.Y / 2 - RESTART_HEIGHT));
                o.AddComponent<CheckPointFlag>();
                Sprite(o, CheckPointFlag.PICTURE_DOWN, new Vector2(1, 2), new Vector2(0, -RESTART_HEIGHT), "Default");
                break;
            case C.REVIVE_POINT:
                Area(o, size, new Vector2(0, size.Y / 2 - RESTART_HEIGHT));
                o.AddComponent<CheckRevive>();
                break;
            case C.FINISH: Finish(o, size, node.Fields.Float("exit")); break;
            case C.WATER: Pool(o, size); break;
            case C.SPIKES:
                Area(o, size, Vector2.Zero);
                // One repeat is twice as wide as it is high, so spikes keep their proportions
                // along any length: a strip of 4 by 0.5 uses tiles of 1 by 0.5, four in a row.
                Sprite(o, "obj/spikes", size, new Vector2(0, -size.Y / 2), "Default", SpriteDrawMode.Tiled, new Vector2(size.Y * 2, size.Y));
                break;
            case C.THORNS:
                Area(o, size, Vector2.Zero);
                Sprite(o, "obj/thorns", size, new Vector2(0, -size.Y / 2), "Default");
                break;
            case C.CACTUS:
                o.AddComponent<BoxCollider>().Size = size;
                Shape(o, size, new Color(60, 160, 60), "Default");
                break;
            case C.BOX: LooseBox(o, node.Fields.Float("size"), node.Fields.Float("mass")); break;
            case C.RESCUE_CAGE: Cage(o, size); break;
            case C.ZOOM_AREA: Area(o, size, Vector2.Zero); break;
            case C.SIGN: Sign(o, node.Fields.String("text")); break;
            case C.DECOR: Decor(o, node.Fields.String("kind")); break;
            // Enum.Parse throws on a name that ResourceDetail lacks, so a misspelt character stops
            // the level from being built.
            case C.TRY_FREE_CHARACTER: Shop.TryFreeCharacter.Build(o, Enum.Parse<State.ResourceDetail>(node.Fields.String("resourceDetail"))); break;
        }
        return o;
    }

    /// <summary>
    /// The offset moves the box and not the object, so the node's position keeps its own meaning,
    /// such as a restart point.
    /// </summary>
    private static BoxCollider Area(GameObject o, Vector2 size, Vector2 offset)
    {
        var area = o.AddComponent<BoxCollider>();
        area.Size = size;
        area.Offset = offset;
        area.IsTrigger = true;
        return area;
    }

    /// <summary>
    /// The renderer returned may sit on the "Look" child and not on the object itself, so callers
    /// keep this reference instead of looking the component up on the object.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject o, string picture, Vector2 size, Vector2 offset, string layer,
        SpriteDrawMode mode = SpriteDrawMode.Simple, Vector2 tile = default)
    {
        var holder = offset == Vector2.Zero ? o : Child(o, "Look", offset);
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingLayer = layer;
        sprite.Mode = mode;
        sprite.TileSize = tile;
        return sprite;
    }

    private static void Shape(GameObject o, Vector2 size, Color color, string layer)
    {
        var shape = o.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.RoundedRect;
        shape.Size = size;
        shape.Color = color;
        shape.Outline = TerrainStyles.INK;
        shape.OutlineWidth = 0.05f;
        shape.SortingLayer = layer;
    }

    /// <summary>
    /// The circle is a trigger, so the hero passes through it; the caller adds the component that
    /// reacts to the touch.
    /// </summary>
    private static void Pickup(GameObject o, float radius = PICKUP_RADIUS)
    {
        var area = o.AddComponent<CircleCollider>();
        area.Radius = radius;
        area.IsTrigger = true;
    }

    /// <summary>
    /// The id is what a run remembers a pickup by: KeyObject looks it up to leave out a key already
    /// taken. Two keys of one level sharing an id would count as the same key.
    /// </summary>
    private static ScoreObject Score(GameObject o, int score, int id, ScoreObject.TypeObject type)
    {
        var s = o.AddComponent<ScoreObject>();
        s.score = score;
        s.objectId = id;
        s.typeObject = type;
        return s;
    }

    private static void Coin(GameObject o, int coins, int score, bool video, bool bag, int id)
    {
        Pickup(o);
        var coin = o.AddComponent<CoinObject>();
        coin.coins = coins;
        coin.canAds = video;
        coin.itemCoins = bag;
        coin.score = Score(o, score, id, video ? ScoreObject.TypeObject.CoinsAds : ScoreObject.TypeObject.Coin);
        // Stays null on a coin without a video, so code that shows the notice must allow for that.
        coin.notVideo = NoVideoNotice(o, video);
        if (bag) Sprite(o, "obj/coin_bag", new Vector2(0.9f), Vector2.Zero, "Default");
        else o.AddComponent<CoinSpin>().Sprite = Sprite(o, "obj/coin_0", new Vector2(0.7f), Vector2.Zero, "Default");
    }

    private static void Heart(GameObject o, int coins, bool video, int id)
    {
        Pickup(o, 0.45f);
        var heart = o.AddComponent<HeartObject>();
        heart.coins = coins;
        heart.canAds = video;
        heart.score = Score(o, 0, id, ScoreObject.TypeObject.Heart);
        heart.notVideo = NoVideoNotice(o, video);
        Sprite(o, "obj/heart", new Vector2(0.9f), Vector2.Zero, "Default");
        // The label gets its style here but no text; the heart holds the reference through
        // txtCoins.
        var label = Child(o, "Coins", new Vector2(0, -0.75f)).AddComponent<TextRenderer>();
        label.Size = 0.35f;
        label.Outline = TerrainStyles.INK;
        label.OutlineWidth = 0.04f;
        heart.txtCoins = label;
        var fly = Child(o, "HeartFly");
        Sprite(fly, "obj/heart", new Vector2(0.6f), Vector2.Zero, "Effects");
        // The picture sits on the fly object itself, as its offset is zero, so switching the
        // object off hides this second heart until it is wanted.
        fly.SetActive(false);
        heart.heartAnim = fly;
    }

    // The notice that no video can be shown right now; it hides itself again.
    private static GameObject? NoVideoNotice(GameObject o, bool video)
    {
        if (!video) return null;
        var notice = Child(o, "NotVideo", new Vector2(0, 1.1f));
        var text = notice.AddComponent<TextRenderer>();
        text.Text = "No video right now";
        text.Size = 0.35f;
        text.Outline = TerrainStyles.INK;
        text.OutlineWidth = 0.05f;
        text.SortingLayer = "Effects";
        notice.AddComponent<FxLifetime>().seconds = 1.5f;
        notice.SetActive(false);
        return notice;
    }

    private static void Key(GameObject o, int id, int score)
    {
        Pickup(o, 0.4f);
        // KeyObject checks its id as the level comes into the scene, so the score is attached
        // here, ahead of that.
        o.AddComponent<KeyObject>().score = Score(o, score, id, ScoreObject.TypeObject.Key);
        Sprite(o, "obj/key", new Vector2(0.8f), Vector2.Zero, "Default");
    }

    private static void Star(GameObject o, int score)
    {
        Pickup(o, 0.4f);
        // Stars are scored under the Coin type and all carry id 0, so one star cannot be told from
        // another by its id.
        o.AddComponent<StarObject>().score = Score(o, score, 0, ScoreObject.TypeObject.Coin);
        Sprite(o, "fx/star", new Vector2(0.8f), Vector2.Zero, "Default");
    }

    /// <summary>Height of the finish's exit line: more than any level stands tall.</summary>
    public const float EXIT_LINE_HEIGHT = 200f;

    private static void Finish(GameObject o, Vector2 size, float exit)
    {
        Area(o, size, Vector2.Zero);
        Sprite(o, "obj/finish", new Vector2(2, 2.5f), new Vector2(0, -size.Y / 2), "Default");
        // Confetti bursts from the top of the arch when the hero rolls in.
        for (var i = 0; i < Art.Effects.CONFETTI_COUNT; i++)
        {
            // Even pieces start left of the centre and odd ones right. The arch stands on the
            // area's bottom edge and is 2.5 tall, so for an area 3 high its top is at 2.5 - 1.5 =
            // 1.0.
            var confetti = Child(o, $"Confetti{i}", new Vector2(i % 2 == 0 ? -0.8f : 0.8f, 2.5f - size.Y / 2)).AddComponent<ParticleSystem>();
            confetti.SortingLayer = Constants.LAYER.EFFECTS;
            confetti.Picture = $"fx/confetti_{i}";
            // With no rate and no loop, each emitter gives a single burst of 7, and only when
            // something plays it, since it does not start on being enabled.
            confetti.Burst = 7;
            confetti.Rate = 0;
            confetti.Loop = false;
            confetti.PlayOnEnable = false;
            confetti.Duration = 0.1f;
            // The two sides mirror each other about 90, the direction the water splash uses, so
            // the bursts fan outwards.
            confetti.Direction = i % 2 == 0 ? 110 : 70;
            confetti.Spread = 35;
            confetti.SpeedMin = 4f;
            confetti.SpeedMax = 7f;
            confetti.Gravity = new Vector2(0, -9.81f);
            confetti.Damping = 0.6f;
            confetti.LifetimeMin = 1.2f;
            confetti.LifetimeMax = 1.8f;
            confetti.StartSize = confetti.EndSize = 0.28f;
            confetti.AngularVelocityMin = -360;
            confetti.AngularVelocityMax = 360;
            confetti.EndColor = new Color(255, 255, 255, 0);
        }
        // The exit line reaches far above and below the arch: a hero thrown high over the finish
        // (a cage's push can send it 12 units up) still crosses it, so finishing never depends on a bounce.
        var line = Child(o, "Exit", new Vector2(exit, 0));
        // The line is a child because it needs a tag of its own, apart from the arch's. It is
        // centred on the node's height, so it reaches 100 units up and 100 down.
        line.Tag = Constants.TAG_NEXTLEVEL;
        Area(line, new Vector2(1, EXIT_LINE_HEIGHT), Vector2.Zero);
    }

    private static void LooseBox(GameObject o, float edge, float mass)
    {
        // Replaces the layer BuildObject took from the template.
        o.Layer = Constants.LAYER.BOX;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        o.AddComponent<BoxCollider>().Size = new Vector2(edge);
        o.AddComponent<Box>();
        Sprite(o, "obj/box", new Vector2(edge), Vector2.Zero, "Default");
    }

    private static void Cage(GameObject o, Vector2 size)
    {
        o.AddComponent<BoxCollider>().Size = size;
        var cage = o.AddComponent<RescueBoxV2>();
        // The picture is in the foreground, so the friend shows behind the bars. RescueBoxV2 keeps
        // this renderer and the friend's animation, set below.
        cage.cage = Sprite(o, RescueBoxV2.PICTURE, size, new Vector2(0, -size.Y / 2), "Foreground");
        var friend = Child(o, "Friend", new Vector2(0, -0.2f));
        var body = friend.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the friend out of the cage; its trigger circle does
        // not block the hero either.
        body.BodyType = RigidbodyType.Kinematic;
        var ball = friend.AddComponent<CircleCollider>();
        ball.Radius = 0.4f;
        ball.IsTrigger = true;
        var anim = friend.AddComponent(new SkeletonAnimation(Art.HeroArt.KIND) { SortingLayer = Constants.LAYER.PLAYER });
        anim.Initialize("Grumbloo", State.CharacterInfo.ANIM_IDLE);
        friend.Transform.LocalScale = new Vector2(0.8f);
        var thanks = Child(friend, "Thanks", new Vector2(0, 1));
        SpeechBubble.Build(thanks, "Thank you!");
        thanks.SetActive(false);
        cage.anim = anim;
    }

    // The theme's water, one picture tall over the whole pool, drawn in front of a hero who falls in;
    // a little see-through so the sinking ball still shows.
    private static void Pool(GameObject o, Vector2 size)
    {
        Area(o, size, Vector2.Zero);
        // DecorLook supplies the picture when the level is dressed. The tile is as tall as the
        // pool, giving a single row: a pool 7.2 wide shows three repeats.
        var water = Sprite(o, "", size, Vector2.Zero, "Foreground", SpriteDrawMode.Tiled, new Vector2(WATER_TILE, size.Y));
        water.Color = new Color(255, 255, 255, 215);
        var look = o.AddComponent<DecorLook>();
        look.ThemePicture = "water";
        look.Sprite = water;
        // The splash of a hero falling in: a crown of water and drops, placed where he goes in.
        var top = new Vector2(0, size.Y / 2);
        // The crown is one still particle that grows from 1.8 to 2.2, while the twelve drops fly
        // up, fall back and shrink. Both sit at the water's surface. The values changed here must
        // be set after Splash returns, because it fills in its own.
        var crown = Splash(Child(o, SPLASH, top), "fx/splash", 1, 1.8f, 0f, 0f);
        crown.LifetimeMin = crown.LifetimeMax = 0.45f;
        crown.EndSize = 2.2f;
        var drops = Splash(Child(o, SPLASH, top), "fx/drop", 12, 0.22f, 3f, 6f);
        drops.Gravity = new Vector2(0, -9.81f);
    }

    /// <summary>Name of the splash effects under a pool.</summary>
    public const string SPLASH = "Splash";

    /// <summary>
    /// Makes an emitter that waits to be played and then bursts once. Particles shrink to 60 % of
    /// their size unless the caller sets another end size: drops go from 0.22 to 0.132.
    /// </summary>
    private static ParticleSystem Splash(GameObject o, string picture, int count, float size, float speedMin, float speedMax)
    {
        var p = o.AddComponent<ParticleSystem>();
        p.SortingLayer = Constants.LAYER.EFFECTS;
        p.Picture = picture;
        p.Burst = count;
        p.Rate = 0;
        p.Loop = false;
        p.PlayOnEnable = false;
        p.Duration = 0.1f;
        p.Direction = 90;
        p.Spread = 40;
        p.SpeedMin = speedMin;
        p.SpeedMax = speedMax;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.8f;
        p.StartSize = size;
        p.EndSize = size * 0.6f;
        p.StartColor = Color.White;
        p.SortingLayer = "Foreground";
        p.SortingOrder = 2;
        return p;
    }

    // A soft cloud like the sky's own: a flat-bottomed body with three puffs and a shaded base.
    private static void Cloud(GameObject o)
    {
        // The cloud is laid out on a sketch 140 wide, and this scales it to 3 level units. Change
        // it to resize the whole cloud in proportion.
        const float s = 3f / 140f;
        var white = new Color(255, 255, 255, 235);
        Puff(o, ShapeKind.RoundedRect, new Vector2(0, -6 * s), new Vector2(140 * s, 32 * s), 20 * s, white, 0);
        Puff(o, ShapeKind.Circle, new Vector2(-32 * s, 6 * s), new Vector2(60 * s), 0, white, 0);
        Puff(o, ShapeKind.Circle, new Vector2(10 * s, 22 * s), new Vector2(80 * s), 0, white, 0);
        Puff(o, ShapeKind.Circle, new Vector2(46 * s, 2 * s), new Vector2(52 * s), 0, white, 0);
        // The shade's lower edge meets the body's: -16 - 6 and -6 - 16 are both -22 on the sketch.
        // Order 1 draws it over the white puffs.
        Puff(o, ShapeKind.RoundedRect, new Vector2(0, -16 * s), new Vector2(132 * s, 12 * s), 6 * s, new Color(200, 215, 235, 90), 1);
    }

    private static void Puff(GameObject o, ShapeKind kind, Vector2 at, Vector2 size, float corner, Color color, int order)
    {
        var shape = Child(o, "Puff", at).AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        // Gives a circle half its width, so a puff 80 wide on the sketch has a radius of 40; the
        // rounded boxes are shaped by their size and corner.
        shape.Radius = size.X / 2;
        shape.CornerRadius = corner;
        shape.Color = color;
        shape.SortingLayer = "Background";
        shape.SortingOrder = order;
    }

    /// <summary>How far below its node a sign's post reaches: the levels stand signs 0.7 above the ground.</summary>
    public const float SIGN_POST = 0.7f;

    private static void Sign(GameObject o, string text)
    {
        // The board stands on a post down to the ground rather than floating beside the path.
        var post = Child(o, "Post", new Vector2(0, (0.15f - SIGN_POST) / 2)).AddComponent<ShapeRenderer>();
        post.Kind = ShapeKind.RoundedRect;
        // The post runs from 0.7 below the node to 0.15 above it, which is 0.85 tall around a
        // centre of -0.275. Its top meets the board's lower edge, 0.6 - 0.45 = 0.15, so moving or
        // resizing the board means changing the 0.15 here and in the post's position.
        post.Size = new Vector2(0.2f, 0.15f + SIGN_POST);
        post.CornerRadius = 0.04f;
        post.Color = new Color(160, 110, 60);
        post.Outline = TerrainStyles.INK;
        post.OutlineWidth = 0.05f;
        post.SortingLayer = "Background";
        // Keeps the post behind the board, which shares its layer.
        post.SortingOrder = -1;
        var board = Child(o, "Board", new Vector2(0, 0.6f));
        Shape(board, new Vector2(2.6f, 0.9f), new Color(200, 150, 90), "Background");
        var label = Child(board, "Text").AddComponent<TextRenderer>();
        label.Text = text;
        label.Size = 0.32f;
        label.Color = TerrainStyles.INK;
        label.SortingLayer = "Background";
    }

    private static void Decor(GameObject o, string kind)
    {
        // Clouds are drawn from shapes and get no DecorLook, so they look the same in every theme.
        if (kind == "cloud")
        {
            Cloud(o);
            return;
        }
        // The picture depends on the world's theme, which the level root gives when it is dressed.
        var look = o.AddComponent<DecorLook>();
        // An unknown kind gives -1, which Max raises to 0, the tree's prop. The remainder keeps
        // the number within 0 to 3: "flower" is 3, and "fence", at 4, wraps round to 0.
        look.Prop = Math.Max(0, Array.IndexOf(decorKinds, kind)) % 4;
        // Only the name "tree" gets the large size, so a fence or an unknown kind is drawn at 1.6
        // although it shares the tree's prop number.
        look.Sprite = Sprite(o, "", new Vector2(kind == "tree" ? 3 : 1.6f), Vector2.Zero, "Background");
    }
}
