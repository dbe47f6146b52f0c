/*
 * Names single glyphs of the icon font as strings, so they can be passed wherever an icon is asked
 * for, such as the icon argument of Button or the Icon of a Symbol. The values lie in Unicode's
 * Private Use Area (U+E000 to U+F8FF), where the standard assigns no characters, so they show as
 * pictures only in a font that draws those code points. As public constants they are copied into
 * the code that uses them at compile time, so other assemblies must be rebuilt when a value
 * changes.
 */
namespace Zephrin.Content;

/// <summary>Characters of the icon font. They also work inside any text.</summary>
public static class Icon
{
    // Flying
    public const string Aircraft = "\uE539";
    public const string Takeoff = "\uE905";
    public const string Landing = "\uE904";
    public const string Airport = "\uE7C9";
    public const string Ticket = "\uEFD9";
    public const string Route = "\uEACD";
    public const string Map = "\uE55B";
    public const string Globe = "\uE80B";
    public const string Compass = "\uE87A";
    public const string Place = "\uE55F";
    public const string Heading = "\uE55D";
    public const string Speed = "\uE9E4";
    public const string Altitude = "\uEA16";
    public const string Fuel = "\uE546";
    public const string Meal = "\uE56C";
    public const string Truck = "\uE558";
    public const string Tug = "\uE642";
    public const string Jetway = "\uEFFE";
    public const string Seat = "\uE637";
    public const string Walk = "\uE536";
    public const string Checklist = "\uE6B1";
    public const string Brake = "\uE54F";
    public const string Light = "\uE0F0";
    public const string Power = "\uE8AC";
    public const string Radio = "\uE311";
    public const string Gamepad = "\uEA28";
    public const string Tilt = "\uE1C1";
    public const string Target = "\uE1B3";
    public const string Wheel = "\uE837";
    public const string Luggage = "\uF235";

    // Weather
    public const string Sun = "\uE430";
    public const string Moon = "\uEF44";
    public const string Cloud = "\uE2BD";
    public const string Rain = "\uE798";
    public const string Snow = "\uEB3B";
    public const string Wind = "\uEFD8";
    public const string Storm = "\uEBDB";
    public const string Turbulence = "\uE176";
    public const string Eye = "\uE8F4";
    public const string EyeOff = "\uE8F5";
    public const string Clock = "\uE8B5";
    public const string Timer = "\uE425";
    public const string Calendar = "\uEBCC";

    // People
    public const string Person = "\uE7FD";
    public const string People = "\uF233";
    public const string Account = "\uE853";
    public const string Chat = "\uE0B7";
    public const string Send = "\uE163";
    /// <summary>
    /// The tutorial puts this in an emblem that stays hidden until something shows it.
    /// </summary>
    public const string Trophy = "\uEA23";
    public const string Medal = "\uEA3F";
    public const string Star = "\uE838";
    public const string StarOutline = "\uE83A";
    public const string Gift = "\uE8B1";
    public const string Leaderboard = "\uF20C";
    public const string Statistics = "\uF092";
    public const string School = "\uE80C";
    public const string SignIn = "\uEA77";
    public const string SignOut = "\uE9BA";
    public const string Link = "\uE157";
    public const string Lock = "\uE897";
    public const string Unlock = "\uE898";
    public const string Sync = "\uE627";
    public const string Signal = "\uE63E";

    // Media
    public const string Play = "\uE037";
    public const string Pause = "\uE034";
    public const string Stop = "\uE047";
    public const string Replay = "\uE042";
    public const string FastForward = "\uE01F";
    public const string Rewind = "\uE020";
    public const string Skip = "\uE044";
    public const string Camera = "\uE04B";
    public const string Photo = "\uE412";
    public const string Picture = "\uE3F4";
    public const string Folder = "\uE2C7";
    public const string Paint = "\uE40A";
    public const string Sound = "\uE050";
    public const string Display = "\uEF5B";
    public const string Fullscreen = "\uE5D0";

    // Commands
    public const string Home = "\uE88A";
    public const string Menu = "\uE5D2";
    public const string Settings = "\uE8B8";
    public const string Tune = "\uE429";
    public const string Search = "\uE8B6";
    /// <summary>
    /// Back and Forward are a pair on the tutorial's paging buttons, so a change to one should be
    /// matched in the other.
    /// </summary>
    public const string Back = "\uE5C4";
    public const string Forward = "\uE5C8";
    public const string Up = "\uE5D8";
    public const string Down = "\uE5DB";
    /// <summary>
    /// The four chevrons serve as the arrows of a Stick, each pinned to the edge it points at. A
    /// Stick that only moves sideways uses just the left and right ones, so they need to look alike
    /// in size and weight.
    /// </summary>
    public const string ChevronLeft = "\uE5CB";
    /// <summary>
    /// Also closes the row of a ChoiceButton, at half strength.
    /// </summary>
    public const string ChevronRight = "\uE5CC";
    public const string ChevronUp = "\uE5CE";
    /// <summary>
    /// Also the mark at the right of a closed Dropdown, which leaves room for it at 20 across.
    /// </summary>
    public const string ChevronDown = "\uE5CF";
    public const string Swap = "\uE8D4";
    public const string Close = "\uE5CD";
    /// <summary>
    /// Checkbox sets this straight on a Symbol instead of calling Pictogram, because it must switch
    /// the component on and off with the value.
    /// </summary>
    public const string Check = "\uE5CA";
    public const string Add = "\uE145";
    public const string Remove = "\uE15B";
    public const string Edit = "\uE3C9";
    public const string Delete = "\uE872";
    public const string Save = "\uE161";
    public const string Copy = "\uE14D";
    public const string Import = "\uE2C6";
    public const string Download = "\uE2C4";
    public const string Refresh = "\uE5D5";
    public const string Open = "\uE89E";
    public const string List = "\uE896";
    public const string Keyboard = "\uE312";
    public const string Info = "\uE88E";
    public const string Help = "\uE887";
    public const string Warning = "\uE002";
    public const string Bug = "\uE868";
    public const string Battery = "\uE1A4";
}
