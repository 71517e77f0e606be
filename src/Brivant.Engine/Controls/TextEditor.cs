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
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));

    /// <summary>The places where the caret may stand, from 0 to the text's length.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private string Selected => Text[Selection.Start..Selection.End];

    public void Reset(string text)
    {
        history.Clear();
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = index;
        if (!selecting)
            anchor = index;
    }

    public void SelectWord()
    {
        anchor = Text.AsSpan(0, Caret).LastIndexOf(' ') + 1;
        Caret = Text.IndexOf(' ', Caret) is >= 0 and var blank ? blank : Text.Length;
    }

    /// <summary>Replaces the selection. Line breaks and tabs become blanks.</summary>
    public void Insert(string typed)
    {
        var (start, end) = Selection;
        typed = string.Concat(typed.ReplaceLineEndings("\n").Trim('\n').Select(c => char.IsControl(c) ? ' ' : c));
        int room = Math.Max(0, LongestText - Text.Length + end - start);
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).Last(stop => stop <= room)];
        if (typed.Length == 0 && start == end)
            return;

        history.Push((Text, Caret));
        Text = Text[..start] + typed + Text[end..];
        MoveTo(start + typed.Length);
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
            case Key.Undo when history.TryPop(out var earlier):
                Text = earlier.Text;
                MoveTo(earlier.Caret);
                break;
        }
    }

    private int Previous(bool byWord) => Stops.LastOrDefault(stop => stop < Caret && (!byWord || StartsWord(stop)));

    private int Next(bool byWord) => Stops.FirstOrDefault(stop => stop > Caret && (!byWord || EndsWord(stop)), Text.Length);

    private bool StartsWord(int index) => Text[index] != ' ' && (index == 0 || Text[index - 1] == ' ');

    private bool EndsWord(int index) => Text[index - 1] != ' ' && (index == Text.Length || Text[index] == ' ');
}
