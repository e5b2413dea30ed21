using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>A minimap route marker that takes the destination look once something passes through it, once.</summary>
public sealed class ToggleMiniMap : Behaviour, ITriggerHandler
{
    public Material? MiniMapBase;
    public Material? MinimapDestination;

    /// <summary>How many markers of this scene are shown and still wait for something to pass through them.</summary>
    public static int Waiting(Engine engine) => engine.Services.GetOrAdd<Tally>().Count;

    /// <summary>Runs once when the marker is created: it takes the minimap's base look.</summary>
    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && MiniMapBase != null)
            renderer.Material = MiniMapBase;
        Engine.Services.GetOrAdd<Tally>().Count++;
    }

    /// <summary>Runs when the marker has reacted, or goes with its route: one fewer waits.</summary>
    protected override void OnDestroy() => Engine.Services.GetOrAdd<Tally>().Count--;

    private sealed class Tally : ISceneScoped
    {
        public int Count;
    }

    /// <summary>Runs when a collider enters the marker: the marker changes look and the entering object goes.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (GetComponent<MeshRenderer>() is { } renderer && MinimapDestination != null)
            renderer.Material = MinimapDestination;
        GameObject.Destroy(other.GameObject);
        GameObject.Destroy(this);
    }

    /// <summary>Runs while a collider stays inside; nothing more to do.</summary>
    public void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Runs when a collider leaves; nothing more to do.</summary>
    public void OnTriggerExit(Collider other)
    {
    }
}
