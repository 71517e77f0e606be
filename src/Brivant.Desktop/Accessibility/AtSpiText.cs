/*
 * Serves a screen reader's calls on a field's text from an AccessibleEntry, and keeps no state of
 * its own. Answer and AnswerEditable pick a case by member name, read its arguments from the
 * message body and send one reply; when they return false they have sent none, so the caller still
 * owes one. Offsets that come in pass through Index before they touch the string, and positions
 * that go out pass through Offset. Nothing here changes the entry: a new caret or text goes to the
 * view as a request, with positions as the field counts them.
 */
using Tmds.DBus.Protocol;
using static Brivant.Desktop.AtSpiReplies;

namespace Brivant.Desktop;

/// <summary>
/// The text of a field as a screen reader reads and edits it. Its offsets count characters, as the bus does, where the field
/// counts the halves of a character beyond the first 65536 apart.
/// </summary>
internal static class AtSpiText
{
    public const string Text = "org.a11y.atspi.Text";
    public const string EditableText = "org.a11y.atspi.EditableText";

    // The parts of a text that a reader asks for: a character, a word, a sentence, a line, a paragraph.
    private const uint CharacterPart = 0, WordPart = 1;

    /// <summary>The characters of a text.</summary>
    public static int Length(string text) => Offset(text, text.Length);

    /// <summary>The offset, in characters, of a position in the field.</summary>
    public static int Offset(string text, int index)
    {
        // Counts all but the second halves of pairs before the index, so a pair adds one. In a
        // text of "a", one pair and "b", index 3 gives 2 and index 4 gives 3. An index past the
        // end counts the whole text, and a negative one gives 0.
        int offset = 0;
        for (int i = 0; i < Math.Min(index, text.Length); i++)
        {
            if (!char.IsLowSurrogate(text[i]))
                offset++;
        }

        return offset;
    }

    /// <summary>The position in the field of an offset in characters; -1 and beyond the end are the end.</summary>
    public static int Index(string text, int offset)
    {
        if (offset < 0)
            return text.Length;
        int index = 0;
        for (int counted = 0; index < text.Length && counted < offset; index++)
        {
            // A pair counts at its second half, so the loop cannot stop between the two. With "a",
            // one pair and "b", offset 2 gives index 3; counting at the first half would give 2,
            // inside the pair.
            if (!char.IsHighSurrogate(text[index]))
                counted++;
        }

        return index;
    }

    /// <summary>The part of a text that holds an offset, by the numbers of the Text interface's granularities.</summary>
    public static (int Start, int End) PartAt(string text, int offset, uint part)
    {
        // The scans below need a position in the string, while each result goes back through
        // Offset or Length, so callers get characters again.
        int index = Math.Clamp(Index(text, offset), 0, text.Length);
        switch (part)
        {
            case CharacterPart:
                // At the end there is no character to take, so the part is empty and text[index]
                // below is not reached.
                if (index >= text.Length)
                    return (Length(text), Length(text));
                int after = index + (char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? 2 : 1);
                return (Offset(text, index), Offset(text, after));
            case WordPart:
                int start = index, end = index;
                // Looks at the character before start, so an offset on the space after a word
                // still finds that word: in "ab cd", offset 2 gives 0 to 2 and offset 3 gives 3 to
                // 5. Between two spaces the part is empty.
                while (start > 0 && !char.IsWhiteSpace(text[start - 1]))
                    start--;
                while (end < text.Length && !char.IsWhiteSpace(text[end]))
                    end++;
                return (Offset(text, start), Offset(text, end));
            default:
                // A field holds one line, one sentence and one paragraph.
                return (0, Length(text));
        }
    }

    /// <summary>
    /// The text between two offsets in characters. An end of -1 reads to the end of the text, and a
    /// range that is empty or runs backwards gives an empty string instead of throwing.
    /// </summary>
    public static string Between(string text, int startOffset, int endOffset)
    {
        int start = Math.Clamp(Index(text, startOffset), 0, text.Length), end = Math.Clamp(Index(text, endOffset), 0, text.Length);
        return end > start ? text[start..end] : "";
    }

