namespace Furrowline.Platform.Core;

/// <summary>Object templates by resource path; each is a factory that builds a fresh tree.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<GameObject>> _factories = [];

    public void Register(string path, Func<GameObject> factory) => _factories[path] = factory;

    public bool Contains(string path) => _factories.ContainsKey(path);

    /// <summary>The factory at this path, or null (logged) when none is registered.</summary>
    public Func<GameObject>? Load(string path)
    {
        if (_factories.TryGetValue(path, out var factory))
        {
            return factory;
        }
        Log.Error($"No object template at '{path}'.");
        return null;
    }

    /// <summary>Builds the template's tree under a parent; its components wake once the whole tree exists.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        var factory = Load(path);
        return factory is null ? null : Engine.Current.Instantiate(factory, parent);
    }
}
