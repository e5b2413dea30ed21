using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Vehicle;

public static partial class TruckBuilder
{
    /// <summary>A wheel's visible model: a tyre turned to roll about the model's X axis.</summary>
    private static Transform WheelModel(Transform parent, string name, float radius)
    {
        var model = Child(parent, name, Vector3.Zero);
        var tyre = Child(model.Transform, "Tyre", Vector3.Zero);
        tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Paint.Mesh(tyre, Meshes.Cylinder(radius, 0.4f, 14), Paint.Tyre);
        return model.Transform;
    }

    /// <summary>The plain colours of the built vehicles until they get their own models.</summary>
    private static class Paint
    {
        public static readonly Material Cab = new("TruckCab", new Color(0.75f, 0.12f, 0.1f));
        public static readonly Material Frame = new("TruckFrame", new Color(0.2f, 0.2f, 0.22f));
        public static readonly Material Deck = new("TrailerDeck", new Color(0.45f, 0.35f, 0.25f));
        public static readonly Material Tyre = new("Tyre", new Color(0.08f, 0.08f, 0.08f));

        public static void Mesh(GameObject go, Render.Mesh mesh, Material material)
        {
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
    }
}
