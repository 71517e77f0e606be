/*
 * Turns D-Bus method calls on the accessibility object paths into replies read from an
 * AccessibleSnapshot. HandleMethodAsync and the nested CacheHandler both enter AnswerFromNewest,
 * which takes the guard, fetches the snapshot and passes the call to Answer or AnswerCache. Answer
 * maps the object path to an id and the id to an index, then picks an Answer method by interface
 * name; those methods write the reply, and clicks, focus and value changes go out through
 * view.Request. Ids outlive a snapshot, while indexes hold within one, so an index must not be
 * kept after the guard is released.
 */
using System.Globalization;
using Tmds.DBus.Protocol;
using static Brivant.Desktop.AtSpiReplies;

namespace Brivant.Desktop;

/// <summary>Where the window stands on the screen, and how the app's screen lies in it.</summary>
internal sealed record WindowPlacement(int X, int Y, Viewport Viewport);

/// <summary>
/// Answers what a screen reader asks about the app's objects, all from the newest snapshot, on the bus's receive thread: nothing
/// here waits, and what is to be done is queued for the frame thread.
/// </summary>
internal sealed class AtSpiObjects(AccessibleView view, string busName) : IPathMethodHandler
{
    /// <summary>
    /// Guards the snapshot field and the path dictionary together. Entry points that touch either
    /// take it first; the private helpers below them expect it to be held and do not take it
    /// themselves.
    /// </summary>
    private readonly Lock reading = new();
    /// <summary>
    /// Object paths by id, filled on first use by PathOfLocked. Entries stay for the life of this
    /// object, so an id keeps its path even after its control has left the snapshot.
    /// </summary>
    private readonly Dictionary<int, string> paths = [];
    /// <summary>
    /// The snapshot being answered from. AnswerFromNewest, TryRead and WriteCacheItem replace it
    /// under the guard before they use an index, so the helpers read this field and must not fetch
    /// another one midway.
    /// </summary>
    private AccessibleSnapshot snapshot = view.Latest();

    /// <summary>
    /// Together with HandlesChildPaths this brings the calls for all objects under the prefix to
    /// one handler. No handler is registered per control, and Answer works out the object from the
    /// path in the request.
    /// </summary>
    public string Path => AtSpi.ObjectPathPrefix;

    public bool HandlesChildPaths => true;

    /// <summary>The registry's root, which is the app's parent, once the app has been embedded.</summary>
    public (string Name, string Path) Parent { get; set; } = ("", AtSpi.NullPath);

    /// <summary>The id that the registry gave the app.</summary>
    public int ApplicationId { get; private set; }

    /// <summary>Where the window is, as the frame thread last saw it.</summary>
    public WindowPlacement? Placement { get; set; }

