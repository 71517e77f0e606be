using Tmds.DBus.Protocol;

namespace Brivant.Desktop;

/// <summary>
/// The replies of one value that the objects and their text give. A writer is passed by reference: a copy would take its
/// writes, and the bus would drop the connection without a word.
/// </summary>
internal static class AtSpiReplies
{
    public static void Reply(MethodContext context, ref MessageWriter writer)
    {
        context.Reply(writer.CreateMessage());
        writer.Dispose();
    }

    public static void ReplyInt(MethodContext context, int value)
    {
        var writer = context.CreateReplyWriter("i");
        writer.WriteInt32(value);
        Reply(context, ref writer);
    }

    public static void ReplyBool(MethodContext context, bool value)
    {
        var writer = context.CreateReplyWriter("b");
        writer.WriteBool(value);
        Reply(context, ref writer);
    }

    public static void ReplyString(MethodContext context, string value)
    {
        var writer = context.CreateReplyWriter("s");
        writer.WriteString(value);
        Reply(context, ref writer);
    }
}
