/*
 * Builds the scene that PhysicsBench.Run registers and loads. Later steps need earlier ones: the
 * trailer is placed from the truck, and the boxes from the trailer. Run and its final check find
 * the objects by name, so renaming one here means changing them too. The driver stays idle until
 * Run sets Driving after the settling frames.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

public static partial class PhysicsBench
{
    private const int LooseBoxes = 12;
    private const float BoxSize = 0.9f;

    // The timer is made first, so its FixedUpdate and Update run before everyone else's.
    private static void BuildScene()
    {
        new GameObject("StepTimer").AddComponent<StepTimer>();
        Terrain(160, 2.5f);
        var truckLayout = new TruckLayout();
        var truck = TruckBuilder.BuildTruck("Truck", truckLayout, Vector3.Zero, Quaternion.Identity);
        var trailerLayout = new TrailerLayout();
        var trailer = TruckBuilder.BuildTrailer("Trailer", trailerLayout,
            TruckBuilder.TrailerPositionBehind(truck, truckLayout, trailerLayout), Quaternion.Identity);
        TruckBuilder.Couple(truck, trailer);
        AddLooseBoxes(trailer.Transform, trailerLayout);
        truck.StartEngineInstant();
        new GameObject("Driver").AddComponent<CircleDriver>().Truck = truck;
    }

    private static void Terrain(int cells, float cell)
    {
        // 160 cells need 161 vertices a side; at 2.5 each, the ground spans -200 to 200 on both
        // axes.
        int n = cells + 1;
        float half = cells * cell / 2;
        var vertices = new Vector3[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = x * cell - half, wz = z * cell - half;
                vertices[z * n + x] = new Vector3(wx, 0.6f * MathF.Sin(wx * 0.05f) * MathF.Cos(wz * 0.04f), wz);
            }
        var indices = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // Index of the cell's low corner. Both triangles are wound to face up: with n =
                // 161, the first cell gives (0, 161, 1) and (1, 161, 162).
                int i = z * n + x;
                indices[k++] = i; indices[k++] = i + n; indices[k++] = i + 1;
                indices[k++] = i + 1; indices[k++] = i + n; indices[k++] = i + n + 1;
            }
        var ground = new GameObject("Terrain") { Layer = 9 };
        ground.AddComponent<MeshCollider>().SetMesh(vertices, indices);
    }

    // Two rows of six across the deck, a hand's width apart, as in the sandbox yard.
    private static void AddLooseBoxes(Transform deck, TrailerLayout layout)
    {
        for (int i = 0; i < LooseBoxes; i++)
        {
            // The row is i / 2 in whole numbers, so z runs from 3.2 for boxes 0 and 1 to -3.05 for
            // 10 and 11. The extra 0.02 starts each box just clear of the deck.
            var local = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, layout.DeckTop + BoxSize / 2f + 0.02f, 3.2f - i / 2 * 1.25f);
            // The box gets no parent, so it rides on the deck by contact alone.
            var box = new GameObject($"Box{i}");
            box.Transform.Position = deck.TransformPoint(local);
            box.AddComponent<BoxCollider>().Size = new Vector3(BoxSize);
            box.AddComponent<Rigidbody>().Mass = 100f;
        }
    }
}
