using Rollick.Engine.Diagnostics;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Audio;

/// <summary>
/// Sound groups, playlists, custom events and the mutes. Every sound is registered by name at start;
/// the game plays them by name, and a name nobody registered plays nothing. The device is brought
/// up on the first frame of a windowed run; with none (or headless) everything still works, in
/// silence, and the log says so once. Effects wait out their delays in game time; music and the
/// sounds themselves run on real time, so they go on while the game's time scale is 0.
/// Update runs once per frame after the tweens.
/// </summary>
public sealed partial class AudioSystem : IDisposable
{
    private readonly Runtime? runtime;
    private readonly SettingsStore store;
    private readonly Random random;
    private readonly bool headless;
    private DeviceState device;
    private double realTime;

    /// <summary>A stand-alone, silent audio system with settings in memory (tools and tests of sound content).</summary>
    public AudioSystem() : this(null, SettingsStore.InMemory(), new Random(0), headless: true) { }

    internal AudioSystem(Runtime runtime) : this(runtime, runtime.Store, runtime.Random, runtime.Settings.Headless)
    {
        runtime.ReportContributors += Contribute;
    }

    private AudioSystem(Runtime? runtime, SettingsStore store, Random random, bool headless)
    {
        this.runtime = runtime;
        this.store = store;
        this.random = random;
        this.headless = headless;
        for (var i = 0; i < voices.Length; i++) voices[i] = new Voice();
        LoadSettings();
    }

    private enum DeviceState { Untried, On, Silent }

    /// <summary>True while sound reaches a device; false in silent runs (no device, headless, or after a device failure).</summary>
    public bool HasDevice => device == DeviceState.On;

    /// <summary>The sound device's own name once it is up ("No Output" for the null driver), or null.</summary>
    public string? OutputName { get; private set; }

    /// <summary>
    /// True once sound really plays to someone: a device came up and it is not a null or recording
    /// driver. It stays true through the exit's release of the device and turns false if the device fails.
    /// </summary>
    public bool IsAudible { get; private set; }

    /// <summary>
    /// Brings the sound device up now rather than at the first frame, with every sound registered
    /// so far: a window's start does it on its start-up thread while the waiting card shows.
    /// </summary>
    public void BringUpDeviceNow()
    {
        if (device == DeviceState.Untried) BringUpDevice();
    }

    internal void Update(float unscaledDelta)
    {
        if (device == DeviceState.Untried) BringUpDevice();
        realTime += unscaledDelta;
        if (device == DeviceState.On)
        {
            try { Microsoft.Xna.Framework.FrameworkDispatcher.Update(); }
            catch (Exception e) { DeviceFailed(e); }
        }
        UpdateDelayed(runtime?.Time.FrameDelta ?? unscaledDelta);
        UpdateVoices(unscaledDelta);
        UpdateMusic(unscaledDelta);
        if (volumesDirty) ApplyVolumes();
    }

    private double GameTime => runtime?.Time.GameTime ?? realTime;

    private void BringUpDevice()
    {
        if (headless)
        {
            device = DeviceState.Silent;
            Log.Info("audio: headless run, so no sound");
            return;
        }
        try
        {
            AudioDevice.Initialize();
            device = DeviceState.On;
            OutputName = AudioOutput.DeviceName();
            IsAudible = AudioOutput.IsAudible(OutputName);
            Log.Info(AudioOutput.IsAudible(OutputName)
                ? $"audio: sound device ready ({OutputName ?? "unnamed"})"
                : $"audio: sound goes to '{OutputName}', which nobody hears");
            // Every sound goes onto the device now, at the start, rather than at its first play:
            // the freed friend's cheer copied 134 KB of samples in that frame of play.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            foreach (var g in groups.Values) g.PrepareDevice();
            Log.Info($"audio: {groups.Count} sound groups on the device in {clock.ElapsedMilliseconds} ms");
        }
        catch (Exception e)
        {
            device = DeviceState.Silent;
            Log.Info($"audio: no usable sound device ({e.GetType().Name}: {e.Message}); the game runs silently");
        }
    }

    /// <summary>A device call failed mid-run: drop every device object and carry on in silence.</summary>
    private void DeviceFailed(Exception e)
    {
        if (device != DeviceState.On) return;
        Log.Warn($"audio: the sound device failed ({e.GetType().Name}: {e.Message}); the game carries on silently");
        ReleaseDevice();
        device = DeviceState.Silent;
        IsAudible = false;
    }

    private void ReleaseDevice()
    {
        foreach (var v in voices)
        {
            v.Instance?.Dispose();
            v.Instance = null;
        }
        foreach (var g in groups.Values) g.DisposeDevice();
        DisposeMusicDevice();
    }

    public void Dispose()
    {
        if (device == DeviceState.On)
        {
            try { ReleaseDevice(); }
            catch (Exception e) { Log.Debug($"audio: releasing the device at exit: {e.Message}"); }
        }
        device = DeviceState.Silent;
    }
}
