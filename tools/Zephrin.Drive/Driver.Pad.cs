using SDL;
using static SDL.SDL3;

namespace Zephrin.Drive;

// A gamepad that SDL itself pretends is plugged in, so that its moves take the whole way a real pad's do.
public sealed unsafe partial class Driver
{
    SDL_Joystick* pad;

    /// <summary>Moves a stick of the stand-in pad, from -1 to 1, forward and right positive, or a trigger from 0 to 1.</summary>
    public void MovePad(PadAxis axis, float share)
    {
        SetPadAxis(PlugInPad(), axis, share);
        Wait(PressSeconds);
    }

    /// <summary>
    /// The sticks spring back to the middle, the triggers out and the buttons up once the hand is off them; a joystick's
    /// throttle lever stays where it was left.
    /// </summary>
    void LetGoOfPad()
    {
        var springs = Enum.GetValues<PadAxis>().Where(axis => axis != PadAxis.Throttle);
        if (pad != null)
        {
            foreach (var axis in springs)
                SetPadAxis(pad, axis, 0);
        }
        else if (Input.PadConnected)
        {
            // A pad that a test plugs in by events alone.
            foreach (var axis in springs)
                Input.Post(InputEvent.PadMove(axis, 0));
            foreach (var button in Enum.GetValues<PadButton>().Where(Input.IsDown))
                Input.Post(InputEvent.PadUp(button));
        }
    }

    static void SetPadAxis(SDL_Joystick* stick, PadAxis axis, float share)
    {
        var (code, flip) = axis switch
        {
            PadAxis.LeftX => (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 1),
            PadAxis.LeftY => (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -1),
            PadAxis.RightX => (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, 1),
            PadAxis.RightY => (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, -1),
            PadAxis.LeftTrigger => (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, 1),
            PadAxis.RightTrigger => (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 1),
            _ => throw new DriveException($"the pad has no {axis}"),
        };
        // SDL spreads a trigger's travel over the whole range of the raw axis, so that its middle is a trigger half pulled.
        var raw = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger
            ? Math.Clamp(share, 0, 1) * ushort.MaxValue + short.MinValue
            : Math.Clamp(share * flip, -1, 1) * short.MaxValue;
        SDL_SetJoystickVirtualAxis(stick, (int)code, (short)Math.Round(raw));
    }

    SDL_Joystick* PlugInPad()
    {
        if (pad != null)
            return pad;
        if (display == null && options.Window == null)
            throw new DriveException("a pad needs --window");

        var name = "Zephrin stand-in pad"u8.ToArray().Append((byte)0).ToArray();
        fixed (byte* text = name)
        {
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
                name = text,
            };
            var id = SDL_AttachVirtualJoystick(&description);
            pad = SDL_OpenJoystick(id);
        }
        if (pad == null)
            throw new DriveException($"SDL would not make a pad: {SDL_GetError()}");
        // A raw axis starts in its middle, which for a trigger is half pulled; a pad in the hand starts with them let go.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, short.MinValue);
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MinValue);
        Until(() => Input.PadConnected, 2, "the game to find the pad");
        return pad;
    }

    void UnplugPad()
    {
        if (pad == null)
            return;
        var id = SDL_GetJoystickID(pad);
        SDL_CloseJoystick(pad);
        SDL_DetachVirtualJoystick(id);
        pad = null;
    }
}