    /// <summary>
    /// The reply is written before this returns, so the task handed back is already complete and
    /// the context is not used afterwards.
    /// </summary>
    public ValueTask HandleMethodAsync(MethodContext context)
    {
        AnswerFromNewest(context, cache: false);
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// The snapshot is fetched once per request, inside the guard. Parent, child and index lookups
    /// made while answering therefore agree with each other; fetching again halfway could make an
    /// index point at another control.
    /// </summary>
    private void AnswerFromNewest(MethodContext context, bool cache)
    {
        lock (reading)
        {
            snapshot = view.Latest();
            if (cache)
                AnswerCache(context);
            else
                Answer(context);
        }
    }

    /// <summary>Answers the bulk query of every object at once, which a screen reader makes of a new window.</summary>
    public IPathMethodHandler Cache => new CacheHandler(this);

    /// <summary>The object path of an id.</summary>
    public string PathOf(int id)
    {
        // For callers that do not hold the guard: even a plain lookup may add to the dictionary.
        // Code already under the guard calls PathOfLocked.
        lock (reading)
            return PathOfLocked(id);
    }

    /// <summary>Reads a control of the newest snapshot, as for an event, under the same guard as the answers.</summary>
    public bool TryRead(int id, out AccessibleEntry entry, out int indexInParent)
    {
        lock (reading)
        {
            snapshot = view.Latest();
            // A missing id gives index -1, and then a default entry and -1 for the place. Callers
            // must look at the returned bool before they use either.
            int index = snapshot.IndexOf(id);
            (entry, indexInParent) = index < 0 ? (default, -1) : (snapshot[index], snapshot[index].IndexInParent);
            return index >= 0;
        }
    }

    // Each object with what a reader asks first: its parent and place, its children's count, interfaces, name, role and states.
    private void AnswerCache(MethodContext context)
    {
        if (context.IsDBusIntrospectRequest)
        {
            context.ReplyIntrospectXml([], Array.Empty<string>());
            return;
        }

        // The cache path answers one method, GetItems on the Cache interface. Another interface or
        // member gets the unknown-method error, as does a request that names no interface.
        if (context.Request.InterfaceAsString != AtSpi.Cache || context.Request.MemberAsString != "GetItems")
        {
            context.ReplyUnknownMethodError();
            return;
        }

        var writer = context.CreateReplyWriter($"a{CacheItemSignature}");
        var items = writer.WriteArrayStart(DBusType.Struct);
        // Index 0 is left out of the list. WriteItem looks up the parent of what it writes without
        // a check, so whatever is listed here must have one. With a count of 0 or 1 the reply is
        // an empty array.
        for (int index = 1; index < snapshot.Count; index++)
            WriteItem(ref writer, index);

        writer.WriteArrayEnd(items);
        Reply(context, ref writer);
    }

    /// <summary>What the cache tells of each object.</summary>
    public const string CacheItemSignature = "((so)(so)(so)iiassusau)";

    /// <summary>Writes an object of the newest snapshot as the cache tells it; false where it has gone again.</summary>
    public bool WriteCacheItem(ref MessageWriter writer, int id)
    {
        // Lookup and writing share one hold of the guard, so the index cannot go stale between
        // them. When the id is missing, false is returned before a single field has been written,
        // which leaves the caller's writer as it was.
        lock (reading)
        {
            snapshot = view.Latest();
            int index = snapshot.IndexOf(id);
            if (index < 0)
                return false;
            WriteItem(ref writer, index);
            return true;
        }
    }

    /// <summary>Writes the reference to an object, which may have gone from the snapshot.</summary>
    public bool WriteReferenceTo(ref MessageWriter writer, int id)
    {
        // The snapshot is not consulted: the reference is made from the bus name and the id alone.
        // That is why it also works for an object that has just been removed, and why the result
        // is true in each case.
        lock (reading)
            WriteReference(ref writer, id);
        return true;
    }

    /// <summary>
    /// Writes one struct in the order of CacheItemSignature: the object, the app, the parent,
    /// place, child count, interfaces, name, role, description, states. D-Bus carries no field
    /// names, so a change of order or type here has to be made in the signature too. The caller
    /// holds the guard, and the object must have a parent, since entry.Parent is used as an index
    /// unchecked.
    /// </summary>
    private void WriteItem(ref MessageWriter writer, int index)
    {
        ref readonly var entry = ref snapshot[index];
        writer.WriteStructureStart();
        WriteReference(ref writer, entry.Id);
        WriteReference(ref writer, AccessibleSnapshot.AppId);
        WriteReference(ref writer, snapshot[entry.Parent].Id);
        writer.WriteInt32(entry.IndexInParent);
        writer.WriteInt32(entry.ChildCount);
        var faces = writer.WriteArrayStart(DBusType.String);
        foreach (string name in InterfacesOf(index))
            writer.WriteString(name);
        writer.WriteArrayEnd(faces);
        writer.WriteString(entry.Name);
        writer.WriteUInt32((uint)entry.Role);
        writer.WriteString(entry.Description);
        // The states travel as an array of two 32-bit words, the low one first. GetState writes
        // them the same way, and the two must stay alike for a reader to see the same states from
        // both.
        var (low, high) = AtSpi.StateWords(entry.States);
        var states = writer.WriteArrayStart(DBusType.UInt32);
        writer.WriteUInt32(low);
        writer.WriteUInt32(high);
        writer.WriteArrayEnd(states);
    }

    /// <summary>
    /// Gives the id that a path names, or null where it names none. The root path stands for the
    /// app. Otherwise what follows the prefix and its slash must be digits alone: NumberStyles.None
    /// turns away signs and blanks, so "/12" after the prefix gives 12, while "/-3", "/12/5" and a
    /// bare prefix give null. A number too large for an int gives null as well.
    /// </summary>
    private static int? IdOf(string path)
    {
        if (path == AtSpi.RootPath)
            return AccessibleSnapshot.AppId;
        if (!path.StartsWith(AtSpi.ObjectPathPrefix + "/", StringComparison.Ordinal))
            return null;
        return int.TryParse(path.AsSpan(AtSpi.ObjectPathPrefix.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? id
            : null;
    }

    /// <summary>
    /// Runs under the guard with a fresh snapshot. Introspection is answered before the path is
    /// looked at, so it gets a reply even for an object that no longer exists.
    /// </summary>
    private void Answer(MethodContext context)
    {
        var request = context.Request;
        if (context.IsDBusIntrospectRequest)
        {
            context.ReplyIntrospectXml([], Array.Empty<string>());
            return;
        }

        // A path that cannot be read and an id that is no longer in the snapshot both end as -1
        // and get the same error. Past this check the index is valid for the rest of the request,
        // and the methods called below rely on that.
        int index = IdOf(request.PathAsString ?? "") is { } id ? snapshot.IndexOf(id) : -1;
        if (index < 0)
        {
            context.ReplyError("org.freedesktop.DBus.Error.UnknownObject", "The object has gone from the screen.");
            return;
        }

        string member = request.MemberAsString ?? "";
        // Each branch returns true once a reply has been sent, error replies included, and false
        // when nothing was sent, which leads to the unknown-method error below. A branch that
        // replied and still returned false would answer the call twice. Selection and the two text
        // interfaces are offered under the same conditions as in InterfacesOf; on other objects
        // they fall through to false.
        bool answered = request.InterfaceAsString switch
        {
            AtSpi.Properties => AnswerProperties(context, index, member),
            AtSpi.Accessible => AnswerAccessible(context, index, member),
            AtSpi.Component => AnswerComponent(context, index, member),
            AtSpi.Action => AnswerAction(context, index, member),
            AtSpi.Application => AnswerApplication(context, member),
            AtSpi.Selection when AtSpi.Chooses(snapshot, index) => AnswerSelection(context, index, member),
            AtSpiText.Text when snapshot[index].Text is not null =>
                AtSpiText.Answer(context, snapshot[index], member, coordinates => Extents(snapshot[index], coordinates), view),
            AtSpiText.EditableText when snapshot[index].Text is not null =>
                AtSpiText.AnswerEditable(context, snapshot[index], member, view),
            _ => false,
        };
        if (!answered)
            context.ReplyUnknownMethodError();
    }

    /// <summary>
    /// Answers the members of the Accessible interface from the entry at the index. Properties such
    /// as Name and Parent are not handled here but in WriteProperty.
    /// </summary>
    private bool AnswerAccessible(MethodContext context, int index, string member)
    {
        ref readonly var entry = ref snapshot[index];
        switch (member)
        {
            case "GetChildAtIndex":
                {
                    int at = context.Request.GetBodyReader().ReadInt32();
                    var children = snapshot.ChildrenOf(index);
                    var writer = context.CreateReplyWriter("(so)");
                    // The index comes from the caller and may be out of range. Negative or too
                    // large, it gets the null reference as a normal reply, not an error: with
                    // three children, 0 to 2 give a child and 3 gives null.
                    if (at >= 0 && at < children.Length)
                        WriteReference(ref writer, snapshot[children[at]].Id);
                    else
                        WriteNull(ref writer);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetChildren":
                {
                    var writer = context.CreateReplyWriter("a(so)");
                    var array = writer.WriteArrayStart(DBusType.Struct);
                    foreach (int child in snapshot.ChildrenOf(index))
                        WriteReference(ref writer, snapshot[child].Id);
                    writer.WriteArrayEnd(array);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetIndexInParent":
                // An object without a parent has no place among siblings, so it reports -1
                // whatever IndexInParent holds.
                ReplyInt(context, entry.Parent < 0 ? -1 : entry.IndexInParent);
                return true;
            case "GetRelationSet":
                {
                    var writer = context.CreateReplyWriter("a(ua(so))");
                    // The inner call opens the array and the outer one closes it at once, which
                    // sends an empty relation set.
                    writer.WriteArrayEnd(writer.WriteArrayStart(DBusType.Struct));
                    Reply(context, ref writer);
                    return true;
                }

            case "GetRole":
                {
                    var writer = context.CreateReplyWriter("u");
                    writer.WriteUInt32((uint)entry.Role);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetRoleName" or "GetLocalizedRoleName":
                ReplyString(context, AtSpi.RoleName(entry.Role));
                return true;
            case "GetState":
                {
                    var (low, high) = AtSpi.StateWords(entry.States);
                    var writer = context.CreateReplyWriter("au");
                    var array = writer.WriteArrayStart(DBusType.UInt32);
                    writer.WriteUInt32(low);
                    writer.WriteUInt32(high);
                    writer.WriteArrayEnd(array);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetAttributes":
                {
                    var writer = context.CreateReplyWriter("a{ss}");
                    var dictionary = writer.WriteDictionaryStart();
                    // The toolkit entry is written for every object, so the dictionary is never
                    // empty; valuetext joins it when the entry has a ValueText.
                    writer.WriteDictionaryEntryStart();
                    writer.WriteString("toolkit");
                    writer.WriteString(BrivantApp.Name);
                    // Readers that know no Text property of the Value interface read a spin button's shown line here.
                    if (entry.ValueText is { } valueText)
                    {
                        writer.WriteDictionaryEntryStart();
                        writer.WriteString("valuetext");
                        writer.WriteString(valueText);
                    }

                    writer.WriteDictionaryEnd(dictionary);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetApplication":
                {
                    var writer = context.CreateReplyWriter("(so)");
                    WriteReference(ref writer, AccessibleSnapshot.AppId);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetInterfaces":
                {
                    var writer = context.CreateReplyWriter("as");
                    var array = writer.WriteArrayStart(DBusType.String);
                    foreach (string name in InterfacesOf(index))
                        writer.WriteString(name);
                    writer.WriteArrayEnd(array);
                    Reply(context, ref writer);
                    return true;
                }

            default:
                return false;
        }
    }

    /// <summary>
    /// Answers the members of the Component interface. Positions and hit tests go through Extents,
    /// so they share its rounding and its all-zero result while the placement is unknown.
    /// </summary>
    private bool AnswerComponent(MethodContext context, int index, string member)
    {
        ref readonly var entry = ref snapshot[index];
        switch (member)
        {
            case "GetExtents":
                {
                    var (x, y, width, height) = Extents(entry, context.Request.GetBodyReader().ReadUInt32());
                    var writer = context.CreateReplyWriter("(iiii)");
                    writer.WriteStructureStart();
                    writer.WriteInt32(x);
                    writer.WriteInt32(y);
                    writer.WriteInt32(width);
                    writer.WriteInt32(height);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetPosition" or "GetSize":
                {
                    // GetSize carries no argument, so its body must not be read. Window
                    // coordinates stand in there, and the choice cannot change the result because
                    // the window's offset moves the corner and not the size.
                    var (x, y, width, height) = Extents(entry, member == "GetSize" ? AtSpi.WindowCoordinates
                        : context.Request.GetBodyReader().ReadUInt32());
                    var writer = context.CreateReplyWriter("ii");
                    writer.WriteInt32(member == "GetSize" ? width : x);
                    writer.WriteInt32(member == "GetSize" ? height : y);
                    Reply(context, ref writer);
                    return true;
                }

            case "Contains":
                {
                    var body = context.Request.GetBodyReader();
                    // Arguments have to be read in the order they were sent: x, y, then the
                    // coordinate type. The declarators run from left to right, so px takes the
                    // first number.
                    int px = body.ReadInt32(), py = body.ReadInt32();
                    var (x, y, width, height) = Extents(entry, body.ReadUInt32());
                    // The left and top edges belong to the object, the right and bottom ones do
                    // not. With x 10 and width 5, the columns 10 to 14 are inside and 15 is
                    // outside, so neighbours that touch do not both claim a point. A width or
                    // height of zero contains nothing.
                    ReplyBool(context, px >= x && py >= y && px < x + width && py < y + height);
                    return true;
                }

            case "GetAccessibleAtPoint":
                {
                    var body = context.Request.GetBodyReader();
                    int px = body.ReadInt32(), py = body.ReadInt32();
                    uint coordinates = body.ReadUInt32();
                    int found = -1;
                    // Looks at direct children and does not go deeper. The loop runs on after a
                    // hit, so where children overlap the last one in order wins. With no hit the
                    // reply is the null reference.
                    foreach (int child in snapshot.ChildrenOf(index))
                    {
                        var (x, y, width, height) = Extents(snapshot[child], coordinates);
                        if (px >= x && py >= y && px < x + width && py < y + height)
                            found = child;
                    }

                    ReplyChild(context, found < 0 ? null : snapshot[found].Id);
                    return true;
                }

            case "GetLayer":
                {
                    var writer = context.CreateReplyWriter("u");
                    writer.WriteUInt32(entry.Role == AccessibleRole.Frame ? AtSpi.WindowLayer : AtSpi.WidgetLayer);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetMDIZOrder":
                {
                    var writer = context.CreateReplyWriter("n");
                    writer.WriteInt16(-1);
                    Reply(context, ref writer);
                    return true;
                }

            case "GetAlpha":
                {
                    var writer = context.CreateReplyWriter("d");
                    writer.WriteDouble(1);
                    Reply(context, ref writer);
                    return true;
                }

            case "GrabFocus":
                bool focusable = entry.States.HasFlag(AccessibleStates.Focusable);
                // The reply says whether the request was passed on, not whether the focus has
                // moved; that shows in a later snapshot. An object that cannot take the focus gets
                // false and no request is made.
                if (focusable)
                    view.Request(new(AccessibleRequestKind.Focus, entry.Id));
                ReplyBool(context, focusable);
                return true;
            case "ScrollTo" or "ScrollToPoint" or "SetExtents" or "SetPosition" or "SetSize":
                // These members are known but refused: false is sent as a regular reply, where the
                // default branch would make it an unknown-method error.
                ReplyBool(context, false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// An object has one action, number 0, or none, depending on whether AtSpi.Clicks accepts its
    /// role. NActions in WriteProperty and the Action entry in InterfacesOf use the same test and
    /// must keep to it.
    /// </summary>
    private bool AnswerAction(MethodContext context, int index, string member)
    {
        ref readonly var entry = ref snapshot[index];
        bool clicks = AtSpi.Clicks(entry.Role);
        switch (member)
        {
            case "GetName" or "GetLocalizedName" or "GetDescription" or "GetKeyBinding":
                int which = context.Request.GetBodyReader().ReadInt32();
                // The "or" belongs to the pattern after "is", so all three conditions apply to
                // both names. Index 0 on a clickable object gives "click" for the two name
                // members; index 1, an object that cannot be clicked, or a request for the
                // description or key binding gives an empty string.
                ReplyString(context, clicks && which == 0 && member is "GetName" or "GetLocalizedName" ? "click" : "");
                return true;
            case "GetActions":
                {
                    var writer = context.CreateReplyWriter("a(sss)");
                    var array = writer.WriteArrayStart(DBusType.Struct);
                    if (clicks)
                    {
                        writer.WriteStructureStart();
                        writer.WriteString("click");
                        writer.WriteString("");
                        writer.WriteString("");
                    }

                    writer.WriteArrayEnd(array);
                    Reply(context, ref writer);
                    return true;
                }

            case "DoAction":
                // An object that cannot be clicked is refused before the body is read. Otherwise
                // index 0 queues a click and any other index replies false without a request.
                bool done = clicks && context.Request.GetBodyReader().ReadInt32() == 0;
                if (done)
                    view.Request(new(AccessibleRequestKind.Click, entry.Id));
                ReplyBool(context, done);
                return true;
            default:
                return false;
        }
    }

    // Choosing a child is clicking it, as a tap would; a choice is never cleared but by choosing another.
    private bool AnswerSelection(MethodContext context, int index, string member)
    {
        var children = snapshot.ChildrenOf(index);
        switch (member)
        {
            case "GetSelectedChild":
                {
                    // The argument counts among the chosen children, not among all of them. With
                    // children 1 and 4 chosen and 1 wanted, child 1 is compared with 1 and lowers
                    // it to 0, then child 4 matches. The count drops for chosen children alone,
                    // because && skips the decrement for the others. Too large an index finds
                    // nothing and gives the null reference.
                    int wanted = context.Request.GetBodyReader().ReadInt32(), found = -1;
                    foreach (int child in children)
                    {
                        if (AtSpi.IsChosen(snapshot[child].States) && wanted-- == 0)
                            found = child;
                    }

                    ReplyChild(context, found < 0 ? null : snapshot[found].Id);
                    return true;
                }

            case "IsChildSelected":
                {
                    // Unlike in GetSelectedChild, this index counts all children, chosen or not.
                    // Out of range it replies false.
                    int at = context.Request.GetBodyReader().ReadInt32();
                    ReplyBool(context, at >= 0 && at < children.Length && AtSpi.IsChosen(snapshot[children[at]].States));
                    return true;
                }

            case "SelectChild":
                {
                    int at = context.Request.GetBodyReader().ReadInt32();
                    // The index must be in range and the child's role must be one that can be
                    // clicked. The id goes into the request instead of the index, since the click
                    // is carried out later, when the indexes may have changed.
                    bool can = at >= 0 && at < children.Length && AtSpi.Clicks(snapshot[children[at]].Role);
                    if (can)
                        view.Request(new(AccessibleRequestKind.Click, snapshot[children[at]].Id));
                    ReplyBool(context, can);
                    return true;
                }

            case "DeselectSelectedChild" or "DeselectChild" or "SelectAll" or "ClearSelection":
                ReplyBool(context, false);
                return true;
            default:
                return false;
        }
    }

    private bool AnswerApplication(MethodContext context, string member)
    {
        switch (member)
        {
            case "GetLocale":
                ReplyString(context, CultureInfo.CurrentUICulture.Name);
                return true;
            case "GetApplicationBusAddress":
                ReplyString(context, "");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Get and GetAll both write their values through WriteProperty, so a property reads the same
    /// either way. Refused reads and writes are answered with their own errors here and still
    /// return true, so that Answer does not add a second one.
    /// </summary>
    private bool AnswerProperties(MethodContext context, int index, string member)
    {
        var body = context.Request.GetBodyReader();
        switch (member)
        {
            case "Get":
                {
                    string face = body.ReadString(), name = body.ReadString();
                    var writer = context.CreateReplyWriter("v");
                    if (!WriteProperty(ref writer, index, face, name))
                    {
                        // The reply was begun before it was known whether the property exists. The
                        // unused writer is given up before the error is sent in its place.
                        writer.Dispose();
                        context.ReplyError("org.freedesktop.DBus.Error.UnknownProperty", $"No property {face}.{name}.");
                        return true;
                    }

                    Reply(context, ref writer);
                    return true;
                }

            case "GetAll":
                {
                    string face = body.ReadString();
                    var writer = context.CreateReplyWriter("a{sv}");
                    var dictionary = writer.WriteDictionaryStart();
                    foreach (string name in PropertiesOf(face))
                    {
                        writer.WriteDictionaryEntryStart();
                        writer.WriteString(name);
                        WriteProperty(ref writer, index, face, name);
                    }

                    writer.WriteDictionaryEnd(dictionary);
                    Reply(context, ref writer);
                    return true;
                }

            case "Set":
                {
                    string face = body.ReadString(), name = body.ReadString();
                    var value = body.ReadVariantValue();
                    // Two properties can be set: Id of the application, which is kept for later
                    // reads, and CurrentValue of an object that has a value. Anything else gets
                    // the read-only error.
                    if (face == AtSpi.Application && name == "Id")
                    {
                        ApplicationId = value.GetInt32();
                    }
                    else if (face == AtSpi.Value && name == "CurrentValue" && snapshot[index].HasValue)
                    {
                        // The double is rounded to a whole number, with halves going to the even
                        // neighbour: 2.5 becomes 2 and 3.5 becomes 4. The change is passed on as a
                        // request, so a Get made straight afterwards may still give the old value.
                        view.Request(new(AccessibleRequestKind.SetValue, snapshot[index].Id, (int)Math.Round(value.GetDouble())));
                    }
                    else
                    {
                        context.ReplyError("org.freedesktop.DBus.Error.PropertyReadOnly", $"{face}.{name} cannot be set.");
                        return true;
                    }

                    // A successful Set returns no values, so the reply has no signature and an
                    // empty body.
                    var writer = context.CreateReplyWriter(null!);
                    Reply(context, ref writer);
                    return true;
                }

            default:
                return false;
        }
    }

    /// <summary>
    /// The names that GetAll goes through for an interface; an unknown interface gives an empty
    /// dictionary. A property added to WriteProperty can be read by Get at once, but appears in
    /// GetAll only when it is listed here too.
    /// </summary>
    private static string[] PropertiesOf(string face) => face switch
    {
        AtSpi.Accessible => ["Name", "Description", "Parent", "ChildCount", "Locale", "AccessibleId", "HelpText"],
        AtSpi.Application => ["ToolkitName", "Version", "ToolkitVersion", "AtspiVersion", "InterfaceVersion", "Id"],
        AtSpi.Action => ["NActions"],
        AtSpi.Value => ["MinimumValue", "MaximumValue", "MinimumIncrement", "CurrentValue", "Text"],
        AtSpiText.Text => ["CharacterCount", "CaretOffset"],
        AtSpi.Selection => ["NSelectedChildren"],
        _ => [],
    };

    /// <summary>
    /// Writes one property as a variant, which is its type signature followed by its value. False
    /// means that the pair is unknown or does not apply to this object, and that nothing was
    /// written; Get depends on this to send an error instead.
    /// </summary>
    private bool WriteProperty(ref MessageWriter writer, int index, string face, string name)
    {
        ref readonly var entry = ref snapshot[index];
        switch (face, name)
        {
            case (AtSpi.Accessible, "Name"):
                writer.WriteVariantString(entry.Name);
                return true;
            case (AtSpi.Accessible, "Description"):
                writer.WriteVariantString(entry.Description);
                return true;
            case (AtSpi.Accessible, "Parent"):
                // There is no single call here for a variant holding a struct, so the signature is
                // written by hand and the reference must follow directly.
                writer.WriteSignature("(so)");
                // An object without a parent in the snapshot points outside the app, to the
                // registry's root held in Parent. Until the app has been embedded that is the null
                // path.
                if (entry.Parent < 0)
                    WriteReference(ref writer, Parent.Name, Parent.Path);
                else
                    WriteReference(ref writer, snapshot[entry.Parent].Id);
                return true;
            case (AtSpi.Accessible, "ChildCount"):
                writer.WriteVariantInt32(entry.ChildCount);
                return true;
            case (AtSpi.Accessible, "Locale"):
                writer.WriteVariantString(CultureInfo.CurrentUICulture.Name);
                return true;
            case (AtSpi.Accessible, "AccessibleId" or "HelpText"):
                writer.WriteVariantString("");
                return true;
            case (AtSpi.Application, "ToolkitName"):
                writer.WriteVariantString(BrivantApp.Name);
                return true;
            case (AtSpi.Application, "Version" or "ToolkitVersion"):
                writer.WriteVariantString(typeof(AtSpiObjects).Assembly.GetName().Version?.ToString() ?? "");
                return true;
            case (AtSpi.Application, "AtspiVersion"):
                writer.WriteVariantString(AtSpi.Version);
                return true;
            case (AtSpi.Application, "InterfaceVersion"):
                writer.WriteVariantUInt32(1);
                return true;
            case (AtSpi.Application, "Id"):
                writer.WriteVariantInt32(ApplicationId);
                return true;
            case (AtSpi.Action, "NActions"):
                writer.WriteVariantInt32(AtSpi.Clicks(entry.Role) ? 1 : 0);
                return true;
            case (AtSpi.Value, "MinimumValue") when entry.HasValue:
                writer.WriteVariantDouble(entry.Least);
                return true;
            case (AtSpi.Value, "MaximumValue") when entry.HasValue:
                writer.WriteVariantDouble(entry.Most);
                return true;
            case (AtSpi.Value, "MinimumIncrement") when entry.HasValue:
                writer.WriteVariantDouble(1);
                return true;
            case (AtSpi.Value, "CurrentValue") when entry.HasValue:
                writer.WriteVariantDouble(entry.Value);
                return true;
            case (AtSpi.Selection, "NSelectedChildren") when AtSpi.Chooses(snapshot, index):
                // Counts the children that GetSelectedChild can be asked for, by the same IsChosen
                // test: a count of 2 means that indexes 0 and 1 give a child.
                int chosen = 0;
                foreach (int child in snapshot.ChildrenOf(index))
                    chosen += AtSpi.IsChosen(snapshot[child].States) ? 1 : 0;
                writer.WriteVariantInt32(chosen);
                return true;
            case (AtSpiText.Text, "CharacterCount" or "CaretOffset") when entry.Text is not null:
                AtSpiText.WriteProperty(ref writer, entry, name);
                return true;
            case (AtSpi.Value, "Text") when entry.HasValue:
                writer.WriteVariantString(entry.ValueText ?? "");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Lists the interfaces that an object offers, for GetInterfaces and the cache alike. The body
    /// runs while the caller loops over it and reads the snapshot then, so the loop must finish
    /// under the guard. The conditions have to match those in Answer and WriteProperty, or a reader
    /// would be told of an interface that then refuses its calls.
    /// </summary>
    private IEnumerable<string> InterfacesOf(int index)
    {
        var entry = snapshot[index];
        yield return AtSpi.Accessible;
        yield return AtSpi.Component;
        if (entry.Role == AccessibleRole.Application)
            yield return AtSpi.Application;
        if (AtSpi.Clicks(entry.Role))
            yield return AtSpi.Action;
        if (entry.HasValue)
            yield return AtSpi.Value;
        if (AtSpi.Chooses(snapshot, index))
            yield return AtSpi.Selection;
        if (entry.Text is not null)
        {
            yield return AtSpiText.Text;
            yield return AtSpiText.EditableText;
        }
    }

    // In pixels of the screen or of the window.
    private (int X, int Y, int Width, int Height) Extents(in AccessibleEntry entry, uint coordinates)
    {
        // Placement is read once into a local, so position and viewport come from the same record
        // even if the property is replaced meanwhile. Before the first placement is known the
        // result is all zeros.
        if (Placement is not { } placement)
            return (0, 0, 0, 0);
        // Both opposite corners are converted and the size is taken from their difference, so the
        // size is in the same pixels as the position.
        var low = placement.Viewport.ToWindow(new(entry.X, entry.Y));
        var high = placement.Viewport.ToWindow(new(entry.X + entry.Width, entry.Y + entry.Height));
        // The window's position is added for screen coordinates; any other coordinate type is
        // treated as relative to the window.
        var offset = coordinates == AtSpi.ScreenCoordinates ? new Vector2(placement.X, placement.Y) : Vector2.Zero;
        // Position and size are rounded separately, so the right edge can be a pixel off its own
        // rounding. From 10.4 to 20.6, x is 10 and the width 10.2 becomes 10, which ends at 20,
        // though 20.6 alone would round to 21.
        return ((int)MathF.Round(low.X + offset.X), (int)MathF.Round(low.Y + offset.Y),
            (int)MathF.Round(high.X - low.X), (int)MathF.Round(high.Y - low.Y));
    }

    /// <summary>
    /// References to the app's own objects carry its bus name. The guard must be held, as the path
    /// may have to be added to the dictionary.
    /// </summary>
    private void WriteReference(ref MessageWriter writer, int id) => WriteReference(ref writer, busName, PathOfLocked(id));

    // A reference to one of the objects, or the null object where there is none.
    private void ReplyChild(MethodContext context, int? id)
    {
        var writer = context.CreateReplyWriter("(so)");
        if (id is { } child)
            WriteReference(ref writer, child);
        else
            WriteNull(ref writer);
        Reply(context, ref writer);
    }

    private static void WriteNull(ref MessageWriter writer) => WriteReference(ref writer, "", AtSpi.NullPath);

    private static void WriteReference(ref MessageWriter writer, string name, string path)
    {
        // Starting the struct aligns the writer as D-Bus demands, and it has no matching end call.
        // The name must come before the path to fit the "(so)" signature.
        writer.WriteStructureStart();
        writer.WriteString(name);
        writer.WriteObjectPath(path);
    }

    // Answers hold the guard already.
    private string PathOfLocked(int id)
    {
        // The app has a fixed path of its own, while other ids become the prefix, a slash and the
        // number, so 12 ends in "/12". IdOf reads both forms back, and the two methods must change
        // together. The invariant culture keeps the digits in the form that IdOf parses.
        if (id == AccessibleSnapshot.AppId)
            return AtSpi.RootPath;
        if (!paths.TryGetValue(id, out string? path))
            paths[id] = path = $"{AtSpi.ObjectPathPrefix}/{id.ToString(CultureInfo.InvariantCulture)}";
        return path;
    }

    /// <summary>
    /// Serves the cache's own path, which lies outside the objects' handler. It holds no state and
    /// goes through AnswerFromNewest, so bulk and single answers share one guard and one snapshot
    /// field.
    /// </summary>
    private sealed class CacheHandler(AtSpiObjects objects) : IPathMethodHandler
    {
        public string Path => AtSpi.CachePath;

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            objects.AnswerFromNewest(context, cache: true);
            return ValueTask.CompletedTask;
        }
    }
}
