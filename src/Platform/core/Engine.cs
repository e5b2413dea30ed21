namespace Furrowline.Platform.Core;

/// <summary>
/// One running game: its clock, scenes, objects, sequences, input and systems.
/// Game code reaches it through <see cref="Current"/>: one at a time per thread, so engines on two threads stay apart.
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? _current;

    public Engine(IClock clock, string dataFolder)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("An engine is already running on this thread; dispose it first.");
        }
        _current = this;
        Clock = new GameClock(clock);
        DataFolder = dataFolder;
        Sequences = new Sequences(this);
        Services = new EngineServices(this);
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current =>
        _current is { IsDisposed: false } engine ? engine : throw new InvalidOperationException("No engine is running on this thread.");

    public static bool IsRunning => _current is { IsDisposed: false };

    /// <summary>
    /// Makes this engine the one running on the calling thread until the returned scope ends, which puts back the
    /// thread's previous engine: for code that goes on with an engine on a thread other than the one that made it.
    /// </summary>
    public CurrentScope MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var previous = _current;
        _current = this;
        return new CurrentScope(this, previous);
    }

    /// <summary>True once the engine has ended; a thread that last ran it then runs none.</summary>
    public bool IsDisposed { get; private set; }

    public GameClock Clock { get; }
    public SceneManager Scenes { get; } = new();
    public InputState Input { get; } = new();

    public Templates Templates { get; } = new();

    /// <summary>The persistent data folder: settings, save file, log and screenshots live here.</summary>
    public string DataFolder { get; }

    /// <summary>Everything the packages keep for this engine: render and quality settings, canvases, mixer, SDK states.</summary>
    public EngineServices Services { get; }

    /// <summary>The physics world stepped after each FixedUpdate pass, when the game has one.</summary>
    public IPhysicsStep? Physics { get; set; }

    /// <summary>Turns pointer input into interface events, when an interface system is present.</summary>
    public IInputRouter? InputRouter { get; set; }

    /// <summary>Systems advanced after LateUpdate, such as the tween runner.</summary>
    public List<IFrameSystem> FrameSystems { get; } = [];

    /// <summary>
    /// Raised on every scene load after the old scene's render and quality settings were dropped and before the
    /// new scene is built: where the game applies the player's stored graphics choices again.
    /// </summary>
    public event Action<Engine>? SceneStarting;

    /// <summary>Set by the game to ask the host to end the run.</summary>
    public bool QuitRequested { get; set; }

    internal ObjectRegistry Objects { get; } = new();
    internal Sequences Sequences { get; }

    /// <summary>Number of running coroutines and timers, for diagnostics.</summary>
    public int RunningSequences => Sequences.RunningCount;

    /// <summary>
    /// Destroys every object, the kept ones too, then lets another engine start. It may be called from another
    /// thread (a test that went on after a wait): the teardown then runs with this engine current there.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        using (MakeCurrent())
        {
            for (var i = Objects.Count - 1; i >= 0; i--)
            {
                var go = Objects[i];
                if (go is not null && go.Transform.Parent is null)
                {
                    go.Teardown();
                }
            }
            Objects.Compact();
            Services.DisposeAll();
            IsDisposed = true;
        }
        // A thread that ran only this engine lets it go.
        if (_current == this)
        {
            _current = null;
        }
    }

    /// <summary>While it lasts, its engine is the one running on the thread that made it current.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        private readonly Engine _engine;
        private readonly Engine? _previous;

        internal CurrentScope(Engine engine, Engine? previous)
        {
            _engine = engine;
            _previous = previous;
        }

        /// <summary>Puts back the engine the thread ran before, unless something else was made current since.</summary>
        public void Dispose()
        {
            if (_current == _engine)
            {
                _current = _previous;
            }
        }
    }
}
