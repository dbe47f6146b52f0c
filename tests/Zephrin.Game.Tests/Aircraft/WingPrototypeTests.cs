/*
 * Flies a level wing through air that meets it at 16 degrees from below or above, and checks the
 * angle, the coefficient and the direction of the lift.
 */
namespace Zephrin.Tests;

public class WingPrototypeTests : EngineTest
{
    [Theory]
    [InlineData(16, 1)]
    [InlineData(-16, -1)]
    public void LiftFollowsTheAngleOfAttack(float degrees, int direction)
    {
        // A positive pitch sends the body downwards, so air meets the wing from below. The great
        // mass keeps lift from changing the angle noticeably.
        var body = new Body { Mass = 1e6f, Velocity = Quaternion.Euler(degrees, 0, 0) * Vector3.Forward * 100 };
        var wing = new WingPhysicsPrototype { thrust = 0, liftMultiplier = 40, dragMultiplier = 0 };
        Stage.Add(new Node("Wing") { body, wing });
        Time.FramesPerSecond = 50;
        Step();
        var before = body.Velocity.Y;
        Step();

        Assert.Equal(degrees, wing.AngleOfAttack, 0.2f);
        // The coefficient is positive for both angles, so only the velocity shows the direction.
        Assert.Equal(1.1f, wing.liftCoefficient, 0.01f);
        Assert.Equal(direction, MathF.Sign(body.Velocity.Y - before));
    }
}
