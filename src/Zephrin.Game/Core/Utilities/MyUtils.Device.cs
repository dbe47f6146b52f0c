namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>Turns raw acceleration into calibrated. All zeros, and so no tilt, until the first calibration.</summary>
    public static Matrix4x4 calibrationMatrix { get; set; }

    /// <summary>The raw acceleration of the attitude that counts as level.</summary>
    public static Vector3 wantedDeadZone { get; set; }

    public static class Device
    {
        /// <summary>Takes the present attitude as level.</summary>
        public static void calibrateAccelerometer()
        {
            wantedDeadZone = Input.Acceleration;
            calibrationMatrix = Matrix4x4.CreateFromQuaternion(Quaternion.Between(-Vector3.UnitZ, wantedDeadZone).Inverted);
            GlobalSettings.UserInput.TILT_CALIBRATED = true;
        }

        public static Vector3 getAccelerometer(Vector3 accelerator) => Vector3.TransformNormal(accelerator, calibrationMatrix);

        /// <summary>Reads the start of the probe page, blocking until it has come.</summary>
        /// <param name="resource">Ignored: the page is a setting.</param>
        public static bool isInternetConnected(string? resource = null) =>
            Web.GetHtmlFromUri(Settings.Current.ProbeUrl) is { Length: > 0 } page
            && page.Contains(Settings.Current.ProbeMarker, StringComparison.Ordinal);
    }
}
