using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class TouchGestures
{
    /// <summary>One finger followed since it touched down: where it began, where it has been, and when it began.</summary>
    public sealed class TrackedTouch
    {
        public int fingerId;
        public float startTime;
        public List<Vector2> positions = new();

        public TrackedTouch(int fingerId, Vector2 position)
        {
            this.fingerId = fingerId;
            startTime = Time.TimeSinceStart;
            positions.Add(position);
        }

        public Vector2 Start => positions[0];

        public Vector2 End => positions[^1];

        public Vector2 Travel => positions.Count >= 2 ? End - Start : Vector2.Zero;

        /// <summary>The travel as fractions of the screen's width and height.</summary>
        public Vector2 NormalizedTravel
        {
            get
            {
                var travel = Travel;
                if (travel == Vector2.Zero) return Vector2.Zero;
                return new Vector2(travel.X / Screen.Width, travel.Y / Screen.Height);
            }
        }
    }
}
