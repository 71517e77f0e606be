/*
 * Checks the two ways parts of the app reach each other: messages sent by name, and observers that
 * are updated once a frame. Members and observers write to the shared Heard list, and AssertHeard
 * compares it, joined by spaces, and empties it, so an assertion covers only what came since the
 * one before.
 */
using Brivant.Tests.Engine;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed class DispatchTests : StageTest
{
    private const int AnchorKey = 1;

    [Fact]
    public void A_message_reaches_the_members_of_its_name_and_payload_in_order()
    {
        // Note is added twice and is called twice. The payload type is part of the address: the
        // string sent as "Saved" reaches neither the plain members nor the int one.
        MainMessenger.AddMember(Note, "Saved");
        MainMessenger.AddMember(() => Heard.Add("second"), "Saved");
        MainMessenger.AddMember(Note, "Saved");
        MainMessenger<int>.AddMember(id => Heard.Add($"{id}"), "Saved");
        MainMessenger.SendMessage("Saved");
        MainMessenger.SendMessage("Other");
        MainMessenger.SendMessage(null);
        MainMessenger<string>.SendMessage("Saved", "text");
        MainMessenger<int>.SendMessage("Saved", 5);
        AssertHeard("note second note 5");

        // Only the first of the two Note entries goes, which leaves "second note".
        MainMessenger.RemoveMember(Note, "Saved");
        MainMessenger.SendMessage("Saved");
        AssertHeard("second note");

        // A new stage starts without members, so nothing carries over from one run to the next.
        Machine.StartBareStage();
        MainMessenger.SendMessage("Saved");
        AssertHeard("");
    }

    [Fact]
    public void A_member_that_throws_ends_the_sending()
    {
        MainMessenger.AddMember(() => throw new FormatException(), "Saved");
        MainMessenger.AddMember(Note, "Saved");
        Assert.Throws<FormatException>(() => MainMessenger.SendMessage("Saved"));
        AssertHeard("");
    }

    [Fact]
    public void Adding_an_observer_again_restarts_it_and_one_added_in_a_frame_runs_in_that_frame()
    {
        var late = new Observer("b", Heard);
        // Attaching twice calls Start twice but leaves one entry, hence a single "a" in the frame.
        // Both survive the change of scene.
        var early = new Observer("a", Heard, () => late.Attach()).Attach().Attach();
        Stage.Replace(new Scene("Next"));
        Frames();
        AssertHeard("a.Start a.Start a b.Start b");

        SyncWithBehaviour.Instance.RemoveObserver(early);
        Frames();
        AssertHeard("b");
    }

    [Fact]
    public void Observers_under_an_anchor_run_only_while_its_first_node_is_shown()
    {
        var popUp = Root.Add(new Node("Pop-up").Inactive());
        SyncWithBehaviour.Instance.AddAnchor(popUp, AnchorKey);
        // The key is already taken by the pop-up, so this second anchor has no effect; if Root
        // counted, the first frame would already run the observer.
        SyncWithBehaviour.Instance.AddAnchor(Root, AnchorKey);
        new Observer("a", Heard).Attach(AnchorKey);
        Frames();
        popUp.Active = true;
        Frames();
        AssertHeard("a.Start a");
    }

    [Fact]
    public void Without_its_anchor_an_observer_is_logged_and_always_runs()
    {
        new Observer("a", Heard).Attach(AnchorKey);
        Frames();
        AssertHeard("a.Start a");
        Assert.Contains("No Sync Anchor", Assert.Single(Machine.TakeErrors()));
    }

    private void Note() => Heard.Add("note");

    private sealed class Observer(string name, List<string> heard, Action? onUpdate = null) : IBehaviorSync
    {
        public void Start() => heard.Add($"{name}.Start");

        public void Update()
        {
            // The name is noted before the callback runs, so what the callback sets off comes
            // after it in Heard.
            heard.Add(name);
            onUpdate?.Invoke();
        }
    }
}