    /// <summary>Answers a method of the Text interface, or tells that it has none of that name.</summary>
    public static bool Answer(MethodContext context, in AccessibleEntry entry, string member, Func<uint, (int, int, int, int)> extents,
        AccessibleView view)
    {
        string text = entry.Text ?? "";
        // The reader moves on with each read, so a case must read its arguments in the order in
        // which the call sends them.
        var body = context.Request.GetBodyReader();
        switch (member)
        {
            case "GetText":
                {
                    int start = body.ReadInt32(), end = body.ReadInt32();
                    ReplyString(context, Between(text, start, end));
                    return true;
                }

            case "GetCharacterAtOffset":
                {
                    int index = Index(text, body.ReadInt32());
                    // Index lands on the first half of a pair, which ConvertToUtf32 needs to join
                    // both into one code point. At the end of the text the answer is 0.
                    ReplyInt(context, index < text.Length ? char.ConvertToUtf32(text, index) : 0);
                    return true;
                }

            case "GetStringAtOffset" or "GetTextAtOffset":
                {
                    int offset = body.ReadInt32();
                    // For the older method, 1 and 2 both become 1, a word, since 2 / 2 and 3 / 2
                    // are both 1; 3 and 4 become 2, which PartAt answers with the whole text.
                    uint part = body.ReadUInt32();
                    // The older method counts boundaries, two for each part: start and end of a word, and so on.
                    if (member == "GetTextAtOffset")
                        part = part == 0 ? CharacterPart : (part + 1) / 2;
                    var (start, end) = PartAt(text, offset, part);
                    var writer = context.CreateReplyWriter("sii");
                    writer.WriteString(Between(text, start, end));
                    writer.WriteInt32(start);
                    writer.WriteInt32(end);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetTextBeforeOffset" or "GetTextAfterOffset":
                {
                    var writer = context.CreateReplyWriter("sii");
                    writer.WriteString("");
                    writer.WriteInt32(0);
                    writer.WriteInt32(0);
                    Reply(context, ref writer);
                    return true;
                }

            case "SetCaretOffset":
                view.Request(new(AccessibleRequestKind.MoveCaret, entry.Id, Index(text, body.ReadInt32())));
                // True says that the request was passed on, not that the caret has moved.
                ReplyBool(context, true);
                return true;
            case "GetNSelections":
                // A bare caret, where start and end are equal, counts as no selection.
                ReplyInt(context, entry.SelectionEnd > entry.SelectionStart ? 1 : 0);
                return true;

            case "GetSelection":
                {
                    var writer = context.CreateReplyWriter("ii");
                    writer.WriteInt32(Offset(text, entry.SelectionStart));
                    writer.WriteInt32(Offset(text, entry.SelectionEnd));
                    Reply(context, ref writer);
                    return true;
                }

            case "GetAttributes" or "GetAttributeRun":
                {
                    var writer = context.CreateReplyWriter("a{ss}ii");
                    // Opened and closed at once, the dictionary is empty: the two numbers after it
                    // make the whole text one run without attributes.
                    writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
                    writer.WriteInt32(0);
                    writer.WriteInt32(Length(text));
                    Reply(context, ref writer);
                    return true;
                }

            case "GetDefaultAttributes" or "GetDefaultAttributeSet":
                {
                    var writer = context.CreateReplyWriter("a{ss}");
                    writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
                    Reply(context, ref writer);
                    return true;
                }

            case "GetAttributeValue":
                ReplyString(context, "");
                return true;
            case "GetCharacterExtents" or "GetRangeExtents":
                {
                    // The offsets are read only to reach the coordinate type behind them. The
                    // extents depend on that type alone, so they are the same for each character
                    // and range.
                    _ = body.ReadInt32();
                    if (member == "GetRangeExtents")
                        _ = body.ReadInt32();
                    var (x, y, width, height) = extents(body.ReadUInt32());
                    var writer = context.CreateReplyWriter("iiii");
                    writer.WriteInt32(x);
                    writer.WriteInt32(y);
                    writer.WriteInt32(width);
                    writer.WriteInt32(height);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetOffsetAtPoint":
                ReplyInt(context, -1);
                return true;

            case "AddSelection" or "RemoveSelection" or "SetSelection" or "ScrollSubstringTo" or "ScrollSubstringToPoint":
                ReplyBool(context, false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Answers a method of the EditableText interface; each change waits for the next frame, as typing would.</summary>
    public static bool AnswerEditable(MethodContext context, in AccessibleEntry entry, string member, AccessibleView view)
    {
        string text = entry.Text ?? "";
        // A local function cannot capture an "in" parameter, so Replace uses this copy of the id.
        int id = entry.Id;
        var body = context.Request.GetBodyReader();
        switch (member)
        {
            case "SetTextContents":
                Replace(0, text.Length, body.ReadString());
                return true;
            case "InsertText":
                {
                    int at = Index(text, body.ReadInt32());
                    string typed = body.ReadString();
                    int length = body.ReadInt32();
                    // Equal start and end replace nothing, so this only inserts. The length counts
                    // characters of the typed text, and -1 or one too large takes all of it.
                    Replace(at, at, Between(typed, 0, length));
                    return true;
                }

            case "DeleteText":
                {
                    int start = Index(text, body.ReadInt32()), end = Index(text, body.ReadInt32());
                    Replace(start, end, "");
                    return true;
                }

            case "CopyText":
                var copier = context.CreateReplyWriter(null);
                Reply(context, ref copier);
                return true;
            case "CutText" or "PasteText":
                ReplyBool(context, false);
                return true;
            default:
                return false;
        }

        // Takes positions in the field, not offsets in characters, so callers convert first. It
        // also sends the reply, so a case that calls it must not reply again.
        void Replace(int start, int end, string typed)
        {
            view.Request(new(AccessibleRequestKind.ReplaceText, id, start, end, typed));
            ReplyBool(context, true);
        }
    }

    /// <summary>
    /// Writes a property as a variant holding an integer. Each name but CaretOffset gets the
    /// length, so the caller must sort out other names first.
    /// </summary>
    public static void WriteProperty(ref MessageWriter writer, in AccessibleEntry entry, string name)
    {
        string text = entry.Text ?? "";
        writer.WriteVariantInt32(name == "CaretOffset" ? Offset(text, entry.Caret) : Length(text));
    }
}
