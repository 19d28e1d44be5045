using System.Runtime;
using System.Runtime.InteropServices;
using Baithak.Desktop.Windowing;
using poke;

namespace Baithak.Desktop;

/// <summary>A world in a window, and the loop that runs it: quick while something moves, mostly asleep when nothing does.</summary>
internal sealed class DesktopGame : IDisposable
{
    /// <summary>After a longer stall the game carries on from where it was, rather than leaping through its animations.</summary>
    private const float LongestFrame = 0.25f;
    private const string IconPath = "ui_atlas/common/app_icon";

    private static readonly TimeSpan HeapTrimEvery = TimeSpan.FromSeconds(3);

    private readonly TimeProvider _clock = TimeProvider.System;
    private readonly GameWindow _window;
    private readonly World _world;
    private readonly WindowEvents _events;
    private readonly PosixSignalRegistration[] _signals;
    private SoundDevice? _sound;
    private Picture? _icon;

    /// <exception cref="StartupException">There is no display, or no window opens.</exception>
    public DesktopGame(Host host, (int Width, int Height)? size)
    {
        GameWindow.ConnectToDisplay();
        Host = host;
        _signals = Array.ConvertAll([PosixSignal.SIGINT, PosixSignal.SIGTERM], signal => PosixSignalRegistration.Create(signal, OnSignal));
        _window = new GameWindow("Baithak", size);
        _world = new World(_clock);
        _events = new WindowEvents(_window, _world.Input, Host);
        _window.Fit(_world, Host.Display);
        _icon = AssetStore.Current.Load<Picture>(IconPath);
    }

    /// <summary>A frame has been drawn and handed to the window's screen.</summary>
    internal static event Action? FrameShown;

    /// <summary>A frame's time by the wall clock, from its input to its showing, after each frame.</summary>
    internal static event Action<TimeSpan>? FrameTimed;

    private Host Host { get; }

    /// <summary>Returns once the window is closed or the game quits.</summary>
    public void Run()
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var lastFrame = _clock.GetTimestamp();
        var lastTrim = lastFrame;
        var pace = new FramePace(_clock);
        while (!Host.QuitRequested)
        {
            var start = _clock.GetTimestamp();
            // The busy pace's frame, whatever the pace now: a tap in this frame brings the next one that soon, and a resting
            // pace's wait ends at the first event.
            FrameGaps.NextFrameIn(FramePace.BusyFrame);
            var hadEvents = _events.Deliver();
            _window.Fit(_world, Host.Display);
            _world.Mixer.IsPaused = Host.IsPaused;
            _world.Step(MathF.Min((float)_clock.GetElapsedTime(lastFrame, start).TotalSeconds, LongestFrame));
            _events.OfferTextEntry();
            var drew = !Host.IsPaused && _window.Show(_world.Renderer);
            if (drew)
            {
                FrameShown?.Invoke();
            }
            else
            {
                // The presenter opens the gap after a frame that it shows; one with nothing to show ends here.
                FrameGaps.Open();
            }

            // Opening a sound device can take a while, and the first picture should not wait for it.
            _sound ??= new SoundDevice(_world.Mixer);
            if (_icon?.GetImage(1) is { } pixels)
            {
                _window.SetIcon(pixels);
                _icon = null;
            }

            // Off the main thread, since it holds the heap for a few milliseconds.
            if (_clock.GetElapsedTime(lastTrim, start) > HeapTrimEvery)
            {
                lastTrim = start;
                ThreadPool.UnsafeQueueUserWorkItem(static _ => NativeHeap.GiveBackFreePages(), null);
            }

            lastFrame = start;
            pace.Stepped(start, hadEvents, drew);
            var spent = _clock.GetElapsedTime(start);
            FrameTimed?.Invoke(spent);
            if (pace.IsStill && _world.HasIdleWork)
            {
                // Nothing moves, so nobody sees the pause; a tap in it waits until the work is done.
                _world.RunIdleWork();
            }
            else if (pace.IsResting)
            {
                WindowEvents.WaitForAny(pace.Frame - spent);
            }
            else
            {
                WindowEvents.Sleep(pace.Frame - spent);
            }
        }
    }

    public void Dispose()
    {
        _window.Hide();
        _sound?.Dispose();
        Host.Close();
        _world.Dispose();
        Host.Preferences.Flush();
        _window.Dispose();
        Array.ForEach(_signals, signal => signal.Dispose());
    }

    /// <summary>Ctrl+C or a shutdown closes the game as its window would. Only a second one kills it.</summary>
    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !Host.QuitRequested;
        Host.QuitRequested = true;
    }
}
