/*
 * Checks when MemorySettler settles, counted in frames by driving it directly and then through a
 * runtime's scene load. Requests made close together must merge into one settle, and a runtime
 * made for tests has the settler off until it is switched on.
 */
using Rollick.Engine.Platform;

namespace Rollick.Engine.Tests.Core;

public sealed class MemorySettlerTests
{
    // Each row: frames with a request in them (by frame number), frames run, settles expected.
    [Theory]
    [InlineData(new[] { 0 }, MemorySettler.QUIET_FRAMES, 0)]
    [InlineData(new[] { 0 }, MemorySettler.QUIET_FRAMES + 1, 1)]
    [InlineData(new[] { 0 }, 5 * MemorySettler.QUIET_FRAMES, 1)]
    [InlineData(new[] { 0, 10, 20 }, 20 + MemorySettler.QUIET_FRAMES, 0)]
    [InlineData(new[] { 0, 10, 20 }, 21 + MemorySettler.QUIET_FRAMES, 1)]
    [InlineData(new[] { 0, 3 * MemorySettler.QUIET_FRAMES }, 5 * MemorySettler.QUIET_FRAMES, 2)]
    public void A_settle_follows_the_last_request_once_frames_have_been_quiet(int[] requestFrames, int frames, int settles)
    {
        var settler = new MemorySettler { Enabled = true };
        for (var frame = 0; frame < frames; frame++)
        {
            // The request comes before the frame's end, so a last request in frame r settles in
            // frame r + QUIET_FRAMES, which takes one more frame than that to run. With requests
            // at 0, 10 and 20, 20 + QUIET_FRAMES frames give none and 21 + QUIET_FRAMES give one.
            if (requestFrames.Contains(frame)) settler.Request();
            settler.EndOfFrame();
        }
        Assert.Equal(settles, settler.Count);
    }

    [Fact]
    public void A_scene_load_in_a_window_run_is_followed_by_one_settle_and_a_headless_run_has_none()
    {
        using var test = new TestRuntime();
        Assert.False(test.Runtime.Memory.Enabled);
        test.Runtime.Memory.Enabled = true;
        test.Runtime.Scenes.RegisterNamed("next", scene => scene.CreateObject("thing"));
        test.Runtime.Scenes.Load("next");
        for (var i = 0; i < 3 * MemorySettler.QUIET_FRAMES; i++) test.Step();
        Assert.Equal(1, test.Runtime.Memory.Count);
    }
}
