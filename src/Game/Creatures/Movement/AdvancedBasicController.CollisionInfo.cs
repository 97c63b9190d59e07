namespace Undermaw;

public sealed partial class AdvancedBasicController
{
    /// <summary>What one move ran into.</summary>
    public struct CollisionInfo
    {
        public bool above;
        public bool below;
        public bool left;
        public bool right;

        /// <summary>What it stands on can be dropped through.</summary>
        public bool belowOneWay;
        public bool climbingSlope;
        public bool descendingSlope;

        // In degrees: of this move, and of the one before.
        public float slopeAngle;
        public float slopeAngleOld;

        /// <summary>The displacement that was asked for.</summary>
        public Vector2 velocityOld;

        public void Reset() => this = new CollisionInfo { slopeAngleOld = slopeAngle, velocityOld = velocityOld };
    }
}
