using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Brivant.Desktop;

/// <summary>
/// Watches the desktop's assistive technology status on the session bus, and finds the accessibility bus once it is on. It
/// speaks just enough of the bus's protocol for that, on one small thread that sleeps in a blocking read: while nothing changes
/// it wakes for nothing and allocates nothing, and no thread of the pool, nor the pool's own, starts for it.
/// </summary>
internal sealed class StatusWatch : IDisposable
{
    private const string BusName = "org.freedesktop.DBus", BusPath = "/org/freedesktop/DBus";
    private const string StatusName = "org.a11y.Bus", StatusPath = "/org/a11y/bus";
    private const string Properties = "org.freedesktop.DBus.Properties";

    private const string StatusMatch =
        $"type='signal',path='{StatusPath}',interface='{Properties}',member='PropertiesChanged'";

    // What the thread needs: its reads and the messages that it sends fit in a few kilobytes.
    private const int StackBytes = 128 * 1024;
    private const int BufferBytes = 4096;

    // A message beyond this comes from no bus that plays fair.
    private const int LongestMessage = 1 << 20;

    private const byte MethodCall = 1, MethodReturn = 2, Error = 3, Signal = 4;
    private const byte PathField = 1, InterfaceField = 2, MemberField = 3, ReplySerialField = 5, DestinationField = 6;
    private const byte SignatureField = 8;
    private const int FixedHeader = 16;

    private static ReadOnlySpan<byte> StatusPathBytes => "/org/a11y/bus"u8;

    private readonly string address;
    private readonly ILog log;
    private readonly Action<string?> changed;
    private readonly Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly byte[] sent = new byte[BufferBytes];
    private byte[] received = new byte[BufferBytes];
    private uint serial;
    private uint enabledCall, readerCall, addressCall;
    private bool? enabled, readerEnabled;
    private bool on;

    private StatusWatch(string address, ILog log, Action<string?> changed)
    {
        (this.address, this.log, this.changed) = (address, log, changed);
        new Thread(Run, StackBytes) { IsBackground = true, Name = "Assistive technology status" }.Start();
    }

    /// <summary>
    /// Starts to watch the session bus at an address. Each time that assistive technology turns on, it tells, on its own thread,
    /// the accessibility bus's address, and each time that it turns off, null.
    /// </summary>
    public static StatusWatch Start(string address, ILog log, Action<string?> changed) => new(address, log, changed);

    public void Dispose()
    {
        // Shutting down the socket ends the read that the thread waits in.
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // It was never connected.
        }

