namespace Furrowline.Game.Content.World;

/// <summary>The ground exactly as drawn and collided: the corner heights of the grid and the triangles between them.</summary>
public sealed class TerrainSurface(float[] heights, int cells, float cellSize, float origin)
{
    /// <summary>The height of the triangle under the point, split as the ground's tiles split each cell.</summary>
    public float Height(float x, float z)
    {
        var fx = Math.Clamp((x - origin) / cellSize, 0f, cells - 1e-3f);
        var fz = Math.Clamp((z - origin) / cellSize, 0f, cells - 1e-3f);
        var ix = (int)fx;
        var iz = (int)fz;
        var u = fx - ix;
        var v = fz - iz;
        var n = cells + 1;
        var h00 = heights[iz * n + ix];
        var h10 = heights[iz * n + ix + 1];
        var h01 = heights[(iz + 1) * n + ix];
        var h11 = heights[(iz + 1) * n + ix + 1];
        // Each cell is cut along its diagonal from (0, 0) to (1, 1).
        return v >= u ? h00 + (h11 - h01) * u + (h01 - h00) * v : h00 + (h10 - h00) * u + (h11 - h10) * v;
    }
}
