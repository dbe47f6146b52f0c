/*
 * Puts the cart on level ground and checks how its wheels carry, roll, brake and steer it. The
 * constructor lays the ground first; each test then places a cart, sets its wheels or velocity and
 * reads back its motion. `Pusher`, a rising ground and a shifted origin supply the disturbances.
 */
namespace Zephrin.Tests;

public class WheelTests : EngineTest
{
    readonly Node ground;

    public WheelTests() => ground = Cart.Ground();

    static Vector3 Standing => new(0, Cart.RideHeightM, 0);

    [Fact]
    public void AHardDropSettlesWithinASecondAndTheBrakeHoldsAgainstAPush()
    {
        var cart = Cart.At(new(1500, Cart.RideHeightM + 24, 1500));
        cart.Wheels().ForEach(wheel => wheel.BrakeTorque = float.MaxValue);
        RunUntil(() => cart.Wheels()[0].IsGrounded);
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            // After a 24 m fall it lands at about 22 m/s, yet it may sink no more than 8 cm and
            // rebound no more than 1 cm above ride height.
            Assert.InRange(cart.Position.Y, Cart.RideHeightM - 0.08f, Cart.RideHeightM + 0.01f);
        }

        Assert.True(cart.Velocity.Length() < 0.02f, $"Still moving at {cart.Velocity}.");
        Assert.Equal(Cart.RideHeightM, cart.Position.Y, 0.01f);

        cart.Node.Add(new Pusher { Newtons = new(10_000, 0, 20_000) });
        // The cart gets 2 s to lean into the push; only creep after that counts, and a minute of
        // it must stay within 1 cm.
        Run(2);
        var rest = cart.Position;
        Run(60);
        Assert.InRange(Vector3.Distance(rest, cart.Position), 0, 0.01f);
    }

    [Fact]
    public void ItRollsStraightAtSpeedAndBrakesToAStandstill()
    {
        var cart = Cart.At(Standing);
        cart.Node.Euler = new(0, 30, 0);
        var track = cart.Node.Forward;
        cart.Velocity = track * 84;
        Run(20);
        Assert.InRange(cart.Velocity.Length(), 75, 80);
        // The track has unit length, so this cross product measures the sideways distance from the
        // line.
        Assert.InRange(Vector3.Cross(cart.Position - Standing, track).Length(), 0, 0.3f);
        Assert.All(cart.Wheels(), wheel => Assert.Equal(cart.Velocity.Length(), wheel.RimSpeed, 1f));

        cart.Wheels().ForEach(wheel => wheel.BrakeTorque = Cart.MassKg);
        Run(20);
        Assert.InRange(cart.Velocity.Length(), 0, 0.01f);
    }

    [Fact]
    public void SteeredDrivenWheelsTurnItOnTheGeometricCircleAtTheMotorsTopSpeed()
    {
        var cart = Cart.At(Standing);
        foreach (var wheel in cart.Wheels()[2..])
            (wheel.SteerAngle, wheel.MotorTorque, wheel.MotorTopSpeed) = (30, 10_000, 3);
        Run(20);
        Assert.InRange(cart.Velocity.Length(), 2.2f, 3);
        // The axles are 9 + 1.2 = 10.2 m apart, so 30° of steering gives a radius of 10.2 / tan
        // 30°, about 17.7 m. Speed over yaw rate is the radius actually driven.
        Assert.Equal(10.2f / MathF.Tan(30 * Scalar.DegToRad), cart.Velocity.Length() / cart.AngularVelocity.Y, 1f);
    }

    [Fact]
    public void TriggersCarryNothingAndGroundThatAppearsLiftsItWithoutALaunch()
    {
        // The zone's top is at 0.5, so it would raise the cart if it bore any weight.
        Stage.Add(new Node("Zone") { new BoxCollider { Size = new(100, 1, 100), Role = ColliderRole.Trigger } });
        var cart = Cart.At(Standing);
        Run(1);
        Assert.Equal(Cart.RideHeightM, cart.Position.Y, 0.005f);

        ground.Position = new(0, 1, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            Assert.True(cart.Position.Y < Cart.RideHeightM + 1.02f);
        }

        Assert.Equal(Cart.RideHeightM + 1, cart.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(144, true)]
    [InlineData(144, false)]
    public void AnOriginShiftCausesNoJoltInMotionOrPicture(int framesPerSecond, bool fromATimer)
    {
        Time.FramesPerSecond = framesPerSecond;
        var cart = Cart.At(Standing);
        cart.Velocity = new(0, 0, 70);
        Run(3);
        var contacts = 0;
        cart.Touched += _ => contacts++;

        void Shift()
        {
            // The ground has to move first, because it needs the cart's old position. Both move by
            // the same amount, so the difference measured below is unchanged.
            ground.Position -= cart.Position;
            cart.Position = Vector3.Zero;
        }

        for (var frame = 0; frame < 40; frame++)
        {
            var before = cart.Position - ground.Position;
            // A timer makes the shift happen inside the frame, the direct call before it; frames
            // 0, 7, 14 and so on get one.
            if (frame % 7 == 0 && fromATimer)
                cart.After(0, Shift);
            else if (frame % 7 == 0)
                Shift();
            Step();
            var moved = cart.Position - ground.Position - before;
            // At 144 frames a second each must show about 70 / 144 = 0.49 m of travel, even those
            // in which no physics step falls.
            Assert.InRange(Vector3.Distance(moved, new(0, 0, cart.Velocity.Z / framesPerSecond)), 0, 0.005f);
        }

        Assert.Equal(0, contacts);
    }

    sealed class Pusher : Component
    {
        public Vector3 Newtons { get; init; }

        /// <summary>
        /// A force acts for one step only, so a steady push has to be added again in each.
        /// </summary>
        protected override void OnPhysicsStep() => Node.Require<Body>().AddForce(Newtons);
    }
}
