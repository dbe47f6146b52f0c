namespace Zephrin;

public sealed partial class Settings
{
    /// <summary>The community's page on a photo-sharing network.</summary>
    public string PhotoPageUrl { get; set; } = "";

    /// <summary>The invitation to the community's chat.</summary>
    public string ChatInviteUrl { get; set; } = "";
}
