// TODO: stand-in
namespace MyCloud;

public sealed class PlayerAccounts : Component
{
    public static string GuestLogin_playerName => "Player";
}
