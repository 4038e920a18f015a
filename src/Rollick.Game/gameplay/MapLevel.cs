using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The root of a level: where the hero starts, how far the camera scrolls, whether a boss ends
/// it, the caged friend, and the pools of coin-burst and ice-shard effects.
/// </summary>
public sealed class MapLevel : Component
{
    public const string FX_COINS = "Fx/fxCoins";
    public const string FX_BROKEN = "Fx/Broken";

    public static MapLevel? instance;

    public Vector2 posStartPlayer;
    public Transform? posMin;
    public Transform? posMax;
    public Transform? enemies;
    public Transform? items;
    public bool levelBoss;
    public ResourceDetail rescueCharacter;
    public int scoreComplete;
    public bool hardLevel;
    public int pool = 5;
    public bool breakIce;
    public GameObject? door;
    public int levelNumber;
    public int theme = 1;

    public readonly List<GameObject> poolFxCoins = new();
    public readonly List<GameObject> poolBroken = new();
    private int nextFxCoins;
    private int nextBroken;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The camera and the hero are in the scene already; the controller places the hero in its own Start.
    protected override void Start()
    {
        var cam = CameraMove.instance;
        if (cam is not null)
        {
            cam.posMin = posMin;
            cam.posMax = posMax;
            if (levelBoss && posMin is not null && posMax is not null)
            {
                // The arena is the view at load: the camera never scrolls on a boss level.
                var halfWidth = cam.ViewWidth / 2;
                var x = cam.Transform.Position.X;
                posMin.Position = new Vector2(x - halfWidth, posMin.Position.Y);
                posMax.Position = new Vector2(x + halfWidth, posMax.Position.Y);
            }
        }
        for (var i = 0; i < pool; i++) poolFxCoins.Add(NewPooled(FX_COINS));
        if (breakIce)
            for (var i = 0; i < pool; i++) poolBroken.Add(NewPooled(FX_BROKEN));
        // What the level keeps switched off for later (a boss level's rewards and exit) gets its bodies and shapes now.
        if (items is not null && !items.GameObject.ActiveSelf) Scene!.Physics.Prepare(items.GameObject);
        if (door is not null && !door.ActiveSelf) Scene!.Physics.Prepare(door);
        // A creature's first turn takes shapes made now.
        foreach (var creature in GameObject.GetComponentsInChildren<Enemies.EnemyBase>(includeInactive: true))
            Scene!.Physics.PrepareTurned(creature.GameObject);
    }

    public GameObject GetPoolFxCoins() => FreeOrNew(poolFxCoins, FX_COINS, ref nextFxCoins);

    public GameObject GetPoolBroken() => FreeOrNew(poolBroken, FX_BROKEN, ref nextBroken);

    /// <summary>Opens the exit door once the boss is beaten.</summary>
    public void FinishLevelBoss(ResourceType resourceType)
    {
        if (door is null) return;
        door.SetActive(true);
        door.Tag = Foundation.Constants.TAG_DOOR;
        if (door.Transform.ChildCount > 3) door.Transform.GetChild(3).GameObject.SetActive(true);
    }

    // When every effect is busy the one whose turn it is starts over (switched off here, the caller
    // switches it on), so that a burst of pickups builds nothing during play; an empty pool makes one.
    private GameObject FreeOrNew(List<GameObject> pooled, string path, ref int next)
    {
        foreach (var o in pooled)
            if (!o.IsDestroyed && !o.ActiveInHierarchy) return o;
        for (var tries = 0; tries < pooled.Count; tries++)
        {
            var o = pooled[next++ % pooled.Count];
            if (o.IsDestroyed) continue;
            o.SetActive(false);
            return o;
        }
        var made = NewPooled(path);
        pooled.Add(made);
        return made;
    }

    // Pooled effects live at the scene root, not under the level, and wait switched off.
    private GameObject NewPooled(string path)
    {
        var o = Runtime.Assets.Instantiate(path);
        o.SetActive(false);
        return o;
    }
}
