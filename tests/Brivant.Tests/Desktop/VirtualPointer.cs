/*
 * Speaks the Wayland wire protocol straight over a Unix socket, without a client library. The
 * constructor does the whole handshake in order: it asks for the registry and a sync, lets
 * FindGlobal read until the sync is answered, then binds the manager and creates the pointer.
 * After that the code only writes: each action goes through Send and ends with a Frame, which
 * groups the events before it into one input.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Brivant.Tests.Desktop;

/// <summary>
/// A mouse for a wlroots compositor, spoken in its wire protocol: a virtual pointer that moves to points of the screen, presses
/// the left button and turns the wheel.
/// </summary>
public sealed class VirtualPointer : IDisposable
{
    private const string ManagerInterface = "zwlr_virtual_pointer_manager_v1";
    /// <summary>
    /// Display is 1 by protocol; the client picks the other ids itself, and they must be handed out
    /// in rising order without gaps, as the constructor does.
    /// </summary>
    private const uint Display = 1, Registry = 2, Sync = 3, Manager = 4, Pointer = 5;
    private const ushort GetRegistry = 1, SyncRequest = 0, Bind = 0, CreatePointer = 0;
    private const ushort MotionAbsolute = 1, Button = 2, Frame = 4, AxisSource = 5, AxisDiscrete = 7;
    private const ushort GlobalEvent = 0, DoneEvent = 0;
    private const uint LeftButton = 0x110, WheelSource = 0, VerticalAxis = 0;
    private const int StepsPerNotch = 10;

    // As a hand turns it, and as xdotool does on X11.
    private const int NotchMilliseconds = 12;
    private static readonly TimeSpan Binding = TimeSpan.FromMilliseconds(300);

    private readonly Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly (uint Width, uint Height) screen;
    /// <summary>
    /// A counter rather than a clock: it only gives each event a later timestamp than the one
    /// before.
    /// </summary>
    private uint time;

    public VirtualPointer(string socketPath, (int Width, int Height) screen)
    {
        this.screen = ((uint)screen.Width, (uint)screen.Height);
        socket.Connect(new UnixDomainSocketEndPoint(socketPath));
        Send(Display, GetRegistry, Registry);
        Send(Display, SyncRequest, Sync);
        uint name = FindGlobal();
        Send(Registry, Bind, [name, .. Text(ManagerInterface), 1, Manager]);
        Send(Manager, CreatePointer, 0, Pointer);

        // The compositor gives the seat its pointer only once it has handled the request.
        Thread.Sleep(Binding);
    }

    /// <summary>
    /// Fractions are cut off, and the compositor scales the point by the screen size sent with it.
    /// </summary>
    public void MoveTo(float x, float y)
    {
        Send(Pointer, MotionAbsolute, ++time, (uint)x, (uint)y, screen.Width, screen.Height);
        Send(Pointer, Frame);
    }

    public void Press(bool down)
    {
        Send(Pointer, Button, ++time, LeftButton, down ? 1u : 0u);
        Send(Pointer, Frame);
    }

    /// <param name="notches">Upward positive.</param>
    public void Wheel(int notches)
    {
        for (int notch = 0; notch < Math.Abs(notches); notch++)
        {
            int downward = notches > 0 ? -1 : 1;
            Send(Pointer, AxisSource, WheelSource);
            // The distance is signed 24.8 fixed point: one notch up gives -10 << 8 = -2560, sent
            // as 0xFFFFF600, beside a step count of -1.
            Send(Pointer, AxisDiscrete, ++time, VerticalAxis, (uint)(downward * StepsPerNotch << 8), (uint)downward);
            Send(Pointer, Frame);
            Thread.Sleep(NotchMilliseconds);
        }
    }

    public void Dispose() => socket.Dispose();

    private static uint[] Text(string text)
    {
        // The length counts the closing zero but not the padding to whole words: the manager's 31
        // characters make 32 bytes, so 1 + 8 words.
        byte[] bytes = [.. Encoding.UTF8.GetBytes(text), 0];
        var words = new uint[1 + (bytes.Length + 3) / 4];
        words[0] = (uint)bytes.Length;
        Buffer.BlockCopy(bytes, 0, words, sizeof(uint), bytes.Length);
        return words;
    }

    private void Send(uint target, ushort opcode, params uint[] arguments)
    {
        var message = new byte[8 + arguments.Length * 4];
        BinaryPrimitives.WriteUInt32LittleEndian(message, target);
        // The upper half holds the size with its 8-byte header, so a bare Frame gives 0x00080004.
        BinaryPrimitives.WriteUInt32LittleEndian(message.AsSpan(4), (uint)message.Length << 16 | opcode);
        for (int i = 0; i < arguments.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(message.AsSpan(8 + i * 4), arguments[i]);
        socket.Send(message);
    }

    // Reads the announcements up to the answer of the sync.
    private uint FindGlobal()
    {
        uint? found = null;
        while (true)
        {
            var header = Receive(8);
            uint sender = BinaryPrimitives.ReadUInt32LittleEndian(header);
            uint sizeAndOpcode = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4));
            var body = Receive((int)(sizeAndOpcode >> 16) - 8);
            ushort opcode = (ushort)sizeAndOpcode;
            // Requests are answered in order, so every global announced for the registry has
            // arrived before this.
            if (sender == Sync && opcode == DoneEvent)
                return found ?? throw new InvalidOperationException($"The compositor offers no {ManagerInterface}.");
            if (sender == Registry && opcode == GlobalEvent)
            {
                // The body holds the global's name, the text's length with its closing zero, then
                // the text.
                int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(4));
                if (Encoding.UTF8.GetString(body, 8, length - 1) == ManagerInterface)
                    found = BinaryPrimitives.ReadUInt32LittleEndian(body);
            }
        }
    }

    private byte[] Receive(int count)
    {
        var bytes = new byte[count];
        // A stream may deliver a message in pieces; zero bytes mean its end. A count of 0 reads
        // nothing.
        for (int read = 0; read < count;)
            read += socket.Receive(bytes, read, count - read, SocketFlags.None) is > 0 and var got
                ? got
                : throw new IOException("The compositor has closed the connection.");
        return bytes;
    }
}
