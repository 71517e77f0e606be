using System.Globalization;

namespace Brivant.Engine;

/// <summary>
/// One line of text with a caret and a selection. The caret never stands inside what a reader sees as one character.
/// </summary>
internal sealed class TextEditor
{
    // Far more than any name needs, and little enough that pasting a book does not stall the frame.
    private const int LongestText = 1000;

    private readonly Stack<(string Text, int Caret)> history = [];
    private readonly Stack<(string Text, int Caret)> undone = [];
    private int anchor;

    // Where the typing of the last undo step ended, so that the next character typed there joins it; -1 when it cannot.
    private int typedUpTo = -1;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));

    /// <summary>The places where the caret may stand, from 0 to the text's length.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private string Selected => Text[Selection.Start..Selection.End];

    public void Reset(string text)
    {
        history.Clear();
        undone.Clear();
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = index;
        typedUpTo = -1;
        if (!selecting)
            anchor = index;
    }

    public void SelectWord()
    {
        anchor = Text.AsSpan(0, Caret).LastIndexOf(' ') + 1;
        Caret = Text.IndexOf(' ', Caret) is >= 0 and var blank ? blank : Text.Length;
    }

    /// <summary>Replaces the selection. Line breaks and tabs become blanks.</summary>
    /// <param name="typing">
    /// Typed rather than pasted or deleted: characters typed one after another are undone together, a word at a time.
    /// </param>
    public void Insert(string typed, bool typing = false)
    {
        var (start, end) = Selection;
        typed = string.Concat(typed.ReplaceLineEndings("\n").Trim('\n').Select(c => char.IsControl(c) ? ' ' : c));
        int room = Math.Max(0, LongestText - Text.Length + end - start);
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).Last(stop => stop <= room)];
        if (typed.Length == 0 && start == end)
            return;

        // A blank after a word ends that word's step, so that undoing "Morning run" leaves "Morning".
        bool joins = typing && start == end && start == typedUpTo && !(typed[0] == ' ' && start > 0 && Text[start - 1] != ' ');
        if (!joins)
            history.Push((Text, Caret));
        undone.Clear();
        Text = Text[..start] + typed + Text[end..];
        MoveTo(start + typed.Length);
        if (typing)
            typedUpTo = Caret;
    }

    public void Press(Key key, KeyModifiers modifiers, IClipboard clipboard)
    {
        bool selecting = modifiers.HasFlag(KeyModifiers.Select), byWord = modifiers.HasFlag(KeyModifiers.Word);
        bool selected = anchor != Caret;
        switch (key)
        {
            case Key.Left:
                MoveTo(selected && !selecting ? Selection.Start : Previous(byWord), selecting);
                break;
            case Key.Right:
                MoveTo(selected && !selecting ? Selection.End : Next(byWord), selecting);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, selecting);
                break;
            case Key.Backspace or Key.Delete:
                if (!selected)
                    anchor = key == Key.Backspace ? Previous(byWord) : Next(byWord);
                Insert("");
                break;
            case Key.SelectAll:
                (anchor, Caret) = (0, Text.Length);
                break;
            case Key.Copy or Key.Cut when selected:
                clipboard.Text = Selected;
                if (key == Key.Cut)
                    Insert("");
                break;
            case Key.Paste when clipboard.Text is { Length: > 0 } pasted:
                Insert(pasted);
                break;
            case Key.Undo:
                Step(history, undone);
                break;
            case Key.Redo:
                Step(undone, history);
                break;
        }
    }

    // Undo and redo: the text of one stack comes back, and the text it replaces goes onto the other.
    private void Step(Stack<(string Text, int Caret)> from, Stack<(string Text, int Caret)> to)
    {
        if (!from.TryPop(out var state))
            return;
        to.Push((Text, Caret));
        Text = state.Text;
        MoveTo(state.Caret);
    }

    private int Previous(bool byWord) => Stops.LastOrDefault(stop => stop < Caret && (!byWord || StartsWord(stop)));

    private int Next(bool byWord) => Stops.FirstOrDefault(stop => stop > Caret && (!byWord || EndsWord(stop)), Text.Length);

    private bool StartsWord(int index) => Text[index] != ' ' && (index == 0 || Text[index - 1] == ' ');

    private bool EndsWord(int index) => Text[index - 1] != ' ' && (index == Text.Length || Text[index] == ' ');
}
