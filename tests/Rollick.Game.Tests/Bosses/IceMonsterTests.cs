/*
 * Plays the level 90 boss through BossFight and checks its cycle of walking, snowball, summoning,
 * hiding and falling ice, along with the candy that joins at half health. The tests step the game
 * until the boss's state or its Stompable flag changes and then measure times, positions and live
 * objects; some set the state, timers or health directly to reach a case sooner. PlayOneCycle
 * records the cycle as a list that the theory reads row by row, and Drop lands the hero without
 * deciding who should be hurt. IceSlots is also tested alone, with widths the level does not have.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;
using Rollick.Game.Bosses;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Tests.Gameplay;
using static Rollick.Game.Bosses.BossIceMonster;

namespace Rollick.Game.Tests.Bosses;

/// <summary>The ice monster of level 90: its cycle, its stomp windows, its summons and its ending.</summary>
public sealed class IceMonsterTests
{
    /// <summary>
    /// One step of play in seconds. A change is seen only after a whole step, so measured times are
    /// allowed to be a step or two off.
    /// </summary>
    private const double FRAME = 1 / 60.0;

    // One cycle as it plays: each stretch of a state, stompable or not, and how long it lasts (null: as long as its walk takes).
    public static TheoryData<int, BossIceMonster.State, bool, double?> Cycle => new()
    {
        { 0, BossIceMonster.State.MOVING, false, null },
        { 1, BossIceMonster.State.ATTACK, false, HOP_SECONDS + AIM_SECONDS },
        { 2, BossIceMonster.State.ATTACK, true, DAZED_SECONDS },
        { 3, BossIceMonster.State.CALLING_HELP, false, null },
        { 4, BossIceMonster.State.CALLING_HELP, true, SUMMON_GAP + SUMMON_TAIL },
        { 5, BossIceMonster.State.NOTHING, false, null },
        { 6, BossIceMonster.State.MOVING, false, 6.0 },
        { 7, BossIceMonster.State.ATTACK, false, HOP_SECONDS + AIM_SECONDS },
    };

    /// <summary>
    /// A row plays its own cycle and checks one stretch of it by index. Row 6 expects 6 s of
    /// walking and so accepts about 5.967 to 6.033 s; rows with null check only the state and the
    /// flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cycle))]
    public void One_cycle_runs_walk_snowball_summoning_hiding_ice_in_order_stompable_only_in_its_two_pauses(int index, BossIceMonster.State state, bool stompable, double? seconds)
    {
        var stretches = PlayOneCycle();
        // Guards the index below: if the cycle stalls, the list is short and the message prints
        // the stretches that were reached.
        Assert.True(stretches.Count >= Cycle.Count, string.Join(", ", stretches));
        var (s, open, length) = stretches[index];
        Assert.Equal((state, stompable), (s, open));
        if (seconds is { } expected) Assert.InRange(length, expected - 2 * FRAME, expected + 2 * FRAME);
    }

    // The stretches of (state, head stompable) from the start until the second snowball's hop is over, with their lengths.
    private static List<(BossIceMonster.State State, bool Stompable, double Seconds)> PlayOneCycle()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        var stretches = new List<(BossIceMonster.State, bool, double)>();
        var (current, open, since) = (boss.state, boss.Stompable, fight.Play.GameTime);
        var end = fight.Play.GameTime + 60;
        // The limit of 60 s of game time ends the loop even if the boss gets stuck in one state.
        while (stretches.Count < Cycle.Count && fight.Play.GameTime < end)
        {
            fight.Play.Step();
            // A change of either value ends a stretch, which is why ATTACK gives two entries in a
            // row, first closed and then stompable.
            if ((boss.state, boss.Stompable) == (current, open)) continue;
            // Only a finished stretch is added, with the time since it began; the one still
            // running when the loop ends is left out.
            stretches.Add((current, open, fight.Play.GameTime - since));
            (current, open, since) = (boss.state, boss.Stompable, fight.Play.GameTime);
        }
        return stretches;
    }

    [Fact]
    public void It_throws_one_snowball_towards_the_hero_calls_four_snowmen_left_right_then_left_right_and_hides_past_the_nearer_wall()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        fight.Play.StepUntil(() => boss.Stompable, 10);
        // The pool may hold idle snowballs too, so only active ones count, and there must be
        // exactly one.
        var thrown = Assert.Single(boss.Bullets!.Bullets, b => b.GameObject.ActiveSelf);
        // A positive X scale means the monster faces left, so the snowball must fly towards
        // negative X.
        Assert.Equal(boss.Transform.LocalScale.X > 0 ? -1 : 1, MathF.Sign(thrown.forward.X));

        fight.Play.StepUntil(() => boss.state == BossIceMonster.State.CALLING_HELP && boss.Stompable, 10);
        // Remembered while it stands at its border, to check later that it leaves past the wall on
        // this same side.
        var side = MathF.Sign(boss.Transform.Position.X);
        // The first pair is already there on the step that opens the head; the second follows
        // after SUMMON_GAP.
        Assert.Equal(2, boss.Snowmen.Count);
        Assert.Equal(new[] { -1, 1 }, boss.Snowmen.Select(s => MathF.Sign(s.Transform.Position.X)));
        var first = fight.Play.GameTime;
        fight.Play.StepUntil(() => boss.Snowmen.Count == 4, 3);
        Assert.InRange(fight.Play.GameTime - first, SUMMON_GAP - FRAME, SUMMON_GAP + 2 * FRAME);
        Assert.Equal(new[] { -1, 1, -1, 1 }, boss.Snowmen.Select(s => MathF.Sign(s.Transform.Position.X)));

        // Past the wall on its own side, off the view, for the hiding time.
        fight.Play.StepUntil(() => MathF.Abs(boss.Transform.Position.X) > BossArena.HalfWidth + 2, 6);
        Assert.Equal(side, MathF.Sign(boss.Transform.Position.X));
        // With this layer pair switched off the monster can pass through the wall. It must be on
        // again once it walks, or the border would no longer hold it in.
        Assert.False(fight.Play.Runtime.Collisions.GetCollision(Constants.LAYER.BORDER, Constants.LAYER.ENEMY));
        fight.Play.StepUntil(() => boss.state == BossIceMonster.State.MOVING, 15);
        Assert.True(fight.Play.Runtime.Collisions.GetCollision(Constants.LAYER.BORDER, Constants.LAYER.ENEMY));
        Assert.True(BossArena.Contains(boss.Transform.Position));
    }

    // Nearer the left side it summons on the left; exactly in the middle, or nearer the right, on the right.
    [Theory]
    [InlineData(-0.5f, -1)]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    public void It_summons_by_the_nearer_side_and_the_right_one_from_the_middle(float offset, int side)
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        // Offsets and sides are measured from the camera's X, so the test does not depend on the
        // arena being centred on zero.
        var cx = CameraMove.instance!.Transform.Position.X;
        boss.Transform.Position = new Vector2(cx + offset, boss.Transform.Position.Y);
        // Setting the state directly skips the walk and the snowball, so the chosen offset is
        // still its position when it picks a side.
        boss.state = BossIceMonster.State.CALLING_HELP;
        fight.Play.StepUntil(() => boss.Stompable, 5);
        var border = side < 0 ? boss.leftBorder.X : boss.rightBorder.X;
        Assert.Equal(border, boss.Transform.Position.X, 1);
        fight.Play.StepUntil(() => MathF.Abs(boss.Transform.Position.X - cx) > BossArena.HalfWidth + 2, 8);
        Assert.Equal(side, MathF.Sign(boss.Transform.Position.X - cx));
    }

    [Fact]
    public void The_ice_falls_from_eight_distinct_slots_that_fit_between_the_walls_centred_on_the_camera()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        var cx = CameraMove.instance!.Transform.Position.X;
        // The fight starts in MOVING, so waiting for that state alone would return at once;
        // waiting for NOTHING first makes the next line stop at the walk after hiding, when the
        // ice has just appeared.
        fight.Play.StepUntil(() => boss.state == BossIceMonster.State.NOTHING, 25);
        fight.Play.StepUntil(() => boss.state == BossIceMonster.State.MOVING, 20);

        var slots = boss.icePosX;
        // The cast drops the fraction: only whole blocks that fit between the inner wall faces get
        // a slot.
        Assert.Equal((int)((BossArena.HalfWidth - BossArena.WALL) * 2 / boss.iceWidth), slots.Length);
        Assert.Equal(cx, slots.Average(), 3);
        // Half a block is added so that the block's outer edge, not its centre, is held inside the
        // wall; 0.001 allows for float rounding.
        Assert.All(slots, x => Assert.InRange(MathF.Abs(x - cx) + boss.iceWidth / 2, 0, BossArena.HalfWidth - BossArena.WALL + 0.001f));
        var falling = boss.IceBlocks.Where(b => b.GameObject.ActiveSelf).Select(b => b.Transform.Position).ToList();
        Assert.Equal(ICE_BLOCKS, falling.Count);
        // Rounded before Distinct, so that two blocks in one slot cannot pass as different through
        // a tiny float difference.
        Assert.Equal(ICE_BLOCKS, falling.Select(p => MathF.Round(p.X, 3)).Distinct().Count());
        Assert.All(falling, p => Assert.Contains(slots, x => MathF.Abs(x - p.X) < 0.001f));
        Assert.All(falling, p => Assert.Equal(boss.icePosY, p.Y, 3));

        // Hanging half out of the view the blocks hurt nobody; they do once they let go.
        var hung = boss.IceBlocks.Where(b => b.GameObject.ActiveSelf).ToList();
        // The tag on the harm object is what changes: default while the block hangs, trap once
        // HANG has passed.
        Assert.All(hung, b => Assert.Equal(Constants.TAG_DEFAULT, b.harm!.Tag));
        fight.Play.StepSeconds(Rollick.Game.Mechanisms.FallingIce.HANG + 0.1f);
        Assert.All(hung, b => Assert.Equal(Constants.TAG_TRAP, b.harm!.Tag));
    }

    // A width of whole blocks gives touching slots about the centre; a drop never takes more slots than there are.
    [Theory]
    [InlineData(0f, 15f, 1.25f, 12, 8)]
    [InlineData(3f, 15f, 1.5f, 10, 8)]
    [InlineData(0f, 5f, 1.25f, 4, 4)]
    [InlineData(-2f, 8.9f, 1f, 8, 8)]
    [InlineData(0f, 1f, 1.25f, 0, 0)]
    public void Ice_slots_fit_the_width_and_a_drop_in_a_narrow_arena_takes_each_slot_once(float centre, float width, float block, int slots, int dropped)
    {
        // For centre -2, width 8.9 and block 1, eight blocks fit, with centres from -5.5 to 1.5;
        // the last one ends at 2, inside the edge at 2.45.
        var xs = IceSlots.Across(centre, width, block);
        Assert.Equal(slots, xs.Length);
        // Average and the last index both throw on an empty array, and a width of 1 with blocks of
        // 1.25 gives no slots.
        if (slots > 0)
        {
            Assert.Equal(centre, xs.Average(), 3);
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(block, p.Second - p.First, 3));
            // Checking the right edge is enough: with even spacing about the centre, the left edge
            // mirrors it.
            Assert.True(xs[^1] + block / 2 <= centre + width / 2 + 0.001f);
        }
        // The same buffer serves all twenty drops without being reset here, so Pick must give
        // distinct slots whatever the last drop left in it. Only its first n entries are the drawn
        // ones.
        var order = new int[xs.Length];
        // A fixed seed makes the same draws on each run, so a failure can be repeated.
        var random = new Random(7);
        for (var drop = 0; drop < 20; drop++)
        {
            var n = IceSlots.Pick(order, ICE_BLOCKS, random);
            Assert.Equal(dropped, n);
            Assert.Equal(n, order.Take(n).Distinct().Count());
        }
    }

    [Fact]
    public void A_stomp_while_the_crown_is_up_hurts_the_hero_and_one_in_the_dazed_pause_hurts_the_monster()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        // Two seconds in, the monster is still on its first walk and cannot be stomped.
        fight.Play.StepSeconds(2);
        var heroHealth = GameController.instance!.realHealth;
        Drop(fight);
        Assert.Equal(boss.BossStartHealth, boss.BossHealth);
        Assert.True(GameController.instance!.realHealth < heroHealth, "landing on the crown did not hurt the hero");

        fight.Play.StepUntil(() => boss.Stompable, 10);
        Drop(fight);
        Assert.Equal(boss.BossStartHealth - 1, boss.BossHealth);
    }

    [Fact]
    public void A_hero_who_bumps_the_side_of_the_dazed_head_on_the_way_up_is_not_hurt()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        fight.Play.StepUntil(() => boss.Stompable, 10);
        var hero = PlayFixture.Hero;
        var heroHealth = GameController.instance!.realHealth;
        var head = boss.head!.Transform.Position;
        hero.Body.BodyType = RigidbodyType.Dynamic;
        // He starts 0.6 left of the head's edge and a little above its middle. At speed 6 he could
        // cover 1.8 units in 0.3 s, so he does reach the head.
        hero.PlaceAt(new Vector2(boss.Transform.Position.X - IceKinds.HEAD.X / 2 - 0.6f, head.Y + 0.3f));
        hero.Body.Velocity = new Vector2(6, 2);
        fight.Play.StepSeconds(0.3f);
        Assert.Equal(heroHealth, GameController.instance!.realHealth);
    }

    // Drops the hero onto the monster's head and parks him again once he has bounced off or landed.
    private static void Drop(BossFight<BossIceMonster> fight)
    {
        var hero = PlayFixture.Hero;
        hero.Body.BodyType = RigidbodyType.Dynamic;
        hero.PlaceAt(fight.Boss.Transform.Position + new Vector2(0, 2.2f));
        hero.Body.Velocity = new Vector2(0, -6);
        // Both healths are watched, because a landing may cost either one. BossFight.Stomp would
        // fail on the crown, where the boss loses nothing; here the callers assert who was hurt.
        var health = (fight.Boss.totalHealth, GameController.instance!.realHealth);
        for (var i = 0; i < 60 && (fight.Boss.totalHealth, GameController.instance!.realHealth) == health; i++) fight.Play.Step();
        fight.Park();
    }

    [Fact]
    public void Snowmen_stay_between_the_walls_and_no_more_than_four_hop_at_once()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        // Shorter walking and hiding times let several cycles fit into the waits below.
        boss.movingTime = 0.5f;
        boss.hidingTime = 0.5f;
        var inner = BossArena.HalfWidth - BossArena.WALL;
        for (var cycle = 0; cycle < 2; cycle++)
        {
            fight.Play.StepUntil(() => boss.state == BossIceMonster.State.NOTHING, 20);
            // The second cycle calls again while the first four are still alive, and the count
            // must stay at the limit.
            Assert.Equal(MAX_SNOWMEN, boss.SnowmenAlive);
            fight.Play.StepUntil(() => boss.state == BossIceMonster.State.MOVING, 20);
        }
        // Counted in the level itself too, so a snowman missing from the boss's own list would
        // still be noticed.
        Assert.Equal(MAX_SNOWMEN, PlayFixture.Controller.Level!.GetComponentsInChildren<SnowmanBoss>().Count);
        foreach (var s in boss.Snowmen)
        {
            // The scaled half width makes this a check of the snowman's outer edge, while pos1 and
            // pos2 are checked as plain points.
            Assert.InRange(MathF.Abs(s.Transform.Position.X) + IceTemplates.SNOWMAN_HALF_WIDTH * SNOWMAN_SCALE, 0, inner);
            Assert.InRange(MathF.Abs(s.pos1.X), 0, inner);
            Assert.InRange(MathF.Abs(s.pos2.X), 0, inner);
        }

        // One stomped leaves room for one more at the next call.
        boss.Snowmen[0].Hurt(1);
        // The loop above ended in MOVING, so this waits for a fresh call and not for the one
        // already counted.
        fight.Play.StepUntil(() => boss.state == BossIceMonster.State.NOTHING, 20);
        Assert.Equal(MAX_SNOWMEN, boss.SnowmenAlive);
    }

    [Fact]
    public void At_half_health_the_candy_slides_out_of_the_walls_from_the_left_in_turn_once_and_stops_for_good_when_it_is_beaten()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        var candy = boss.iceCandy!;
        fight.Play.Step();
        // Hits that leave it above half health bring no candy; the one that brings it to half does.
        var half = boss.BossStartHealth / 2;
        // Stops one hit short of half. From a start of 10, half is 5: four hits bring it to 6, and
        // the hit after the loop to 5.
        while (boss.BossHealth - 1 > half)
        {
            boss.Hurt(1);
            fight.Play.StepSeconds(0.2f);
            Assert.False(candy.Sliding, $"the candy came at {boss.BossHealth}");
        }
        boss.Hurt(1);
        Assert.Equal(half, boss.BossHealth);
        // Checked without a step in between, so the slides have to start inside the call to Hurt.
        Assert.True(boss.candyAttack && candy.Sliding);

        // In from the left, whole inside the wall's face, for six seconds; then out, and in from the right.
        var inner = BossArena.HalfWidth - BossArena.WALL;
        // The extra 0.1 s carries over to the two waits below, so each check falls just after the
        // candy's change and not on it.
        fight.Play.StepSeconds(IceCandyBossMonster.SLIDE_SECONDS + 0.1f);
        Assert.True(candy.CandyShown);
        Assert.InRange(candy.Transform.Position.X - candy.boundIce / 2, -inner - 0.01f, 0);
        fight.Play.StepSeconds(IceCandyBossMonster.SHOWN_SECONDS);
        Assert.False(candy.CandyShown);
        fight.Play.StepSeconds(IceCandyBossMonster.AWAY_SECONDS);
        Assert.True(candy.CandyShown);
        Assert.InRange(candy.Transform.Position.X + candy.boundIce / 2, 0, inner + 0.01f);

        // Beating the candy ends the slides for good: a later hit on the monster brings none back.
        candy.CandyEnemy!.Hurt(1);
        fight.Play.Step(2);
        Assert.False(candy.Sliding);
        boss.Hurt(1);
        // The monster must still be alive here, or the missing candy would prove nothing about a
        // later hit.
        Assert.False(boss.die);
        // The candy stays out for SHOWN_SECONDS, longer than the one second between checks, so an
        // appearance cannot slip between them.
        for (var i = 0; i < 30; i++)
        {
            fight.Play.StepSeconds(1);
            Assert.False(candy.CandyShown);
        }
    }

    [Fact]
    public void A_candy_that_has_just_come_out_waits_one_round_of_throws_before_its_first()
    {
        using var fight = new BossFight<BossIceMonster>(90);
        var boss = fight.Boss;
        var candy = boss.iceCandy!;
        fight.Play.Step();
        // Spawned directly, so the test needs no hits on the monster.
        candy.CandySpawn();
        // The hero stands well within its reach, below it.
        fight.Play.Teleport(new Vector2(-3, 1.5f), 1);
        var candyEnemy = candy.CandyEnemy!;
        // A missing pool counts as no throws.
        var thrown = () => candyEnemy.Bullets?.Bullets.Count(b => b.GameObject.ActiveSelf) ?? 0;
        var start = fight.Play.GameTime;
        fight.Play.StepUntil(() => thrown() > 0, 6);
        // One timeAttack is the round it sits out, and THROW_SECONDS is added for the throw
        // itself.
        Assert.InRange(fight.Play.GameTime - start, candyEnemy.timeAttack + Candy.THROW_SECONDS - 0.1, candyEnemy.timeAttack + Candy.THROW_SECONDS + 0.2);
    }

    [Fact]
    public void A_killing_hit_at_half_health_starts_no_candy_and_the_death_clears_snowmen_and_snowballs_and_restores_every_layer_pair()
    {
        using var fight = new BossFight<BossIceMonster>(90, damage: 2);
        var boss = fight.Boss;
        boss.movingTime = 0.5f;
        // NOTHING begins before it is past the wall, so the position is awaited as well.
        fight.Play.StepUntil(() => boss.state == BossIceMonster.State.NOTHING && MathF.Abs(boss.Transform.Position.X) > BossArena.HalfWidth, 20);
        // Assert.All passes on an empty list, so the check on the snowmen below needs at least one
        // here.
        Assert.NotEmpty(boss.Snowmen);
        // Copied, so that the same snowmen can be checked after the death whatever becomes of the
        // boss's list.
        var snowmen = boss.Snowmen.ToList();
        // Shows that the layer pairs differ from the defaults now; otherwise finding them at the
        // defaults after the death would prove nothing.
        Assert.False(GameCollisions.IsDefault(fight.Play.Runtime.Collisions));

        // A snowball still flying when it dies bursts with it.
        var ball = boss.Bullets!.GetPool(boss);
        ball.Transform.Position = new Vector2(0, 1);
        ball.forward = Vector2.UnitX;
        ball.move = true;
        ball.GameObject.SetActive(true);

        // Killed while it hides by a double hit from 2: the hit that takes it past half is the last.
        boss.totalHealth = 2;
        boss.Hurt(2);
        fight.Play.Step(2);
        Assert.True(boss.die);
        Assert.False(boss.candyAttack);
        Assert.False(boss.iceCandy!.Sliding);
        // The candy's own death runs along with the monster's, although it was never called out.
        Assert.True(boss.iceCandy.CandyEnemy!.DeathRan);
        Assert.False(ball.move);
        Assert.False(ball.myCollider!.Enabled);
        Assert.All(snowmen, s => Assert.False(s.GameObject.ActiveInHierarchy));
        Assert.True(GameCollisions.IsDefault(fight.Play.Runtime.Collisions));
        // A candy started with a delay would be missed right after the death, so it is looked for
        // again 15 s later.
        fight.Play.StepSeconds(15);
        Assert.False(boss.iceCandy.CandyShown);
    }
}
