namespace Zephrin.Engine;

// Between steps the node is drawn part of the way back along the last step's motion. That motion is kept as an offset and never
// as an earlier pose, so a teleport or an origin shift carries it along and there is nothing to smear across.
public sealed partial class Body
{
    Vector3 stepTravel;
    Quaternion stepTurn = Quaternion.Identity;
    (Vector3 Position, Quaternion Rotation) simulated;
    (Vector3 Position, Quaternion Rotation) drawn;
    float drawnLag;

    /// <param name="lag">The share of a step by which the picture trails the simulation.</param>
    internal void ShowDrawnPose(float lag)
    {
        if (Kinematic || lag <= 0)
            return;

        simulated = (Node.LocalPosition, Node.LocalRotation);
        Node.Position -= stepTravel * lag;
        Node.Rotation = Quaternion.Lerp(Quaternion.Identity, Quaternion.Conjugate(stepTurn), lag) * Node.Rotation;
        drawn = (Node.LocalPosition, Node.LocalRotation);
        drawnLag = lag;
    }

    internal void RestoreSimulatedPose()
    {
        if (drawnLag == 0)
            return;

        if (Node.LocalPosition == drawn.Position)
        {
            Node.LocalPosition = simulated.Position;
        }
        else
        {
            // The new place was chosen against the drawn pose. A body that has also been stopped stays exactly there.
            if (Kinematic || Velocity == Vector3.Zero)
                stepTravel = Vector3.Zero;
            Node.Position += stepTravel * drawnLag;
        }

        if (Node.LocalRotation == drawn.Rotation)
            Node.LocalRotation = simulated.Rotation;
        else
            stepTurn = Quaternion.Identity;
        drawnLag = 0;
    }
}
