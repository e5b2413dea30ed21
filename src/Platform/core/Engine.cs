using Furrowline.Platform.Input;
using Furrowline.Platform.Net;
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Core;

/// <summary>
/// One running game: its clock, scenes, objects, sequences, input and systems.
/// Game code reaches it through <see cref="Current"/>; there is one at a time per process.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static Engine? _current;

    public Engine(IClock clock, string dataFolder)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("An engine is already running; dispose it first.");
        }
        _current = this;
        Clock = new GameClock(clock);
        DataFolder = dataFolder;
        Sequences = new Sequences(this);
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => _current is not null;

    public GameClock Clock { get; }
    public SceneManager Scenes { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>The game's table from keys and gamepad buttons to action names.</summary>
    public ActionTable Actions { get; } = new();
    public Templates Templates { get; } = new();

    /// <summary>The persistent data folder: settings, save file, log and screenshots live here.</summary>
    public string DataFolder { get; }

    private SettingsStore? _settings;

    /// <summary>The player's settings store in the data folder, opened on first use.</summary>
    public SettingsStore Settings => _settings ??= new SettingsStore(DataFolder);

    private Downloader? _web;

    /// <summary>Web requests whose results arrive on the frame thread; made on first use.</summary>
    public Downloader Web
    {
        get
        {
            if (_web is null)
            {
                _web = new Downloader();
                FrameSystems.Add(_web);
            }
            return _web;
        }
    }

    /// <summary>Replaces the web client, for tests that need a short time-out.</summary>
    public void UseWeb(Downloader downloader)
    {
        if (_web is not null)
        {
            FrameSystems.Remove(_web);
            _web.Dispose();
        }
        _web = downloader;
        FrameSystems.Add(downloader);
    }

    /// <summary>The physics world stepped after each FixedUpdate pass, when the game has one.</summary>
    public IPhysicsStep? Physics { get; set; }

    /// <summary>Turns pointer input into interface events, when an interface system is present.</summary>
    public IInputRouter? InputRouter { get; set; }

    /// <summary>Systems advanced after LateUpdate, such as the tween runner.</summary>
    public List<IFrameSystem> FrameSystems { get; } = [];

    /// <summary>Set by the game to ask the host to end the run.</summary>
    public bool QuitRequested { get; set; }

    internal ObjectRegistry Objects { get; } = new();
    internal Sequences Sequences { get; }

    /// <summary>Number of running coroutines and timers, for diagnostics.</summary>
    public int RunningSequences => Sequences.RunningCount;

    /// <summary>Destroys every object, the kept ones too, then lets another engine start.</summary>
    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }
        for (var i = Objects.Count - 1; i >= 0; i--)
        {
            var go = Objects[i];
            if (go is not null && go.Transform.Parent is null)
            {
                go.Teardown();
            }
        }
        Objects.Compact();
        _web?.Dispose();
        _current = null;
    }
}
