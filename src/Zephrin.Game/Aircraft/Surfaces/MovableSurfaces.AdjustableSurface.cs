namespace Zephrin;

public sealed partial class MovableSurfaces
{
    /// <summary>A part that travels between a retracted pose at 0 and an extended one at 1.</summary>
    public sealed class AdjustableSurface
    {
        const float CloseEnough = 0.015f;

        /// <summary>A part that the aircraft does not have.</summary>
        public AdjustableSurface()
        {
        }

        public AdjustableSurface(Node node, SurfaceRow row)
        {
            transform = node;
            moveSpeed = row.MoveSpeed;
            retractedRot = row.RetractedRot ?? node.LocalRotation;
            extendedRot = row.ExtendedRot ?? retractedRot;
            retractedPos = row.RetractedPos ?? node.LocalPosition;
            extendedPos = row.ExtendedPos ?? retractedPos + row.SlideOffset.GetValueOrDefault();
            rotationOnly = row.ExtendedPos == null && row.SlideOffset == null;
        }

        public Node? transform { get; }

        public Quaternion extendedRot { get; }

        public Quaternion retractedRot { get; }

        public Vector3 extendedPos { get; }

        public Vector3 retractedPos { get; }

        public float currentSurfacePosition01 { get; set; }

        public float targetSurfacePosition01 { get; set; }

        public bool rotationOnly { get; } = true;

        /// <summary>Each tick moves it by this times the length of a physics step.</summary>
        public float moveSpeed { get; }

        /// <summary>One step at constant speed. It comes to rest near its target, not on it.</summary>
        public void MoveSurface()
        {
            var remaining = targetSurfacePosition01 - currentSurfacePosition01;
            if (MathF.Abs(remaining) <= CloseEnough)
                return;

            // A step wider than the resting band would hop across the target for ever.
            var step = Clock.PhysicsStep * moveSpeed;
            var overshoots = step - MathF.Abs(remaining) > CloseEnough;
            currentSurfacePosition01 += overshoots ? remaining : MathF.CopySign(step, remaining);
            MoveSurfaceEditor(currentSurfacePosition01);
        }

        public void MoveSurfaceInstantlyToTarget()
        {
            currentSurfacePosition01 = targetSurfacePosition01;
            MoveSurfaceEditor(currentSurfacePosition01);
        }

        /// <summary>Shows the pose of a position without going there.</summary>
        public void MoveSurfaceEditor(float _target)
        {
            if (transform == null)
                return;

            var position = Scalar.Clamp01(_target);
            transform.LocalRotation = Quaternion.Lerp(retractedRot, extendedRot, position);
            if (!rotationOnly)
                transform.LocalPosition = Vector3.Lerp(retractedPos, extendedPos, position);
        }
    }
}
