using Rollick.Engine.Routines;

namespace Rollick.Game.Foundation;

/// <summary>
/// The game's fixed names and numbers: tags and physics layers (the protocol between level
/// objects), limits, scenes, shared waits, texts, storage keys, sound names and popup paths.
/// </summary>
public static partial class Constants
{
    public const string TAG_LAND = "Land";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_FOOT = "Foot";
    public const string TAG_PLAYER = "Player";
    public const string TAG_NEXTLEVEL = "NextLevel";
    public const string TAG_TRAP = "Trap";
    public const string TAG_COMPLETE = "Complete";
    public const string CHECK_POINT = "CheckPoint";
    public const string TAG_ARRROW = "Arrow";
    public const string TAG_WATER = "Water";
    public const string TAG_DOOR = "Door";
    public const string TAG_DEFAULT = "Untagged";
    public const string TAG_DIE = "Die";
    public const string TAG_CACTUS = "Cactus";
    public const string TAG_ZOOM_OUT = "ZoomOut";
    public const string TAG_ZOOM_IN = "ZoomIn";
    public const string TAG_HAMMER_COLLUM = "HammerCollum";
    public const string TAG_MELTLCE = "Meltlce";
    public const string TAG_BROKEN = "Broken";
    /// <summary>Arena walls and level edges: solid limits that are neither ground nor harm.</summary>
    public const string TAG_BORDER = "Border";

    /// <summary>Health points in one life.</summary>
    public const int HEALTH_PER_LIFE = 3;
    public const int DEFAULT_HEALTH = 9;

    /// <summary>Lives granted at the first start.</summary>
    public const int DEFAULT_LIFE = 3;

    /// <summary>Lives added by one refill.</summary>
    public const int LIFE_REFILL = 3;

    /// <summary>Levels in a world: the world of level N is (N - 1) / 25.</summary>
    public const int LEVEL_PER_WORLD = 25;

    /// <summary>The last level; levels above it show the coming-soon popup.</summary>
    public const int MAX_LEVEL = 134;

    /// <summary>The world (0-based) that level <paramref name="level"/> belongs to.</summary>
    public static int WorldOfLevel(int level) => (level - 1) / LEVEL_PER_WORLD;

    /// <summary>Physics layer numbers, and the two rendering layer names.</summary>
    public static class LAYER
    {
        /// <summary>The hero's ball alone, so bullets, lasers, blasts and switches can ask for it by mask.</summary>
        public const int HERO = 8;
        public const int BORDER = 9;
        public const int LAND = 10;
        public const int BOX = 11;
        /// <summary>A one-way plank while the hero passes up through it: solid to everything but him.</summary>
        public const int HERO_PASSES = 12;
        public const int ENEMY = 15;
        public const string BACKGROUND = "Background";
        public const string DEFAULT = "Default";
        public const string PLAYER = "Player";
        public const string FOREGROUND = "Foreground";
        public const string EFFECTS = "Effects";
        public const string POPUP = "Popup";
        public const string OVERLAY = "Overlay";
    }

    /// <summary>Scenes by build index.</summary>
    public static class SCENE
    {
        public const int SCENE_LOADING = 0;
        public const int SCENE_HOME = 1;
        public const int SCENE_GAMEPLAY = 2;
    }

    /// <summary>Waits made once and shared by every routine that needs them.</summary>
    public static class Waits
    {
        public static readonly WaitSeconds oneSecond = Wait.ForSeconds(1f);
        public static readonly WaitSeconds twoSeconds = Wait.ForSeconds(2f);
    }

    public static class Strings
    {
        public const string USE_U = "USE";
        public const string USING_U = "USING";
        public const string DOUBLE_COIN = "Double all coin pickups";
    }
}
