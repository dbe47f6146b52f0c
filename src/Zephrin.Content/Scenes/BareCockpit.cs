// TODO: stand-in, only for the keys that no real cockpit or display has registered. Delete when they all have.
namespace Zephrin.Content;

/// <summary>
/// Fills gaps in the Catalogue, so Register must run after the real cockpits and displays have been
/// added: a key found there is left as it is.
/// </summary>
static class BareCockpit
{
    static readonly string[] Parts =
    [
        "throttleLever", "flaps", "PARK_BRAKE", "LDG_GEAR_LEVER", "BAT1", "BAT2", "SW_AP", "SW_SPD", "SW_LNAV", "SW_NDB", "SW_VORD", "SW_APT",
        "SW_WPT", "ND_RANGE_SWITCH", "FCU_SPD", "FCU_HDG", "FCU_ALT", "FCU_V/S", "Canvas_Monitors", "EPR1", "EPR2", "EPR3", "EPR4", "EGT1", "EGT2",
        "EGT3", "EGT4", "N1_1", "N1_2", "N1_3", "N1_4", "737_N1_fill1", "737_N1_fill2", "737_EGT_fill1", "737_EGT_fill2", "737_flap_fill",
        "LDG_GEAR_RED", "LDG_GEAR_GREEN",
    ];

    public static void Register()
    {
        foreach (var key in Enum.GetValues<AircraftID>().Select(id => AircraftDefinitions.Of(id).General.cockpitAssetKey))
        {
            // Checked anew for each aircraft, so a key shared by several is added once.
            if (!Catalogue.Has(key))
                Catalogue.AddTemplate(key, Build);
        }
        // These get just an empty node that bears the key as its name.
        foreach (var key in new[] { "NavDisplay", "AirbusPFD", "BoeingPFD" }.Where(key => !Catalogue.Has(key)))
            Catalogue.AddTemplate(key, () => new Node(key));
    }

    static Node Build()
    {
        var camera = new Node("Main Camera Cockpit") { new Camera { Enabled = false } };
        // In the cockpit's own units: the scale of 0.1 set below brings the camera to 0.2 up and
        // 0.6 forward.
        camera.LocalPosition = new(0, 2, 6);
        var masters = new Node("engStartSel");
        var cockpit = new Node("Cockpit")
        {
            camera, masters, Parts.Select(name => new Node(name) { new Label(), new Image(), new Node("Child") }),
            new CockpitManagerNew { EngineMasterSwitches = new() { sceneObject = masters } },
        };
        cockpit.LocalScale = new(0.1f);
        return cockpit;
    }
}
