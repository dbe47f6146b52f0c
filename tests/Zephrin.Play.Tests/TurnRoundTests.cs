using static Zephrin.IGroundServiceVehicle;
using static Zephrin.JetwayIK;

namespace Zephrin.Play.Tests;

public sealed class TurnRoundTests : PlayTest
{
    static JetwayIK Jetway => JetwayManager.Instance!.closestJetwayObject!.Require<JetwayIK>();

    static CateringTruck? Catering => Stage.FindComponent<CateringTruck>();

    static FuelTruck? Fuel => Stage.FindComponent<FuelTruck>();

    /// <summary>Each flight ends with everything still connected, which must not get in the way of the next.</summary>
    [Theory]
    [MemberData(nameof(Fleet))]
    public void The_services_reach_every_type(AircraftID type)
    {
        StandAtGate(type);
        Assert.Contains("OK", Jetway.EVDGS_text!.PlainText);
        var hasDoors = AircraftManager.activeAircraft.parameters.general.supportsJetwayAndCatering;
        Request(hasDoors ? ["Button_Jetway", "Button_Catering", "Button_FuelTruck"] : ["Button_FuelTruck"]);

        // Short of the 40 s after which a jetway is called connected wherever it is.
        Game.Wait(37);
        HoseHangsFromTheWing();
        if (!hasDoors)
            return;
        JetwayIsAtTheDoor();
        GangwayIsAtTheGalley();
    }

    [Fact]
    public void The_services_leave_and_come_again()
    {
        string[] all = ["Button_Jetway", "Button_Catering", "Button_FuelTruck"];
        StandAtGate(AircraftID.A320);
        var parked = Jetway.jHead.Position - Jetway.Node.Position;
        for (var visit = 0; visit < 2; visit++)
        {
            Request(all);
            Game.Wait(41);
            JetwayIsAtTheDoor();
            GangwayIsAtTheGalley();
            HoseHangsFromTheWing();

            Request("Button_Pushback");
            Assert.True(Driver.Sees("Make sure ground services are disconnected"));
            Game.Click("OK");

            Request(all);
            Game.Wait(37);
            Assert.Equal((null, null, JetwayState.Idle), (Catering, Fuel, Jetway.jetwayState));
            Assert.InRange(Vector3.Distance(parked, Jetway.jHead.Position - Jetway.Node.Position), 0, 0.05f);
        }
    }

    /// <summary>Every flight is left with all three connected, which the next must not inherit.</summary>
    [Fact]
    public void The_services_work_again_in_later_flights_of_either_size()
    {
        foreach (var type in (AircraftID[])[AircraftID.A320, AircraftID.A359, AircraftID.A320])
        {
            StandAtGate(type);
            Assert.Equal((null, null, State.Inactive), (Catering, Fuel, FuelTruck.state));
            Request("Button_Jetway", "Button_Catering", "Button_FuelTruck");
            Game.Wait(37);
            JetwayIsAtTheDoor();
            GangwayIsAtTheGalley();
            HoseHangsFromTheWing();
        }
    }

    [Fact]
    public void Services_that_are_sent_away_early_stay_away()
    {
        StandAtGate(AircraftID.A320);
        Request("Button_Catering");
        Request("Button_Catering");
        Game.Until(() =>
        {
            Assert.Equal(State.Inactive, Catering?.state ?? State.Inactive);
            Assert.InRange(Catering?.container.LocalPosition.Y ?? 0, 0, CateringTruck.ContainerRestY + 1e-5f);
            return Catering == null;
        }, 37, "the catering truck to go");

        Jetway.timeoutToConnectJetwaySeconds = 1;
        Request("Button_Jetway");
        Request("Button_Jetway");
        Game.Wait(20);
        Assert.Equal(JetwayState.Disconnecting, Jetway.jetwayState);

        Request("Button_Pushback");
        Game.Click("OK");
        Request("Button_FuelTruck");
        Assert.Equal((null, State.Inactive), (Fuel, FuelTruck.state));
        Assert.Equal(Color.Green, Stage.Require("Button_FuelTruck").GetInChildren<Label>()!.Color);
    }

