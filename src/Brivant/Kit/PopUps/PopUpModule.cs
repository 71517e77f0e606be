using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// A pop-up: built once, opened in front of whatever is there, and closed by a tap beside it or through the back stack. The whole
/// panel fades as one, so its content needs no fade of its own.
/// </summary>
public abstract class PopUpModule
{
    private readonly VisualPart visualPart;
    private readonly FocusOnOpening focusOnOpening;
    private VInputField? inputField;

    private protected PopUpModule(Func<Node> template, PopUpKind kind)
    {
        Root = SceneResources.Get(template);
        visualPart = new VisualPart(Root, kind, Settled);
        // After the panel's own animation, so that it sees the panel as the focus will in the same frame.
        focusOnOpening = new FocusOnOpening().Attach();
        MainMessenger.AddMember(Close, kind.BlackoutMessage);
        // A screen reader hears a tip, as a warning or a notice of saving, as an alert, and any other pop-up as a dialog.
        Root.AddComponent(new Accessible
        {
            Role = kind == PopUpKind.Tip || kind == PopUpKind.BackupResult ? AccessibleRole.Alert : AccessibleRole.Dialog,
            Name = root => root.Find(Part.TitleBand)?.Find(Part.Info)?.Graphic is Label { ShownText: { Length: > 0 } title }
                ? title
                : SpokenName,
            States = static _ => AccessibleStates.Modal,
        });
    }

    /// <summary>From the moment it starts to open until it starts to close.</summary>
    public bool Opened { get; private set; }

    protected Node Root { get; }

    /// <summary>The title in the <see cref="Pieces.TitleBand"/>.</summary>
    protected Label Title => Root[Part.TitleBand][Part.Info].Label;

    /// <summary>
    /// What a screen reader calls a pop-up that shows no title of its own, or an empty one: what it is for, in the app's language.
    /// </summary>
    protected virtual string? SpokenName => null;

    /// <summary>While false, <see cref="Close"/> is refused.</summary>
    protected virtual bool CanClose => true;

    /// <summary>
    /// The control that takes the focus as the pop-up opens, asked just after <see cref="OnOpening"/>: the safe choice, or the
    /// one that is chosen now. Without one, the focus goes to the first control in reading order.
    /// </summary>
    protected virtual Node? FocusAtOpening => null;

    private static List<PopUpModule> Closing => Stage.Shared<List<PopUpModule>>();

    private static HashSet<PopUpModule> Open => Stage.Shared<HashSet<PopUpModule>>();

    /// <summary>Stores into a copy of the data set what the open pop-ups would store on closing, and leaves them open.</summary>
    public static void StoreOpenInto(SerializableData copy)
    {
        foreach (var module in Open)
            module.StoreAsClosingWould(copy);
    }

    /// <summary>
    /// Makes every pop-up that is still closing hand back its result now. Call it before reading what a pop-up may have chosen.
    /// </summary>
    public static void DeliverPendingResults()
    {
        while (Closing.Count > 0)
            Closing[0].Deliver();
    }

    /// <summary>What a tap beside the pop-up and the back key do.</summary>
    public void Close()
    {
        if (!Opened || !CanClose)
            return;
        Dismiss();
        OnCancelled();
    }

    /// <summary>Starts closing whatever <see cref="CanClose"/> says, as a pop-up does once it is confirmed.</summary>
    protected void Dismiss()
    {
        if (!Opened)
            return;
        Opened = false;
        Open.Remove(this);
        inputField?.Enabled = false;
        visualPart.Close();
        focusOnOpening.Control = null;
        Stage.Current.Input.Focus.Let(Root);
        ActionsQueue.Instance.RemoveAction(Close);
        Closing.Add(this);
        OnClosing();
    }

    /// <summary>Like <see cref="Dismiss"/>, but it shrinks into a canvas point other than the one from which it grew.</summary>
    protected void DismissToward(Vector2 closeTargetPosition)
    {
        visualPart.ShrinkToward(closeTargetPosition);
        Dismiss();
    }

    /// <summary>
    /// The field of the <see cref="Pieces.NamePlate"/>. It works while the pop-up is fully open, and is then edited with its
    /// text selected, so that typing replaces the name, but for a keyboard on the screen. Where a keyboard slides over
    /// the screen, the panel rises above it while the field is edited; elsewhere it stays where the user last saw its buttons.
    /// </summary>
    protected VInputField UseNameInput()
    {
        inputField = Root[Part.EditName][Part.EditNameInput].Component<VInputField>();
        inputField.Enabled = false;
        if (Platform.Current.Device.HasScreenKeyboard)
        {
            inputField.AddActionWhenSelected(() => visualPart.Raised = true);
            inputField.AddActionWhenDeselected(() => visualPart.Raised = false);
        }

        return inputField;
    }

    /// <summary>Fills the panel for the session, just before it starts to grow.</summary>
    protected abstract void OnOpening();

    /// <summary>It starts to close, for whatever reason.</summary>
    protected virtual void OnClosing()
    {
    }

    /// <summary>After <see cref="OnClosing"/>, when the user closed it rather than the pop-up itself.</summary>
    protected virtual void OnCancelled()
    {
    }

    /// <summary>
    /// Where <see cref="OnClosed"/> stores into the data set, it stores the same into the copy, as if it closed now; the pop-up
    /// and its records stay as they are.
    /// </summary>
    protected virtual void StoreAsClosingWould(SerializableData copy)
    {
    }

    /// <summary>Once for each opening: when it has vanished, or earlier when its result is needed.</summary>
    protected virtual void OnClosed()
    {
    }

    private protected void Show(Vector2 startPosition)
    {
        Opened = true;
        Open.Add(this);
        OnOpening();
        visualPart.Open(startPosition);
        Stage.Current.Input.Focus.Hold(Root);
        focusOnOpening.Control = FocusAtOpening;
        ActionsQueue.Instance.AddAction(Close);
    }

    /// <summary>
    /// For a control that a key presses, as Enter does, to confirm what the pop-up shows and close it, where the pop-up has no
    /// other confirming action. A press of the pointer leaves it to the control.
    /// </summary>
    protected void CloseWhenPressedByKey(Node control) => control.On(PointerEvent.Click, () =>
    {
        if (Stage.Current.Input.PressingByKey)
            Close();
    });

    private protected void Deliver()
    {
        if (Closing.Remove(this))
            OnClosed();
    }

    private void Settled(bool open)
    {
        if (!open)
        {
            Deliver();
        }
        else if (inputField is not null)
        {
            // A keyboard that would slide over the screen comes up only when the field is tapped.
            inputField.Enabled = true;
            if (!Platform.Current.Device.HasScreenKeyboard)
                inputField.EditAll();
        }
    }
}

/// <typeparam name="TSession">One opening's input, and the callbacks for its result.</typeparam>
public abstract class PopUpModule<TSession>(Func<Node> template, PopUpKind kind) : PopUpModule(template, kind)
    where TSession : class
{
    /// <summary>The session of the last opening. There is none before the first.</summary>
    protected TSession Session { get; private set; } = null!;

    /// <param name="startPosition">The canvas point from which it grows, as a rule the tapped node's.</param>
    public void Open(Vector2 startPosition, TSession session)
    {
        Dismiss();
        Deliver();
        Session = session;
        Show(startPosition);
    }
}
