namespace Furrowline.Platform.Render;

/// <summary>A picture a camera draws into (minimap, mirrors), shown by interface images or materials.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
}
