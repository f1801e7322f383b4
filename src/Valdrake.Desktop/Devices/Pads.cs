using SDL;
using static SDL.SDL3;

namespace Valdrake.Desktop.Devices;

/// <summary>The connected pads, which come and go at any time and all act as one.</summary>
internal sealed unsafe class Pads : IDisposable
{
    private const float StickDeadZone = 0.2f;
    private const float TriggerDeadZone = 0.08f;

    private readonly List<(SDL_JoystickID Id, nint Handle, string Name)> pads = [];

    public IEnumerable<string> Names => pads.Select(pad => pad.Name);

    public bool HaveAccelerometer =>
        pads.Any(pad => SDL_GamepadHasSensor((SDL_Gamepad*)pad.Handle, SDL_SensorType.SDL_SENSOR_ACCEL));

    /// <summary>An axis as SDL reports it, without the slack around its rest position.</summary>
    public static float Read(PadAxis axis, short raw)
    {
        float deadZone = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? TriggerDeadZone : StickDeadZone;
        return MathF.Sign(raw) * Scalar.InverseLerp(deadZone, 1f, MathF.Abs(raw / (float)short.MaxValue));
    }

    public void Add(SDL_JoystickID id)
    {
        SDL_Gamepad* pad = SDL_OpenGamepad(id);
        if (pad == null)
            return;

        SDL_SetGamepadSensorEnabled(pad, SDL_SensorType.SDL_SENSOR_ACCEL, true);
        pads.Add((id, (nint)pad, NameOf(pad)));
    }

    public void Remove(SDL_JoystickID id)
    {
        int index = pads.FindIndex(pad => pad.Id == id);
        if (index < 0)
            return;

        SDL_CloseGamepad((SDL_Gamepad*)pads[index].Handle);
        pads.RemoveAt(index);
    }

    public void Rumble(float strength, float seconds)
    {
        ushort amount = (ushort)(Math.Clamp(strength, 0f, 1f) * ushort.MaxValue);
        foreach (var pad in pads)
            SDL_RumbleGamepad((SDL_Gamepad*)pad.Handle, amount, amount, (uint)Math.Max(0f, seconds * 1000f));
    }

    public void Dispose()
    {
        while (pads.Count > 0)
            Remove(pads[0].Id);
    }

    /// <summary>The game tells families apart by name, and SDL shortens the name of one of them.</summary>
    private static string NameOf(SDL_Gamepad* pad) => SDL_GetGamepadType(pad) switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 => "PlayStation3 controller",
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => "PlayStation controller",
        _ => SDL_GetGamepadName(pad) ?? "controller",
    };
}
