/*
 * Runs a drive script and exits with 0 if it passed, 1 if it or the setup failed, and 2 on
 * unusable arguments.
 */
using Zephrin.Drive;

if (DriveOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine("Usage: ./drive.sh [--window WxH] [--realtime] [--seed N] [--data DIR] [--sound FILE.wav] SCRIPT|-");
    return 2;
}

try
{
    // The script opens before the driver is created, so a wrong path fails early.
    using var text = options.Script == "-" ? Console.In : File.OpenText(options.Script);
    using var driver = new Driver(options);
    return new Script(driver, Console.Out).Run(text, Console.Error) ? 0 : 1;
}
catch (Exception exception) when (exception is PlatformException or InvalidDataException or IOException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
