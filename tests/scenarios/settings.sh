# Every setting takes effect, is there again after a restart, and goes back to its default without costing a statistic.
source "$(dirname "$0")/lib/story.sh"

play home <<'END'
menu
click Settings
click "Step Control type"
click "Step AI traffic"
click "Debug info"
wait 2
see "Loaded waypoints: "
click OK
click Done

fly A320 LGAV gate
see "Tap here to enter screenshot mode"
click Calibrate
expect Stage.FindAll("Trees").Count > 0
expect TerrainTileHandler.terrainObject[0].Name == "Map [HighDetail]"
until 12 TerrainTileHandler.terrainObject[0].Active == true
click Button_Menu
click Button_Settings
click "Step Sound"
expect Mixer.MasterVolume == 0
expect ATC.activeATCSource.IsPlaying == true
click "Step ATC chatter"
expect ATC.activeATCSource.IsPlaying == false
click "Step Shadows"
expect RenderQuality.Shadows == false
click "Step HUD"
unseen "Engines: Off"
click "Step Invert pitch"
click SensitivitySlider
click "Step Frame rate"
see "battery drain"
click OK
expect App.TargetFrameRate == 45
click "Step Quality"
expect RenderQuality.Samples == 8
click "Step Quality"
expect RenderQuality.Samples == 2
expect TerrainTileHandler.terrainObject[0].Active == false
click "Step Quality"
expect RenderQuality.Samples == 1
click Done
call PrefsKeys.LANDINGS.WriteValueToPrefs(7)
END

play home <<'END'
fly A320 LGAV gate
unseen "Tap here to enter screenshot mode"
click Calibrate
expect GlobalSettings.UserPrefs.AIAircraftDensity == High
expect GlobalSettings.UserInput.INVERTED_PITCH == false
expect GlobalSettings.UserInput.Sensitivity ~ 1.125 0.02
expect GlobalSettings.Graphics.FRAMERATE == 45
expect ATC.activeATCSource.IsPlaying == false
expect Mixer.MasterVolume == 0
expect RenderQuality.Samples == 1
expect Stage.FindAll("Trees").Count == 0
wait 6
expect RenderQuality.Shadows == false
unseen "Engines: Off"

click Button_Menu
click Button_Settings
click Defaults
wait 1
see "Engines: Off"
expect RenderQuality.Samples == 4
expect RenderQuality.Shadows == true
expect ATC.activeATCSource.IsPlaying == true
expect Mixer.MasterVolume == 1
expect GlobalSettings.UserInput.Sensitivity == 1
expect PrefsKeys.LANDINGS.GetValuefromPrefs() == 7

# This flight has no stick, so it keeps its tilt steering. A name that cannot be read costs only its own setting.
expect GlobalSettings.UserInput.SELECTED_INPUT == Tilt
call PrefsKeys.QUALITY.WriteValueToPrefs("Ultra")
call PrefsKeys.AIAIRCRAFTDENSITY.WriteValueToPrefs("low")
menu
expect GlobalSettings.UserInput.SELECTED_INPUT == Joystick
expect GlobalSettings.Graphics.QUALITY_SETTING == High
expect GlobalSettings.UserPrefs.AIAircraftDensity == Low
END
