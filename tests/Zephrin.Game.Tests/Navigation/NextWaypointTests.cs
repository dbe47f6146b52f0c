namespace Zephrin.Tests;

public class NextWaypointTests
{
    /// <summary>The tracker's heading is the aircraft's less the angle to the waypoint, and may fall below zero.</summary>
    [Theory]
    [InlineData(-10, 350)]
    [InlineData(-179.6f, 180)]
    [InlineData(0, 0)]
    [InlineData(359.6f, 0)]
    [InlineData(37.4f, 37)]
    public void The_hud_reads_the_heading_to_the_next_waypoint_on_the_compass(float heading, int shown) =>
        Assert.Equal(shown, HUDManager.CompassDegrees(heading));

    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, -90, -90)]
    public void The_autopilot_turns_the_shorter_way_to_a_heading_that_may_be_negative(float current, float target, float turn) =>
        Assert.Equal(turn, Navigation.GetRelativeAngle(current, target), 3);
}