    [Fact]
    public void A_jetway_refuses_an_aircraft_that_is_out_of_reach()
    {
        StandAtGate(AircraftID.A320);
        Aerodynamics.rb.Position -= Aerodynamics.rb.Node.Forward * 20;
        Game.Wait(1);
        Assert.Matches(@"^A320\n2\dm$", Jetway.EVDGS_text!.PlainText);
        Request("Button_Jetway");
        Assert.True(Driver.Sees("Jetway is too far from aircraft door"));
        Game.Click("OK");
        Assert.Equal(JetwayState.Idle, Jetway.jetwayState);

        JetwayManager.Instance!.Enabled = false;
        JetwayManager.Instance.closestJetwayObject = null;
        Request("Button_Jetway");
        Assert.True(Driver.Sees("No jetway nearby"));
        Game.Click("OK");
    }

    /// <summary>The manager's first search comes seconds after the start, and a player may ask before it.</summary>
    [Fact]
    public void The_jetway_answers_as_soon_as_the_flight_starts()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        JetwayManager.Instance!.closestJetwayObject = null;
        Game.Click("pushback_Btn");
        Game.Click("Button_Jetway");
        Assert.False(Driver.Sees("No jetway nearby"));
        Assert.Equal(JetwayState.Connecting, Jetway.jetwayState);
    }

    /// <summary>Once the aircraft has left it, the manager lets the last jetway sleep but still remembers it.</summary>
    [Fact]
    public void A_jetway_left_behind_is_not_reported_as_called()
    {
        StandAtGate(AircraftID.A320);
        Aerodynamics.rb.Position -= Aerodynamics.rb.Node.Forward * 400;
        Game.Until(() => Jetway.jetwayState == JetwayState.Sleep, 12, "the jetway to be left asleep");
        Request("Button_Jetway");
        Assert.True(Driver.Sees("No jetway nearby"));
        Game.Click("OK");
        Assert.Equal(JetwayState.Sleep, Jetway.jetwayState);
    }

    static void StandAtGate(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Gate);
        Game.Until(() => JetwayManager.Instance!.closestJetwayObject != null && Jetway.jetwayState == JetwayState.Idle,
            12, "a jetway to wake");
        Game.Wait(0.2);
    }

    static void Request(params string[] buttons)
    {
        Game.Wait(3);
        Game.Click("pushback_Btn");
        foreach (var button in buttons)
            Game.Click(button);
        Game.Wait(0.5);
    }

    static void JetwayIsAtTheDoor()
    {
        var door = Stage.Require("jetwayConnectionPoint").Position;
        Assert.Equal(JetwayState.Connected, Jetway.jetwayState);
        Assert.InRange(Jetway.DistanceToDoor, 2.9f, 3.5f);
        Assert.InRange(Jetway.jHead.Position.Y - door.Y, -0.25f, 0.25f);
        Assert.InRange(Vector3.Angle(Jetway.jHead.Forward, Aerodynamics.rb.Node.Right), 0, 11);
        Assert.InRange(Jetway.jWheels.Position.Y - Jetway.Node.Position.Y, -0.05f, 0.05f);
    }

    static void GangwayIsAtTheGalley()
    {
        var aircraft = Aerodynamics.rb.Node;
        var leftSill = aircraft.ToLocal(Stage.Require("jetwayConnectionPoint").Position);
        var rightSill = aircraft.ToWorld(leftSill with { X = -leftSill.X });
        var deck = Catering!.gangway.GetInChildren<MeshRenderer>()!;
        Assert.Equal(State.Connected, Catering.state);
        Assert.InRange(deck.Mesh!.Positions.Min(corner => Vector3.Distance(deck.Node.ToWorld(corner), rightSill)), 0, 0.85f);
        Assert.InRange(Catering.container.Position.Y - rightSill.Y, -0.25f, 0.25f);
    }

    static void HoseHangsFromTheWing()
    {
        var hose = Fuel!.cableEndBone.Parent!;
        var (start, end) = (Fuel.cableStartBone.Position, Fuel.cableEndBone.Position);
        Assert.Equal(State.Connected, FuelTruck.state);
        Assert.True(hose.Require<MeshRenderer>().IsRunning);
        Assert.InRange(Vector3.Distance(end, Stage.Require("wingFuelConnectionPoint").Position), 0, 0.1f);
        Assert.InRange(hose.Children.Min(link => link.Position.Y), Fuel.Node.Position.Y, start.Y - 0.05f);
    }
}
