/*
 * Checks what AudioSystem keeps track of as sounds and music play: voices, history, variations,
 * delays and the current tune. The constructor registers "coin", with three variations of 0.3 s,
 * and "saw", a 0.2 s loop; the tests play them, advance the runtime and read the counts. xUnit
 * builds a new instance for each test, so no history or playing voice carries over. Sound delays
 * follow game time, while music runs on at time scale zero.
 */
using Rollick.Engine.Audio;

namespace Rollick.Engine.Tests.Audio;

public sealed class AudioPlaybackTests : IDisposable
{
    private readonly TestRuntime test = new();
    private AudioSystem Audio => test.Runtime.Audio;

    public AudioPlaybackTests()
    {
        Audio.RegisterGroup("coin", [AudioTestClips.Tone(0.3f), AudioTestClips.Tone(0.3f), AudioTestClips.Tone(0.3f)]);
        Audio.RegisterGroup("saw", [AudioTestClips.Tone(0.2f)], 0.8f, loop: true);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void An_unknown_name_plays_nothing()
    {
        Assert.False(Audio.PlaySound("no_such_sound"));
        Assert.False(Audio.PlaySound("no_such_sound", delay: 0.5f));
        Assert.False(Audio.StartPlaylist("NoSuchMusic"));
        // Stepping past the 0.5 s delay shows that the unknown sound was not queued to fail later.
        test.StepSeconds(1f);

        Assert.Equal(0, Audio.PlayingCount());
        Assert.Empty(Audio.History);
        Assert.Null(Audio.CurrentPlaylist);
        Assert.Equal(0, test.Runtime.UnhandledErrors);
    }

    [Fact]
    public void A_delayed_sound_waits_in_game_time()
    {
        Audio.PlaySound("coin", delay: 0.5f);
        test.Runtime.Time.TimeScale = 0;
        // Two real seconds pass but no game time, so the delay has not begun to run down. At scale
        // 1, 0.4 s is still too short and 0.55 s is enough, which puts the play at about 2.5 s of
        // real time.
        test.StepSeconds(2f);
        Assert.Equal(0, Audio.TimesPlayed("coin"));

        test.Runtime.Time.TimeScale = 1;
        test.StepSeconds(0.4f);
        Assert.Equal(0, Audio.TimesPlayed("coin"));
        test.StepSeconds(0.15f);

        var played = Assert.Single(Audio.History);
        Assert.InRange(played.GameTime, 0.5, 0.55);
        Assert.True(played.RealTime > 2.4);
    }

    [Fact]
    public void A_burst_keeps_to_the_group_limit_and_sounds_end_with_their_clip()
    {
        for (var i = 0; i < 10; i++) Audio.PlaySound("coin");

        // Calls over the voice limit still count as played: ten in TimesPlayed, but only the
        // limit's number sounding at once.
        Assert.Equal(SoundGroup.DEFAULT_MAX_VOICES, Audio.PlayingCount("coin"));
        Assert.Equal(10, Audio.TimesPlayed("coin"));

        test.StepSeconds(0.35f);
        Assert.Equal(0, Audio.PlayingCount("coin"));
    }

    [Fact]
    public void Variations_never_repeat_back_to_back()
    {
        var variations = new List<int>();
        var group = Audio.GetGroup("coin")!;
        // No time passes between plays, so most of the 200 come while the voices are full; a
        // variation is still picked for each of them.
        for (var i = 0; i < 200; i++)
        {
            Audio.PlaySound("coin");
            variations.Add(group.LastVariation);
        }

        // Pairs each pick with the one after it; the next line checks that all three variations do
        // come up.
        Assert.All(variations.Zip(variations.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal([0, 1, 2], variations.Distinct().Order());
    }

    [Fact]
    public void A_looping_group_plays_until_stopped_and_a_paused_one_holds()
    {
        Audio.PlaySound("saw");
        Audio.PlaySound("coin");
        // One second is five passes of the 0.2 s "saw" but well past the end of the 0.3 s "coin".
        test.StepSeconds(1f);
        Assert.Equal(1, Audio.PlayingCount("saw"));

        // The pause is called both with no coin playing and again after one starts. Held for 1 s,
        // over three times its length, the coin still counts as playing; once unpaused, 0.35 s is
        // enough to end it.
        Audio.PauseSoundGroup("coin");
        Audio.PlaySound("coin");
        Audio.PauseSoundGroup("coin");
        test.StepSeconds(1f);
        Assert.Equal(1, Audio.PlayingCount("coin"));
        Audio.UnpauseSoundGroup("coin");
        test.StepSeconds(0.35f);
        Assert.Equal(0, Audio.PlayingCount("coin"));

        Audio.StopAllOfSound("saw");
        Assert.Equal(0, Audio.PlayingCount("saw"));
    }

    [Fact]
    public void Music_plays_its_tunes_in_order_and_loops_while_the_time_scale_is_zero()
    {
        Audio.RegisterPlaylist("BackgroundIce", [AudioTestClips.Tone(0.5f), AudioTestClips.Tone(0.25f)]);
        Audio.StartPlaylist("BackgroundIce");
        test.Runtime.Time.TimeScale = 0;

        // The tunes last 0.5 s and 0.25 s, so 0.6 s falls in the second one (index 1), and 0.85 s
        // is past the 0.75 s total and wraps to index 0.
        test.StepSeconds(0.6f);
        Assert.Equal(1, Audio.CurrentTune);
        test.StepSeconds(0.25f);
        Assert.Equal(0, Audio.CurrentTune);

        Audio.StartPlaylist("BackgroundIce");
        Assert.Equal(0, Audio.CurrentTune);
        Audio.StopAllPlaylists();
        Assert.Null(Audio.CurrentPlaylist);
    }

    [Fact]
    public void Registration_refuses_bad_content_naming_the_group()
    {
        var e = Assert.Throws<ArgumentException>(() => Audio.RegisterGroup("jump", []));
        Assert.Contains("jump", e.Message);
        // The two tunes differ in sample rate, which a playlist does not accept.
        var rates = Assert.Throws<ArgumentException>(() => Audio.RegisterPlaylist("BackgroundTemple", [AudioTestClips.Tone(0.1f), AudioTestClips.Tone(0.1f, 22050)]));
        Assert.Contains("BackgroundTemple", rates.Message);
    }

    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        Audio.RegisterPlaylist("BackgroundSpring", [AudioTestClips.Tone(0.5f)]);
        Audio.StartPlaylist("BackgroundSpring");
        // Gives this event the opposite reach: the ear, on an object at the origin where both
        // events are fired, hears PlayerEnter but not PlayerLeave.
        Audio.RegisterCustomEvent("PlayerLeave", CustomEventReach.BeyondRadius);
        var ear = new Ear();
        Audio.AddCustomEventReceiver(ear, test.Runtime.CreateObject("machine"));
        // A few steps first let the start-up work finish before allocations are measured.
        test.Step(5);
        Assert.Equal(0, AllocationProbe.FewestBytes(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                // Every third coin waits 0.1 s, about six of these frames, so the delayed path is
                // measured as well as the immediate one.
                Audio.PlaySound("coin", delay: i % 3 == 0 ? 0.1f : 0f);
                Audio.FireCustomEvent("PlayerEnter", Microsoft.Xna.Framework.Vector2.Zero);
                Audio.FireCustomEvent("PlayerLeave", Microsoft.Xna.Framework.Vector2.Zero);
                Audio.Update(1f / 60f);
            }
        }));
        // One event heard per frame, over all rounds of the probe; it proves that the events were
        // really delivered while nothing was allocated.
        Assert.Equal(120 * AllocationProbe.ROUNDS, ear.Heard);
    }

    /// <summary>
    /// A plain class and not a component: its position comes from the object passed along when it
    /// is added.
    /// </summary>
    private sealed class Ear : ICustomEventReceiver
    {
        public int Heard;
        public float HearingRadius => 5f;
        public bool SubscribesTo(string eventName) => true;
        public void ReceiveEvent(string eventName, Microsoft.Xna.Framework.Vector2 origin) => Heard++;
    }
}
