namespace Furrowline.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? target) => target?.Engine.DestroyLater(target);

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? target) => target?.GameObject.Engine.DestroyLater(target);

    /// <summary>Destroys the object now, skipping whatever lifecycle it still had pending.</summary>
    public static void DestroyImmediate(GameObject? target) => target?.Teardown();

    public static void DestroyImmediate(Component? target) => target?.GameObject.RemoveComponent(target);

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        root.MoveToScene(root.Engine.Scenes.Persistent);
    }

    /// <summary>The first component of this type on a live object, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => Engine.Current.FindObjectOfType<T>();

    public static void FindObjectsOfType<T>(List<T> results) where T : class => Engine.Current.FindObjectsOfType(results);

    /// <summary>The first live object with this name, or whose path ends with these "/"-joined names.</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Find(nameOrPath);

    private void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }
}
