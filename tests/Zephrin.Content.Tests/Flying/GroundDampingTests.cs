using Zephrin.Content;

namespace Zephrin.Tests;

public class GroundDampingTests
{
    /// <summary>The torque, for each kilogram, that the damping on the wheels takes from a turn of one radian a second.</summary>
    static float DampingTorquePerKg(AircraftID id)
    {
        var (massKg, yawInertia) = (AircraftDefinitions.Of(id).Aero.weight, Handling.Of(id).Inertia.Y * 1e6f);
        return Aerodynamics.NoseDownYawDragFor(massKg, yawInertia) * yawInertia / massKg;
    }

    // A widebody's yaw inertia a kilogram is three times a narrowbody's: at the narrowbody's rate, a taxiway corner at
    // 15 kt cost a 777 more thrust than its engines give at a fifth of their travel.
    [Fact]
    public void No_type_on_its_wheels_is_damped_harder_for_its_weight_than_a_narrowbody_and_none_faster()
    {
        var narrowbody = DampingTorquePerKg(AircraftID.A320);
        Assert.All(Enum.GetValues<AircraftID>(), id =>
        {
            var (massKg, yawInertia) = (AircraftDefinitions.Of(id).Aero.weight, Handling.Of(id).Inertia.Y * 1e6f);
            Assert.InRange(DampingTorquePerKg(id), 0, narrowbody * 1.001f);
            Assert.InRange(Aerodynamics.NoseDownYawDragFor(massKg, yawInertia), 0.05f, 0.6f);
        });
        Assert.Equal(0.6f, Aerodynamics.NoseDownYawDragFor(AircraftDefinitions.Of(AircraftID.A320).Aero.weight,
            Handling.Of(AircraftID.A320).Inertia.Y * 1e6f), 1e-4f);
    }
}
