using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>Unit shapes of the low-poly kit, each built once and placed by a scaling matrix when merged.</summary>
internal static class Shapes
{
    /// <summary>A 1 m cube centred on its origin.</summary>
    public static readonly Mesh Cube = Meshes.Box(Vector3.One);

    /// <summary>A six-sided 1 m cylinder of radius 0.5, centred on its origin.</summary>
    public static readonly Mesh Post = Meshes.Cylinder(0.5f, 1f, 6);

    /// <summary>A cone of radius 0.5 and height 1 standing on its origin, flat-shaded, seven sides.</summary>
    public static readonly Mesh Cone = BuildCone(7);

    /// <summary>The cone of a tree seen from afar: four sides and no base.</summary>
    public static readonly Mesh FarCone = BuildCone(4);

    /// <summary>A roof: 1 m wide across x, 1 m long along z, rising to a ridge 1 m above its origin.</summary>
    public static readonly Mesh Roof = BuildRoof();

    private static Mesh BuildCone(int sides)
    {
        var b = new MeshBuilder();
        var tip = new Vector3(0f, 1f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * 0.5f;
            var p1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * 0.5f;
            b.FlatTriangle(p0, tip, p1, Color.White, 1f);
            b.FlatTriangle(Vector3.Zero, p0, p1, Color.White, 1f);
        }
        return b.Build("Cone");
    }

    private static Mesh BuildRoof()
    {
        var b = new MeshBuilder();
        var ridgeBack = new Vector3(0f, 1f, -0.5f);
        var ridgeFront = new Vector3(0f, 1f, 0.5f);
        var leftBack = new Vector3(-0.5f, 0f, -0.5f);
        var leftFront = new Vector3(-0.5f, 0f, 0.5f);
        var rightBack = new Vector3(0.5f, 0f, -0.5f);
        var rightFront = new Vector3(0.5f, 0f, 0.5f);
        b.FlatTriangle(leftBack, leftFront, ridgeFront, Color.White, 1f);
        b.FlatTriangle(leftBack, ridgeFront, ridgeBack, Color.White, 1f);
        b.FlatTriangle(rightFront, rightBack, ridgeBack, Color.White, 1f);
        b.FlatTriangle(rightFront, ridgeBack, ridgeFront, Color.White, 1f);
        b.FlatTriangle(leftFront, rightFront, ridgeFront, Color.White, 1f);
        b.FlatTriangle(rightBack, leftBack, ridgeBack, Color.White, 1f);
        return b.Build("Roof");
    }
}
