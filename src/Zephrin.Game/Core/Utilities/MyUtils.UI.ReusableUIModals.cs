/*
 * Shows fixed notices that tell the player why an action was refused. The methods test nothing
 * themselves, so the caller must check the condition, pick the notice and stop the action.
 */
namespace Zephrin;

public static partial class MyUtils
{
    public static partial class UI
    {
        /// <summary>The refusals of the ground-service and pushback buttons.</summary>
        public static class ReusableUIModals
        {
            /// <summary>
            /// One text serves two causes, distance and an airport without such jetways; an
            /// aircraft that lacks support has its own notice below.
            /// </summary>
            public static void ModalManagerShow_NoJetway() => Notice(
                "No jetway nearby", "You are too far away from a jetway, or this airport doesn't have interactable jetways.");

            public static void ModalManagerShow_ParkingBrakeRequired() =>
                Notice("Parking brake required", "Parking brake must be activated to trigger this action.");

            public static void ModalManagerShow_NoMovementRequired() =>
                Notice("No movement required", "Aircraft must not be moving to trigger this action.");

            public static void ModalManagerShow_NoJetwaySupport() =>
                Notice("Jetway not supported", "This aircraft does not support jetway connection.");

            public static void ModalManagerShow_NoPushback() =>
                Notice("Aircraft is on pushback mode", "Aircraft must not be on pushback mode to trigger this action.");

            /// <summary>
            /// The button gets a text and nothing else, so the caller learns nothing from the
            /// player's click.
            /// </summary>
            static void Notice(string title, string body) => ModalManager.Show(title, body, [new ModalButton { Text = "OK" }]);
        }
    }
}
