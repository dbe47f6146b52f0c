/*
 * Checks how the leaderboard shortens names: the number after # is dropped only while the
 * remaining text, cut to sixteen letters and compared without case, matches no other entry on the
 * page and not the player's own name.
 */
using Zephrin.Online;

namespace Zephrin.Tests;

public sealed class LeaderboardNameTests
{
    [Theory]
    [InlineData("Vic#1111 Ana#2222", "me", "Vic Ana")]
    [InlineData("Vic#1111 vic#2222 Ana#3333", "me", "Vic#1111 vic#2222 Ana")]
    [InlineData("Vic#1111 Ana#2222", "Vic#9999", "Vic#1111 Ana")]
    [InlineData("Vic#1111 Ana#2222", "Vic#1111", "Vic Ana")]
    [InlineData("Abcdefghijklmnopqrs#1111 Abcdefghijklmnopxyz#2222", "me",
        "Abcdefghijklmnop...#1111 Abcdefghijklmnop...#2222")]
    public void Names_that_read_the_same_keep_the_number_that_tells_them_apart(string names, string own, string shown)
    {
        var page = names.Split(' ').Select((name, rank) => new LeaderboardEntry(name, name, rank, 100, "{}")).ToArray();
        // The row value "me" gives the player no name, so only the page's entries can collide.
        var player = new PlayerInfo(own, own == "me" ? null : own, []);

        Assert.Equal(shown.Split(' '), LeaderboardUI.DisplayNames(page, player));
    }
}
