namespace Zephrin;

/// <summary>A truck that drives up to the player's aircraft and serves it.</summary>
public interface IGroundServiceVehicle
{
    enum State { Inactive, TruckMovingToPosition, TruckInPositionForConnection, Connected }

    /// <summary>A routine that takes the truck away and destroys it.</summary>
    IEnumerator<Wait> Disconnect();

    /// <summary>A routine that brings the truck into service.</summary>
    IEnumerator<Wait> Connect();

    State GetState();
}
