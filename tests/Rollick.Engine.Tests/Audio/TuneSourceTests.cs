/*
 * Follows a TuneSource through request, render, release and failure, using render delegates that
 * count their calls or wait at a gate. Rendering happens on another thread, so the tests poll for
 * Clip, Failure or the Rendered event before they assert. The sources in those tests declare 4000
 * samples at 8000 a second, which is 0.5 s, and a render has to match that.
 */
using Rollick.Engine.Audio;

namespace Rollick.Engine.Tests.Audio;

/// <summary>Tunes rendered on demand: in the background when asked, dropped when let go, never in a silent run.</summary>
public sealed class TuneSourceTests
{
    /// <summary>
    /// Only an upper limit: each wait ends as soon as its condition holds, so a passing run does
    /// not spend this time.
    /// </summary>
    private static readonly TimeSpan RENDER_WAIT = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_tune_renders_in_the_background_once_when_asked_and_again_after_it_was_let_go()
    {
        var renders = 0;
        var renderThread = -1;
        var source = new TuneSource("loop", 8000, 4000, () =>
        {
            Interlocked.Increment(ref renders);
            renderThread = Environment.CurrentManagedThreadId;
            return AudioTestClips.Tone(0.5f, 8000);
        });
        Assert.Null(source.Clip);
        Assert.Equal(0.5, source.Seconds);

        source.Request();
        // The second request, made while the first is pending or done, must not start another
        // render.
        source.Request();
        Assert.True(SpinWait.SpinUntil(() => source.Clip is not null, RENDER_WAIT), "the tune was never rendered");
        Assert.Equal(1, renders);
        Assert.NotEqual(Environment.CurrentManagedThreadId, renderThread);

        source.Release();
        Assert.Null(source.Clip);
        source.Request();
        Assert.True(SpinWait.SpinUntil(() => source.Clip is not null, RENDER_WAIT));
        Assert.Equal(2, renders);
        Assert.Equal(4000, source.Clip!.Samples.Length);
    }

    [Fact]
    public void A_tune_let_go_while_it_renders_is_not_kept()
    {
        // The gate keeps the render from finishing until Release has been called; without it the
        // two could happen in either order.
        using var go = new ManualResetEventSlim();
        var finished = false;
        var source = new TuneSource("loop", 8000, 4000, () =>
        {
            go.Wait(RENDER_WAIT);
            return AudioTestClips.Tone(0.5f, 8000);
        });
        // Clip is expected to stay null, so it cannot signal the end of the render; the event
        // does, and the flag is volatile because it is set on another thread.
        source.Rendered += () => Volatile.Write(ref finished, true);
        source.Request();
        source.Release();
        go.Set();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref finished), RENDER_WAIT));
        Assert.Null(source.Clip);
    }

    /// <summary>
    /// Against the declared 4000 samples at 8000, "short" gives 2000, and "another rate" lasts the
    /// right 0.5 s but has 8000 samples at 16000.
    /// </summary>
    public static TheoryData<string, Func<SoundClip>> BadRenders => new()
    {
        { "throws", () => throw new InvalidOperationException("no notes") },
        { "short", () => AudioTestClips.Tone(0.25f, 8000) },
        { "another rate", () => AudioTestClips.Tone(0.5f, 16000) },
    };

    [Theory]
    [MemberData(nameof(BadRenders))]
    public void A_render_that_throws_or_misses_its_declared_length_fails_and_stays_failed(string what, Func<SoundClip> render)
    {
        var renders = 0;
        var source = new TuneSource(what, 8000, 4000, () =>
        {
            Interlocked.Increment(ref renders);
            return render();
        });
        source.Request();
        Assert.True(SpinWait.SpinUntil(() => source.Failure is not null, RENDER_WAIT), $"a render that {what} did not fail");
        Assert.Null(source.Clip);
        // A failed source does not try again, so the count stays at one.
        source.Request();
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_silent_run_plays_an_on_demand_playlist_by_its_declared_length_without_rendering_it()
    {
        using var test = new TestRuntime();
        var renders = 0;
        // Each tune declares 8000 samples at 8000, or 1 s, so after 1.5 s the playlist is in its
        // second tune (index 1) by declared length alone.
        TuneSource Tune(string name) => new(name, 8000, 8000, () =>
        {
            Interlocked.Increment(ref renders);
            return AudioTestClips.Tone(1f, 8000);
        });
        test.Runtime.Audio.RegisterPlaylist("Music", [Tune("a"), Tune("b")]);
        test.Runtime.Audio.StartPlaylist("Music");
        test.StepSeconds(1.5f);

        Assert.Equal("Music", test.Runtime.Audio.CurrentPlaylist);
        Assert.Equal(1, test.Runtime.Audio.CurrentTune);
        Assert.Equal(0, renders);
    }
}
