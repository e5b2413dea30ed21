namespace Furrowline.Platform.Core;

public partial class Transform
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root => _parent is null ? this : _parent.Root;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform under a new parent, keeping its world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A destroyed object stays where it ended: under a parent it would be torn down a second time.
        if (parent == _parent || GameObject.IsDestroyed)
        {
            return;
        }
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
            }
        }
        var position = Position;
        var rotation = Rotation;
        var wasLive = GameObject.ActiveInHierarchy;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.OnParentChanged(wasLive);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
        else
        {
            MarkDirty();
        }
    }

    /// <summary>Moves this transform to the end of its parent's children, so it draws on top of its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (_parent is null)
        {
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (_parent is null)
        {
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>The first direct child with this name, or the descendant at a path of names joined by "/".</summary>
    public Transform? Find(string nameOrPath) => FindPath(nameOrPath.AsSpan());

    // Siblings may share a name, and only a later one may hold the rest of the path. The path is read in place:
    // components look parts up every frame, and a split would make garbage each time.
    private Transform? FindPath(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (!name.SequenceEqual(child.GameObject.Name))
            {
                continue;
            }
            if (slash < 0)
            {
                return child;
            }
            if (child.FindPath(path[(slash + 1)..]) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first descendant at any depth with this name, searched breadth first.</summary>
    public Transform? FindDeep(string name)
    {
        var queue = new Queue<Transform>(_children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.GameObject.Name == name)
            {
                return t;
            }
            foreach (var c in t._children)
            {
                queue.Enqueue(c);
            }
        }
        return null;
    }

    /// <summary>Names from the root down to this transform, joined by "/".</summary>
    public string Path => _parent is null ? GameObject.Name : _parent.Path + "/" + GameObject.Name;

    internal List<Transform> Children => _children;
}
