using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Measures a delivery for its report: the road the truck covers, the game time and the fuel it burns, from the
/// first start of its engine until the job completes. A pause stands still with the clock.
/// </summary>
public sealed class DeliveryLog : Behaviour, IFixedUpdate
{
    /// <summary>The average speed, km/h, a delivery on time keeps over its route.</summary>
    public const float OnTimeKmh = 40f;

    /// <summary>Time allowed on top of the route for coupling and leaving the yard, seconds.</summary>
    public const float CouplingAllowance = 90f;

    // Further in one physics step is a recovery or a jump, not driving.
    private const float JumpMetres = 5f;

    private Vector3 _last;
    private float _lastFuel;
    private bool _stopped;

    public bool Started { get; private set; }
    public float Metres { get; private set; }
    public float Seconds { get; private set; }
    public float FuelUsed { get; private set; }

    public void FixedUpdate()
    {
        if (_stopped || PlayerVehicle.Active is not { } truck)
            return;
        var at = truck.Transform.Position;
        var fuel = truck.FuelLevel;
        if (Started)
        {
            Seconds += Time.FixedDeltaTime;
            var step = new Vector2(at.X - _last.X, at.Z - _last.Z).Length();
            if (step < JumpMetres)
                Metres += step;
            // A refill raises the level; only what the engine burns counts.
            if (fuel < _lastFuel)
                FuelUsed += _lastFuel - fuel;
        }
        else if (!truck.EngineRunning)
            return;
        Started = true;
        _last = at;
        _lastFuel = fuel;
    }

    /// <summary>The job is complete: the figures hold from now on.</summary>
    public void Stop() => _stopped = true;

    /// <summary>The time a delivery on this route may take to count as on time, seconds; null off the road network.</summary>
    public static float? OnTimeLimit(string? from, string? to) =>
        JobRoutes.RoadMetres(from, to) is { } metres ? CouplingAllowance + metres / (OnTimeKmh / 3.6f) : null;
}
