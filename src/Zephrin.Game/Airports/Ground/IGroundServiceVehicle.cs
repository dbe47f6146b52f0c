namespace Zephrin;

/// <summary>A truck that drives up to the player's aircraft and serves it.</summary>
public interface IGroundServiceVehicle
{
    enum State { Inactive, TruckMovingToPosition, TruckInPositionForConnection, Connected }

    State GetState();
}
