/*
 * Shows a random tip when the loading screen is created, and lets other code set the loading text
 * through the static instance. The tip goes to the label on this component's own node, while
 * SetLoadingInfoText writes to loadingInfoTxt.
 */
namespace Zephrin;

/// <summary>Writes a tip, drawn once, to the label of its node.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>
    /// Twice enters a tip two times to make it more likely. The 7 single and 4 doubled tips make 15
    /// entries, so an even draw gives a single tip 1 chance in 15 and a doubled one 2 in 15.
    /// </summary>
    static readonly string[] Tips =
    [
        "Tip: When on ground, minimum amount of thrust is enough to get moving (15% max). Use the Brake to slow down.",
        "Tip: When landing, keep your speed in between 130-140 knots. If you are too fast decrease thrust and apply flaps.",
        "Tip: Be gentle with the controls. Some users find it easier to control the aircraft by tilting their phone, while other "
            + "prefer the on-screen joystick.",
        "Tip: Don't forget to extend the Landing Gear and Flaps prior to landing!",
        "Tip: Completing the tutorial will help you adapt quickly to the game mechanics.",
        "Tip: If the game lags or overheats your device, try lowering the graphics quality setting.",
        "Tip: Use 25-50% flaps for takeoffs.",
        .. Twice("Tip: Some aircrafts start with dark cockpit monitors when choosing 'Start At Gate'. Click the BAT switches on "
            + "the overhead panel to activate them."),
        .. Twice("Tip: Close other apps when playing Zephrin for best performance."),
        .. Twice("Tip: If terrain is invisible/black, make sure you are connected to the Internet."),
        .. Twice("Tip: Don't confuse ground speed (GS) with airspeed (IAS). Ground speed is the speed of the aircraft relative "
            + "to the ground, airspeed is relative to the air."),
    ];

    public static LoadingScreen? instance;

    public required Label loadingInfoTxt { get; init; }

    public void SetLoadingInfoText(string text) => loadingInfoTxt.Text = text;

    protected override void OnCreated()
    {
        // Callers that run before this find null, and a newer screen takes the place of an older
        // one.
        instance = this;
        Node.Require<Label>().Text = Rng.Pick(Tips);
    }

    static string[] Twice(string tip) => [tip, tip];
}
