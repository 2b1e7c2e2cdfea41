using System.Numerics;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// The input of a run of frames, each with its length, kept exactly enough to play it again: frame
/// lengths in steps of 1/240 s and pointer positions on a 1/8-pixel grid, the same rounding the
/// live game plays on. Written as one byte a quiet frame and a few more where something changed.
/// </summary>
public sealed class InputTape
{
    /// <summary>Steps of a second in which frame lengths are kept.</summary>
    public const int TicksPerSecond = 240;

    /// <summary>Steps of a design pixel in which pointer positions are kept.</summary>
    public const float PointerGrid = 8f;

    private const byte TimeChanged = 1, PointerMoved = 2, ButtonChanged = 4, KeysChanged = 8, WheelTurned = 16;
    private const int MaxTicks = 240 * 60;

    /// <summary>One frame's input.</summary>
    public readonly record struct Frame(int Ticks, Vector2 Pointer, bool Held, bool Pressed, bool Released, bool Inside, float Wheel, KeyCode[] Down, KeyCode[] Up);

    private readonly List<Frame> frames;

    /// <summary>An empty tape with room for <paramref name="capacity"/> frames before it grows.</summary>
    public InputTape(int capacity = 0) => frames = new List<Frame>(capacity);

    public IReadOnlyList<Frame> Frames => frames;

    public int Count => frames.Count;

    /// <summary>A frame length rounded to the tape's steps.</summary>
    public static double Round(double seconds) => Math.Round(Math.Max(seconds, 0) * TicksPerSecond) / TicksPerSecond;

    /// <summary>A pointer position rounded to the tape's grid.</summary>
    public static Vector2 Round(Vector2 p) => new(MathF.Round(p.X * PointerGrid) / PointerGrid, MathF.Round(p.Y * PointerGrid) / PointerGrid);

    /// <summary>Rounds the state's pointer and wheel in place, as the tape keeps them.</summary>
    public static void RoundInPlace(InputState s)
    {
        s.PointerPosition = Round(s.PointerPosition);
        s.Wheel = MathF.Round(s.Wheel * PointerGrid) / PointerGrid;
    }

    /// <summary>Adds the state of a frame that lasted <paramref name="seconds"/> (already rounded).</summary>
    public void Add(InputState s, double seconds)
    {
        var ticks = (int)Math.Clamp(Math.Round(seconds * TicksPerSecond), 0, MaxTicks);
        frames.Add(new Frame(ticks, s.PointerPosition, s.PointerHeld, s.PointerPressed, s.PointerReleased, s.PointerInside, s.Wheel,
            s.keysDown.Count == 0 ? [] : s.keysDown.ToArray(), s.keysUp.Count == 0 ? [] : s.keysUp.ToArray()));
    }

    /// <summary>Empties the tape, keeping its room: a recorder that reuses it makes nothing per frame.</summary>
    public void Clear() => frames.Clear();

    /// <summary>Adds a frame as it stands.</summary>
    public void Add(Frame f) => frames.Add(f);

    /// <summary>Puts frame <paramref name="i"/> into a state cleared for the frame.</summary>
    public void Apply(int i, InputState s)
    {
        var f = frames[i];
        s.PointerPosition = f.Pointer;
        s.PointerHeld = f.Held;
        s.PointerPressed = f.Pressed;
        s.PointerReleased = f.Released;
        s.PointerInside = f.Inside;
        s.Wheel = f.Wheel;
        foreach (var k in f.Down) s.Press(k);
        foreach (var k in f.Up) s.Release(k);
    }

    /// <summary>Seconds frame <paramref name="i"/> lasted.</summary>
    public double Seconds(int i) => frames[i].Ticks / (double)TicksPerSecond;

    public void Write(BinaryWriter w)
    {
        w.Write(frames.Count);
        var last = new Frame(-1, new Vector2(float.NaN), false, false, false, true, 0, [], []);
        foreach (var f in frames)
        {
            byte flags = 0;
            if (f.Ticks != last.Ticks) flags |= TimeChanged;
            if (f.Pointer != last.Pointer) flags |= PointerMoved;
            if (f.Held != last.Held || f.Pressed || f.Released || f.Inside != last.Inside) flags |= ButtonChanged;
            if (f.Down.Length + f.Up.Length > 0) flags |= KeysChanged;
            if (f.Wheel != 0) flags |= WheelTurned;
            w.Write(flags);
            if ((flags & TimeChanged) != 0) w.Write((ushort)f.Ticks);
            if ((flags & PointerMoved) != 0)
            {
                w.Write((int)MathF.Round(f.Pointer.X * PointerGrid));
                w.Write((int)MathF.Round(f.Pointer.Y * PointerGrid));
            }
            if ((flags & ButtonChanged) != 0) w.Write((byte)((f.Held ? 1 : 0) | (f.Pressed ? 2 : 0) | (f.Released ? 4 : 0) | (f.Inside ? 8 : 0)));
            if ((flags & KeysChanged) != 0)
            {
                w.Write((byte)f.Down.Length);
                foreach (var k in f.Down) w.Write((byte)k);
                w.Write((byte)f.Up.Length);
                foreach (var k in f.Up) w.Write((byte)k);
            }
            if ((flags & WheelTurned) != 0) w.Write((int)MathF.Round(f.Wheel * PointerGrid));
            last = f;
        }
    }

    /// <summary>Reads a tape; a short or damaged one throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/>.</summary>
    public static InputTape Read(BinaryReader r)
    {
        var tape = new InputTape();
        var count = r.ReadInt32();
        if (count < 0 || count > 50_000_000) throw new InvalidDataException("the frame count is out of range");
        int ticks = 0;
        var pointer = Vector2.Zero;
        bool held = false, inside = true;
        var keyCount = Enum.GetValues<KeyCode>().Length;
        for (var i = 0; i < count; i++)
        {
            var flags = r.ReadByte();
            if (flags > 31) throw new InvalidDataException($"frame {i} is damaged");
            if ((flags & TimeChanged) != 0) ticks = r.ReadUInt16();
            if ((flags & PointerMoved) != 0) pointer = new Vector2(r.ReadInt32() / PointerGrid, r.ReadInt32() / PointerGrid);
            bool pressed = false, released = false;
            if ((flags & ButtonChanged) != 0)
            {
                var b = r.ReadByte();
                held = (b & 1) != 0;
                pressed = (b & 2) != 0;
                released = (b & 4) != 0;
                inside = (b & 8) != 0;
            }
            KeyCode[] down = [], up = [];
            if ((flags & KeysChanged) != 0)
            {
                down = ReadKeys(r, keyCount, i);
                up = ReadKeys(r, keyCount, i);
            }
            var wheel = (flags & WheelTurned) != 0 ? r.ReadInt32() / PointerGrid : 0f;
            if (ticks > MaxTicks) throw new InvalidDataException($"frame {i} is damaged");
            tape.frames.Add(new Frame(ticks, pointer, held, pressed, released, inside, wheel, down, up));
        }
        return tape;
    }

    private static KeyCode[] ReadKeys(BinaryReader r, int keyCount, int frame)
    {
        var n = r.ReadByte();
        var keys = new KeyCode[n];
        for (var j = 0; j < n; j++)
        {
            var k = r.ReadByte();
            if (k >= keyCount) throw new InvalidDataException($"frame {frame} names an unknown key");
            keys[j] = (KeyCode)k;
        }
        return keys;
    }
}
