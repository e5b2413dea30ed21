namespace Furrowline.Platform.Core;

/// <summary>A service that belongs to the current scene: loading a scene drops it, so the next one starts fresh.</summary>
public interface ISceneScoped;
