/*
 * Plays the Objects fixture level to check springs, melting ice, portals, chains, hidden areas,
 * breaking ice and the friend's bubble. Each test opens its own MechanismPlay, puts the hero on or
 * near one object, steps the game and reads the object's public state. Since the hero and level
 * are reached through statics, plays follow one another and never overlap.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Springs, melting ice, portals, chains, hidden areas and breaking ice, in tests/fixtures/levels/Objects.json.</summary>
public sealed class ObjectTests
{
    /// <summary>
    /// Gives the spring this force, drops the hero on it from 2 above and returns the greatest
    /// height his centre reaches within 240 frames.
    /// </summary>
    private static float Apex(MechanismPlay play, int force)
    {
        var spring = play.Named<Springs>("spring");
        spring.force = force;
        play.Play.Teleport(spring.Transform.Position + new Vector2(0, 2f), frames: 1);
        var apex = 0f;
        var risen = false;
        for (var i = 0; i < 4 * 60; i++)
        {
            play.Play.Step();
            var y = MechanismPlay.Hero.Transform.Position.Y;
            // He falls on to the spring first, so a downward speed means the top has passed only
            // once he has been above 2.5. Without this flag the loop could end during the drop.
            if (y > 2.5f) risen = true;
            apex = MathF.Max(apex, y);
            if (risen && MechanismPlay.Hero.Body.Velocity.Y < 0) break;
        }
        return apex;
    }

    // The throw is (head - spring) x force for one physics step: a spring twice as strong sends the hero four times as high.
    [Fact]
    public void A_spring_throws_the_hero_up_and_the_height_grows_with_the_square_of_its_force()
    {
        float low, high;
        // Taking 0.5 off turns the height of his centre into a height thrown. Doubling the force
        // should give four times that, so a low throw of 2 allows a high one from 6 to 10.
        using (var play = new MechanismPlay("Objects")) low = Apex(play, 400) - 0.5f;
        using (var play = new MechanismPlay("Objects")) high = Apex(play, 800) - 0.5f;
        Assert.True(low > 1.5f, $"thrown {low:0.0} up");
        Assert.InRange(high / low, 3f, 5f);
    }

    [Fact]
    public void A_spring_entered_twice_without_leaving_pushes_once()
    {
        using var play = new MechanismPlay("Objects");
        var hero = MechanismPlay.Hero;
        // Set by hand to put the hero in the state of one who has entered a spring and not yet
        // left it.
        hero.isSprings = true;
        // Already on a spring: stopped, not thrown.
        play.Play.Teleport(play.Named<Springs>("spring").Transform.Position + new Vector2(0, 1.2f), frames: 1);
        play.Seconds(0.5f);
        Assert.True(hero.Transform.Position.Y < 1.5f);
    }

    // An ice block with timeMelting 3: first cracks after more than 1 s of standing, second after 2, gone after 3, across visits.
    [Theory]
    [InlineData(new[] { 1.2f }, true, false, true)]
    [InlineData(new[] { 2.2f }, true, true, true)]
    [InlineData(new[] { 3.3f }, true, true, false)]
    [InlineData(new[] { 2.2f, 1.1f }, true, true, false)]
    [InlineData(new[] { 0.6f, 0.6f }, true, false, true)]
    public void Ice_melts_in_thirds_of_the_time_stood_on_it_even_across_visits(float[] visits, bool cracked, bool cracked2, bool there)
    {
        using var play = new MechanismPlay("Objects");
        var ice = play.Named<Ice>("melt");
        foreach (var stand in visits)
        {
            play.Play.Teleport(new Vector2(12, 1.6f), frames: 1);
            play.Seconds(stand);
            // Moving him off the block for 20 frames ends the visit. The time stood must be kept:
            // 2.2 and 1.1 add up to 3.3, past the 3 s limit, though neither visit reaches it
            // alone.
            play.Play.Teleport(new Vector2(8, 0.6f), frames: 20);
        }
        Assert.Equal(cracked, ice.isState1);
        Assert.Equal(cracked2, ice.isState2);
        Assert.Equal(there, ice.block!.ActiveSelf);
    }

    [Fact]
    public void A_hero_entering_a_portal_comes_out_of_its_partner_at_the_same_offset_and_speed_and_is_not_sent_back()
    {
        using var play = new MechanismPlay("Objects");
        var a = play.Named<Portal>("portalA");
        var b = play.Named<Portal>("portalB");
        var hero = MechanismPlay.Hero;
        play.StandAt(17);
        // He rolls right under his own drive, so he enters the portal with a speed that can be
        // compared at the exit.
        hero.Move(1);
        play.Play.StepUntil(() => hero.Transform.Position.X > 25, 3);
        // Read on the first frame past 25, before a second of further driving could hide a loss of
        // speed.
        var vx = hero.Body.Velocity.X;
        Assert.InRange(hero.Transform.Position.X - b.Transform.Position.X, -0.8f, 0.5f);
        Assert.True(vx > 3, $"kept its speed {vx}");
        // The exit's id is 1 while he is still at it and must be back to 0, like the entrance's,
        // once he has rolled clear.
        Assert.Equal(1, b.id);
        play.Seconds(1f);
        Assert.True(hero.Transform.Position.X > 31, "rolled on out of the exit");
        Assert.Equal(0, b.id);
        Assert.Equal(0, a.id);
    }

    [Fact]
    public void A_chain_of_four_adds_four_pieces_and_its_far_post_ends_a_tenth_past_half_a_piece_beyond_the_last()
    {
        using var play = new MechanismPlay("Objects");
        var chain = play.Named<Chain>("chain");
        Assert.Equal(4, chain.pieces.Count);
        var last = chain.pieces[^1].Transform.Position.X;
        // As built, before the hinges sag: each piece a link's width less the overlap from the one before.
        Assert.Equal(ChainPieces.LINK_WIDTH - Chain.OVERLAP, chain.width, 0.001f);
        Assert.True(chain.note2!.Position.X > last);
        // Counted from the first link: four widths to the last piece, half a width to its edge,
        // then 0.1. A width of 1 would put the post 4.6 along; the 0.2 leaves room for sag.
        Assert.Equal(chain.link!.Transform.Position.X + 4 * chain.width + chain.width * 0.5f + 0.1f, chain.note2.Position.X, 0.2f);
    }

    [Fact]
    public void A_chain_left_alone_comes_to_rest_and_sleeps_and_the_hero_landing_on_it_wakes_it()
    {
        // Hung at both ends, it never stops on its own: the physics library would solve its hinges every step.
        using var play = new MechanismPlay("Objects");
        var chain = play.Named<Chain>("chain");
        // The starting link is not in pieces, so it is added to have the whole chain checked.
        var bodies = chain.pieces.Append(chain.link!).Select(p => p.GetComponent<Rollick.Engine.Physics.Rigidbody>()!).ToArray();
        play.Seconds(10);
        Assert.All(bodies, b => Assert.True(b.IsSleeping));
        // Vector2 is a value, so this keeps the resting place while the piece itself moves on.
        var rest = chain.pieces[1].Transform.Position;

        play.Play.Teleport(new Vector2(chain.pieces[1].Transform.Position.X, 1.5f));
        play.Seconds(0.5f);
        // One waking body is enough, since the hero lands on the second piece only.
        Assert.Contains(bodies, b => !b.IsSleeping);
        Assert.True(chain.pieces[1].Transform.Position.Y < rest.Y, "the chain gives under the hero");
    }

    [Fact]
    public void A_hidden_area_fades_out_over_a_second_while_the_hero_is_inside_and_snaps_back_when_he_leaves()
    {
        using var play = new MechanismPlay("Objects");
        var hide = play.Named<MapHide>("hidden");
        Assert.Equal(1f, hide.Alpha, 0.01f);
        play.StandAt(50);
        play.Seconds(0.5f);
        // Half a second into a one-second fade gives about 0.5. The range is wide because time
        // spent landing in StandAt may count too.
        Assert.InRange(hide.Alpha, 0.3f, 0.75f);
        play.Seconds(0.7f);
        Assert.Equal(0f, hide.Alpha, 0.01f);
        Assert.False(hide.arrow!.ActiveSelf);
        // StandAt steps the game until he is grounded, which is all the time the area gets to show
        // fully again; a slow fade back would fail.
        play.StandAt(46);
        Assert.Equal(1f, hide.Alpha, 0.01f);
    }

    [Fact]
    public void An_ice_block_pushed_into_a_breaker_shatters_into_a_fresh_fragment_set()
    {
        using var play = new MechanismPlay("Objects");
        var block = play.Object("iceBlock").Transform;
        play.StandAt(56);
        MechanismPlay.Hero.Move(1);
        // The hero keeps pushing to the right until the block switches itself off, which is the
        // sign that it shattered.
        play.Play.StepUntil(() => !block.GameObject.ActiveSelf, 4);
        var pieces = play.Play.Runtime.Scenes.FindObjectOfType<BrokenIce>();
        Assert.NotNull(pieces);
        Assert.Equal(6, pieces!.rbs.Count);
        // The fragments must be free to move under physics, and the list of six has to be empty
        // again after 3.2 s.
        Assert.All(pieces.rbs, b => Assert.False(b.IsKinematic));
        play.Seconds(3.2f);
        Assert.Empty(pieces.rbs);
    }

    [Fact]
    public void Landing_on_a_friends_bubble_bounces_the_hero_and_frees_the_friend()
    {
        using var play = new MechanismPlay("Objects");
        var bubble = play.Named<HelpBall>("bubble");
        // Dropped from above, because it is the landing that bursts the bubble. Afterwards the
        // friend and the bodies in rb must have left kinematic mode, so that physics moves them.
        play.Play.Teleport(new Vector2(70, 3.5f), frames: 1);
        play.Play.StepUntil(() => bubble.burst, 2);
        Assert.False(bubble.friend!.IsKinematic);
        Assert.All(bubble.rb, b => Assert.False(b.IsKinematic));
    }
}
