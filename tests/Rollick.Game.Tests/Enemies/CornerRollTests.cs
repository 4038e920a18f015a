/*
 * Tests CornerRoll alone, without a scene: SetPivot picks the leading bottom corner, each Step
 * turns the block's centre about it by a fixed number of degrees, and at 90 the pivot moves on to
 * the next corner. Reverse changes the sense, at once when the block lies flat and by turning back
 * about the same corner when it is mid-turn. Sense 1 rolls left and -1 rolls right.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The corner-rolling step: where the pivot is, when it moves, and what reversing does.</summary>
public sealed class CornerRollTests
{
    /// <summary>
    /// The centre is passed by value and only this local copy is stepped, so callers must take the
    /// returned centre to carry the roll on.
    /// </summary>
    private static Vector2 RollSteps(CornerRoll roll, Vector2 centre, int steps)
    {
        for (var i = 0; i < steps; i++) roll.Step(ref centre);
        return centre;
    }

    [Theory]
    // speed, sense, pivot x after one quarter turn, centre x after it (a unit block centred at 0, 0.5)
    [InlineData(5, 1, -1.5f, -1f)]
    [InlineData(10, 1, -1.5f, -1f)]
    [InlineData(45, -1, 1.5f, 1f)]
    [InlineData(1, -1, 1.5f, 1f)]
    public void A_quarter_turn_lays_the_block_one_width_over_and_moves_the_pivot_to_the_next_corner(int speed, int flip, float pivotX, float centreX)
    {
        var roll = new CornerRoll(1, 1, speed, flip);
        roll.SetPivot(new Vector2(0, 0.5f));
        Assert.Equal(new Vector2(-0.5f * flip, 0), roll.Pivot);
        // This stops one step short of the quarter: at speed 10 that is eight steps, or 80
        // degrees. The pivot must not have moved yet; the ninth step lands flat and moves it.
        var centre = RollSteps(roll, new Vector2(0, 0.5f), 90 / speed - 1);
        Assert.Equal(-0.5f * flip, roll.Pivot.X);
        Assert.False(roll.IsFlat);
        centre = RollSteps(roll, centre, 1);
        Assert.True(roll.IsFlat);
        Assert.Equal(pivotX, roll.Pivot.X, 4);
        Assert.Equal(centreX, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(5, 11)]
    [InlineData(15, 1)]
    public void Reversing_mid_turn_turns_back_about_the_same_corner_and_lies_flat_where_it_started(int speed, int stepsIn)
    {
        var roll = new CornerRoll(1, 1, speed);
        var start = new Vector2(0, 0.5f);
        roll.SetPivot(start);
        var centre = RollSteps(roll, start, stepsIn);
        var pivot = roll.Pivot;
        roll.Reverse(-1);
        // With speed 10 and three steps in, the block stands at 30 degrees. Two steps back leave
        // 10, still on the old corner, and the last one lays it flat.
        centre = RollSteps(roll, centre, stepsIn - 1);
        Assert.Equal(pivot, roll.Pivot);
        centre = RollSteps(roll, centre, 1);
        Assert.True(roll.IsFlat);
        Assert.Equal(start.X, centre.X, 3);
        Assert.Equal(start.Y, centre.Y, 3);
        // Now it leads with the right-hand corner and goes on to the right.
        Assert.Equal(0.5f, roll.Pivot.X, 4);
        centre = RollSteps(roll, centre, 90 / speed);
        Assert.Equal(1f, centre.X, 3);
    }

    [Fact]
    public void Reversing_while_flat_moves_the_pivot_at_once_so_the_block_never_turns_into_the_ground()
    {
        var roll = new CornerRoll(1, 1, 10);
        roll.SetPivot(new Vector2(0, 0.5f));
        roll.Reverse(-1);
        // Lying flat there is no turn to undo, so the pivot jumps from the left corner at -0.5
        // straight to the right one at 0.5.
        Assert.Equal(0.5f, roll.Pivot.X);
        var centre = RollSteps(roll, new Vector2(0, 0.5f), 4);
        Assert.True(centre.Y >= 0.5f, $"the block sank to {centre.Y}");
        Assert.True(centre.X > 0);
    }

    [Fact]
    public void Asking_again_for_the_sense_it_has_changes_nothing()
    {
        var roll = new CornerRoll(1, 1, 10);
        roll.SetPivot(new Vector2(0, 0.5f));
        var centre = RollSteps(roll, new Vector2(0, 0.5f), 3);
        roll.Reverse(-1);
        // The count is read after the first Reverse, so only the five repeated requests are under
        // test. Repeats arriving mid-turn must not flip the sense back or move the corner.
        var (pivot, count) = (roll.Pivot, roll.FlipCount);
        for (var i = 0; i < 5; i++) roll.Reverse(-1);
        Assert.Equal((pivot, count), (roll.Pivot, roll.FlipCount));
    }

    [Fact]
    public void A_block_that_is_not_square_lies_on_its_other_side_after_each_quarter()
    {
        // The 2 by 1 block first turns about (-1, 0). Its centre lies 1 right and 0.5 up from
        // there, and a quarter turn makes that 0.5 left and 1 up: (-1.5, 1). The side now on the
        // ground is 1 wide, so the next pivot is -2.
        var roll = new CornerRoll(2, 1, 30);
        roll.SetPivot(new Vector2(0, 0.5f));
        var centre = RollSteps(roll, new Vector2(0, 0.5f), 3);
        // Standing on its short side now: 1 wide, 2 tall.
        Assert.Equal(new Vector2(-1.5f, 1f), new Vector2(MathF.Round(centre.X, 3), MathF.Round(centre.Y, 3)));
        Assert.Equal(-2f, roll.Pivot.X, 4);
        centre = RollSteps(roll, centre, 3);
        Assert.Equal(new Vector2(-3f, 0.5f), new Vector2(MathF.Round(centre.X, 3), MathF.Round(centre.Y, 3)));
    }

    /// <summary>
    /// Steps of 4 or 7 degrees would miss 90 exactly, and 0 would never get there, so the
    /// constructor throws before a block can roll.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(0)]
    public void A_speed_that_does_not_divide_90_is_refused(int speed) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CornerRoll(1, 1, speed));
}
