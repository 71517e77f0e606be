namespace Brivant.Engine;

/// <summary>
/// A one-line text input. Its node takes the pointer and holds the labels "Text" and "Placeholder". A press starts the editing;
/// Enter, a press elsewhere or hiding the node ends it.
/// </summary>
public class TextField : Behaviour, IDragTarget
{
    public const string TextName = "Text", PlaceholderName = "Placeholder";

    private const float CaretWidth = 2.5f;
    private const float BlinkSeconds = 0.53f;
    private const float DoubleClickSeconds = 0.4f;

    // The caret then stands still, so that a field that is left alone draws nothing.
    private const float BlinkingEndsAfterSeconds = 10 * BlinkSeconds;

    private readonly TextEditor editor = new();
    private Label label = null!;
    private Node caret = null!;
    private Node selection = null!;
    private Node underline = null!;
    private string composition = "";
    private float scroll;
    private float idleSeconds;
    private (int Index, float SecondsAgo) lastPress = (-1, 0);

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value);
            Refresh();
        }
    }

    /// <summary>A disabled field cannot be edited; disabling it ends the editing.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                EndEditing();
        }
    } = true;

    public bool IsEditing => Stage.Current.Input.Editing == this;

    /// <summary>
    /// What Enter does while the field is edited, where the field asks for the name of what its pop-up's one confirming action
    /// makes; the field goes on with the typing if that refuses the name. Without it, Enter ends the editing.
    /// </summary>
    public Action? Confirm { get; set; }

    /// <summary>The marking behind the selected text.</summary>
    public Graphic Highlight => selection.Image;

    /// <summary>The foot of the caret as a screen point, where an input method shows its candidates.</summary>
    public Vector2 CaretOnScreen => Screen.FromCanvas(caret.CanvasPosition - new Vector2(0, caret.Height / 2));

    /// <summary>Takes the keyboard, and the focus with it, so that the ring shows where the keys go.</summary>
    public void BeginEditing()
    {
        if (!Enabled || IsEditing)
            return;
        Stage.Current.Input.Editing?.EndEditing();
        Stage.Current.Input.Editing = this;
        Stage.Current.Input.Focus.Set(Node);
        Refresh();
        Stage.Current.Guard(this, static field => field.OnEditingBegan());
    }

    /// <summary>Begins the editing with the whole text selected, so that typing replaces it.</summary>
    public void EditAll()
    {
        if (!Enabled)
            return;
        BeginEditing();
        editor.Press(Key.SelectAll, KeyModifiers.None, Platform.Current.Clipboard);
        Refresh();
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        Stage.Current.Input.Editing = null;
        composition = "";
        editor.MoveTo(Text.Length);
        Refresh();
        Stage.Current.Guard(this, static field => field.OnEditingEnded());
    }

    void IDragTarget.BeginDrag(Vector2 canvasPoint)
    {
        int index = IndexAt(canvasPoint);
        bool twice = IsEditing && lastPress.Index == index && lastPress.SecondsAgo < DoubleClickSeconds;
        lastPress = (index, 0);
        editor.MoveTo(index);
        if (twice)
            editor.SelectWord();
        BeginEditing();
        Refresh();
    }

    bool IDragTarget.Drag(Vector2 canvasPoint, Vector2 delta)
    {
        if (IsEditing && delta != Vector2.Zero)
        {
            editor.MoveTo(IndexAt(canvasPoint), selecting: true);
            Refresh();
        }

        return false;
    }

    void IDragTarget.EndDrag()
    {
    }

    /// <summary>Where the caret stands, and what is selected, in the text's characters.</summary>
    internal (int Caret, int Start, int End) Marks => (editor.Caret, editor.Selection.Start, editor.Selection.End);

    /// <summary>
    /// Replaces a part of the text as a user does who selects it and types, for a screen reader that asks so: the field takes the
    /// keyboard, and the caret stands after what came in.
    /// </summary>
    internal void Replace(int start, int end, string text)
    {
        BeginEditing();
        if (!IsEditing)
            return;
        (start, end) = (Math.Clamp(start, 0, Text.Length), Math.Clamp(end, 0, Text.Length));
        editor.MoveTo(Math.Min(start, end));
        editor.MoveTo(Math.Max(start, end), selecting: true);
        Type(text);
    }

    /// <summary>Moves the caret, as an arrow key does, for a screen reader that asks so.</summary>
    internal void MoveCaret(int index)
    {
        BeginEditing();
        editor.MoveTo(Math.Clamp(index, 0, Text.Length));
        Refresh();
    }

    internal void Type(string text)
    {
        composition = "";
        editor.Insert(text, typing: true);
        Refresh();
    }

    internal void Compose(string text)
    {
        if (text.Length > 0)
            editor.Insert("");
        composition = text;
        Refresh();
    }

    internal void Press(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Enter && Confirm is { } confirm && composition.Length == 0)
            confirm();
        else if (key == Key.Enter)
            EndEditing();
        else if (composition.Length == 0)
            editor.Press(key, modifiers, Platform.Current.Clipboard);
        Refresh();
    }

    protected virtual void OnEditingBegan()
    {
    }

    protected virtual void OnEditingEnded()
    {
    }

    protected override void OnCreate()
    {
        label = Node[TextName].Label;
        (label.Plain, label.Align, label.SmallestScale) = (true, TextAlign.Left, 1);
        Node.Solid().Masked();
        Node.Focusable = true;
        float height = Label.HeightOfLine(label.FontSize);
        selection = Mark("Selection", height, 0);
        selection.SiblingIndex = 0;
        caret = Mark("Caret", height, 0);
        underline = Mark("Composition", CaretWidth, -height / 2);
        Refresh();

        // A copy of a running field has its marks already.
        Node Mark(string name, float markHeight, float y) => Node.Find(name)
            ?? Node.Add(new Node(name) { Graphic = new Image { Sprite = Sprite.Rectangle } }.High(markHeight).FromLeft(0).Up(y));
    }

    protected internal override Component CopyForNode() => new TextField { Text = Text, Enabled = Enabled };

    // Once the caret stands still, the frames only count the time since the last key and press.
    protected internal override int? FramesUntilDue => !IsEditing || idleSeconds > BlinkingEndsAfterSeconds ? null : 0;

    protected internal override void Skip(int frames)
    {
        if (!IsEditing)
            return;
        idleSeconds += frames * Screen.FrameSeconds;
        lastPress.SecondsAgo += frames * Screen.FrameSeconds;
    }

    protected override void OnFrame()
    {
        if (!IsEditing)
            return;
        idleSeconds += Stage.Current.FrameSeconds;
        lastPress.SecondsAgo += Stage.Current.FrameSeconds;
        caret.Image.Enabled = idleSeconds > BlinkingEndsAfterSeconds || (int)(idleSeconds / BlinkSeconds) % 2 == 0;
        caret.Image.Color = underline.Image.Color = label.Color;
    }

    private float XOf(int index) => label.Shaped.Width(0, index);

    private int IndexAt(Vector2 canvasPoint)
    {
        float x = label.Node.PointWithin(canvasPoint)?.X ?? 0;
        return editor.Stops.MinBy(stop => Math.Abs(XOf(stop) - x));
    }

    // While it is edited the text slides to keep the caret in view; otherwise it shows its start and ends in an ellipsis.
    private void Refresh()
    {
        if (label is null)
            return;

        bool editing = IsEditing;
        label.Text = Text.Insert(editor.Caret, composition);
        label.Clips = !editing;
        Node[PlaceholderName].Active = label.Text.Length == 0;
        caret.Active = selection.Active = underline.Active = editing;
        caret.Image.Enabled = true;
        idleSeconds = 0;
        if (editing)
        {
            float caretX = XOf(editor.Caret + composition.Length), room = Math.Max(0, Node.Width - CaretWidth);
            scroll = Math.Min(Math.Clamp(scroll, caretX - room, caretX), XOf(label.Text.Length) - room);
            scroll = Math.Max(0, scroll);
            Span(caret, caretX, caretX + CaretWidth);
            Span(selection, XOf(editor.Selection.Start), XOf(editor.Selection.End));
            Span(underline, XOf(editor.Caret), caretX);
        }
        else
        {
            scroll = 0;
        }

        label.Node.Across(-scroll, 0);
    }

    private void Span(Node mark, float from, float to) => mark.Wide(to - from).X = (from + to) / 2 - scroll;
}
