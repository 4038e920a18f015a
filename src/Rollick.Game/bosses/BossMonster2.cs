using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;
using Rollick.Game.Enemies;

namespace Rollick.Game.Bosses;

/// <summary>
/// The monster that calls for help: every time it turns at a wall it summons two rolling blocks
/// half a second later, one near each wall, rolling towards the middle. At most
/// <see cref="MAX_BLOCKS"/> are in the arena at once: a call while that many roll brings none,
/// so the arena never fills up however long the fight lasts. When the monster dies its blocks burst too.
/// </summary>
public sealed class BossMonster2 : MonsterBoss, IPictureSet
{
    public const float CALL_DELAY = 0.5f;
    /// <summary>How far from the arena's centre the blocks appear (inside the walls of the 16-unit view).</summary>
    public const float SPAWN_OFFSET = 6f;
    /// <summary>Edge of a summoned block: a little smaller than a level's own.</summary>
    public const float BLOCK_EDGE = 0.8f;
    public const int MAX_BLOCKS = 4;

    private static readonly WaitSeconds callDelay = Wait.ForSeconds(CALL_DELAY);

    /// <summary>Template path of the summoned block.</summary>
    public string objBlackRoll = BossTemplates.BLACK_ROLL_BM2;
    public Transform? enemiesParent;
    public int numBlackRoll = 2;

    private readonly List<BlackRollBM2> summoned = new(MAX_BLOCKS);
    private SummonPool? blocks;

    // The blocks come in mid-fight from a template the load never drew: their pictures are named
    // here so the level's start builds them.
    public void NamePictures(ICollection<string> names) =>
        BossParts.NameSummoned(Runtime, EnemyLooks.BLACK_ROLL, BossTemplates.BLACK_ROLL_SKIN, BossTemplates.BLACK_ROLL_REMAINS, names);

    /// <summary>The blocks it has summoned that are still rolling.</summary>
    public int BlocksAlive
    {
        get
        {
            summoned.RemoveAll(b => b.IsDestroyed || b.GameObject.IsDestroyed || b.die);
            return summoned.Count;
        }
    }

    /// <summary>Blocks made with the level for the calls (three arenas full); later ones are made as they come.</summary>
    public const int SPARE_BLOCKS = 3 * MAX_BLOCKS;

    protected override void Start()
    {
        base.Start();
        blocks = new SummonPool(this, objBlackRoll, SPARE_BLOCKS, enemiesParent ?? Transform.Parent);
    }

    protected override void OnWallTurn() => StartRoutine(CallHelp());

    // The fight is over with the monster: the blocks it called burst with it.
    protected override void OnBossDeath()
    {
        foreach (var block in summoned)
            if (!block.IsDestroyed && !block.GameObject.IsDestroyed && !block.die) block.Die();
        summoned.Clear();
    }

    /// <summary>Summons the blocks, half a second after the turn.</summary>
    public IEnumerator<object?> CallHelp()
    {
        yield return callDelay;
        var parent = enemiesParent ?? Transform.Parent;
        for (var i = 0; i < numBlackRoll; i++)
        {
            if (BlocksAlive >= MAX_BLOCKS) yield break;
            var side = i % 2 == 0 ? -1 : 1;
            var x = BossArena.Inside(side * SPAWN_OFFSET, BLOCK_EDGE / 2);
            var container = blocks?.Take(this) ?? Runtime.Assets.Instantiate(objBlackRoll, parent);
            container.Transform.Position = new Vector2(x, FloorAt(x) + BLOCK_EDGE / 2);
            var block = container.GetComponentInChildren<BlackRollBM2>(includeInactive: true);
            container.SetActive(true);
            if (block is null) continue;
            block.startFlip = i % 2 == 0 ? -1 : 1;
            summoned.Add(block);
        }
    }

    // The top of the ground under x: the blocks roll on the floor the monster walks on.
    private float FloorAt(float x)
    {
        var from = new Vector2(x, Transform.Position.Y + 2);
        var land = Rollick.Engine.Physics.CollisionMatrix.MaskOf(Foundation.Constants.LAYER.LAND);
        return Scene!.Physics.Raycast(from, -Vector2.UnitY, 20, out var hit, land) ? hit.Point.Y : Transform.Position.Y - 0.9f;
    }
}
