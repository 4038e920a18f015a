/*
 * Builds a catalogue of level object kinds: the string constants are the names level nodes carry,
 * and CreateStandard chains Register calls that pair each name with a role, tag, footprint and
 * accepted fields. Register returns the catalogue so the calls chain, and throws on a name given
 * twice. Names match by ordinal comparison, so case counts. The solver and validator look a node's
 * template up by name and mostly act on its role, tag and size, but they also compare some of
 * these constants directly, so a new kind may need a case there. TagOf gives the one tag that
 * depends on a node's fields.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

public sealed partial class LevelTemplateCatalog
{
    /// <summary>
    /// Its children are placed relative to it, so its own position may lie inside solid terrain.
    /// </summary>
    public const string GROUP = "Group";
    /// <summary>
    /// The solver tallies it with CoinLine and Score, and lists one it cannot reach apart from the
    /// other issues. With "bag" set its id must be 1 or more and must differ from the ids of hearts
    /// and other bags in the level.
    /// </summary>
    public const string COIN = "Coin";
    /// <summary>
    /// One node stands for several points: PointsOf multiplies "step" by the node's scale and
    /// yields each coin, so a count of 3 from x 5 with step (1, 0) at scale 1 gives x 5, 6 and 7,
    /// each checked for terrain and reach.
    /// </summary>
    public const string COIN_LINE = "CoinLine";
    /// <summary>
    /// Shares its id range with coin bags, so a heart 3 and a bag 3 in one level clash.
    /// </summary>
    public const string HEART = "Heart";
    /// <summary>
    /// Ids are checked against other keys only: key 1 may stand beside heart 1.
    /// </summary>
    public const string KEY = "Key";
    /// <summary>
    /// Gives no coins, yet counts in the solver's coin totals.
    /// </summary>
    public const string SCORE = "Score";
    /// <summary>
    /// As a Trigger it would be skipped by the solver's pickup check, which therefore names it
    /// explicitly. The validator wants ground within 4 units, and the centre no lower than the
    /// hero's radius less 0.05 above it.
    /// </summary>
    public const string CHECK_POINT = "CheckPoint";
    /// <summary>
    /// Held to the same ground and height rule as a checkpoint, but the solver does not test
    /// whether it can be reached.
    /// </summary>
    public const string REVIVE_POINT = "RevivePoint";
    /// <summary>
    /// A boss level may go without one; no level may have two. With the default exit of 3, a finish
    /// at x 20 puts the trigger at 23, so the right camera limit must exceed 23.5 and ground is
    /// probed every half unit between.
    /// </summary>
    public const string FINISH = "Finish";
    /// <summary>
    /// Its tag makes the solver treat the whole footprint as deadly.
    /// </summary>
    public const string WATER = "Water";
    /// <summary>
    /// Deadly to the solver through its tag; the default strip at (10, 1) covers (9, 0.7) to (11,
    /// 1.3).
    /// </summary>
    public const string SPIKES = "Spikes";
    /// <summary>
    /// Its tag is in neither of the solver's hazard or body lists, so a route may lead through it.
    /// </summary>
    public const string THORNS = "Thorns";
    /// <summary>
    /// The solver takes it as a blocking body, not a deadly area: 0.4 to each side of the node and
    /// 0.8 above and below.
    /// </summary>
    public const string CACTUS = "Cactus";
    /// <summary>
    /// Does not block the solver; its top becomes a foothold along the stretch it can be shoved.
    /// "size" is a single edge length, so 2 means 2 by 2 before scale.
    /// </summary>
    public const string BOX = "Box";
    /// <summary>
    /// Needed exactly once outside boss levels, with ground within 4 units; the solver reports one
    /// it cannot reach.
    /// </summary>
    public const string RESCUE_CAGE = "RescueCage";
    /// <summary>
    /// Its template's tag is not the one to use: TagOf picks it from "mode", zooming out for "out"
    /// and in for anything else.
    /// </summary>
    public const string ZOOM_AREA = "ZoomArea";
    /// <summary>
    /// Unlike Decor, its centre must stay out of solid terrain.
    /// </summary>
    public const string SIGN = "Sign";
    public const string DECOR = "Decor";
    /// <summary>
    /// The validator wants its centre between 0.05 below and 0.25 above the hero's radius over the
    /// ground; being a Pickup, it must also be in the solver's reach.
    /// </summary>
    public const string TRY_FREE_CHARACTER = "TryFreeCharacter";

    /// <summary>The characters a level may offer for one run, by their enum names (the hero's own included).</summary>
    // Worked out on each call: the standard catalogue is built from another file's static initializer, before this file's would run.
    public static string[] TryableCharacters() => Enum.GetValues<State.ResourceDetail>()
        .Where(d => d > State.ResourceDetail.CharacterAny)
        .Select(d => d.ToString())
        .ToArray();

    /// <summary>
    /// The templates of the first world. Enemies and mechanisms join the same catalogue as they
    /// arrive: a name, a role and their fields, with no change to the file format.
    /// </summary>
    public static LevelTemplateCatalog CreateStandard() => new LevelTemplateCatalog()
        .Register(new LevelTemplate(GROUP, TemplateRole.Group, "an empty container; its children are placed relative to it")
        {
            TakesChildren = true,
            KeepsOutOfTerrain = false,
        })
        .Register(new LevelTemplate(COIN, TemplateRole.Pickup, "a coin; with video it is offered for a rewarded video, with bag it is a coin bag recorded per level")
        {
            Size = new Vector2(0.8f),
            Fields =
            [
                TemplateField.Int("coin", 1, "coins it gives", 1, 1000),
                TemplateField.Bool("video", false, "taking it needs a rewarded video"),
                TemplateField.Bool("bag", false, "a coin bag: taken once per level, recorded under its id"),
                TemplateField.Int("id", 0, "pickup id within the level (needed for a bag)", 0, 999),
                TemplateField.Int("score", 10, "score it adds", 0, 10000),
            ],
        })
        .Register(new LevelTemplate(COIN_LINE, TemplateRole.Pickup, "a row of plain coins, the first at the node, each next one step further")
        {
            Size = new Vector2(0.8f),
            Fields =
            [
                TemplateField.Int("count", null, "number of coins", 1, 40),
                TemplateField.Vector("step", new Vector2(1, 0), "offset from one coin to the next"),
                TemplateField.Int("coin", 1, "coins each gives", 1, 1000),
                TemplateField.Int("score", 10, "score each adds", 0, 10000),
            ],
        })
        .Register(new LevelTemplate(HEART, TemplateRole.Pickup, "a heart: one life and some coins")
        {
            Fields =
            [
                TemplateField.Int("coins", null, "coins given with the heart", 0, 1000),
                TemplateField.Bool("video", false, "taking it needs a rewarded video"),
                TemplateField.Int("id", null, "pickup id within the level", 1, 999),
            ],
        })
        .Register(new LevelTemplate(KEY, TemplateRole.Pickup, "a treasure-chest key, recorded under its id when the level is finished")
        {
            Size = new Vector2(0.8f),
            Fields =
            [
                TemplateField.Int("id", null, "key id within the level", 1, 999),
                TemplateField.Int("score", 50, "score it adds", 0, 10000),
            ],
        })
        .Register(new LevelTemplate(SCORE, TemplateRole.Pickup, "a star that adds score only")
        {
            Size = new Vector2(0.8f),
            Fields = [TemplateField.Int("score", 100, "score it adds", 1, 10000)],
        })
        .Register(new LevelTemplate(CHECK_POINT, TemplateRole.Trigger, "a checkpoint flag; the node is where the hero comes back, the ball's centre, so it stands half a unit or more above the ground")
        {
            Tag = LevelVocabulary.TAG_CHECK_POINT,
            Size = new Vector2(1, 2.5f),
        })
        .Register(new LevelTemplate(REVIVE_POINT, TemplateRole.Trigger, "an unmarked revive point: a revive after passing it puts the hero's centre here")
        {
            Size = new Vector2(1, 2.5f),
        })
        .Register(new LevelTemplate(FINISH, TemplateRole.Finish, "the finish: entering its area ends the level; the hero rolls right to the exit trigger")
        {
            Tag = LevelVocabulary.TAG_COMPLETE,
            Fields =
            [
                TemplateField.Vector("size", new Vector2(2, 4), "the finish area", 0.5f),
                TemplateField.Float("exit", 3, "how far right of the node the NextLevel trigger stands", 1, 20),
            ],
        })
        .Register(new LevelTemplate(WATER, TemplateRole.Hazard, "a pool: falling in drowns the hero")
        {
            Tag = LevelVocabulary.TAG_WATER,
            // Stepping stones stand in pools, so a pool's centre may lie under one.
            KeepsOutOfTerrain = false,
            Fields = [TemplateField.Vector("size", null, "the pool's width and depth", 0.5f)],
        })
        .Register(new LevelTemplate(SPIKES, TemplateRole.Hazard, "a strip of spikes: touching it kills at once")
        {
            Tag = LevelVocabulary.TAG_DIE,
            Fields = [TemplateField.Vector("size", new Vector2(2, 0.6f), "width and height of the strip", 0.2f)],
        })
        .Register(new LevelTemplate(THORNS, TemplateRole.Hazard, "a thorn bush: costs one health point and knocks the hero back")
        {
            Tag = LevelVocabulary.TAG_TRAP,
            Fields = [TemplateField.Vector("size", new Vector2(1, 1), "width and height", 0.2f)],
        })
        .Register(new LevelTemplate(CACTUS, TemplateRole.Hazard, "a cactus: a solid body that hurts on contact")
        {
            Tag = LevelVocabulary.TAG_CACTUS,
            Size = new Vector2(0.8f, 1.6f),
        })
        .Register(new LevelTemplate(BOX, TemplateRole.Body, "a loose crate the hero can shove and climb")
        {
            Layer = LevelVocabulary.LAYER_BOX,
            Fields =
            [
                TemplateField.Float("size", 1, "edge length", 0.5f, 4),
                TemplateField.Float("mass", 1, "mass of its body", 0.1f, 100),
            ],
        })
        .Register(new LevelTemplate(RESCUE_CAGE, TemplateRole.Cage, "the cage of the level's friend; bumping it breaks it open")
        {
            Size = new Vector2(1.6f, 1.8f),
        })
        .Register(new LevelTemplate(ZOOM_AREA, TemplateRole.Trigger, "entering it zooms the camera out (size 6) or back in (4.5)")
        {
            KeepsOutOfTerrain = false,
            Fields =
            [
                TemplateField.Choice("mode", null, "which way the camera zooms", "out", "in"),
                TemplateField.Vector("size", new Vector2(2, 9), "the trigger area", 0.5f),
            ],
        })
        .Register(new LevelTemplate(SIGN, TemplateRole.Decor, "a wooden sign with a short hint")
        {
            Size = new Vector2(1.4f, 1.4f),
            Fields = [TemplateField.String("text", null, "what the sign says")],
        })
        .Register(new LevelTemplate(DECOR, TemplateRole.Decor, "scenery with no effect on play")
        {
            KeepsOutOfTerrain = false,
            Size = new Vector2(2, 2),
            Fields = [TemplateField.Choice("kind", null, "what it shows", "tree", "bush", "rock", "flower", "cloud", "fence")],
        })
        .Register(new LevelTemplate(TRY_FREE_CHARACTER, TemplateRole.Pickup, "a character standing in the level; touching it offers it for the rest of the run for one rewarded video. The node is the figure's centre, so it stands half a unit above the ground")
        {
            Size = new Vector2(1, 1),
            Fields = [TemplateField.Choice("resourceDetail", null, "which character, by its enum name", TryableCharacters())],
        });

    /// <summary>The tag an instance's trigger carries (a zoom area's depends on its mode).</summary>
    public static string TagOf(LevelTemplate template, LevelNode node) =>
        template.Name == ZOOM_AREA ? (node.Fields.String("mode") == "out" ? LevelVocabulary.TAG_ZOOM_OUT : LevelVocabulary.TAG_ZOOM_IN) : template.Tag;
}
