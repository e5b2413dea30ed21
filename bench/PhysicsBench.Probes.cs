using System.Diagnostics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

public static partial class PhysicsBench
{
    private const float CruiseKmh = 36f;
    // The steered wheels' angle held on the circle: about 57 m of radius, well inside the terrain.
    private const float CircleSteerDegrees = 4f;

    /// <summary>Times each fixed step from the first FixedUpdate to the first Update after the physics step.</summary>
    private sealed class StepTimer : Behaviour, IFixedUpdate, IUpdate
    {
        private long _stepStart;
        private long _ticks;

        public bool Measuring { get; set; }
        public int Steps { get; private set; }
        public TimeSpan Elapsed => TimeSpan.FromSeconds((double)_ticks / Stopwatch.Frequency);

        /// <summary>Runs first in every fixed step: marks its start.</summary>
        public void FixedUpdate() => _stepStart = Stopwatch.GetTimestamp();

        /// <summary>Runs first in every frame's Update pass, after that frame's physics step: adds the step's time.</summary>
        public void Update()
        {
            if (_stepStart == 0)
                return;
            if (Measuring)
            {
                _ticks += Stopwatch.GetTimestamp() - _stepStart;
                Steps++;
            }
            _stepStart = 0;
        }
    }

    /// <summary>Holds the truck at cruising speed on a steady circle through the controller's inputs.</summary>
    private sealed class CircleDriver : Behaviour, IUpdate
    {
        public TruckController? Truck { get; set; }
        public bool Driving { get; set; }

        /// <summary>Runs every frame, before the next frame's physics step reads the inputs, as the player's input does.</summary>
        public void Update()
        {
            if (Truck == null || !Driving)
                return;
            Truck.ThrottleInput = Math.Clamp((CruiseKmh - Truck.Speed) / 5f, 0f, 1f);
            Truck.SteerInput = CircleSteerDegrees / Truck.SteerLimit(Truck.Speed);
        }
    }
}
