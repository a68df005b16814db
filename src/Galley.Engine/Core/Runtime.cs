using Galley.Engine.Backends;

namespace Galley.Engine.Core;

/// <summary>
/// One running engine: the object world, the clock, scenes, preferences and the frame loop over a backend.
/// Creating a runtime makes it current (the static facades Time, SceneManager, Preferences ... act on it).
/// </summary>
public sealed class Runtime : IDisposable
{
    // Current for the flow of execution that made it (and the threads and tasks that flow starts), so runtimes
    // made side by side (tests running in parallel) each see their own.
    static readonly AsyncLocal<Runtime?> s_current = new();

    readonly List<Action>[] _handlers;
    readonly Dictionary<Type, IEngineService> _services = new();
    readonly List<(string name, Action wait)> _flushWork = new();
    readonly Runtime? _previous;
    volatile bool _quitRequested;
    bool _hasQuit, _disposed, _inFrame;

    /// <summary>The runtime the static facades act on.</summary>
    public static Runtime Current => s_current.Value ?? throw new InvalidOperationException("no engine runtime is running: create a Runtime first");

    /// <summary>The current runtime, or null.</summary>
    public static Runtime? CurrentOrNull => s_current.Value;

    /// <summary>Creates a runtime over a backend and makes it current (the previous one stops being current).</summary>
    public Runtime(IBackend backend, RuntimeOptions? options = null)
    {
        Backend = backend;
        Options = options ?? new RuntimeOptions();
        MainThreadId = Environment.CurrentManagedThreadId;
        _handlers = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _handlers.Length; i++) _handlers[i] = new List<Action>();
        RandomSource = Random.NewSource(Options.Seed);
        _previous = s_current.Value;
        s_current.Value = this;
        Clock = new TimeState();
        Objects = new ObjectWorld(this);
        Coroutines = new CoroutineScheduler(this);
        DelayedCalls = new DelayedCallQueue(this);
        Scenes = new SceneDirector(this);
        LogOutput.ConsoleEnabled = Options.LogToConsole;
        if (Options.DataDirectory is { } dir)
        {
            Directory.CreateDirectory(dir);
            LogOutput.OpenFile(Path.Combine(dir, Log.FileName), Log.MaxFileBytes);
        }
        Preferences = new PreferencesStore(Options.DataDirectory is { } d ? Path.Combine(d, PreferencesStore.FileName) : null);
        GetService<Input.EventSystem>(); // reading input is a step of every frame, whether or not anything listens yet
    }

    /// <summary>Creates a headless runtime (fixed 1/60 s clock, no window): the usual start of a test.</summary>
    public static Runtime CreateHeadless(string? dataDirectory = null, int? seed = 1, HeadlessBackend? backend = null)
        => new(backend ?? new HeadlessBackend(), new RuntimeOptions { DataDirectory = dataDirectory, Seed = seed, LogToConsole = false });

    /// <summary>The platform under the engine.</summary>
    public IBackend Backend { get; }

    /// <summary>The settings of this run.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>The preferences store of this run.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>The main thread's queue for work posted from other threads.</summary>
    public MainThreadQueue MainQueue { get; } = new();

    /// <summary>The managed id of the thread that created the runtime and runs its frames.</summary>
    public int MainThreadId { get; }

    /// <summary>True once a quit was asked for (window closed, Application.Quit).</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>True once the quit hooks and flush work ran.</summary>
    public bool HasQuit => _hasQuit;

    /// <summary>True while the window has focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>True while the application is paused (minimised).</summary>
    public bool IsPaused { get; private set; }

    internal TimeState Clock { get; }
    internal LogOutput LogOutput { get; } = new();
    internal ObjectWorld Objects { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal DelayedCallQueue DelayedCalls { get; }
    internal SceneDirector Scenes { get; }
    internal System.Random RandomSource { get; set; }
    internal event Action? Quitting;

    /// <summary>
    /// The engine system of a type for this runtime, created and attached on first use. Other threads may ask
    /// too; a service asked for while it attaches is already the one being attached.
    /// </summary>
    public T GetService<T>() where T : class, IEngineService, new()
    {
        lock (_services)
        {
            if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
            var service = new T();
            _services[typeof(T)] = service;
            service.Attach(this);
            return service;
        }
    }

    /// <summary>The engine system of a type if it was created.</summary>
    public T? FindService<T>() where T : class, IEngineService
    {
        lock (_services) return _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    }

    /// <summary>Runs a handler at a point of every frame, after the handlers added before it.</summary>
    public void AddFrameHandler(FramePhase phase, Action handler) => _handlers[(int)phase].Add(handler);

    /// <summary>Removes a frame handler.</summary>
    public void RemoveFrameHandler(FramePhase phase, Action handler) => _handlers[(int)phase].Remove(handler);

    void RunHandlers(FramePhase phase)
    {
        var list = _handlers[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); } catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Registers work that quitting waits for; the action blocks until the work is done.</summary>
    public void RegisterFlushWork(string name, Action waitUntilFlushed) => _flushWork.Add((name, waitUntilFlushed));

    /// <summary>Asks the loop to stop after the current frame; safe from any thread (a signal handler).</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs one frame in the engine's order.</summary>
    public void RunFrame()
    {
        if (_hasQuit) throw new InvalidOperationException("the runtime has quit");
        if (_inFrame) throw new InvalidOperationException("RunFrame cannot be called from inside a frame");
        s_current.Value = this;
        _inFrame = true;
        try
        {
            var info = Backend.BeginFrame();
            Clock.Advance(info.DeltaSeconds, info.RealtimeSeconds);
            MainQueue.Drain();
            UpdateFocusAndPause(info);
            RunHandlers(FramePhase.Input);
            Objects.RunStarts(); // Start comes before a behaviour's first fixed step as well as its first Update
            while (Clock.TakeFixedStep())
            {
                Clock.InFixedStep = true;
                Objects.RunFixedUpdates();
                Coroutines.RunFixedPass();
                RunHandlers(FramePhase.FixedStep);
                Clock.InFixedStep = false;
            }
            Objects.RunStarts();
            Objects.RunUpdates();
            Coroutines.RunFramePass();
            DelayedCalls.Run();
            RunHandlers(FramePhase.Tweens);
            Objects.RunLateUpdates();
            RunHandlers(FramePhase.Render);
            Backend.EndFrame();
            Coroutines.RunEndOfFramePass();
            RunHandlers(FramePhase.EndOfFrame);
            Objects.RunDestroys();
            Scenes.ProcessSwitch();
            if (info.CloseRequested) _quitRequested = true;
        }
        finally
        {
            Clock.InFixedStep = false;
            _inFrame = false;
        }
    }

    /// <summary>True while a frame is running.</summary>
    public bool InFrame => _inFrame;

    /// <summary>Runs a number of frames (stops early when a quit was asked for).</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !_quitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames until this much scaled game time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        double end = Clock.Time + seconds - TimeState.Epsilon;
        while (Clock.Time < end && !_quitRequested) RunFrame();
    }

    /// <summary>Runs frames until a quit is asked for or a limit (frames, unscaled seconds) is reached; does not quit by itself.</summary>
    public int Run(int? maxFrames = null, double? maxSeconds = null)
    {
        int frames = 0;
        while (!_quitRequested)
        {
            if (maxFrames is int n && frames >= n) break;
            if (maxSeconds is double s && Clock.UnscaledTime >= s - TimeState.Epsilon) break;
            RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>Tells the behaviours the application was paused (minimised) or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Objects.ForEachLiveBehaviour(b => b.CallPause(paused));
    }

    /// <summary>Tells the behaviours the window gained or lost focus.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Objects.ForEachLiveBehaviour(b => b.CallFocus(focused));
    }

    void UpdateFocusAndPause(FrameInfo info)
    {
        if (info.Focused != IsFocused) SetFocused(info.Focused);
        if (info.Minimized != IsPaused) SetPaused(info.Minimized);
    }

    /// <summary>Quits once: OnApplicationQuit on the live behaviours, the quitting event, a preferences save, then waits for the flush work.</summary>
    public void Quit()
    {
        if (_hasQuit) return;
        _hasQuit = true;
        _quitRequested = true;
        s_current.Value = this;
        Objects.ForEachLiveBehaviour(b => b.CallQuit());
        try { Quitting?.Invoke(); } catch (Exception e) { Log.Exception(e); }
        try { Preferences.Save(); } catch (Exception e) { Log.Exception(e); }
        foreach (var (name, wait) in _flushWork)
        {
            try { wait(); }
            catch (Exception e) { Log.Error($"flush work '{name}' failed at quit: {e.Message}"); }
        }
        MainQueue.Drain(); // answers posted by the flush work (log lines, callbacks) still run
    }

    /// <summary>Quits (if not yet) and releases the backend.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Quit();
        // Services that hold outside resources (the game's world and its save writer) go with their runtime.
        IEngineService[] services;
        lock (_services) services = _services.Values.ToArray();
        foreach (var service in services)
        {
            if (service is not IDisposable disposable) continue;
            try { disposable.Dispose(); } catch (Exception e) { Log.Exception(e); }
        }
        Backend.Dispose();
        if (ReferenceEquals(s_current.Value, this))
        {
            // A runtime made while another ran (a test's second game) gives the first one back when it goes.
            var previous = _previous;
            while (previous is { _disposed: true }) previous = previous._previous;
            s_current.Value = previous;
        }
        LogOutput.OpenFile(null, Log.MaxFileBytes);
    }
}
