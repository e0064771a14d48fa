using Quarry.Engine.App;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Input;
using Quarry.Engine.Loop;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Physics;
using Quarry.Engine.Reactive;
using Quarry.Engine.Rendering;
using Quarry.Engine.Resources;
using Quarry.Engine.Routines;
using Quarry.Engine.Scenes;
using Quarry.Engine.Logging;
using Quarry.Engine.Services;
using Quarry.Engine.Storage;
using Quarry.Engine.Ui;
using R3;

namespace Quarry.Engine;

/// <summary>
/// One running engine: the world, its clock and its services. A host creates it (which makes it
/// <see cref="Current"/>), feeds input, and calls <see cref="RunFrame"/> once per frame.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private static EngineRuntime? s_current;
    private readonly int _mainThreadId;
    private readonly List<Action> _endOfFrameWork = [];
    private readonly List<Action> _endOfFrameBatch = [];

    internal EngineRuntime(EngineOptions options)
    {
        Options = options;
        Services = options.Services;
        _mainThreadId = Environment.CurrentManagedThreadId;
        s_current = this;
        Time = new TimeSystem();
        Continuations = new FrameContinuations(Time);
        SynchronizationContext = new FrameSynchronizationContext(Continuations, _mainThreadId);
        Routines = new RoutineRunner(Time);
        TimeProvider = new GameTimeProvider(Time);
        FrameProvider = new GameFrameProvider(Time);
        ObservableSystem.DefaultTimeProvider = TimeProvider;
        ObservableSystem.DefaultFrameProvider = FrameProvider;
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        Ui = new UiSystem(Input, Time);
        Scenes = new SceneSystem(options.Scenes, Continuations);
        Resources = new ResourceSystem(options.ContentDirectory, Scenes, Continuations);
        Audio = new AudioSystem(options.AudioBackend, Time, Resources.Paths, SynchronizationContext);
        Prefs = new PrefsSystem(options.DataDirectory);
        Random = new RandomSystem(options.RandomSeed);
        StaticResets.RunAll();
    }

    /// <summary>The runtime of this process; set when a runtime is created.</summary>
    public static EngineRuntime Current => s_current ?? throw new InvalidOperationException("No engine runtime is running; a host must create one first");

    public static bool HasCurrent => s_current is not null;

    public EngineOptions Options { get; }

    /// <summary>What the host offers the game, one instance per interface.</summary>
    public ServiceRegistry Services { get; }

    // Each engine service X is the type XSystem, this property X and, where game code reads it
    // statically, the facade GameX (GameTime, GameInput, GameScreen, GamePrefs, GameResources, GamePhysics, GameRandom).

    public TimeSystem Time { get; }

    internal FrameContinuations Continuations { get; }

    internal FrameSynchronizationContext SynchronizationContext { get; }

    internal RoutineRunner Routines { get; }

    internal GameTimeProvider TimeProvider { get; }

    internal GameFrameProvider FrameProvider { get; }

    public SceneSystem Scenes { get; }

    public InputSystem Input { get; } = new();

    public ScreenSystem Screen { get; } = new();

    public PhysicsSystem Physics { get; } = new();

    public UiSystem Ui { get; }

    public RenderingSystem Rendering { get; } = new();

    public AudioSystem Audio { get; }

    public ResourceSystem Resources { get; }

    public PrefsSystem Prefs { get; }

    public RandomSystem Random { get; }

    public int TargetFrameRate { get; set; } = -1;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Called in the drawing phase of every frame (the desktop host draws the world here).</summary>
    internal Action? Draw { get; set; }

    internal BehaviourRegistry Behaviours { get; } = new();

    internal Queue<EngineObject> Destructions { get; } = new();

    /// <summary>Runs <paramref name="work"/> in the end-of-frame phase of every frame, in registration order.</summary>
    public void AddEndOfFrameWork(Action work) => _endOfFrameWork.Add(work);

    public void RemoveEndOfFrameWork(Action work) => _endOfFrameWork.Remove(work);

    /// <summary>
    /// One frame, in this order: clock; initialization-phase continuations; pending scene loads and asset
    /// releases; input snapshot; UI pointer events; first-frame calls (Start); fixed steps (each: fixed-step
    /// moments, then routines waiting for the step); trigger callbacks; updates;
    /// routines, then update-phase continuations and delays, then R3 frame callbacks and timers;
    /// after-updates; camera pre-render moments and drawing; end-of-frame routines and work, preference autosave; pending destructions.
    /// </summary>
    internal void RunFrame(float unscaledDelta)
    {
        var previousContext = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            Time.Advance(unscaledDelta);
            Continuations.BeginFrame();
            Continuations.RunInitialization();
            Scenes.ProcessPending();
            Input.BeginFrame();
            Ui.ProcessInput();
            Behaviours.RunStarts();
            RunFixedSteps();
            Physics.Step();
            Behaviours.RunUpdates(Moment.Update);
            Routines.RunUpdatePhase();
            Continuations.RunUpdate();
            FrameProvider.Tick();
            TimeProvider.Tick();
            Continuations.DrainPosted();
            Behaviours.RunUpdates(Moment.LateUpdate);
            Rendering.RaisePreRender();
            Draw?.Invoke();
            Routines.RunEndOfFramePhase();
            RunEndOfFrameWork();

            Prefs.Tick(Time.UnscaledTime);
            ProcessDestructions();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>The app goes to the background (true) or returns (false).</summary>
    internal void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Behaviours.RunPause(paused);
        if (paused)
        {
            Prefs.Save();
        }
    }

    public void RequestQuit() => IsQuitRequested = true;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Saves the store and tears the world down (every object is destroyed with its moments).</summary>
    public void Dispose()
    {
        // Tear-down moments run against this world even when a newer runtime has become current.
        var newer = s_current == this ? null : s_current;
        s_current = this;
        try
        {
            Prefs.Save();
            Scenes.UnloadAll();
            ProcessDestructions();
            Prefs.Dispose();
            DisposeServices();
        }
        finally
        {
            s_current = newer;
        }
    }

    /// <summary>Services that hold files, threads or connections finish their work with the runtime that used them.</summary>
    private void DisposeServices()
    {
        foreach (var service in Services.All<IDisposable>())
        {
            try
            {
                service.Dispose();
            }
            catch (Exception ex)
            {
                Log.Error($"Disposing the service {service.GetType().Name} failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    /// <summary>The fixed steps this frame owes (zero or more): fixed-step moments, then the routines waiting for a step.</summary>
    private void RunFixedSteps()
    {
        for (var steps = Time.TakeFixedSteps(); steps > 0; steps--)
        {
            Time.BeginFixedStep();
            Behaviours.RunUpdates(Moment.FixedStep);
            Routines.RunFixedStepPhase();
        }
    }

    private void RunEndOfFrameWork()
    {
        // A snapshot, so work may add or remove work while it runs; changes count from the next frame.
        _endOfFrameBatch.AddRange(_endOfFrameWork);
        foreach (var work in _endOfFrameBatch)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Logging.Log.Error($"End-of-frame work threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }

        _endOfFrameBatch.Clear();
    }

    private void ProcessDestructions()
    {
        while (Destructions.Count > 0)
        {
            Destructions.Dequeue().RunDestruction();
        }
    }
}