        socket.Dispose();
    }

    private void Run()
    {
        try
        {
            socket.Connect(EndPoint(address));
            Authenticate();
            Call(BusName, BusPath, BusName, "Hello");
            Call(BusName, BusPath, BusName, "AddMatch", StatusMatch);
            AskStatus();
            for (int length = 0; ;)
            {
                if (length == received.Length)
                    Array.Resize(ref received, received.Length * 2);
                int read = socket.Receive(received.AsSpan(length));
                if (read == 0)
                    return;
                length += read;
                length = TakeMessages(length);
            }
        }
        // A message that says it is longer than it is reads past its end.
        catch (Exception failure) when (failure is SocketException or IOException or ObjectDisposedException
            or InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            log.Debug($"Assistive technology is not watched: {failure.Message}");
        }
    }

    // The first address that can be reached by a socket of this machine: a path, or an abstract name.
    private static UnixDomainSocketEndPoint EndPoint(string addresses)
    {
        foreach (string one in addresses.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!one.StartsWith("unix:", StringComparison.Ordinal))
                continue;
            foreach (string pair in one["unix:".Length..].Split(','))
            {
                if (pair.StartsWith("path=", StringComparison.Ordinal))
                    return new UnixDomainSocketEndPoint(Uri.UnescapeDataString(pair["path=".Length..]));
                if (pair.StartsWith("abstract=", StringComparison.Ordinal))
                    return new UnixDomainSocketEndPoint("\0" + Uri.UnescapeDataString(pair["abstract=".Length..]));
            }
        }

        throw new ArgumentException($"No socket of this machine in the session bus's address {addresses}");
    }

    // The bus knows who is on the other end of the socket, so the client claims no name of its own.
    private void Authenticate()
    {
        Send("\0AUTH EXTERNAL\r\n"u8);
        Expect("DATA");
        Send("DATA\r\n"u8);
        Expect("OK ");
        Send("BEGIN\r\n"u8);

        void Expect(string answer)
        {
            int length = 0;
            while (length < 2 || received[length - 2] != '\r' || received[length - 1] != '\n')
            {
                int read = socket.Receive(received.AsSpan(length, 1));
                if (read == 0 || ++length == received.Length)
                    throw new IOException("The session bus ended the greeting.");
            }

            if (!Encoding.ASCII.GetString(received, 0, length).StartsWith(answer, StringComparison.Ordinal))
                throw new IOException($"The session bus refused the greeting: {Encoding.ASCII.GetString(received, 0, length - 2)}");
        }
    }

    private void AskStatus()
    {
        (enabled, readerEnabled) = (null, null);
        enabledCall = Call(StatusName, StatusPath, Properties, "Get", "org.a11y.Status", "IsEnabled");
        readerCall = Call(StatusName, StatusPath, Properties, "Get", "org.a11y.Status", "ScreenReaderEnabled");
    }

    // Takes each whole message from the start of what was received, and answers how much of the next one is left.
    private int TakeMessages(int length)
    {
        int start = 0;
        while (length - start >= FixedHeader)
        {
            var header = received.AsSpan(start);
            if (header[0] != 'l' && header[0] != 'B')
                throw new InvalidDataException("The session bus sent what is no message.");
            bool little = header[0] == 'l';
            long fields = UInt32(header[12..], little), body = UInt32(header[4..], little);
            long whole = FixedHeader + Align(fields, 8) + body;
            if (whole > LongestMessage)
                throw new InvalidDataException("The session bus sent a message too long to be meant.");
            if (length - start < whole)
                break;

            Take(received.AsSpan(start, (int)whole), (int)fields, little);
            start += (int)whole;
        }

        received.AsSpan(start, length - start).CopyTo(received);
        return length - start;
    }

    private void Take(ReadOnlySpan<byte> message, int fieldsLength, bool little)
    {
        byte type = message[1];
        uint replyTo = 0;
        bool status = false;
        for (int at = FixedHeader; at < FixedHeader + fieldsLength;)
        {
            at = Align(at, 8);
            byte code = message[at];
            char kind = (char)message[at + 2];
            at += 4;
            switch (kind)
            {
                case 'u':
                    at = Align(at, 4);
                    if (code == ReplySerialField)
                        replyTo = UInt32(message[at..], little);
                    at += 4;
                    break;
                case 's' or 'o':
                    at = Align(at, 4);
                    int length = (int)UInt32(message[at..], little);
                    status |= code == PathField && message.Slice(at + 4, length).SequenceEqual(StatusPathBytes);
                    at += 4 + length + 1;
                    break;
                case 'g':
                    at += message[at] + 2;
                    break;
                default:
                    throw new InvalidDataException($"The session bus sent a header field of the kind {kind}.");
            }
        }

        var body = message[Align(FixedHeader + fieldsLength, 8)..];
        if (type == Signal && status)
            AskStatus();
        else if (type is MethodReturn or Error && replyTo != 0)
            Answered(replyTo, body, type == Error, little);
    }

    // A Get answers a variant that holds a boolean, GetAddress a string, and a failure a string that says why. A status that
    // cannot be read, where no one owns it, is off.
    private void Answered(uint call, ReadOnlySpan<byte> body, bool failed, bool little)
    {
        if (call == addressCall)
        {
            addressCall = 0;
            if (failed)
                log.Error($"The accessibility bus cannot be found: {Said(body, little)}");
            else
                changed(Said(body, little));
            return;
        }

        bool value = !failed && body.Length >= 8 && UInt32(body[4..], little) != 0;
        if (call == enabledCall)
            enabled = value;
        else if (call == readerCall)
            readerEnabled = value;
        else
            return;

        if (enabled is not { } one || readerEnabled is not { } other || (one || other) == on)
            return;
        on = one || other;
        if (on)
            addressCall = Call(StatusName, StatusPath, "org.a11y.Bus", "GetAddress");
        else
            changed(null);
    }

    // A method call, with no more than two strings as its arguments, little-endian.
    private uint Call(string destination, string path, string face, string member, string? first = null, string? second = null)
    {
        var message = sent.AsSpan();
        message.Clear();
        message[0] = (byte)'l';
        message[1] = MethodCall;
        message[3] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(message[8..], ++serial);
        int at = FixedHeader;
        at = Field(message, at, PathField, 'o', path);
        at = Field(message, at, InterfaceField, 's', face);
        at = Field(message, at, MemberField, 's', member);
        at = Field(message, at, DestinationField, 's', destination);
        if (first is not null)
            at = Field(message, at, SignatureField, 'g', second is null ? "s" : "ss");
        BinaryPrimitives.WriteUInt32LittleEndian(message[12..], (uint)(at - FixedHeader));
        int body = at = Align(at, 8);
        if (first is not null)
            at = Text(message, at, first);
        if (second is not null)
            at = Text(message, Align(at, 4), second);
        BinaryPrimitives.WriteUInt32LittleEndian(message[4..], (uint)(at - body));
        Send(message[..at]);
        return serial;
    }

    private static int Field(Span<byte> message, int at, byte code, char kind, string value)
    {
        at = Align(at, 8);
        (message[at], message[at + 1], message[at + 2], message[at + 3]) = (code, 1, (byte)kind, 0);
        at += 4;
        if (kind == 'g')
        {
            message[at] = (byte)Encoding.ASCII.GetBytes(value, message[(at + 1)..]);
            return at + 1 + message[at] + 1;
        }

        return Text(message, Align(at, 4), value);
    }

    private static int Text(Span<byte> message, int at, string value)
    {
        int length = Encoding.UTF8.GetBytes(value, message[(at + 4)..]);
        BinaryPrimitives.WriteUInt32LittleEndian(message[at..], (uint)length);
        message[at + 4 + length] = 0;
        return at + 4 + length + 1;
    }

    private void Send(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
            bytes = bytes[socket.Send(bytes)..];
    }

    private static string Said(ReadOnlySpan<byte> body, bool little) =>
        body.Length < 4 ? "" : Encoding.UTF8.GetString(body.Slice(4, Math.Min((int)UInt32(body, little), body.Length - 4)));

    private static uint UInt32(ReadOnlySpan<byte> bytes, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt32BigEndian(bytes);

    private static int Align(int at, int to) => (at + to - 1) / to * to;

    private static long Align(long at, int to) => (at + to - 1) / to * to;
}
