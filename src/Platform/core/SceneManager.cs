namespace Furrowline.Platform.Core;

/// <summary>The scene table and scene loading of one engine; a load takes effect at the start of the next frame.</summary>
public sealed class SceneManager
{
    private readonly List<(string Name, Action Build)> _table = [];
    private int _pending = -1;

    internal SceneManager()
    {
        ActiveScene = new Scene("", -1);
    }

    public Scene ActiveScene { get; private set; }

    public Scene Persistent { get; } = new("DontDestroyOnLoad", -2);

    public int SceneCountInBuildSettings => _table.Count;

    public bool HasPendingLoad => _pending >= 0;

    /// <summary>Adds a scene at the next build index; the builder creates its objects.</summary>
    public void Add(string name, Action build) => _table.Add((name, build));

    public int IndexOf(string name) => _table.FindIndex(s => s.Name == name);

    public string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _table.Count ? _table[buildIndex].Name : "";

    public void LoadScene(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the scene table.");
            return;
        }
        _pending = index;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _table.Count)
        {
            Log.Error($"Build index {buildIndex} is not in the scene table.");
            return;
        }
        _pending = buildIndex;
    }

    /// <summary>Takes the pending load, if any, and makes the new scene active; returns its builder.</summary>
    internal Action? TakePending()
    {
        if (_pending < 0)
        {
            return null;
        }
        var index = _pending;
        _pending = -1;
        ActiveScene = new Scene(_table[index].Name, index);
        return _table[index].Build;
    }
}
